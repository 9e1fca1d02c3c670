namespace Shitu.Forge.Music;

/// <summary>A loop of notes at one tempo, with the instrument of each channel.</summary>
public sealed class Score(string name, int samplesPerBeat, int beats)
{
    public string Name { get; } = name;

    /// <summary>Whole samples per beat, so the loop length is an exact sample count.</summary>
    public int SamplesPerBeat { get; } = samplesPerBeat;

    public int Beats { get; } = beats;

    public int LoopSamples => SamplesPerBeat * Beats;

    public List<NoteEvent> Notes { get; } = [];

    /// <summary>The channels that carry the tune, for the check that it never falls silent for long.</summary>
    public HashSet<int> MelodyChannels { get; } = [];

    public Dictionary<int, (int Program, int Volume, int Pan, int Reverb)> Channels { get; } = [];

    public void Instrument(int channel, int program, int volume, int pan, int reverb) =>
        Channels[channel] = (program, volume, pan, reverb);

    public void Add(double beat, int channel, int key, int velocity, double length) =>
        Notes.Add(new NoteEvent(beat, channel, key, Math.Clamp(velocity, 1, 127), length));

    /// <summary>The longest stretch, across the loop's wrap, in which no melody note sounds.</summary>
    public double LongestMelodyGapSeconds()
    {
        var notes = Notes.Where(n => MelodyChannels.Contains(n.Channel)).OrderBy(n => n.Beat).ToList();
        if (notes.Count == 0)
        {
            return Beats * SecondsPerBeat;
        }
        var longest = 0.0;
        var reach = notes[^1].Beat + notes[^1].Length - Beats;
        foreach (var note in notes)
        {
            longest = Math.Max(longest, note.Beat - reach);
            reach = Math.Max(reach, note.Beat + note.Length);
        }
        return longest * SecondsPerBeat;
    }

    private double SecondsPerBeat => SamplesPerBeat / 44100.0;
}
