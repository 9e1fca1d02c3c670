using Microsoft.Xna.Framework;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Views;
using static Shitu.Views.PlayViewParts;

namespace Shitu.Play;

/// <summary>The card view: a framed portrait with the two answer banners dropping in from the card's top edge.</summary>
public static class ImageHeadView
{
    public const string Path = DefaultConst.PrefabPath + DefaultConst.ImageHead;
    public static readonly Vector2 CardSize = new(400, 500);
    private const string Frame = "Sprites/UI/CardFrame";
    private const string LeftBanner = "Sprites/UI/AnswerLeft";
    private const string RightBanner = "Sprites/UI/AnswerRight";

    /// <summary>The pictures every card view shows, for the play screen to have them uploaded early.</summary>
    public static readonly string[] Pictures = [Frame, LeftBanner, RightBanner];

    public static ViewTemplate Template { get; } = new(Path, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject(DefaultConst.ImageHead);
        root.Layout!.Stretch();
        var role = root.AddComponent<RoleImage>();

        var card = root.Child("Card", Anchor.Centre, Vector2.Zero, CardSize);
        role._rectTransform = card.Layout;
        role._canvasGroup = card.AddComponent<FadeGroup>();
        Picture(card, Frame, raycast: true);

        // Everything inside the frame is clipped to it, so a banner slides in from the card's own edge.
        var inner = card.Child("Mask");
        inner.Layout!.OffsetMin = new Vector2(20, 20);
        inner.Layout.OffsetMax = new Vector2(-20, -20);
        inner.AddComponent<Mask>().ShowMaskGraphic = false;
        inner.AddComponent<ImageView>().RaycastTarget = false;
        role._mask = inner.Layout;

        // Centred across, stretched up and down: lowering its upper anchor makes room for a banner.
        var area = inner.Child("Role");
        area.Layout!.SetAnchors(new Vector2(0.5f, 0), new Vector2(0.5f, 1));
        area.Layout.SizeDelta = new Vector2(360, 0);
        role._roleRect = area.Layout;
        // The bust stands on the card's inner frame rather than floating above it.
        var portrait = area.Child("RoleImage", Anchor.BottomCentre, Vector2.Zero, new Vector2(360, 360));
        role._roleImage = portrait.AddComponent<ImageView>();
        role._roleImage.RaycastTarget = false;

        (role._leftRect, role._leftLanguage) = Banner(inner, "Left", LeftBanner);
        (role._rightRect, role._rightLanguage) = Banner(inner, "Right", RightBanner);
        return root;
    }

    private static (RectLayout, TextLabel) Banner(SceneObject parent, string side, string sprite)
    {
        var banner = parent.Child(side + "Banner", Anchor.TopCentre, new Vector2(0, RoleImage.BannerHiddenY), new Vector2(TextBoxes.Answer.Width + 40, 110));
        Picture(banner, sprite);
        var box = TextBoxes.Answer;
        var text = Label(banner, side + "Language", Anchor.Centre, new Vector2(0, 4), new Vector2(box.Width, 80), box.FontSize, Palette.PaperText);
        text.Wrap = false;
        text.SceneObject.AddComponent<ScaledText>().FollowText = true;
        banner.SetActive(false);
        return (banner.Layout!, text);
    }
}
