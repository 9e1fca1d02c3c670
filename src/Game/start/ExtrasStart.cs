using Shitu.Keyboard;
using Shitu.Screens;
using Shitu.Stores;

namespace Shitu.Start;

/// <summary>Starts what the game keeps beside its own records: achievements, the gallery, the saved run, keyboard reach.</summary>
internal static class ExtrasStart
{
    public static void Run()
    {
        // The book must listen before the first achievement report of a run.
        AchievementBook.GetInstance();
        EndingGallery.GetInstance();
        SavedRunStore.GetInstance();
        CareerBook.GetInstance();
        LifetimeRecord.GetInstance();
        Play.CareerLog.Start();
        RunEndWriter.FinishCutShortEnd();
        // Built last, so the ring draws over the notice and every dialog.
        Screens.AchievementNoticeView.Build();
        Screens.SaveFailureNotice.Build();
        Screens.PictureNotice.Build();
        var focus = KeyboardFocus.Build();
        (focus.Escape, focus.Back, focus.GoesBack) = (EscapeKey.Press, EscapeKey.Press, EscapeKey.GoesBack);
    }
}
