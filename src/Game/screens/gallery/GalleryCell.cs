using Microsoft.Xna.Framework;
using Shitu.Content;
using Shitu.Engine;
using Shitu.Stores;

namespace Shitu.Screens;

/// <summary>
/// One way out of one rank: its seal, headline and first date once reached, a closed seal with a hint of
/// the kind before. A reached one is a button that opens its ending card.
/// </summary>
public sealed class GalleryCell : Behaviour
{
    private static readonly Color Closed = new(0x8A, 0x80, 0x74, 0x60);

    public ImageView? _seal { get; set; }
    public SceneObject? _lock { get; set; }
    public TextLabel? _headline { get; set; }
    public TextLabel? _date { get; set; }
    public Button? _button { get; set; }

    /// <summary>The rank's name, as the row heads it.</summary>
    public string RankName { get; set; } = "";

    /// <summary>The headline's colour once reached, and the hint's before.</summary>
    public Color ReachedText { get; set; } = Color.Black;
    public Color HintText { get; set; } = Color.Gray;

    public EndingWay Way { get; private set; }

    /// <summary>Null while the ending is not reached.</summary>
    public GalleryEntry? Entry { get; private set; }

    public void Show(EndingWay way, GalleryEntry? entry)
    {
        (Way, Entry) = (way, entry);
        if (_seal is not null)
        {
            _seal.Sprite = Resources.LoadSprite(EndingSeals.Sprite(way));
            _seal.Color = entry is null ? Closed : Color.White;
        }
        _lock?.SetActive(entry is null);
        if (_headline is not null)
        {
            _headline.Text = entry?.Headline ?? EndingWays.Hint(way);
            _headline.Color = entry is null ? HintText : ReachedText;
        }
        if (_date is not null)
            _date.Text = entry is null ? "未达成" : ShownDate.Of(entry.FirstReached);
        if (_button is not null) _button.Interactable = entry is not null;
    }
}
