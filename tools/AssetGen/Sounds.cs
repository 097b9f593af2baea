/*
 * Synthesises ten short effects and four ambience loops as sample buffers, with Synth supplying
 * the oscillators, noise and filters. Callers go through All and run a delegate to get a buffer.
 * Each maker starts from silence, lays voices into it with Add and sets the final level with
 * Normalize. The effects then pass through Fade, but the loops do not, since a fade would leave a
 * dip at the seam. Running phases and filters carry state from one sample to the next, so the
 * lambdas given to Add rely on being called once per sample, in time order.
 */
using static Huruf.AssetGen.Synth;

namespace Huruf.AssetGen;

/// <summary>The game's sounds: short soft effects, and four calm ambience loops of eight seconds.</summary>
public static class Sounds
{
    /// <summary>
    /// The fixed detune in WarmPad and the start times in the loops are written for this length. At
    /// 8 s a detune of 0.125 Hz adds exactly one cycle per loop; at 10 s it would add 1.25 and
    /// break the seam.
    /// </summary>
    public const double LoopSeconds = 8.0;

    /// <summary>
    /// Holds delegates, so nothing is synthesised until Make is called, and each call builds its
    /// buffer anew. Loop is true just for the four makers that leave out the closing Fade.
    /// </summary>
    public static IReadOnlyList<(string Name, Func<double[]> Make, bool Loop)> All { get; } =
    [
        ("click", Click, false),
        ("tile", Tile, false),
        ("reveal", Reveal, false),
        ("letters", Letters, false),
        ("gather", Gather, false),
        ("land", Land, false),
        ("star", Star, false),
        ("award", Award, false),
        ("coin", Coin, false),
        ("failed", Failed, false),
        ("ambience0", WarmPad, true),
        ("ambience1", Breeze, true),
        ("ambience2", NightWater, true),
        ("ambience3", DesertStrings, true),
    ];

    private static double[] Click()
    {
        var b = Silence(0.06);
        var noise = new Noise(11);
        var band = new BandPass();
        // The lower tone gets twice the decay of the upper one (0.014 against 0.007) and the noise
        // the shortest (0.002), so the hit starts bright and ends dull.
        Add(b, 0, 0.06, t =>
            0.6 * Math.Sin(Tau * 1750 * t) * Pluck(t, 0.0005, 0.007)
            + 0.5 * Math.Sin(Tau * 880 * t) * Pluck(t, 0.001, 0.014)
            + 0.5 * band.Process(noise.Next(), 3200, 1.0) * Pluck(t, 0.0003, 0.002));
        return Fade(Normalize(b, 0.42), 0.0005, 0.01);
    }

    private static double[] Tile()
    {
        var b = Silence(0.12);
        double phase = 0;
        Add(b, 0, 0.12, t =>
        {
            // The pitch climbs from 640 Hz towards 940 Hz and is near 830 Hz after 15 ms. Because
            // it moves, each sample's step is added to phase; Math.Sin(Tau * f * t) would bend the
            // pitch wrongly as f changes.
            double f = 640 + 300 * (1 - Math.Exp(-t / 0.015));
            phase += Tau * f / Rate;
            return Pluck(t, 0.003, 0.035) * (Math.Sin(phase) + 0.18 * Math.Sin(2 * phase));
        });
        return Fade(Normalize(b, 0.48));
    }

    private static double[] Reveal()
    {
        var b = Silence(0.35);
        var high = Bell(1046.5, 2.0, 1.2, 0.002, 0.08);
        var low = Bell(523.25, 1.0, 0.5, 0.003, 0.1);
        Add(b, 0, 0.35, t => high(t) + 0.4 * low(t));
        return Fade(Normalize(b, 0.42));
    }

    private static double[] Letters()
    {
        var b = Silence(0.9);
        double[] notes = [1318.5, 1568.0, 2093.0];
        for (int i = 0; i < notes.Length; i++)
        {
            var bell = Bell(notes[i], 2.0, 1.3, 0.002, 0.22);
            var shimmer = Bell(notes[i] * 2.76, 1.0, 0.2, 0.001, 0.08);
            // The length shrinks by the start offset, so each note ends with the buffer at 0.9 s.
            // The lambda reads i, which a for loop shares between its passes, so Add has to finish
            // calling it before the loop moves on.
            Add(b, i * 0.07, 0.9 - i * 0.07, t => (1 - 0.12 * i) * (bell(t) + 0.08 * shimmer(t)));
        }
        return Fade(Normalize(b, 0.45));
    }

    private static double[] Gather()
    {
        const double length = 0.26;
        var b = Silence(length);
        var noise = new Noise(23);
        var band = new BandPass();
        var smooth = new LowPass(4500);
        Add(b, 0, length, t =>
        {
            // A geometric sweep, even to the ear: 500 Hz at the start, about 1140 Hz halfway, 2600
            // Hz at the end. The squared sine below is zero at both ends and peaks in the middle.
            double centre = 500 * Math.Pow(2600.0 / 500, t / length);
            double env = Math.Pow(Math.Sin(Math.PI * t / length), 2);
            return env * smooth.Process(band.Process(noise.Next(), centre, 1.5));
        });
        return Fade(Normalize(b, 0.38));
    }

    private static double[] Land()
    {
        var b = Silence(0.16);
        var noise = new Noise(37);
        var soft = new LowPass(1200);
        double phase = 0;
        Add(b, 0, 0.16, t =>
        {
            // Falls from 380 Hz towards 150 Hz, passing about 235 Hz after 20 ms, which gives the
            // thud.
            double f = 150 + 230 * Math.Exp(-t / 0.02);
            phase += Tau * f / Rate;
            return Math.Sin(phase) * Pluck(t, 0.001, 0.04) + 0.3 * soft.Process(noise.Next()) * Pluck(t, 0.0005, 0.006);
        });
        return Fade(Normalize(b, 0.5), 0.0005);
    }

    private static double[] Star()
    {
        var b = Silence(1.0);
        double[] notes = [1046.5, 1174.7, 1318.5, 1568.0, 1760.0, 2093.0];
        for (int i = 0; i < notes.Length; i++)
        {
            var bell = Bell(notes[i], 3.0, 0.8, 0.001, 0.18);
            Add(b, i * 0.05, 1.0 - i * 0.05, t => (0.9 - 0.06 * i) * bell(t));
        }
        var noise = new Noise(41);
        var band = new BandPass();
        Add(b, 0, 1.0, t => 0.35 * band.Process(noise.Next(), 5200, 3) * Pluck(t, 0.06, 0.2));
        double phase = 0;
        Add(b, 0, 0.6, t =>
        {
            // The pitch doubles every 0.3 s, so this quiet glide rises two octaves, from 880 to
            // 3520 Hz, in its 0.6 s.
            phase += Tau * (880 * Math.Pow(2, t / 0.3)) / Rate;
            return 0.12 * Math.Sin(phase) * Pluck(t, 0.02, 0.12);
        });
        return Fade(Normalize(b, 0.42));
    }

    private static double[] Award()
    {
        var b = Silence(1.4);
        double[] notes = [523.25, 659.25, 783.99, 1046.5];
        for (int i = 0; i < notes.Length; i++)
        {
            var bell = Bell(notes[i], 2.0, 1.5, 0.002, 0.35);
            Add(b, i * 0.08, 1.4 - i * 0.08, bell);
        }
        foreach (var f in notes)
        {
            var chord = Bell(f, 2.0, 0.8, 0.01, 0.5);
            // The chord enters at 0.32 s, one 0.08 s step after the fourth bell, and its 1.08 s
            // run exactly to the end of the buffer.
            Add(b, 0.32, 1.08, t => 0.5 * chord(t));
        }
        var sparkle = Bell(2637.0, 3.0, 0.5, 0.001, 0.15);
        Add(b, 0.32, 1.0, t => 0.25 * sparkle(t));
        return Fade(Normalize(b, 0.52));
    }

    private static double[] Coin()
    {
        var b = Silence(0.4);
        var soft = new LowPass(5000);
        static double Tone(double f, double t) => Math.Sin(Tau * f * t) + 0.25 * Math.Sin(3 * Tau * f * t) + 0.1 * Math.Sin(5 * Tau * f * t);
        // The first tone is cut at 0.08 s while still sounding, so its last 10 ms ramp down in a
        // line (half level at 0.075 s) to avoid a click. It overlaps the second tone by 20 ms.
        Add(b, 0, 0.08, t => Tone(987.77, t) * Pluck(t, 0.002, 0.05) * (t < 0.07 ? 1 : (0.08 - t) / 0.01));
        Add(b, 0.06, 0.34, t => Tone(1318.5, t) * Pluck(t, 0.002, 0.12));
        for (int i = 0; i < b.Length; i++) b[i] = soft.Process(b[i]);
        return Fade(Normalize(b, 0.42));
    }

    private static double[] Failed()
    {
        var b = Silence(1.3);
        double[] notes = [392.0, 311.13, 261.63];
        for (int i = 0; i < notes.Length; i++)
        {
            double f = notes[i];
            double decay = i == notes.Length - 1 ? 0.45 : 0.28;
            double phase = 0;
            Add(b, i * 0.22, 1.3 - i * 0.22, t =>
            {
                // A 5 Hz wobble of 0.4 percent that grows in over the first 0.2 s, so each note
                // starts steady. The last note also sinks slowly in pitch, by about 1.7 percent
                // over its 0.86 s.
                double vibrato = 1 + 0.004 * Math.Sin(Tau * 5 * t) * Math.Min(1, t / 0.2);
                double droop = i == notes.Length - 1 ? 1 - 0.02 * Math.Min(t, 1) : 1;
                phase += Tau * f * vibrato * droop / Rate;
                return Pluck(t, 0.015, decay) * (Math.Sin(phase) + 0.12 * Math.Sin(2 * phase) + 0.05 * Math.Sin(3 * phase));
            });
        }
        var soft = new LowPass(2500);
        for (int i = 0; i < b.Length; i++) b[i] = soft.Process(b[i]);
        return Fade(Normalize(b, 0.42));
    }

    // ---- ambience loops: every tone fits a whole number of cycles in the loop, every slow swell too, and
    // the notes that ring past the end are wrapped round to the start, so each file loops without a seam.

    private static double Swell(double t, int cyclesPerLoop, double phase) =>
        0.5 + 0.5 * Math.Sin(Tau * cyclesPerLoop * t / LoopSeconds + phase);

    private static double[] WarmPad()
    {
        var b = Silence(LoopSeconds);
        double[] chord = [110.0, 164.81, 220.0, 246.94, 277.18, 329.63]; // A2 E3 A3 B3 C#4 E4
        for (int v = 0; v < chord.Length; v++)
        {
            double level = v == 0 ? 0.9 : 0.55;
            int cycles = 1 + v % 2;
            double phase = v * 1.3;
            // Three copies of each note, 0.125 Hz apart, drift against each other for a slow
            // chorus. The offset is added after Looping and is itself one cycle per loop, so the
            // seam still closes.
            foreach (double detune in new[] { -0.125, 0.0, 0.125 })
            {
                double f = Looping(chord[v], LoopSeconds) + detune;
                Add(b, 0, LoopSeconds, t =>
                {
                    double x = Tau * f * t;
                    return level * (0.35 + 0.65 * Swell(t, cycles, phase)) * (Math.Sin(x) + 0.3 * Math.Sin(2 * x) + 0.1 * Math.Sin(3 * x));
                });
            }
        }
        var soft = new LowPass(1200);
        FilterLooped(b, (_, x) => soft.Process(x));
        double[] chimes = [880.0, 1108.73, 1318.51, 1479.98];
        double[] times = [0.6, 2.9, 5.1, 7.3];
        // Measured once, after the filter and before the chimes, so that they all sit at the same
        // level against the pad. Measuring inside the loop would count chimes already added.
        var peak = Peak(b);
        for (int i = 0; i < chimes.Length; i++)
        {
            var bell = Bell(chimes[i], 2.0, 0.7, 0.004, 0.9);
            // The last chime starts at 7.3 s and rings for 5 s, so 4.3 s of it wrap round on to
            // the start.
            Add(b, times[i], 5.0, t => 0.35 * peak * bell(t), wrap: true);
        }
        return Normalize(b, 0.22);
    }

    private static double[] Breeze()
    {
        var b = Silence(LoopSeconds);
        var noise = new Noise(53);
        for (int i = 0; i < b.Length; i++) b[i] = noise.Next();
        var band = new BandPass();
        var soft = new LowPass(900);
        // The raw noise is written to the buffer first, so that this filter pass can treat it as a
        // ring. The centre moves by one and three cycles per loop and so returns to its starting
        // value at the seam.
        FilterLooped(b, (i, x) =>
        {
            double t = i / Rate;
            double centre = 520 + 320 * Math.Sin(Tau * t / LoopSeconds) + 120 * Math.Sin(Tau * 3 * t / LoopSeconds + 0.7);
            return soft.Process(band.Process(x, centre, 0.8));
        });
        for (int i = 0; i < b.Length; i++)
        {
            double t = i / Rate;
            // With this phase the swell is zero at the seam, where the gain is 0.35, and the two
            // gusts peak at 2 s and 6 s.
            b[i] *= 0.35 + 0.65 * Swell(t, 2, -Math.PI / 2);
        }
        double windPeak = Peak(b);
        // 73.42 Hz would make 587.36 cycles in eight seconds and jump at the seam, hence Looping;
        // 110 Hz already makes 880.
        double d2 = Looping(73.42, LoopSeconds), a2 = Looping(110.0, LoopSeconds);
        Add(b, 0, LoopSeconds, t => windPeak * 0.25 * (0.6 + 0.4 * Swell(t, 1, 0)) * (Math.Sin(Tau * d2 * t) + 0.6 * Math.Sin(Tau * a2 * t)));
        double[] chimes = [1174.66, 1479.98, 1760.0, 1975.53, 2349.32, 1760.0];
        var when = new Noise(59);
        for (int i = 0; i < chimes.Length; i++)
        {
            // The chimes are 1.33 s apart before the random delay of up to 0.9 s, so they keep
            // their order while sounding irregular.
            double at = i * LoopSeconds / chimes.Length + when.Between(0, 0.9);
            var bell = Bell(chimes[i], 2.76, 0.6, 0.002, 1.2);
            Add(b, at, 6.0, t => windPeak * 0.3 * bell(t), wrap: true);
        }
        return Normalize(b, 0.2);
    }

    private static double[] NightWater()
    {
        var b = Silence(LoopSeconds);
        var noise = new Noise(61);
        for (int i = 0; i < b.Length; i++) b[i] = noise.Next();
        var lp1 = new LowPass(380);
        // A second filter object, because each keeps its own state; in series they cut the highs
        // more steeply than one.
        var lp2 = new LowPass(380);
        FilterLooped(b, (_, x) => lp2.Process(lp1.Process(x)));
        for (int i = 0; i < b.Length; i++) b[i] *= 0.7 + 0.3 * Swell(i / Rate, 3, 0.4);
        double streamPeak = Peak(b);
        double[] pad = [146.83, 174.61, 220.0, 261.63]; // D3 F3 A3 C4
        for (int v = 0; v < pad.Length; v++)
        {
            double f = Looping(pad[v], LoopSeconds);
            int cycles = 1 + v % 2;
            double phase = v * 0.9;
            Add(b, 0, LoopSeconds, t => streamPeak * 0.18 * Swell(t, cycles, phase) * Math.Sin(Tau * f * t));
        }
        var when = new Noise(67);
        for (int i = 0; i < 12; i++)
        {
            double at = i * LoopSeconds / 12 + when.Between(0, 0.45);
            double f0 = when.Between(700, 1300), level = when.Between(0.5, 1.0);
            double phase = 0;
            Add(b, at, 0.2, t =>
            {
                // Each drop chirps from f0 to 1.8 times f0 in 30 ms, then holds: 1000 Hz becomes
                // 1800 Hz. The phase is declared inside the loop, so each drop starts from zero.
                phase += Tau * f0 * (1 + 0.8 * Math.Min(t / 0.03, 1)) / Rate;
                return streamPeak * 0.55 * level * Math.Sin(phase) * Pluck(t, 0.001, 0.035);
            }, wrap: true);
        }
        return Normalize(b, 0.2);
    }

    private static double[] DesertStrings()
    {
        var b = Silence(LoopSeconds);
        double d2 = Looping(73.42, LoopSeconds), a2 = Looping(110.0, LoopSeconds);
        Add(b, 0, LoopSeconds, t =>
        {
            double swell = 0.55 + 0.45 * Swell(t, 1, -Math.PI / 2);
            double x = Tau * d2 * t, y = Tau * a2 * t;
            return 0.22 * swell * (Math.Sin(x) + 0.35 * Math.Sin(2 * x) + 0.15 * Math.Sin(3 * x) + 0.5 * Math.Sin(y));
        });
        // A slow phrase in maqam Hijaz on D.
        (double At, double Midi)[] phrase =
        [
            (0.0, 62), (0.75, 63), (1.5, 66), (2.25, 67), (3.0, 69), (4.0, 67), (4.75, 66), (5.5, 63), (6.25, 62), (7.25, 57),
        ];
        var noise = new Noise(71);
        foreach (var (at, midi) in phrase)
        {
            var pluck = String(Note(midi), 2.6, 0.9965, noise, 0.28);
            // Changes pluck in place; the return value is not needed. It must come before the
            // copies below, which all read this buffer.
            Fade(pluck, 0.0005, 0.3);
            // The note and two echoes, each 0.3 times the one before. The last note's second echo
            // starts at 7.25 + 0.75 = 8 s, so it lies wholly in the wrapped part.
            foreach (var (delay, gain) in new[] { (0.0, 1.0), (0.375, 0.3), (0.75, 0.09) })
                Add(b, at + delay, 2.6, t => 0.55 * gain * pluck[Math.Min((int)(t * Rate), pluck.Length - 1)], wrap: true);
        }
        var soft1 = new LowPass(2600);
        var soft2 = new LowPass(2600);
        FilterLooped(b, (_, x) => soft2.Process(soft1.Process(x)));
        return Normalize(b, 0.22);
    }

    /// <summary>
    /// The largest absolute sample, or 0 for an empty or silent buffer. The loops use it to set
    /// later layers relative to what is already there.
    /// </summary>
    private static double Peak(double[] b)
    {
        double max = 0;
        foreach (var v in b) max = Math.Max(max, Math.Abs(v));
        return max;
    }
}
