namespace Huruf.AssetGen;

/// <summary>Small deterministic synthesis helpers: oscillators, envelopes, noise, filters, plucked strings.</summary>
public static class Synth
{
    public const double Rate = Wav.SampleRate;
    public const double Tau = 2 * Math.PI;

    public static double[] Silence(double seconds) => new double[(int)Math.Round(seconds * Rate)];

    /// <summary>A rise over <paramref name="attack"/> seconds, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static double Pluck(double t, double attack, double decay) =>
        t < 0 ? 0 : (t < attack ? t / attack : Math.Exp(-(t - attack) / decay));

    /// <summary>Adds <paramref name="voice"/>(t) for t from 0 to <paramref name="length"/> seconds, starting at <paramref name="start"/>; past the end wraps round when <paramref name="wrap"/>.</summary>
    public static void Add(double[] buffer, double start, double length, Func<double, double> voice, bool wrap = false)
    {
        int first = (int)Math.Round(start * Rate);
        int count = (int)Math.Round(length * Rate);
        for (int i = 0; i < count; i++)
        {
            int at = first + i;
            if (wrap) at %= buffer.Length;
            else if (at >= buffer.Length) break;
            buffer[at] += voice(i / Rate);
        }
    }

    /// <summary>A bell-like FM tone: carrier f, modulator at ratio × f, the index falling with the note.</summary>
    public static Func<double, double> Bell(double f, double ratio = 2.0, double index = 1.6, double attack = 0.002, double decay = 0.25) =>
        t =>
        {
            double env = Pluck(t, attack, decay);
            double mod = index * env * Math.Sin(Tau * f * ratio * t);
            return env * Math.Sin(Tau * f * t + mod);
        };

    /// <summary>A xorshift noise source: the same numbers for the same seed, everywhere.</summary>
    public sealed class Noise(uint seed)
    {
        private uint _state = seed == 0 ? 0x9E3779B9u : seed;

        public double Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return _state / (double)uint.MaxValue * 2.0 - 1.0;
        }

        public double Between(double lo, double hi) => lo + (Next() + 1) / 2 * (hi - lo);
    }

    /// <summary>A biquad band-pass (constant peak gain) whose centre may move per sample.</summary>
    public sealed class BandPass
    {
        private double _x1, _x2, _y1, _y2;

        public double Process(double x, double centre, double q)
        {
            double w = Tau * centre / Rate, alpha = Math.Sin(w) / (2 * q), cos = Math.Cos(w);
            double a0 = 1 + alpha;
            double b0 = alpha / a0, b2 = -alpha / a0, a1 = -2 * cos / a0, a2 = (1 - alpha) / a0;
            double y = b0 * x + b2 * _x2 - a1 * _y1 - a2 * _y2;
            _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
            return y;
        }
    }

    /// <summary>A one-pole low-pass.</summary>
    public sealed class LowPass(double cutoff)
    {
        private readonly double _k = 1 - Math.Exp(-Tau * cutoff / Rate);
        private double _y;

        public double Process(double x) => _y += _k * (x - _y);
    }

    /// <summary>
    /// Filters a buffer that loops: runs the filter over it twice and keeps the second pass, so the filter's
    /// state at the start is the one it reaches at the end and the loop has no seam.
    /// </summary>
    public static void FilterLooped(double[] buffer, Func<int, double, double> filter)
    {
        var input = (double[])buffer.Clone();
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < input.Length; i++)
                buffer[i] = filter(i, input[i]);
    }

    /// <summary>A Karplus-Strong plucked string (fractional delay), <paramref name="seconds"/> long.</summary>
    public static double[] String(double f, double seconds, double damping, Noise noise, double brightness = 0.5)
    {
        var output = Silence(seconds);
        double period = Rate / f;
        int size = (int)Math.Ceiling(period) + 2;
        var line = new double[size];
        double smooth = 0;
        for (int i = 0; i < size; i++)
        {
            smooth += brightness * (noise.Next() - smooth); // a softer pluck than white noise
            line[i] = smooth;
        }
        double previous = 0;
        int write = 0;
        for (int n = 0; n < output.Length; n++)
        {
            double read = write - period;
            while (read < 0) read += size;
            int i0 = (int)read;
            double frac = read - i0;
            double delayed = line[i0 % size] * (1 - frac) + line[(i0 + 1) % size] * frac;
            double y = damping * 0.5 * (delayed + previous);
            previous = delayed;
            line[write] = y;
            write = (write + 1) % size;
            output[n] = y;
        }
        return output;
    }

    /// <summary>Scales so the loudest sample is <paramref name="peak"/>.</summary>
    public static double[] Normalize(double[] buffer, double peak)
    {
        double max = 0;
        foreach (var v in buffer) max = Math.Max(max, Math.Abs(v));
        if (max > 0)
            for (int i = 0; i < buffer.Length; i++) buffer[i] *= peak / max;
        return buffer;
    }

    /// <summary>Short fades at both ends against clicks.</summary>
    public static double[] Fade(double[] buffer, double fadeIn = 0.002, double fadeOut = 0.01)
    {
        int a = (int)(fadeIn * Rate), b = (int)(fadeOut * Rate);
        for (int i = 0; i < a && i < buffer.Length; i++) buffer[i] *= (double)i / a;
        for (int i = 0; i < b && i < buffer.Length; i++) buffer[buffer.Length - 1 - i] *= (double)i / b;
        return buffer;
    }

    /// <summary>The frequency nearest <paramref name="f"/> that fits a whole number of cycles in <paramref name="seconds"/>: such a tone loops without a seam.</summary>
    public static double Looping(double f, double seconds) => Math.Max(1, Math.Round(f * seconds)) / seconds;

    /// <summary>Equal-tempered frequency of a MIDI note number.</summary>
    public static double Note(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);
}
