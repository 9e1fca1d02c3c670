/*
 * Builds the settings sheet and stores its controls in SettingPanel's fields; the behaviour itself
 * lives there. Build works from top to bottom: title, volume rows, dropdown rows, then the
 * buttons. VolumeRow and DropdownRow share Caption, so each setting is a right-aligned name
 * followed by its control. No current values are set here: SettingPanel.EnterState fills them in
 * when the panel opens.
 */
using Microsoft.Xna.Framework;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Rules;
using Shitu.Views;
using static Shitu.Views.ScreenKit;

namespace Shitu.Screens;

/// <summary>"SettingPanel": a paper sheet over a veil with two volume sliders, two dropdowns and three buttons.</summary>
public static class SettingPanelView
{
    public const string Path = "Prefabs/UI/SettingPanel";

    public static readonly ViewTemplate Template = new(Path, Build);

    /// <summary>In the order of the stored window setting.</summary>
    public static readonly string[] WindowOptions = ["全屏", "窗口"];

    public static SceneObject Build()
    {
        var root = new SceneObject("SettingPanel");
        root.Layout!.Stretch();
        Veiled(root);
        var panel = root.AddComponent<SettingPanel>();

        var sheet = root.Child("Sheet", Anchor.Centre, Vector2.Zero, new Vector2(1120, 860));
        Image(sheet, "Panel");
        Label(sheet.Child("Title", Anchor.Centre, new Vector2(0, 340), new Vector2(600, 90)), "设置", Palette.Heading, Palette.Vermilion);
        Decoration(sheet.Child("Divider", Anchor.Centre, new Vector2(0, 285), new Vector2(560, 24)), "Divider");

        (panel._soundSlider, panel._soundValue) = VolumeRow(sheet, "Sound", "音效", 190);
        (panel._musicSlider, panel._musicValue) = VolumeRow(sheet, "Music", "音乐", 80);
        // The chosen index goes straight to SetWindow, so the option order has to follow the
        // stored setting.
        panel._windowDropdown = DropdownRow(sheet, "Window", "窗口模式", -30, WindowOptions);
        // One option per entry of resolutionArray, in its order, because SettingPanel passes the
        // index on as the resolution. It treats an index past the array's length as the window's
        // own size and applies nothing.
        panel._resolutionDropdown = DropdownRow(sheet, "Resolution", "分辨率", -140,
            GeneralMethod.GetInstance().resolutionArray.Select(size => size.width + " × " + size.height));

        // The four buttons stand 260 apart and are 240 wide, which leaves gaps of 20; a wider
        // button needs new positions for the rest.
        panel._quitBtn = Button(sheet, "QuitButton", "退出游戏", new Vector2(-390, -320), new Vector2(240, 96), "ButtonPaper", Palette.Vermilion);
        // SettingPanel shows this button during a run and hides it otherwise.
        panel._backBtn = Button(sheet, "BackButton", "返回标题", new Vector2(-130, -320), new Vector2(240, 96), "ButtonPaper", Palette.Ink);
        panel._cancelBtn = Button(sheet, "CancelButton", "取消", new Vector2(130, -320), new Vector2(240, 96), "ButtonPaper", Palette.Ink);
        panel._sureBtn = Button(sheet, "SureButton", "确定", new Vector2(390, -320), new Vector2(240, 96));
        // Needs the cancel button, so it has to come after that field is filled.
        PlayOptionsView.AddTo(sheet, panel._cancelBtn);
        Label(sheet.Child("Version", Anchor.TopRight, new Vector2(-84, -70), new Vector2(220, 36)), GameVersion.Label,
            Palette.HudSmall, Palette.SoftInk, TextAlign.MiddleRight);
        return root;
    }

    /// <summary>
    /// The caption box ends at -380 + 110 = -270. Sliders (60 - 260) and dropdowns (90 - 290) both
    /// start at -200, so the controls line up with a gap of 70.
    /// </summary>
    private static void Caption(SceneObject sheet, string name, string caption, float y) =>
        Label(sheet.Child(name + "Caption", Anchor.Centre, new Vector2(-380, y), new Vector2(220, 80)), caption, Palette.Body + 4,
            Palette.Ink, TextAlign.MiddleRight);

    private static (Slider, TextLabel) VolumeRow(SceneObject sheet, string name, string caption, float y)
    {
        Caption(sheet, name, caption, y);
        var obj = sheet.Child(name + "Slider", Anchor.Centre, new Vector2(60, y), new Vector2(520, 32));
        Image(obj, "SliderTrack");
        var slider = obj.AddComponent<Slider>();
        // The slider moves the fill's right anchor and the handle's anchors along the track.
        var fill = obj.Child("Fill", Anchor.StretchLeft, Vector2.Zero, Vector2.Zero);
        Decoration(fill, "SliderFill");
        var handle = obj.Child("Handle", Anchor.CentreLeft, Vector2.Zero, new Vector2(64, 64), Anchor.Centre);
        slider.TargetGraphic = Image(handle, "SliderHandle");
        (slider.FillRect, slider.HandleRect) = (fill.Layout, handle.Layout);
        // Left empty because SettingPanel writes the percentage on entry and at each change. The
        // box starts at 410 - 80 = 330, just past the track's end at 320.
        var value = Label(sheet.Child(name + "Value", Anchor.Centre, new Vector2(410, y), new Vector2(160, 80)), "",
            Palette.Body + 2, Palette.Faded, TextAlign.MiddleLeft);
        return (slider, value);
    }

    private static Dropdown DropdownRow(SceneObject sheet, string name, string caption, float y, IEnumerable<string> options)
    {
        Caption(sheet, name, caption, y);
        var obj = sheet.Child(name + "Dropdown", Anchor.Centre, new Vector2(90, y), new Vector2(580, 80));
        var dropdown = obj.AddComponent<Dropdown>();
        dropdown.TargetGraphic = Image(obj, "Dropdown");
        // The insets keep 32 units free on the left and 80 on the right for the arrow, leaving 580
        // - 112 = 468 for the text.
        var text = obj.Child("Caption");
        (text.Layout!.OffsetMin, text.Layout.OffsetMax) = (new Vector2(32, 0), new Vector2(-80, 0));
        dropdown.CaptionText = Label(text, "", Palette.Body, Palette.Ink, TextAlign.MiddleLeft);
        Decoration(obj.Child("Arrow", Anchor.CentreRight, new Vector2(-20, 0), new Vector2(40, 40)), "DropdownArrow");
        (dropdown.ListSprite, dropdown.ItemFontSize, dropdown.ItemHeight, dropdown.ItemTextColor) =
            (Resources.LoadSprite("Sprites/UI/DropdownList"), Palette.Body - 2, 64, Palette.Ink);
        // Just fills the list; SettingPanel picks the entry on opening, without notifying, so that
        // showing it switches nothing.
        dropdown.AddOptions(options);
        return dropdown;
    }
}
