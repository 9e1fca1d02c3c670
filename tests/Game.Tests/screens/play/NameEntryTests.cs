using Shitu.Engine;
using Shitu.Rules;
using Shitu.Content;
using Shitu.Core;
using Shitu.Screens;

namespace Shitu.Game.Tests.Screens.Play;

public class NameEntryTests : PlayScreenTest
{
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

    [Theory]
    [InlineData("", "三", SetName.IncompleteName)]
    [InlineData("混蛋", "", SetName.IncompleteName)]
    [InlineData("张", "混蛋", SetName.BannedName)]
    [InlineData("蛋", "王八", SetName.BannedName)]
    public void ARefusedNameSaysWhyAndKeepsTheEntryOpen(string family, string given, string notice)
    {
        EnterName(family, given);
        var tip = Assert.Single(Notices());
        Assert.Equal(notice, tip._text!.Text);
        Assert.True(NameEntry.SceneObject.ActiveSelf);
        Assert.True(NameEntry._sureBtn!.SceneObject.ActiveSelf);
        Assert.Contains(DefaultConst.StartName, Sounds);

        Host.RunFor(CommomTips.Lifetime);
        Assert.Empty(Notices());
        Assert.Null(GameData.GetInstance().PlayerFamilyName);
    }

    [Fact]
    public void AComposedNameShowsMarkedInTheFieldUntilCommittedAndTheCandidatesSitByTheField()
    {
        var field = NameEntry._familyName!;
        Host.Click(field.SceneObject);
        Host.Compose("zhang");
        Host.Step();

        Assert.Equal("张zhang", field.TextComponent!.Text);
        Assert.Equal("张", field.Text);
        Assert.True(field.CompositionMark!.Enabled);
        var area = Assert.IsType<LayoutRect>(Host.Input.TextInputArea);
        Assert.True(area.Contains(Host.CanvasToWindow(field.Layout!.LocalToWorld(field.Layout.Rect.Center))));

        Host.Compose("");
        Host.TypeText("章");
        Host.Step();

        Assert.Equal(("张章", "张章"), (field.Text, field.TextComponent.Text));
        Assert.False(field.CompositionMark.Enabled);
    }

    [Fact]
    public void QuickRefusalsStackTheirNotices()
    {
        for (var i = 0; i < 3; i++) EnterName("", "");
        Assert.Equal(3, Notices().Count);
    }
}
