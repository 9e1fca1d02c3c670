using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Keyboard;
using Shitu.UIEvent;
using Shitu.Util;

namespace Shitu.Screens;

/// <summary>A famous quote, typed out, that the player can show whole; closing it ends the summary.</summary>
public sealed class BestWords : Behaviour
{
    private const float SecondsPerCharacter = 0.15f;

    public TextLabel? descText;
    public TextLabel? descText02;
    public TextLabel? nameText;
    public TextLabel? nameText02;
    public FadeGroup? nameCanvasGroup;
    private Sequence? sequence;
    public Button? _btn;
    public Button? _close;
    public FadeGroup? _bottom;
    public SceneObject? _complete;
    private int index;
    private float sinceInfo;

    /// <summary>Seconds the quote types before a click may show it whole.</summary>
    public const float HurryAfter = 1;

    public void Info()
    {
        if (_complete.IsNotNull()) _complete.Hide();
        if (descText.IsNotNull()) descText.Text = "";
        if (_close.IsNotNull()) _close.SceneObject.Hide();
        var quotes = BestWordsData.GetInstance().BestWordsList;
        // Without any quote there is nothing to read: the way out is offered at once.
        if (quotes.Count == 0)
        {
            ShowCloseButton();
            return;
        }
        sinceInfo = 0;
        index = Rng.Range(0, quotes.Count);
        var quote = quotes[index];
        if (descText02.IsNotNull()) descText02.Text = quote.description;
        if (nameCanvasGroup is not null) nameCanvasGroup.Alpha = 0;
        if (_bottom is not null) _bottom.Alpha = 0;
        if (nameText.IsNotNull()) nameText.Text = quote.name;
        if (nameText02.IsNotNull()) nameText02.Text = quote.name;

        sequence = Tweens.Sequence().SetAutoKill(false).SetTarget(SceneObject);
        if (descText.IsNotNull())
            sequence.Append(descText.DoText(quote.description, quote.description.Length * SecondsPerCharacter).SetEase(Ease.Linear));
        if (nameCanvasGroup is not null) sequence.Append(nameCanvasGroup.DoFade(1, 1f).SetEase(Ease.Linear));
        sequence.AppendCallback(ShowCloseButton);
    }

    public void AddEventListener()
    {
        _btn?.AddListener(ButtonOnClicked);
        _close?.AddListener(Close);
    }

    private void RemoveAllEventListener()
    {
        _btn?.RemoveAllListeners();
        _close?.RemoveAllListeners();
    }

    protected override void Update() => sinceInfo += Time.DeltaTime;

    // The whole quote covers the typing, which stops, so the name's fade cannot pull the shown name back
    // under. The click that brought the quote up (or a double click) does not show it whole before the
    // player has begun to read.
    private void ButtonOnClicked()
    {
        Log.Info("_btn is OnClicked");
        if (sinceInfo < HurryAfter) return;
        sequence?.Kill();
        sequence = null;
        _bottom?.DoFade(1, 0.5f).SetEase(Ease.Linear);
        if (_btn.IsNotNull()) _btn.SceneObject.Hide();
        if (_complete.IsNotNull()) _complete.Show();
        if (nameCanvasGroup is not null) nameCanvasGroup.Alpha = 1;
        if (_close.IsNotNull()) _close.SceneObject.Show();
        KeyboardFocus.Offer(_close);
    }

    private void ShowCloseButton()
    {
        if (_close.IsNotNull()) _close.SceneObject.Show();
        KeyboardFocus.Offer(_close);
        if (_btn.IsNotNull()) _btn.SceneObject.Hide();
        _bottom?.DoFade(1, 0.5f).SetEase(Ease.Linear);
    }

    private void Close()
    {
        RemoveAllEventListener();
        EventCenter.SendEvent(EventType.CloseSettlementPanel);
    }
}
