using System.Text;
using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Play;

/// <summary>Types a text into its label one character at a time, ticking a voice on every second one.</summary>
public sealed class TextEffects : Behaviour
{
    // Frame times summed in floats land a hair short of the step; that still counts as reached.
    private const float Tolerance = 1e-5f;

    public TextLabel? _text;

    /// <summary>Letters added at each step: fast text adds two at the same pace.</summary>
    public int LettersPerStep { get; set; } = 1;

    private float time;
    private float speed;
    private int index;
    private bool ison;
    private StringBuilder sb = new();
    private readonly StringBuilder sb1 = new();
    private string audio = "";

    /// <summary>Typing in progress.</summary>
    public bool IsTyping => ison;

    /// <summary>Starts typing <paramref name="str"/>; the empty text stops and clears.</summary>
    public void SendNewMessage(string str, float time, string audio)
    {
        if (_text is not null) _text.Text = "";
        if (str.Length == 0)
        {
            ison = false;
            return;
        }
        this.audio = audio;
        sb = new StringBuilder(str);
        index = 0;
        sb1.Clear();
        this.time = speed = time;
        ison = true;
    }

    /// <summary>Shows the whole text at once, with no more voice; nothing happens when no typing runs.</summary>
    public void Complete()
    {
        if (!ison) return;
        ison = false;
        index = sb.Length;
        if (_text is not null) _text.Text = sb.ToString();
    }

    protected override void Update()
    {
        if (!ison) return;
        speed -= Time.DeltaTime;
        if (speed > Tolerance) return;
        if (index >= sb.Length)
        {
            ison = false;
            return;
        }
        for (var letter = 0; letter < LettersPerStep && index < sb.Length; letter++, index++)
        {
            if (index % 2 == 0) AudioService.PlayMusic_Clip(audio);
            sb1.Append(sb[index]);
        }
        if (_text is not null) _text.Text = sb1.ToString();
        speed = time;
    }
}
