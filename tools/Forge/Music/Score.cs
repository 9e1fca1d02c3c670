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

    public Dictionary<int, (int Program, int Volume, int Pan, int Reverb)> Channels { get; } = [];

    public void Instrument(int channel, int program, int volume, int pan, int reverb) =>
        Channels[channel] = (program, volume, pan, reverb);

    public void Add(double beat, int channel, int key, int velocity, double length) =>
        Notes.Add(new NoteEvent(beat, channel, key, Math.Clamp(velocity, 1, 127), length));
}
