/*
 * Checks the helpers that set up images, labels, buttons, toggles and outlines and hand the widget
 * back for chaining. The tests build their widgets through Widget and read the changed properties
 * back. Many start from a state the helper has to overwrite, such as a red image or a bold italic
 * label, since a fresh widget could hide a helper that does too little.
 */
using Microsoft.Xna.Framework;
using Shitu.Engine;
using Shitu.Util;

namespace Shitu.Game.Tests.Util;

public class ExtWidgetTests : UtilTest
{
    /// <summary>
    /// Every call makes a new scene object, so two widgets in one test share no state.
    /// </summary>
    private static T Widget<T>() where T : Component, new() => new SceneObject(typeof(T).Name).AddComponent<T>();

    [Fact]
    public void ImageAlphaMakesARedImageHalfTransparentWhite()
    {
        // Red at the start shows that ImageAlpha replaces the whole colour with white and does not
        // only change the alpha.
        var image = ExtWidget.Color(Widget<ImageView>(), Color.Red);
        Assert.Same(image, image.ImageAlpha(0.5f));
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), image.Color);
    }

    [Fact]
    public void ColorA0IsClearWhiteForImagesAndLabels()
    {
        var image = ExtWidget.Color(Widget<ImageView>(), Color.Red).ColorA0();
        var label = ExtWidget.Color(Widget<TextLabel>(), Color.Blue).ColorA0();
        // Clear white keeps 255 in red, green and blue, so it is not equal to Color.Transparent,
        // whose four parts are all zero.
        Assert.Equal((new Color(255, 255, 255, 0), new Color(255, 255, 255, 0)), (image.Color, label.Color));
    }

    [Fact]
    public void FillAmountSwitchesTheImageToFilled()
    {
        // Sliced first, so that the change to Filled can only come from FillAmount.
        var image = Widget<ImageView>().TypeSliced();
        Assert.Equal(ImageKind.Sliced, image.Kind);
        ExtWidget.FillAmount(image, 0.3f);
        Assert.Equal((ImageKind.Filled, 0.3f), (image.Kind, image.FillAmount));
        Assert.Equal(ImageKind.Filled, Widget<ImageView>().TypeFilled().Kind);
    }

    [Fact]
    public void NativeSizeTakesTheSpritesPixelSize()
    {
        // The pixel data holds four bytes a pixel, here 30 * 20 * 4 = 2400. The sprite has to be
        // set before NativeSize, which takes the layout size from it.
        var sprite = new Sprite("s", 30, 20, new byte[30 * 20 * 4]);
        var image = Widget<ImageView>().SetSprite(sprite).NativeSize();
        Assert.Same(sprite, image.Sprite);
        Assert.Equal(new Vector2(30, 20), image.Layout!.SizeDelta);
    }

    /// <summary>
    /// The break follows each element, the last one too: two empty strings give two breaks, and an
    /// empty array gives empty text.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "b" }, "a\nb\n")]
    [InlineData(new[] { "一" }, "一\n")]
    [InlineData(new[] { "", "" }, "\n\n")]
    [InlineData(new string[0], "")]
    public void TextLineEndsEveryElementWithALineBreak(string[] lines, string expected) =>
        Assert.Equal(expected, Widget<TextLabel>().TextLine(lines).Text);

    /// <summary>
    /// A maximum of 0 stands for the label's font size, so 0 with size 36 gives 36, while 50 is
    /// taken as given. The font size must therefore be set before BestFit.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 36, 10, 36)]
    [InlineData(50, 12, 36, 12, 50)]
    public void BestFitTakesZeroAsTheCurrentSize(int max, int min, int fontSize, int expectedMin, int expectedMax)
    {
        var label = ExtWidget.FontSize(Widget<TextLabel>(), fontSize);
        ExtWidget.BestFit(label, max, min);
        Assert.Equal((true, expectedMin, expectedMax), (label.BestFit, label.MinSize, label.MaxSize));
    }

    [Fact]
    public void TextsAreSetAndComparedOrdinally()
    {
        var label = ExtWidget.Text(Widget<TextLabel>(), 42);
        Assert.Equal("42", label.ToGetText());
        Assert.True(label.ToJudgeEqualText(42) && label.ToJudgeEqualText("42"));
        // A comparison by language rules may treat "ß" and "ss" as equal; an ordinal one compares
        // the characters themselves and finds them different.
        ExtWidget.Text(label, "Straße");
        Assert.False(label.ToJudgeEqualText("Strasse"));
        Assert.False(ExtWidget.Text(label, -3).ToJudgeEqualText(3));
        Assert.Equal(1.5f, ExtWidget.LineSpacing(label, 1.5f).LineSpacing);
    }

    [Theory]
    [InlineData("Bold", true, false)]
    [InlineData("Italic", false, true)]
    [InlineData("BoldAndItalic", true, true)]
    public void FontStylesReplaceEachOther(string style, bool bold, bool italic)
    {
        // Both styles are on at the start, so Bold has to clear italic and Italic has to clear
        // bold.
        var label = ExtWidget.Bold(Widget<TextLabel>()).BoldAndItalic();
        _ = style switch
        {
            "Bold" => ExtWidget.Bold(label),
            "Italic" => ExtWidget.Italic(label),
            _ => label.BoldAndItalic(),
        };
        Assert.Equal((bold, italic), (label.Bold, label.Italic));
    }

    [Fact]
    public void AlignmentsAreTheMiddleRow()
    {
        var label = Widget<TextLabel>();
        Assert.Equal(TextAlign.MiddleLeft, label.MiddleLeft().Alignment);
        Assert.Equal(TextAlign.MiddleRight, label.MiddleRight().Alignment);
        Assert.Equal(TextAlign.MiddleCenter, label.MiddleCenter().Alignment);
    }

    [Fact]
    public void ButtonListenersAndInteractivity()
    {
        var button = Widget<Button>();
        var clicks = 0;
        // The delegate is kept in a variable so that RemoveListener gets the same one as
        // AddListener. The second Invoke then finds no listener and the count stays at 1.
        Action onClick = () => clicks++;
        ExtWidget.AddListener(button, onClick).OnClick.Invoke();
        ExtWidget.RemoveListener(button, onClick).OnClick.Invoke();
        Assert.Equal(1, clicks);
        Assert.False(button.Off().Interactable);
        Assert.True(button.On().Interactable);
    }

    [Fact]
    public void ToggleSwitchesAndItsEventCanBeReplaced()
    {
        var toggle = Widget<Toggle>();
        var oldCalls = 0;
        toggle.OnValueChanged.AddListener(_ => oldCalls++);
        var replacement = new UiEvent<bool>();
        var values = new List<bool>();
        replacement.AddListener(values.Add);

        // Interactableff puts the given event in place of the toggle's own. ON and OFF then reach
        // only the new listener, as true and false in that order, and the old count stays 0.
        toggle.Interactableff(replacement).ON().OFF();
        Assert.Equal([true, false], values);
        Assert.Equal(0, oldCalls);
        Assert.False(toggle.InteractableOff().Interactable);
        Assert.True(toggle.InteractableOn().Interactable);
    }

    [Fact]
    public void OutlineOffsetAndColour()
    {
        var outline = Widget<Outline>().Distance(2, -3).Color(Color.Gold);
        Assert.Equal((new Vector2(2, -3), Color.Gold), (outline.EffectDistance, outline.EffectColor));
    }
}
