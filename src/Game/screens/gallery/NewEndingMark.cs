using Microsoft.Xna.Framework;
using Shitu.Engine;
using Shitu.Stores;

namespace Shitu.Screens;

/// <summary>
/// The "new" seal by the summary's headline when the run reached an ending the gallery did not hold yet.
/// It stands just after the headline's last character, however short the headline is.
/// </summary>
public sealed class NewEndingMark : Behaviour
{
    public const float Gap = 24;

    public TextLabel? _headline { get; set; }

    private string? placedFor;

    protected override void Start() =>
        SceneObject.SetActive(EndingGallery.IsVaildate() && EndingGallery.GetInstance().LastWasNew);

    protected override void Update()
    {
        if (_headline is null || ReferenceEquals(_headline.Text, placedFor) || SceneObject.Layout is not { } mark)
            return;
        placedFor = _headline.Text;
        var room = _headline.Layout!.Width / 2 - mark.Width / 2;
        var x = Math.Min(_headline.PreferredWidth / 2 + Gap + mark.Width / 2, room);
        mark.AnchoredPosition = new Vector2(x, mark.AnchoredPosition.Y);
    }
}
