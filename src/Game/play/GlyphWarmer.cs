using System.Text;
using Shitu.Content;
using Shitu.Engine;

namespace Shitu.Play;

/// <summary>
/// Draws the content's characters a few at a time, at the sizes the cards show them, and the card
/// portraits one by one, too faint to see. The renderer rasterises a glyph and uploads a picture the
/// first time it draws them; done ahead like this, a new card does not wait for either.
/// </summary>
public sealed class GlyphWarmer : Behaviour
{
    private const int CharactersPerFrame = 6;
    // A picture's first upload takes a frame or two; spaced out, the screen stays smooth meanwhile.
    private const int FramesPerPortrait = 2;

    public TextLabel? _questionLabel;
    public TextLabel? _answerLabel;
    public ImageView? _portrait;

    private Task<Sprite?[]>? portraits;
    private int nextPortrait;
    private int frame;

    private string[] questionChunks = [];
    private string[] answerChunks = [];
    private int next;

    public bool Done => GlyphsDone && portraits is { IsCompleted: true } && nextPortrait >= portraits.Result.Length;

    private bool GlyphsDone => next >= Math.Max(questionChunks.Length, answerChunks.Length);

    protected override void Start()
    {
        var questions = new SortedSet<char>();
        var answers = new SortedSet<char>();
        var roles = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var card in CardsData.GetInstance().CardData.cardContentDic.Values)
        {
            roles.Add(card.roleName);
            questions.UnionWith(card.cardDescription);
            answers.UnionWith(card.name);
            answers.UnionWith(card.leftEffects.describe);
            answers.UnionWith(card.rightEffects.describe);
        }
        // Chunks are made once, so the frames that show them allocate nothing.
        questionChunks = Chunks(questions);
        answerChunks = Chunks(answers);
        var names = roles.ToArray();
        portraits = Task.Run(() => Array.ConvertAll(names, RolePictures.Get));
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
        if (!GlyphsDone)
        {
            Show(_questionLabel, next < questionChunks.Length ? questionChunks[next] : "");
            Show(_answerLabel, next < answerChunks.Length ? answerChunks[next] : "");
            next++;
        }
        if (portraits is { IsCompleted: true } && frame++ % FramesPerPortrait == 0 && nextPortrait < portraits.Result.Length && _portrait is not null)
            _portrait.Sprite = portraits.Result[nextPortrait++];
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
