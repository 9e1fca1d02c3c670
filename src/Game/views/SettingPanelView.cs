/*
 * Builds the settings screen and stores its controls in the fields of SettingPanel. Template ties
 * Build to the resource path; Build sets a sheet on a veiled root and has VolumeRow and
 * DropdownRow make the rows, 110 units apart. Current settings are not read here: the sliders get
 * no value, their number labels stay empty and the dropdowns receive only their options. Filling
 * these in, and reacting to the buttons, is left to users of the panel's fields.
 */
using Microsoft.Xna.Framework;
using Shitu.Engine;
using Shitu.Rules;
using Shitu.Screens;
using static Shitu.Views.ScreenKit;

namespace Shitu.Views;

/// <summary>"SettingPanel": a paper sheet over a veil with two volume sliders, two dropdowns and three buttons.</summary>
public static class SettingPanelView
{
    public const string Path = "Prefabs/UI/SettingPanel";

    /// <summary>
    /// Build is passed as a delegate. It reads WindowOptions, which is initialised after this
    /// field, so it must not run before the static initialisers are done.
    /// </summary>
    public static readonly ViewTemplate Template = new(Path, Build);

    /// <summary>In the order of the stored window setting.</summary>
    public static readonly string[] WindowOptions = ["全屏", "窗口"];

    public static SceneObject Build()
    {
        var root = new SceneObject("SettingPanel");
        root.Layout!.Stretch();
        // The veil sits on the root itself, so it is drawn behind the sheet and catches clicks
        // that miss it.
        Veiled(root);
        var panel = root.AddComponent<SettingPanel>();

        var sheet = Placed(root, "Sheet", new Vector2(0, 0), new Vector2(1120, 860));
        Image(sheet, "Panel");
        Label(Placed(sheet, "Title", new Vector2(0, 340), new Vector2(600, 90)), "设置", 60, Vermilion);
        Image(Placed(sheet, "Divider", new Vector2(0, 285), new Vector2(560, 24)), "Divider").RaycastTarget = false;

        (panel._soundSlider, panel._soundValue) = VolumeRow(sheet, "Sound", "音效", 190);
        (panel._musicSlider, panel._musicValue) = VolumeRow(sheet, "Music", "音乐", 80);
        panel._windowDropdown = DropdownRow(sheet, "Window", "窗口模式", -30, WindowOptions);
        // The options keep the order of resolutionArray, so an option's index is also its index in
        // that array. A width of 1280 and a height of 720 read "1280 × 720".
        panel._resolutionDropdown = DropdownRow(sheet, "Resolution", "分辨率", -140,
            GeneralMethod.GetInstance().resolutionArray.Select(size => size.width + " × " + size.height));

        panel._quitBtn = Button(sheet, "QuitButton", "退出游戏", new Vector2(-330, -320), new Vector2(280, 96), "ButtonPaper", Vermilion);
        panel._cancelBtn = Button(sheet, "CancelButton", "取消", new Vector2(0, -320), new Vector2(280, 96), "ButtonPaper", Ink);
        panel._sureBtn = Button(sheet, "SureButton", "确定", new Vector2(330, -320), new Vector2(280, 96));
        return root;
    }

    /// <summary>
    /// Makes a caption, a slider and an empty value label side by side at height y, and returns the
    /// two parts that change later.
    /// </summary>
    private static (Slider, TextLabel) VolumeRow(SceneObject sheet, string name, string caption, float y)
    {
        Label(Placed(sheet, name + "Caption", new Vector2(-380, y), new Vector2(220, 80)), caption, 40, Ink, TextAlign.MiddleRight);
        var obj = Placed(sheet, name + "Slider", new Vector2(60, y), new Vector2(520, 32));
        Image(obj, "SliderTrack");
        var slider = obj.AddComponent<Slider>();
        var fill = Child(obj, "Fill");
        // Pinned to the left edge at full track height with no width of its own, so the bar is
        // empty until the slider stretches it through FillRect.
        fill.Layout!.SetAnchors(Vector2.Zero, new Vector2(0, 1));
        fill.Layout.SizeDelta = Vector2.Zero;
        Image(fill, "SliderFill").RaycastTarget = false;
        var handle = Child(obj, "Handle");
        handle.Layout!.SetAnchors(new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        // Twice the track's height of 32, so the handle stands out 16 above and below it.
        handle.Layout.SizeDelta = new Vector2(64, 64);
        slider.TargetGraphic = Image(handle, "SliderHandle");
        (slider.FillRect, slider.HandleRect) = (fill.Layout, handle.Layout);
        var value = Label(Placed(sheet, name + "Value", new Vector2(410, y), new Vector2(160, 80)), "", 38, Faded, TextAlign.MiddleLeft);
        return (slider, value);
    }

    /// <summary>
    /// Builds one captioned dropdown at height y, adding the options in the order given.
    /// </summary>
    private static Dropdown DropdownRow(SceneObject sheet, string name, string caption, float y, IEnumerable<string> options)
    {
        Label(Placed(sheet, name + "Caption", new Vector2(-380, y), new Vector2(220, 80)), caption, 40, Ink, TextAlign.MiddleRight);
        var obj = Placed(sheet, name + "Dropdown", new Vector2(90, y), new Vector2(580, 80));
        var look = Image(obj, "Dropdown");
        var dropdown = obj.AddComponent<Dropdown>();
        dropdown.TargetGraphic = look;
        var text = Child(obj, "Caption");
        text.Layout!.Stretch();
        // The caption is inset 32 on the left and 80 on the right, leaving 468 of the 580 units.
        // The wider right inset keeps long texts clear of the arrow.
        text.Layout.OffsetMin = new Vector2(32, 0);
        text.Layout.OffsetMax = new Vector2(-80, 0);
        dropdown.CaptionText = Label(text, "", 36, Ink, TextAlign.MiddleLeft);
        Image(Placed(obj, "Arrow", new Vector2(-40, 0), new Vector2(40, 40), new Vector2(1, 0.5f)), "DropdownArrow").RaycastTarget = false;
        (dropdown.ListSprite, dropdown.ItemFontSize, dropdown.ItemHeight, dropdown.ItemTextColor) =
            (Resources.LoadSprite("Sprites/UI/DropdownList"), 34, 64, Ink);
        dropdown.AddOptions(options);
        return dropdown;
    }
}
