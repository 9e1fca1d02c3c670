/*
 * Builds the play screen's tree and wires its parts into two components: GameingPanel on the root,
 * and GameingPanelValue on the HUD layer. Build creates the card area, then calls Hud, which adds
 * gauges, age, question and badges and leaves the rank bar to RankBar. The name, settings button,
 * mask and name entry follow. Creation order matters, because later siblings are drawn over
 * earlier ones.
 */
using Microsoft.Xna.Framework;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Play;
using Shitu.Screens;
using static Shitu.Views.PlayViewParts;

namespace Shitu.Views;

/// <summary>
/// The play screen: the four gauges along the top, the rank bar, the asking person and the typed question,
/// the card below them, the buff badges down the left, name and age top left, settings top right.
/// </summary>
public static class GameingPanelView
{
    public const string Path = "Prefabs/UI/" + UIPanel.GameingPanel;

    public static ViewTemplate Template { get; } = new(Path, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject(UIPanel.GameingPanel);
        root.Layout!.Stretch();
        var background = root.AddComponent<ImageView>();
        background.Sprite = Resources.LoadSprite("Sprites/UI/TableBackground");
        var panel = root.AddComponent<GameingPanel>();
        panel.UIName = UIPanel.GameingPanel;

        // Only the node is kept: this is the empty, card-sized place, 190 below the centre, where
        // the cards go.
        panel._cardTransform = Child(root, "Cards", Centre, new Vector2(0, -190), ImageHeadView.CardSize).Node;
        panel._gameingPanelValue = Hud(root);

        panel._playerName = Label(root, "PlayerName", TopLeft, new Vector2(60, -40), new Vector2(420, 56), 42, PlayLook.Ink, TextAlign.MiddleLeft);

        var setting = Child(root, "SettingBtn", TopRight, new Vector2(-50, -40), new Vector2(96, 96));
        // The picture must take raycasts, or neither the button nor MouseOver would notice the
        // pointer.
        var look = Picture(setting, "Sprites/UI/IconSettings", raycast: true);
        panel._settingBtn = setting.AddComponent<Button>();
        panel._settingBtn.TargetGraphic = look;
        // Pointing at the button stops the card from following, so pressing it never drags a card.
        setting.AddComponent<MouseOver>();

        // Created after the cards, HUD and settings button so that it covers them all when shown.
        // It starts inactive, and its fade group lets the whole layer fade as one.
        var mask = Stretched(root, "Mask");
        var black = mask.AddComponent<ImageView>();
        (black.Sprite, black.Color) = (Resources.LoadSprite("Sprites/UI/White"), PlayLook.Night);
        panel._maskCanvasGroup = mask.AddComponent<FadeGroup>();
        panel._maskRectTransform = mask.Layout;
        mask.SetActive(false);

        // Built last, so the name entry lies above everything else, the mask included.
        panel._setName = SetNameView.Build(root);
        return root;
    }

    private static GameingPanelValue Hud(SceneObject root)
    {
        var hud = Stretched(root, "Hud");
        var value = hud.AddComponent<GameingPanelValue>();
        // The four gauges stand 220 apart, symmetric about the middle: -330, -110, 110, 330.
        value._moneyValue = GaugeView.Build(hud, TypeModel.Money, "金钱", -330);
        value._relationsValue = GaugeView.Build(hud, TypeModel.Relations, "人脉", -110);
        value._achievementValue = GaugeView.Build(hud, TypeModel.Achievement, "政绩", 110);
        value._pollValue = GaugeView.Build(hud, TypeModel.Poll, "民意", 330);

        Label(hud, "AgeTitle", TopLeft, new Vector2(60, -100), new Vector2(80, 44), PlayLook.Hud, PlayLook.SoftInk, TextAlign.MiddleLeft).Text = "年龄";
        // Starts at x 140, where the caption ends (60 + 80).
        value._yearText = Label(hud, "YearText", TopLeft, new Vector2(140, -100), new Vector2(120, 44), PlayLook.Hud, PlayLook.Vermilion, TextAlign.MiddleLeft);

        RankBar(hud, value);

        var question = Child(hud, "Question", Top, new Vector2(0, -268), new Vector2(PlayLook.Question.Width, 210));
        // The group sits on the parent of name and text, so both fade together.
        value._descCanvasGroup = question.AddComponent<FadeGroup>();
        var speaker = PlayLook.SpeakerName;
        value._name = Label(question, "Name", Top, Vector2.Zero, new Vector2(speaker.Width, 48), speaker.FontSize, PlayLook.Vermilion);
        var box = PlayLook.Question;
        var desc = Label(question, "Desc", Top, new Vector2(0, -54), new Vector2(box.Width, 150), box.FontSize, PlayLook.Ink, TextAlign.UpperCenter);
        // The effect shares the label's object, but its text field still has to be set by hand on
        // the next line.
        value._desc = desc.SceneObject.AddComponent<TextEffects>();
        value._desc._text = desc;

        // Has a badge's width and no height; the column stacks the badges 14 apart and leaves
        // their widths alone.
        var badges = Child(hud, "BuffBar", TopLeft, new Vector2(60, -300), new Vector2(BuffItemView.BadgeSize.X, 0));
        var column = badges.AddComponent<VerticalLayout>();
        (column.Spacing, column.ControlChildWidth) = (14, false);
        value._buffManager = badges.AddComponent<BuffManager>();
        return value;
    }

    private static void RankBar(SceneObject hud, GameingPanelValue value)
    {
        // The 860 width holds 150 + 520 + 150 and two gaps of 20: rank text from 0 to 150, track
        // from 170 to 690, next rank from 710. The texts align towards the track, so each stays
        // beside it whatever its length.
        var bar = Child(hud, "LevelBar", Top, new Vector2(0, -218), new Vector2(860, 40));
        value._levelText = Label(bar, "LevelText", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(150, 40), PlayLook.Hud, PlayLook.Vermilion, TextAlign.MiddleRight);
        value._nextText = Label(bar, "NextText", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(150, 40), PlayLook.Hud, PlayLook.SoftInk, TextAlign.MiddleLeft);

        var track = Child(bar, "LevelSlider", Centre, Vector2.Zero, new Vector2(520, 24));
        Picture(track, "Sprites/UI/SliderTrack");
        var slider = track.AddComponent<Slider>();
        // The slider only displays progress; the player cannot drag it.
        slider.Interactable = false;
        var fillArea = Stretched(track, "Fill");
        Picture(fillArea, "Sprites/UI/SliderFill");
        // The slider drives this rectangle to show its value, so the fill is a separate child and
        // the track behind it keeps its full size.
        slider.FillRect = fillArea.Layout;
        value._levelSlider = slider;
    }
}
