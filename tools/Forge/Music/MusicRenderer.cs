using MeltySynth;

namespace Shitu.Forge.Music;

/// <summary>
/// Plays a score through the SoundFont, in stereo. The loop is played twice and the second pass kept, so the tails
/// of the last notes ring into the start exactly as they do when the game repeats it.
/// </summary>
public sealed class MusicRenderer(SoundFont soundFont)
{
    private const int Rate = 44100;
    private const int Block = 64;

    public float[][] Render(Score score)
    {
        var synth = new Synthesizer(soundFont, new SynthesizerSettings(Rate));
        foreach (var (channel, (program, volume, pan, reverb)) in score.Channels)
        {
            synth.ProcessMidiMessage(channel, 0xC0, program, 0);
            synth.ProcessMidiMessage(channel, 0xB0, 7, volume);
            synth.ProcessMidiMessage(channel, 0xB0, 10, pan);
            synth.ProcessMidiMessage(channel, 0xB0, 91, reverb);
        }
        var events = Schedule(score);
        var total = score.LoopSamples * 2;
        var left = new float[total];
        var right = new float[total];
        var next = 0;
        for (var pos = 0; pos < total; pos += Block)
        {
            while (next < events.Count && events[next].Sample <= pos)
            {
                var e = events[next++];
                if (e.On)
                {
                    synth.NoteOn(e.Channel, e.Key, e.Velocity);
                }
                else
                {
                    synth.NoteOff(e.Channel, e.Key);
                }
            }
            var n = Math.Min(Block, total - pos);
            synth.Render(left.AsSpan(pos, n), right.AsSpan(pos, n));
        }
        return [left[score.LoopSamples..], right[score.LoopSamples..]];
    }

    private static List<(int Sample, bool On, int Channel, int Key, int Velocity)> Schedule(Score score)
    {
        var list = new List<(int Sample, bool On, int Channel, int Key, int Velocity)>();
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var note in score.Notes)
            {
                var start = (int)Math.Round((note.Beat + pass * score.Beats) * score.SamplesPerBeat);
                var end = (int)Math.Round((note.Beat + note.Length + pass * score.Beats) * score.SamplesPerBeat);
                start -= start % Block;
                end -= end % Block;
                list.Add((start, true, note.Channel, note.Key, note.Velocity));
                list.Add((Math.Max(end, start + Block), false, note.Channel, note.Key, 0));
            }
        }
        // Offs before ons at the same moment, so a repeated key is struck again rather than cut.
        return list.OrderBy(e => e.Sample).ThenBy(e => e.On).ThenBy(e => e.Channel).ThenBy(e => e.Key).ToList();
    }
}
