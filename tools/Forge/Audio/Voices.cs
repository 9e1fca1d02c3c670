/*
 * Synthesises short mono sounds as float arrays at the track's sample rate. Each method fills its
 * buffer sample by sample from sines, noise or a buzz, shapes it with an envelope and often passes
 * it through a Biquad. Phases, filters and delay lines are locals, so the only state that outlives
 * a call is in the Rng the caller passes in; adding or reordering draws changes the sound. Levels
 * are not normalised here, and the arrays have the form Track.Add takes as a voice.
 */
using Shitu.Forge.Core;

namespace Shitu.Forge.Audio;

/// <summary>The handful of instruments the effects are built from.</summary>
public static class Voices
{
    private const int Rate = Track.Rate;

    /// <summary>Struck metal: inharmonic partials with their own decays (temple bell, chime).</summary>
    public static float[] Bell(double freq, double seconds, double brightness = 1)
    {
        // Ratios and gains are paired by index, so both arrays need the same length. Brightness
        // scales the third partial and those above it; at 0 only the lowest two sound.
        double[] ratios = [1, 2.0, 2.76, 4.07, 5.4, 8.93];
        double[] gains = [1, 0.5, 0.45 * brightness, 0.3 * brightness, 0.18 * brightness, 0.08 * brightness];
        var n = (int)(seconds * Rate);
        var output = new float[n];
        for (var p = 0; p < ratios.Length; p++)
        {
            var f = freq * ratios[p];
            // Partials near half the sample rate are dropped before they can fold back as false
            // tones: at 3000 Hz the ratio 8.93 gives 26790 Hz and is skipped, while 5.4 gives
            // 16200 Hz and stays.
            if (f > Rate * 0.45)
            {
                continue;
            }
            // Higher partials die sooner: the first falls to e^-4, about 2 %, by the end, while
            // the sixth decays 5.5 times as fast.
            var decay = seconds / (1 + p * 0.9);
            for (var i = 0; i < n; i++)
            {
                var t = (double)i / Rate;
                output[i] += (float)(gains[p] * Math.Sin(2 * Math.PI * f * t) * Math.Exp(-t * 4 / decay) * Attack(t, 0.002));
            }
        }
        return output;
    }

    /// <summary>Plucked string (Karplus-Strong), the zither of the effects.</summary>
    public static float[] Pluck(Rng rng, double freq, double seconds, double damping = 0.996)
    {
        // The pitch is set by a whole number of samples, 100 for 440 Hz, so high notes are tuned
        // more coarsely. The floor of 2 keeps a sample and its neighbour distinct.
        var period = Math.Max(2, (int)Math.Round(Rate / freq));
        var line = new double[period];
        for (var i = 0; i < period; i++)
        {
            line[i] = rng.Range(-1, 1);
        }
        var n = (int)(seconds * Rate);
        var output = new float[n];
        var index = 0;
        for (var i = 0; i < n; i++)
        {
            var next = (index + 1) % period;
            var value = line[index];
            // The line is a ring: the sample just read is replaced by a damped average with its
            // neighbour, so each pass dulls the initial noise a little more. Damping above 1 could
            // make the string grow instead of fade.
            line[index] = damping * 0.5 * (line[index] + line[next]);
            output[i] = (float)value;
            index = next;
        }
        return output;
    }

    /// <summary>A sine whose pitch glides exponentially, with a percussive envelope.</summary>
    public static float[] Glide(double freqFrom, double freqTo, double seconds, double attack = 0.005, double decayRate = 6)
    {
        var n = (int)(seconds * Rate);
        var output = new float[n];
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Rate;
            // Equal times give equal pitch ratios: from 200 to 50 Hz the halfway point is 100 Hz.
            // Both frequencies must be above zero.
            var f = freqFrom * Math.Pow(freqTo / freqFrom, t / seconds);
            // Phase is summed step by step because the frequency changes; using f * t directly
            // would bend the pitch wrongly.
            phase += 2 * Math.PI * f / Rate;
            output[i] = (float)(Math.Sin(phase) * Attack(t, attack) * Math.Exp(-t * decayRate));
        }
        return output;
    }

    /// <summary>Drum body: a falling sine plus a little filtered noise for the skin.</summary>
    public static float[] Drum(Rng rng, double freq, double seconds, double noise = 0.3)
    {
        // Dividing by the length brings the body down to e^-5, under 1 %, at its end, however long
        // the drum is.
        var body = Glide(freq * 1.8, freq, seconds, 0.001, 5 / seconds);
        var skin = Biquad.LowPass(freq * 6);
        for (var i = 0; i < body.Length; i++)
        {
            var t = (double)i / Rate;
            // The noise fades at a fixed rate, to about 5 % after 0.1 s, so a longer drum does not
            // get a longer hiss.
            body[i] += (float)(skin.Process(rng.Range(-1, 1)) * noise * Math.Exp(-t * 30));
        }
        return body;
    }

    /// <summary>Band-passed noise whose centre sweeps: paper, cloth, air.</summary>
    public static float[] Swish(Rng rng, double fromHz, double toHz, double seconds, double q = 1.2)
    {
        var n = (int)(seconds * Rate);
        var output = new float[n];
        var filter = new Biquad();
        for (var i = 0; i < n; i++)
        {
            // Here t is the fraction of the sound from 0 to 1, not seconds, so the sweep and
            // envelope stretch with the length.
            var t = (double)i / n;
            filter.SetBandPass(fromHz * Math.Pow(toHz / fromHz, t), q);
            // The power moves the peak forward to about 37 % of the length, and squaring the sine
            // below softens both ends.
            var envelope = Math.Sin(Math.PI * Math.Pow(t, 0.7));
            output[i] = (float)(filter.Process(rng.Range(-1, 1)) * envelope * envelope);
        }
        return output;
    }

    /// <summary>Short wooden knock: two resonances excited by a click.</summary>
    public static float[] Wood(Rng rng, double freq, double seconds = 0.12)
    {
        var n = (int)(seconds * Rate);
        var output = new float[n];
        var r1 = Biquad.BandPass(freq, 18);
        var r2 = Biquad.BandPass(freq * 2.3, 14);
        for (var i = 0; i < n; i++)
        {
            // Only the first 40 samples, under a millisecond, carry noise; after that the
            // resonators ring on zeros and no more random numbers are drawn.
            var excite = i < 40 ? rng.Range(-1, 1) * (1 - i / 40.0) : 0;
            var t = (double)i / Rate;
            output[i] = (float)((r1.Process(excite) * 3 + r2.Process(excite) * 1.5) * Math.Exp(-t * 35));
        }
        return output;
    }

    /// <summary>A voiced syllable: a buzz through two vowel formants, with a pitch contour.</summary>
    public static float[] Syllable(double pitch, double formant1, double formant2, double seconds)
    {
        var n = (int)(seconds * Rate);
        var output = new float[n];
        var f1 = Biquad.BandPass(formant1, 5);
        var f2 = Biquad.BandPass(formant2, 7);
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / n;
            // The pitch factor starts at 1, is 1.07 halfway and ends at 0.9, so the syllable rises
            // and then drops.
            var f = pitch * (1 + 0.12 * Math.Sin(Math.PI * t) - 0.1 * t);
            // Phase counts in turns and wraps at 1, which makes the buzz a sawtooth falling from 1
            // to -1 once per period.
            phase = (phase + f / Rate) % 1;
            var buzz = 1 - 2 * phase;
            // The sine reaches zero at about 87 % of the length and the clamp holds it there,
            // leaving a silent tail. Attack expects seconds, hence the multiplication.
            var envelope = Math.Sin(Math.PI * Math.Min(1, t * 1.15)) * Attack(t * seconds, 0.01);
            output[i] = (float)((f1.Process(buzz) + 0.6 * f2.Process(buzz)) * envelope);
        }
        return output;
    }

    /// <summary>Sustained tone with vibrato and breath: a bamboo flute for the stings.</summary>
    public static float[] Flute(Rng rng, double freq, double seconds)
    {
        var n = (int)(seconds * Rate);
        var output = new float[n];
        var breath = Biquad.BandPass(freq * 2, 3);
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Rate;
            // Vibrato swings the pitch by 0.6 % and takes a third of a second to reach full depth.
            var vibrato = 1 + 0.006 * Math.Sin(2 * Math.PI * 5.2 * t) * Math.Min(1, t * 3);
            phase += 2 * Math.PI * freq * vibrato / Rate;
            var tone = Math.Sin(phase) + 0.25 * Math.Sin(2 * phase) + 0.08 * Math.Sin(3 * phase);
            // The last quarter second is a linear release; a shorter note is already below full
            // level when it starts.
            var envelope = Attack(t, 0.06) * Math.Min(1, (seconds - t) / 0.25);
            output[i] = (float)((tone + breath.Process(rng.Range(-1, 1)) * 0.4) * envelope);
        }
        return output;
    }

    /// <summary>A cymbal or tam-tam wash: high-passed noise with a slow swell and a long decay.</summary>
    public static float[] Crash(Rng rng, double lowHz, double seconds, double swell = 0.005)
    {
        var n = (int)(seconds * Rate);
        var output = new float[n];
        var high = Biquad.HighPass(lowHz);
        // Together the two filters leave a band from lowHz to four times that, capped at 9000 Hz.
        var top = Biquad.LowPass(Math.Min(lowHz * 4, 9000));
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Rate;
            output[i] = (float)(top.Process(high.Process(rng.Range(-1, 1))) * Attack(t, swell) * Math.Exp(-t * 3.5 / seconds));
        }
        return output;
    }

    /// <summary>A double-reed horn (the suona of processions): a bright buzz shaped by two nasal formants.</summary>
    public static float[] Reed(double freq, double seconds)
    {
        var n = (int)(seconds * Rate);
        var output = new float[n];
        var f1 = Biquad.BandPass(1400, 2.5);
        var f2 = Biquad.BandPass(2900, 3);
        // The naive pulse folds over above a few kHz; the horn's bell rolls those off anyway.
        var bell = Biquad.LowPass(5000);
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Rate;
            // The note starts 3 % flat and slides up, with less than a tenth of the bend left
            // after 0.1 s.
            var bend = 1 - 0.03 * Math.Exp(-t * 25);
            phase = (phase + freq * bend / Rate) % 1;
            // The levels balance the uneven pulse: 0.3 * 1 - 0.7 * 0.43 is about zero, so the buzz
            // carries almost no offset.
            var buzz = phase < 0.3 ? 1.0 : -0.43;
            var envelope = Attack(t, 0.02) * Math.Min(1, (seconds - t) / 0.08);
            output[i] = (float)(bell.Process(f1.Process(buzz) + 0.8 * f2.Process(buzz) + 0.15 * buzz) * envelope);
        }
        return output;
    }

    /// <summary>The crackle of stiff paper: sparse, tiny bursts of bright noise, thickest mid-gesture.</summary>
    public static float[] Crackle(Rng rng, double seconds, double perSecond)
    {
        var n = (int)(seconds * Rate);
        var output = new float[n];
        var burst = Biquad.BandPass(3500, 0.9);
        var left = 0;
        var loudness = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / n;
            var density = Math.Sin(Math.PI * t);
            // perSecond is the rate at the middle, where density is 1. No chance is drawn while a
            // burst is running, so bursts cannot overlap and the real rate is somewhat lower.
            if (left == 0 && rng.Chance(perSecond * density / Rate))
            {
                left = rng.Int(15, 70);
                loudness = rng.Range(0.3, 1);
            }
            // Zeros are still fed to the filter between bursts so that each one rings out.
            var x = left > 0 ? rng.Range(-1, 1) * loudness : 0;
            left = Math.Max(0, left - 1);
            output[i] = (float)burst.Process(x);
        }
        return output;
    }

    /// <summary>
    /// Linear ramp from 0 to 1. A length of zero gives 1 from the start, without reaching the
    /// division.
    /// </summary>
    private static double Attack(double t, double seconds) => t >= seconds ? 1 : t / seconds;
}
