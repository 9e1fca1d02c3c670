using Microsoft.Xna.Framework;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Views;
using static Shitu.Views.PlayViewParts;

namespace Shitu.Play;

/// <summary>
/// The play screen: the four gauges along the top, the rank bar, the asking person and the typed question,
/// the card below them, the buff badges down the left, name and age top left, settings top right.
/// </summary>
public static class GameingPanelView
{
    public const string Path = "Prefabs/UI/" + UIPanel.GameingPanel;

    public static ViewTemplate Template { get; } = new(Path, Build);

    /// <summary>Every picture the play screen's views show, decoded ahead while the title's splash plays.</summary>
    public static readonly string[] Pictures =
    [
        "Sprites/UI/TableBackground", "Sprites/UI/CardFrame", "Sprites/UI/AnswerLeft", "Sprites/UI/AnswerRight",
        "Sprites/UI/BuffBadge", "Sprites/UI/Button", "Sprites/UI/ChangeMarker", "Sprites/UI/IconSettings",
        "Sprites/UI/InputField", "Sprites/UI/Lock", "Sprites/UI/Panel", "Sprites/UI/SliderFill", "Sprites/UI/SliderTrack",
        "Sprites/UI/Tooltip", "Sprites/UI/White", "Sprites/UI/Gauge/MaxEffect", "Sprites/UI/Gauge/MinEffect",
        "Sprites/UI/Gauge/Money", "Sprites/UI/Gauge/MoneyFill", "Sprites/UI/Gauge/Poll", "Sprites/UI/Gauge/PollFill",
        "Sprites/UI/Gauge/Relations", "Sprites/UI/Gauge/RelationsFill", "Sprites/UI/Gauge/Achievement",
        "Sprites/UI/Gauge/AchievementFill",
    ];

    /// <summary>
    /// The sounds of the name entry and the first cards: each is decoded the first time it plays, which on
    /// the frame loop is a frame of 10-40 ms (megabytes of decoder tables for a second of sound).
    /// </summary>
    public static readonly string[] Sounds =
    [
        DefaultConst.StartName, DefaultConst.Man, DefaultConst.Women, SoundNames.Child, SoundNames.Elder,
        DefaultConst.Turnthepage, SoundNames.Lean, SoundNames.GaugeUp, SoundNames.GaugeDown, SoundNames.Achievement,
        MusicTiers.VillageAndTown,
    ];

    /// <summary>Decodes the play screen's pictures on a worker, so the start press builds it without decoding.</summary>
    public static Task PreparePictures() => PlayViewParts.Prepare(Pictures);

    /// <summary>Decodes the play screen's pictures, then its first sounds, on a worker while the title shows, after <paramref name="first"/>.</summary>
    public static Task Prepare(Task first) => MusicWarmUp.StartInTurn(PlayViewParts.Prepare(Pictures, first), Sounds);

    private static SceneObject Build()
    {
        var root = new SceneObject(UIPanel.GameingPanel);
        root.Layout!.Stretch();
        var background = root.AddComponent<ImageView>();
        background.Sprite = SharedSprite("Sprites/UI/TableBackground");
        var panel = root.AddComponent<GameingPanel>();
        panel.UIName = UIPanel.GameingPanel;

        Warmer(root);
        panel._cardTransform = root.Child("Cards", Anchor.Centre, new Vector2(0, -190), ImageHeadView.CardSize).Node;
        panel._gameingPanelValue = Hud(root);

        panel._playerName = Label(root, "PlayerName", Anchor.TopLeft, new Vector2(60, -40), new Vector2(420, 56), 42, Palette.Ink, TextAlign.MiddleLeft);

        var setting = root.Child("SettingBtn", Anchor.TopRight, new Vector2(-50, -40), new Vector2(96, 96));
        var look = Picture(setting, "Sprites/UI/IconSettings", raycast: true);
        panel._settingBtn = setting.AddComponent<Button>();
        panel._settingBtn.TargetGraphic = look;
        // Pointing at the button stops the card from following, so pressing it never drags a card.
        setting.AddComponent<MouseOver>();

        var mask = root.Child("Mask");
        var black = mask.AddComponent<ImageView>();
        (black.Sprite, black.Color) = (SharedSprite("Sprites/UI/White"), Palette.Night);
        panel._maskCanvasGroup = mask.AddComponent<FadeGroup>();
        panel._maskRectTransform = mask.Layout;
        mask.SetActive(false);

        panel._setName = SetNameView.Build(root);
        ScaledText.FollowAll(root);
        return root;
    }

    // Drawn first, under everything, almost transparent: its only job is to get glyphs rasterised early.
    private static void Warmer(SceneObject root)
    {
        var warm = root.Child("GlyphWarmer", Anchor.Centre, Vector2.Zero, new Vector2(400, 100));
        var warmer = warm.AddComponent<GlyphWarmer>();
        warmer._questionLabel = Faint(warm, "Question", TextBoxes.Question.FontSize);
        warmer._answerLabel = Faint(warm, "Answer", TextBoxes.Answer.FontSize);
        warmer._portrait = warm.Child<ImageView>("Portrait", Anchor.Centre, Vector2.Zero, new Vector2(8, 8));
        (warmer._portrait.Color, warmer._portrait.RaycastTarget) = (new Color(Color.White, 1), false);
        warmer._cardPictures = Array.ConvertAll(ImageHeadView.Pictures, SharedSprite);
    }

    private static TextLabel Faint(SceneObject parent, string name, int size)
    {
        var label = Label(parent.Child(name), size, new Color(Palette.Ink, 1));
        (label.Wrap, label.RichText) = (false, false);
        return label;
    }

    private static GameingPanelValue Hud(SceneObject root)
    {
        var hud = root.Child("Hud");
        var value = hud.AddComponent<GameingPanelValue>();
        value._moneyValue = GaugeView.Build(hud, TypeModel.Money, "金钱", -330);
        value._relationsValue = GaugeView.Build(hud, TypeModel.Relations, "人脉", -110);
        value._achievementValue = GaugeView.Build(hud, TypeModel.Achievement, "政绩", 110);
        value._pollValue = GaugeView.Build(hud, TypeModel.Poll, "民意", 330);

        Label(hud, "AgeTitle", Anchor.TopLeft, new Vector2(60, -100), new Vector2(80, 44), Palette.Hud, Palette.SoftInk, TextAlign.MiddleLeft).Text = "年龄";
        value._yearText = Label(hud, "YearText", Anchor.TopLeft, new Vector2(140, -100), new Vector2(120, 44), Palette.Hud, Palette.Vermilion, TextAlign.MiddleLeft);

        RankBar(hud, value);

        var question = hud.Child("Question", Anchor.TopCentre, new Vector2(0, -268), new Vector2(TextBoxes.Question.Width, 210));
        value._descCanvasGroup = question.AddComponent<FadeGroup>();
        var speaker = TextBoxes.SpeakerName;
        value._name = Label(question, "Name", Anchor.TopCentre, Vector2.Zero, new Vector2(speaker.Width, 48), speaker.FontSize, Palette.Vermilion);
        var box = TextBoxes.Question;
        var desc = Label(question, "Desc", Anchor.TopCentre, new Vector2(0, -54), new Vector2(box.Width, 150), box.FontSize, Palette.Ink, TextAlign.UpperCenter);
        value._desc = desc.SceneObject.AddComponent<TextEffects>();
        desc.SceneObject.AddComponent<ScaledText>();
        value._desc._text = desc;

        var badges = hud.Child("BuffBar", Anchor.TopLeft, new Vector2(60, -300), new Vector2(BuffItemView.BadgeSize.X, 0));
        var column = badges.AddComponent<VerticalLayout>();
        (column.Spacing, column.ControlChildWidth) = (14, false);
        value._buffManager = badges.AddComponent<BuffManager>();
        return value;
    }

    private static void RankBar(SceneObject hud, GameingPanelValue value)
    {
        var bar = hud.Child("LevelBar", Anchor.TopCentre, new Vector2(0, -218), new Vector2(860, 40));
        value._levelText = Label(bar, "LevelText", Anchor.CentreLeft, Vector2.Zero, new Vector2(150, 40), Palette.Hud, Palette.Vermilion, TextAlign.MiddleRight);
        value._nextText = Label(bar, "NextText", Anchor.CentreRight, Vector2.Zero, new Vector2(150, 40), Palette.Hud, Palette.SoftInk, TextAlign.MiddleLeft);

        var track = bar.Child("LevelSlider", Anchor.Centre, Vector2.Zero, new Vector2(520, 24));
        Picture(track, "Sprites/UI/SliderTrack");
        var slider = track.AddComponent<Slider>();
        slider.Interactable = false;
        var fillArea = track.Child("Fill");
        Picture(fillArea, "Sprites/UI/SliderFill");
        slider.FillRect = fillArea.Layout;
        value._levelSlider = slider;
    }
}
