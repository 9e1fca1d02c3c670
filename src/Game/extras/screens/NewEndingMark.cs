using Shitu.Engine;

namespace Shitu.Extras;

/// <summary>The "new" seal by the summary's headline when the run reached an ending the gallery did not hold yet.</summary>
public sealed class NewEndingMark : Behaviour
{
    protected override void Start() =>
        SceneObject.SetActive(EndingGallery.IsVaildate() && EndingGallery.GetInstance().LastWasNew);
}
