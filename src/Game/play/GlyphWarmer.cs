using System.Text;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Play;

/// <summary>
/// Draws the content's characters a few at a time, at the sizes the cards show them, and the card's
/// pictures and portraits one by one, too faint to see. The renderer rasterises a glyph and uploads a
/// picture the first time it draws them; done ahead like this, a new card does not wait for either.
/// The card sounds are decoded on workers meanwhile, for the same reason.
/// </summary>
public sealed class GlyphWarmer : Behaviour
{
    private const int CharactersPerFrame = 6;
    // A picture's first upload takes a frame or two; spaced out, the screen stays smooth meanwhile.
    private const int FramesPerPortrait = 2;

    public TextLabel? _questionLabel { get; set; }
    public TextLabel? _answerLabel { get; set; }
    public ImageView? _portrait { get; set; }
    /// <summary>The card view's own pictures (frame, answer banners), drawn before the portraits.</summary>
    public Sprite?[] _cardPictures { get; set; } = [];

    private Task<Sprite?[]>? portraits;
    private Task<(string[] Questions, string[] Answers)>? characters;
    private int nextPicture;
    private int frame;

    private string[] questionChunks = [];
    private string[] answerChunks = [];
    private int next;

    public bool Done => GlyphsDone && portraits is { IsCompleted: true } && nextPicture >= PictureCount;

    private int PictureCount => _cardPictures.Length + (portraits is { IsCompleted: true } ? portraits.Result.Length : 0);

    private bool GlyphsDone => characters is { IsCompleted: true } && next >= Math.Max(questionChunks.Length, answerChunks.Length);

    // Gathering the characters of every card takes a frame's time or more: it is done on a worker.
    protected override void Start()
    {
        characters = Task.Run(() =>
        {
            var questions = new SortedSet<char>();
            var answers = new SortedSet<char>();
            foreach (var card in CardsData.GetInstance().CardData.cardContentDic.Values)
            {
                questions.UnionWith(card.cardDescription);
                answers.UnionWith(card.name);
                answers.UnionWith(card.leftEffects.describe);
                answers.UnionWith(card.rightEffects.describe);
            }
            // Chunks are made once, so the frames that show them allocate nothing.
            return (Chunks(questions), Chunks(answers));
        });
        portraits = Task.Run(() =>
        {
            var roles = new SortedSet<string>(StringComparer.Ordinal);
            foreach (var card in CardsData.GetInstance().CardData.cardContentDic.Values) roles.Add(card.roleName);
            return Array.ConvertAll(roles.ToArray(), RolePictures.Get);
        });
        MusicWarmUp.Start(DefaultConst.Turnthepage, DefaultConst.Man, DefaultConst.Women);
    }

    protected override void Update()
    {
        if (Done)
        {
            Show(_questionLabel, "");
            Show(_answerLabel, "");
            if (_portrait is not null) _portrait.Sprite = null;
            Enabled = false;
            return;
        }
        if (questionChunks.Length == 0 && answerChunks.Length == 0 && characters is { IsCompleted: true } gathered)
            (questionChunks, answerChunks) = gathered.Result;
        if (characters is { IsCompleted: true } && !GlyphsDone)
        {
            Show(_questionLabel, next < questionChunks.Length ? questionChunks[next] : "");
            Show(_answerLabel, next < answerChunks.Length ? answerChunks[next] : "");
            next++;
        }
        if (portraits is { IsCompleted: true } && frame++ % FramesPerPortrait == 0 && nextPicture < PictureCount && _portrait is not null)
        {
            _portrait.Sprite = nextPicture < _cardPictures.Length ? _cardPictures[nextPicture] : portraits.Result[nextPicture - _cardPictures.Length];
            nextPicture++;
        }
    }

    private static void Show(TextLabel? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    private static string[] Chunks(SortedSet<char> characters)
    {
        var all = new StringBuilder();
        foreach (var c in characters)
            if (!char.IsWhiteSpace(c) && !char.IsSurrogate(c)) all.Append(c);
        var text = all.ToString();
        var chunks = new string[(text.Length + CharactersPerFrame - 1) / CharactersPerFrame];
        for (var i = 0; i < chunks.Length; i++)
            chunks[i] = text.Substring(i * CharactersPerFrame, Math.Min(CharactersPerFrame, text.Length - i * CharactersPerFrame));
        return chunks;
    }
}
