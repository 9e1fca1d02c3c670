/*
 * Checks the typewriter effect on a bare label, without any panel: how fast characters appear, how
 * often a voice sounds, and how a new message replaces the old one. The label and the typer sit on
 * one scene object, and the headless host supplies the frames and records the sounds requested.
 */
using Shitu.Engine;
using Shitu.Game.Tests.Rules;
using Shitu.Play;

namespace Shitu.Game.Tests.Screens.Play;

public sealed class TextEffectsTests : RunTest
{
    private readonly HeadlessHost _host = new();
    private readonly TextEffects _typer;
    private readonly TextLabel _label;

    public TextEffectsTests()
    {
        var view = new SceneObject("Question");
        _label = view.AddComponent<TextLabel>();
        _typer = view.AddComponent<TextEffects>();
        _typer._text = _label;
        Audio.ClearRequests();
    }

    public override void Dispose()
    {
        // The host goes first, while the state that the base class cleans up is still in place.
        _host.Dispose();
        base.Dispose();
    }

    private int Voices => _host.SoundsRequested.Count(s => s.Name == "Man");

    [Fact]
    public void TwentyCharactersAtSlowSpeedTakeThreeSecondsAndTenVoices()
    {
        _typer.SendNewMessage("一二三四五六七八九十一二三四五六七八九十", 0.15f, "Man");
        // 0.15 s is 9 frames at 60 frames a second, so 3 s is frame 180.
        _host.Step(9);
        Assert.Equal("一", _label.Text);

        // This reaches frame 179, one short of the last character.
        _host.Step(170);
        Assert.Equal(19, _label.Text.Length);
        _host.Step();
        Assert.Equal(20, _label.Text.Length);
        // Twenty characters give ten voices, one for every two characters.
        Assert.Equal(10, Voices);
    }

    [Fact]
    public void NoMoreThanOneCharacterAFrame()
    {
        // At 0.001 s about sixteen characters would be due in each frame, yet two frames show just
        // two.
        _typer.SendNewMessage("甲乙丙丁", 0.001f, "Man");
        _host.Step(2);
        Assert.Equal("甲乙", _label.Text);
    }

    [Fact]
    public void ANewTextRestartsAndTheEmptyOneStops()
    {
        _typer.SendNewMessage("很长的一句话", 0.05f, "Man");
        _host.RunFor(0.2f);
        _typer.SendNewMessage("新话", 0.05f, "");
        Assert.Equal("", _label.Text);
        // Slightly more than one 0.05 s interval, so exactly one character of the new text is out
        // and nothing of the old.
        _host.RunFor(0.06f);
        Assert.Equal("新", _label.Text);

        _typer.SendNewMessage("", 0.05f, "Man");
        _host.RunFor(1);
        Assert.Equal("", _label.Text);
        Assert.False(_typer.IsTyping);
    }
}
