/*
 * Drives the name entry that covers the play screen before a run: its default name, the refusals
 * and their notices, the length limits, text composed by an input method, and the Enter key. The
 * base class opens the screen and EnterName fills both fields and clicks the button. An accepted
 * name closes the entry and is stored; a refused one leaves it open with a notice that removes
 * itself after a while.
 */
using Shitu.Core;
using Shitu.Engine;
using Shitu.Play;
using Shitu.Rules;
using Shitu.Views;

namespace Shitu.Game.Tests.Screens.Play;

public class NameEntryTests : PlayScreenTest
{
    /// <summary>
    /// Builds a new list from the entry's children at each call, so a notice that has expired is
    /// gone from the next result.
    /// </summary>
    private List<CommomTips> Notices()
    {
        var shown = new List<CommomTips>();
        NameEntry.SceneObject.GetComponentsInChildren(shown);
        return shown;
    }

    [Fact]
    public void TheDefaultNameIsFilledInAndAccepted()
    {
        Assert.Equal(("张", "三"), (NameEntry._familyName!.Text, NameEntry._lastName!.Text));
        Host.Click(NameEntry._sureBtn!.SceneObject);
        Host.RunFor(0.6f);

        Assert.Equal("张三", GeneralMethod.GetInstance().GetPlayerName());
        Assert.False(NameEntry.SceneObject.ActiveSelf);
        Assert.Contains(DefaultConst.StartName, Sounds);
        Assert.Contains("继续游戏，当前周目: 1", Infos);
    }

    /// <summary>
    /// Each part is trimmed first, the wide space U+3000 included, and a blank part is reported
    /// ahead of a banned one: a banned family name with an empty given name is still called
    /// incomplete.
    /// </summary>
    [Theory]
    [InlineData("", "三", SetName.IncompleteName)]
    [InlineData("混蛋", "", SetName.IncompleteName)]
    [InlineData("张", "混蛋", SetName.BannedName)]
    [InlineData("蛋", "王八", SetName.BannedName)]
    [InlineData("  ", "三", SetName.IncompleteName)]
    [InlineData("张", "\u3000 ", SetName.IncompleteName)]
    [InlineData(" 张 ", " 混蛋", SetName.BannedName)]
    public void ARefusedNameSaysWhyAndKeepsTheEntryOpen(string family, string given, string notice)
    {
        EnterName(family, given);
        var tip = Assert.Single(Notices());
        Assert.Equal(notice, tip._text!.Text);
        Assert.True(NameEntry.SceneObject.ActiveSelf);
        Assert.True(NameEntry._sureBtn!.SceneObject.ActiveSelf);
        // The button's sound is requested for a refused name too.
        Assert.Contains(DefaultConst.StartName, Sounds);

        Host.RunFor(CommomTips.Lifetime);
        Assert.Empty(Notices());
        // A refusal must leave no trace in the game data, not even the half that was valid.
        Assert.Null(GameData.GetInstance().PlayerFamilyName);
    }

    /// <summary>
    /// A part is refused when the whole of it is a banned word, so a longer family name that merely
    /// begins with one is accepted.
    /// </summary>
    [Theory]
    [InlineData(" 李 ", "明\u3000", "李明")]
    [InlineData("混蛋大王", "明", "混蛋大王明")]
    public void ANameIsTakenWithoutTheSpacesAroundItAndABannedWordInsideALongerNamePasses(string family, string given, string name)
    {
        EnterName(family, given);
        Host.RunFor(0.6f);

        Assert.Empty(Notices());
        Assert.Equal(name, GeneralMethod.GetInstance().GetPlayerName());
        Assert.False(NameEntry.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The family name keeps 4 of the 6 characters typed, the given name 6 of 8.
    /// </summary>
    [Theory]
    [InlineData(true, "欧阳司马上官", "欧阳司马")]
    [InlineData(false, "一二三四五六七八", "一二三四五六")]
    public void TheFieldsTakeOnlyAFewCharacters(bool family, string typed, string kept)
    {
        var field = family ? NameEntry._familyName! : NameEntry._lastName!;
        // The field opens with a default character, which would take up one of the places.
        field.Text = "";
        Host.Click(field.SceneObject);
        Host.TypeText(typed);
        Host.Step();

        Assert.Equal(kept, field.Text);
    }

    [Fact]
    public void ANoticeRisesItsOwnHeightWhileFadingInHoldsThenFadesOut()
    {
        EnterName("", "");
        var tip = Assert.Single(Notices());
        var rect = tip._rect!;
        var fade = tip._canvasGroup!;

        // The checks fall at 0.4, 1.1, 1.45 and 1.7 seconds of the notice's life: risen and
        // opaque, still opaque, part way through fading, and removed.
        Host.RunFor(0.4f);
        Assert.Equal(rect.Height, rect.AnchoredPosition.Y, 1);
        Assert.Equal(1, fade.Alpha, 2);
        Host.RunFor(0.7f);
        Assert.Equal(1, fade.Alpha, 2);
        Host.RunFor(0.35f);
        Assert.InRange(fade.Alpha, 0.05f, 0.95f);
        Host.RunFor(0.25f);
        Assert.Empty(Notices());
    }

    [Fact]
    public void AComposedNameShowsMarkedInTheFieldUntilCommittedAndTheCandidatesSitByTheField()
    {
        var field = NameEntry._familyName!;
        Host.Click(field.SceneObject);
        // Composed text is drawn after the field's own text but is not part of its value until
        // committed.
        Host.Compose("zhang");
        Host.Step();

        Assert.Equal("张zhang", field.TextComponent!.Text);
        Assert.Equal("张", field.Text);
        Assert.True(field.CompositionMark!.Enabled);
        var area = Assert.IsType<LayoutRect>(Host.Input.TextInputArea);
        // The input area is in window coordinates, so the field's centre is taken from local to
        // canvas to window space before the comparison.
        Assert.True(area.Contains(Host.CanvasToWindow(field.Layout!.LocalToWorld(field.Layout.Rect.Center))));

        // An empty composition ends the marked text; the committed character then arrives as
        // ordinary typing.
        Host.Compose("");
        Host.TypeText("章");
        Host.Step();

        Assert.Equal(("张章", "张章"), (field.Text, field.TextComponent.Text));
        Assert.False(field.CompositionMark.Enabled);
    }

    [Fact]
    public void EnterInAFieldSendsTheNameAndTheNameIsFilledInTheNextTime()
    {
        NameEntry._familyName!.Text = "欧阳";
        NameEntry._lastName!.Text = "";
        Host.Click(NameEntry._lastName.SceneObject);
        // Typing the given name keeps its field focused, so Enter is pressed from inside a field.
        Host.TypeText("明");
        Host.Step();
        Host.PressKey(Microsoft.Xna.Framework.Input.Keys.Enter);
        Host.RunFor(0.6f);

        Assert.Equal("欧阳明", GeneralMethod.GetInstance().GetPlayerName());
        Assert.False(NameEntry.SceneObject.ActiveSelf);

        // A later launch reads the stored settings back from their file.
        Prefs.Reset();
        // Show fills the fields again, now from the settings on file.
        NameEntry.Show();
        Assert.Equal(("欧阳", "明"), (NameEntry._familyName.Text, NameEntry._lastName.Text));
    }

    [Fact]
    public void EnterThatCommitsTheInputMethodsTextDoesNotSendTheName()
    {
        Host.Click(NameEntry._lastName!.SceneObject);
        Host.Compose("ming");
        Host.Step();
        Host.Compose("");
        Host.TypeText("明");
        // No Step call separates the committed text from Enter here, so the key counts as the one
        // that ended the composition. The text is kept and the entry stays open.
        Host.PressKey(Microsoft.Xna.Framework.Input.Keys.Enter);
        Host.RunFor(0.6f);

        Assert.True(NameEntry.SceneObject.ActiveSelf);
        Assert.Equal("三明", NameEntry._lastName.Text);
    }

    [Fact]
    public void EnterAloneSendsTheNameFilledIn()
    {
        Host.Step();
        // No field has been clicked, so Enter has to work without focus.
        Host.PressKey(Microsoft.Xna.Framework.Input.Keys.Enter);
        Host.RunFor(0.6f);

        Assert.Equal("张三", GeneralMethod.GetInstance().GetPlayerName());
    }

    [Fact]
    public void QuickRefusalsStackTheirNotices()
    {
        // The three refusals come well within one notice's lifetime, so the earlier notices are
        // still there to be counted.
        for (var i = 0; i < 3; i++) EnterName("", "");
        Assert.Equal(3, Notices().Count);
    }
}
