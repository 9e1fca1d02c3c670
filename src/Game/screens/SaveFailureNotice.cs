using Shitu.Core;
using Shitu.Engine;
using Shitu.Views;

namespace Shitu.Screens;

/// <summary>
/// Tells the player, once a launch, that a save did not reach the disk (a full disk, a read-only folder),
/// with the game's floating notice above whatever screen is up; the log has every failure.
/// </summary>
public sealed class SaveFailureNotice : Behaviour
{
    /// <summary>The notice on show, or null; for tests.</summary>
    public string? Shown { get; private set; }

    public static SaveFailureNotice Build()
    {
        var root = new SceneObject(nameof(SaveFailureNotice));
        root.Layout!.Stretch();
        return root.AddComponent<SaveFailureNotice>();
    }

    protected override void Update()
    {
        // A failure found at start waits for the title: under the splash it would fade before anyone reads it.
        if (UnderTheSplash() || SaveFailures.TakeNotice() is not { } notice) return;
        Shown = notice;
        var template = Resources.LoadTemplate(DefaultConst.PrefabPath + DefaultConst.CommomTips);
        template?.Instantiate(Node).GetComponent<CommomTips>()?.Info(notice, "", null);
    }

    private static bool UnderTheSplash() =>
        UIManager.IsVaildate() && UIManager.GetInstance().OpenPanels.FirstOrDefault() is LoadingPanel title
                               && title._startBtn?.SceneObject.ActiveSelf == false;
}
