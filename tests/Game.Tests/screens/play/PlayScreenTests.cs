/*
 * Plays the real screen through pointer and key input and checks what an answer, a held card, a
 * question being typed, an open settings panel and the warm-up do. Most tests call StartRun, which
 * returns once the first question has been typed and input is open; those about typing call
 * EnterName and step frames themselves. Results are read from the shared stats, the current card,
 * the views and the requested sounds, so the state before a gesture has to be captured before it
 * is made.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Play;
using Shitu.Views;

namespace Shitu.Game.Tests.Screens.Play;

public class PlayScreenTests : PlayScreenTest
{
    [Fact]
    public void DraggingRightCommitsTheRightAnswerAndTheNextCardFollows()
    {
        StartRun();
        var first = Card!;
        // The effects are taken now because Card refers to the next card once the answer is in.
        var right = first.rightEffects;
        Assert.Equal("张三", Panel._playerName!.Text);
        Assert.Equal((5, 5, 5, 5, 22), (Stats.money, Stats.relations, Stats.achievement, Stats.poll, Stats.years));

        DragRight();
        Host.RunFor(0.5f);

        // A run starts with 5 in each gauge and an age of 22, so the stats must equal those plus
        // the answer's effects.
        Assert.Equal((5 + right.money, 5 + right.relations, 5 + right.achievement, 5 + right.poll, 22 + right.years),
            (Stats.money, Stats.relations, Stats.achievement, Stats.poll, Stats.years));
        Assert.NotNull(Card);
        Assert.NotSame(first, Card);
        // A non-zero card in the answer names the card that must come next; with 0 the draw is
        // open.
        if (right.card != 0) Assert.Equal(right.card, Card!.id);
        Assert.Contains(DefaultConst.Turnthepage, Sounds);
        WaitForInput();
    }

    [Fact]
    public void AReleaseInTheMiddleChangesNothingAndInputStaysOnButProgressIsStillReported()
    {
        StartRun();
        var reported = new List<int>();
        AchievementData.GetInstance().Receiver = (_, id, _) => reported.Add(id);
        // Level 0 reports nothing, so the level is raised to give the release some progress to
        // report.
        Stats.level = 3;
        var card = Card;
        // 60 pixels from the middle still counts as no side, so the release answers nothing and
        // the card returns to 0.
        Drag(Half + 60);
        Host.RunFor(0.3f);

        Assert.Same(card, Card);
        Assert.Equal((5, 5, 5, 5, 22), (Stats.money, Stats.relations, Stats.achievement, Stats.poll, Stats.years));
        Assert.True(Panel.AcceptsInput);
        Assert.Equal(0, Panel._roleImage!._rectTransform!.AnchoredPosition.X, 1);
        Assert.Equal([1013, 1014, 1020], reported);
    }

    [Fact]
    public void AHeldCardSettlesAtThePointerSunkAndTilted()
    {
        StartRun();
        var y = Host.WindowHeight / 3f;
        Host.MovePointer(new(Half, y));
        Host.PressPointer();
        Host.Step();
        Host.MovePointer(new(Half + 100, y));
        // The card approaches the pointer over several frames, so a second is allowed for it to
        // settle.
        Host.RunFor(1);

        var card = Panel._roleImage!._rectTransform!;
        Assert.Equal(100, card.AnchoredPosition.X, 0.5);
        // Held 100 to the right, the card sits 10 lower and is turned by -3; leaning left turns it
        // the other way.
        Assert.Equal(-10, card.AnchoredPosition.Y, 0.1);
        Assert.Equal(-3, card.LocalRotation, 0.02);
        Host.ReleasePointer();
        Host.Step();
    }

    [Fact]
    public void AMissingPortraitKeepsThePreviousPictureAndSaysSo()
    {
        StartRun();
        var role = Panel._roleImage!;
        var before = role._roleImage!.Sprite;
        // Without this check two missing sprites would also count as the same picture.
        Assert.NotNull(before);

        role.Show(new CardContent { roleName = "nobody" });

        Assert.Same(before, role._roleImage.Sprite);
        Assert.Contains("资源加载失败： nobody", Errors);
    }

    [Fact]
    public void DragsAreIgnoredWhileTheQuestionTypes()
    {
        EnterName();
        // StartRun would wait for the typing to end. This wait brings the card up while its
        // question is still incomplete.
        Host.RunFor(1.6f);
        Assert.NotNull(Card);
        Assert.False(Panel.AcceptsInput);
        var card = Card;

        DragRight();

        Assert.Same(card, Card);
        Assert.Equal(22, Stats.years);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("Space")]
    [InlineData("Enter")]
    public void AClickSpaceOrEnterWhileTheQuestionTypesShowsItWholeAtOnceAndAnswersNothing(string how)
    {
        EnterName();
        // Waiting for the first character makes sure that the press lands during the typing, not
        // before it.
        Game.WaitUntil(() => Card is not null && Hud._desc!._text!.Text.Length > 0, "the first card to begin typing");
        var card = Card!;
        var text = GameingPanelValue.AddressPlayer(card.cardDescription, "张", "三");
        // Guards the test itself: a question already whole would make the hurrying impossible to
        // see.
        Assert.NotEqual(text, Hud._desc!._text!.Text);

        var y = Host.WindowHeight / 3f;
        if (how == "click")
        {
            // Held and dragged to a side after hurrying, the same press still answers nothing.
            Host.MovePointer(new Vector2(Half, y));
            Host.PressPointer();
            Host.Step();
            Assert.Equal(text, Hud._desc._text.Text);
            // Input opens while the button is still down, so the drag below could be taken for an
            // answer if the press were not used up.
            Assert.True(Panel.AcceptsInput);
            for (var x = Half; x < Half + 300; x += 30)
            {
                Host.MovePointer(new Vector2(x, y));
                Host.Step();
            }
            Host.ReleasePointer();
            Host.RunFor(0.5f);
        }
        else
        {
            Host.PressKey(how == "Space" ? Keys.Space : Keys.Enter);
            Assert.Equal(text, Hud._desc._text.Text);
            Host.RunFor(0.5f);
        }

        Assert.Same(card, Card);
        Assert.Equal(22, Stats.years);
        Assert.Equal(AddFingerAction.Null, Panel.Direction);
        Assert.True(Panel.AcceptsInput);
        // A new press must answer as usual, which shows that only the hurrying press was ignored.
        DragRight();
        Host.RunFor(0.5f);
        Assert.NotSame(card, Card);
    }

    [Fact]
    public void TheGearPressedWhileTheQuestionTypesOpensTheSettings()
    {
        EnterName();
        Game.WaitUntil(() => Card is not null && Hud._desc!._text!.Text.Length > 0, "the first card to begin typing");

        // A click during typing normally hurries the question, so this checks that the gear still
        // gets its own.
        Host.Click(Panel._settingBtn!.SceneObject);

        Assert.Equal(UIPanel.SettingPanel, UIManager.GetInstance().OpenPanels.First().SceneObject.Name);
    }

    [Fact]
    public void InputOpensOnceTheQuestionHasTypedOutWithAVoiceOnEveryOtherCharacter()
    {
        EnterName();
        Game.WaitUntil(() => Card is not null, "the first card");
        var text = GameingPanelValue.AddressPlayer(Card!.cardDescription, "张", "三");
        // Typing time is characters times seconds per character, turned into frames. Input must be
        // closed two frames before that count and open one frame after it, which leaves room for
        // rounding.
        var frames = (int)MathF.Round(text.Length * GameingPanelValue.SecondsPerCharacter / Host.FrameTime);

        Host.Step(frames - 2);
        Assert.False(Panel.AcceptsInput);
        Host.Step(3);
        Assert.True(Panel.AcceptsInput);
        Assert.Equal(text, Hud._desc!._text!.Text);
        var voice = (SoundType)Card.soundType switch
        {
            SoundType.Man => DefaultConst.Man,
            SoundType.Women => DefaultConst.Women,
            _ => null,
        };
        // The voice sounds on characters 1, 3, 5 and so on, so the count is half the length
        // rounded up: 7 characters give (7 + 1) / 2 = 4. Other sound types have no voice to count.
        if (voice is not null) Assert.Equal((text.Length + 1) / 2, Sounds.Count(s => s == voice));
    }

    [Fact]
    public void AQuestionOfTwoLinesIsSplitEvenlyAndAShortOneGetsTheWholeBox()
    {
        StartRun();
        var question = Hud._desc!._text!;
        var full = TextBoxes.Question.Width;
        // The probe measures one character at the question's font size, so the text length follows
        // the box width and font in use.
        var probe = new SceneObject("Probe").AddComponent<TextLabel>();
        (probe.FontSize, probe.Text) = (question.FontSize, "问");
        // If ten characters fitted on a line, this would make twelve: too many for one line, few
        // enough for two.
        var text = new string('问', (int)(full / probe.PreferredWidth) + 2);
        Hud.SetRole("某人", text, 0, null);
        Host.RunFor(text.Length * GameingPanelValue.SecondsPerCharacter + 0.1f);

        var lines = question.TextLayout.Lines;
        Assert.Equal(text, question.Text);
        Assert.Equal(2, lines.Count);
        // An even split may leave the first line longer by up to one character, but not shorter.
        Assert.InRange(lines[0].Width - lines[1].Width, 0, probe.PreferredWidth);

        Hud.SetRole("某人", "短问", 0, null);
        // The width is read straight after SetRole with no frame stepped, so the box must widen as
        // the role is set.
        Assert.Equal(full, question.Layout!.Width);
    }

    [Fact]
    public void LeaningShowsTheAnswerAndMarksTheGaugesItWouldChange()
    {
        StartRun();
        var card = Card!;
        var y = Host.WindowHeight / 3f;
        Host.MovePointer(new(Half, y));
        Host.PressPointer();
        Host.Step();
        // Ten moves of 30 pixels end 300 left of the middle with the button still down, so the
        // answer is shown but not given.
        for (var i = 1; i <= 10; i++)
        {
            Host.MovePointer(new(Half - 30 * i, y));
            Host.Step();
        }
        Host.RunFor(0.5f);

        var role = Panel._roleImage!;
        Assert.Equal(AddFingerAction.Left, Panel.Direction);
        Assert.Equal(card.leftEffects.describe, role._leftLanguage!.Text);
        Assert.True(role._leftRect!.SceneObject.ActiveSelf);
        Assert.False(role._rightRect!.SceneObject.ActiveSelf);
        Assert.True(role._rectTransform!.AnchoredPosition.X < 0);
        Assert.True(role._rectTransform.LocalRotation > 0);
        // A marker is expected for a gauge the left answer would change, whichever way it goes; an
        // effect of 0 keeps it hidden.
        Marker(Hud._moneyValue!, card.leftEffects.money != 0);
        Marker(Hud._pollValue!, card.leftEffects.poll != 0);
        Host.ReleasePointer();
        Host.Step();
    }

    [Fact]
    public void DragsDoNothingWhileTheSettingsAreOpen()
    {
        StartRun();
        var card = Card;
        // Opened by a click on the gear, so the drag below meets the panel as a player would.
        Host.Click(Panel._settingBtn!.SceneObject);
        Host.RunFor(0.5f);
        Assert.Equal(UIPanel.SettingPanel, UIManager.GetInstance().OpenPanels.First().SceneObject.Name);

        DragRight();
        Host.RunFor(0.5f);

        Assert.Same(card, Card);
        Assert.Equal(22, Stats.years);
    }

    [Fact]
    public void TheWarmUpDrawsEveryPictureAndCharacterOnceThenShowsNothing()
    {
        var warmer = Panel.SceneObject.GetComponentInChildren<GlyphWarmer>()!;
        // The screen opened a frame ago, so the first characters are showing already.
        var shown = new HashSet<char>(warmer._questionLabel!.Text);
        var portraits = new HashSet<string>();
        // The portraits are decoded on a worker, which a busy machine slows in wall time, not in frames:
        // the bound is wall time.
        var giveUp = DateTime.UtcNow.AddSeconds(60);
        while (warmer.Enabled && DateTime.UtcNow < giveUp)
        {
            Host.Step();
            // The warmer replaces its text as it goes, so the characters are gathered after each
            // frame.
            shown.UnionWith(warmer._questionLabel.Text);
            if (warmer._portrait!.Sprite is { } sprite) portraits.Add(sprite.Name);
        }

        Assert.False(warmer.Enabled);
        var cards = CardsData.GetInstance().CardData.cardContentDic.Values;
        // Superset takes the required set first: each non-blank character of the questions must
        // have been shown, and extra ones are allowed.
        Assert.Superset(cards.SelectMany(c => c.cardDescription).Where(c => !char.IsWhiteSpace(c)).ToHashSet(), shown);
        // The card view's frame and banners come first, then every portrait.
        Assert.Superset(new HashSet<string> { "CardFrame", "AnswerLeft", "AnswerRight" }, portraits);
        // One picture for each distinct role name, plus the 3 parts of the card view.
        Assert.Equal(cards.Select(c => c.roleName).Distinct().Count() + 3, portraits.Count);
        Assert.Equal(("", ""), (warmer._questionLabel!.Text, warmer._answerLabel!.Text));
        Assert.Null(warmer._portrait!.Sprite);
    }

    /// <summary>
    /// A shown marker rests at height 0 and a hidden one at HiddenY.
    /// </summary>
    private static void Marker(ValueAnimation gauge, bool shown) =>
        Assert.Equal(shown ? 0 : QuestionValueAnimation.HiddenY, gauge._question!._rect!.AnchoredPosition.Y, 1);
}
