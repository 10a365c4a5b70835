using Plinkador.Platform.Audio;

namespace Plinkador.Sound.Synth;

/// <summary>
/// Turns a float mix into a clip: folds a loop's overhang onto its start, removes DC, sets the
/// level, limits softly under full scale and, for one-shots, trims the silent end and ramps
/// both ends so nothing clicks.
/// </summary>
public static class Mixdown
{
    /// <summary>Highest sample magnitude a clip may reach (-1 dBFS).</summary>
    public const double Ceiling = 0.891;

    /// <summary>
    /// Adds everything past <paramref name="loopLength"/> back onto the start, so notes that ring
    /// over the end of a loop sound again at its start: the last sample then meets the first.
    /// Folded in place (the sums come out as into a fresh buffer): the loop is the buffer's start.
    /// </summary>
    public static Span<float> Fold(float[] buffer, int loopLength)
    {
        for (int i = loopLength; i < buffer.Length; i++) buffer[i % loopLength] += buffer[i];
        return buffer.AsSpan(0, loopLength);
    }

    /// <param name="fadeOut">seconds a one-shot fades over at its end, so a note still held there dies away instead of stopping loud</param>
    public static AudioClip ToClip(string name, ReadOnlySpan<float> mix, int rate, bool loop, double rmsTarget = 0.17, double peakTarget = 0.8, double fadeOut = 0)
    {
        if (loop) return LoopToClip(name, mix, rate, rmsTarget, peakTarget);
        var x = new double[mix.Length];
        for (int i = 0; i < x.Length; i++) x[i] = mix[i];

        if (loop) SubtractMean(x);
        else
        {
            HighPass(x, rate, 12);
            x = TrimTail(x, rate);
            FadeOut(x, rate, fadeOut);
            SubtractMean(x);
            Ramp(x, rate);
        }

        double rms = Rms(x), peak = Peak(x);
        if (peak > 0)
        {
            // Aim for a loudness, but never push peaks more than a few dB into the limiter.
            double gain = rms > 0 ? rmsTarget / rms : 1;
            gain = Math.Min(gain, peakTarget * 1.3 / peak);
            for (int i = 0; i < x.Length; i++) x[i] = Limit(x[i] * gain);
        }
        // The limiter is not symmetric for a lopsided wave; take out what DC it made.
        SubtractMean(x);
        if (!loop) Ramp(x, rate);

        var pcm = new short[x.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Round(Math.Clamp(x[i], -Ceiling, Ceiling) * 32767);
        return new AudioClip(name, pcm, rate, loop);
    }

    /// <summary>
    /// A loop's steps, each one worked out again from the mix in every pass instead of kept in a
    /// buffer of doubles (twice the mix, the largest array a tune is made in): the same sums in the
    /// same order, so the same samples.
    /// </summary>
    static AudioClip LoopToClip(string name, ReadOnlySpan<float> mix, int rate, double rmsTarget, double peakTarget)
    {
        int n = mix.Length;
        double mean = 0;
        foreach (var v in mix) mean += v;
        if (n > 0) mean /= n;

        double squares = 0, peak = 0;
        foreach (var v in mix)
        {
            double x = v - mean;
            squares += x * x;
            peak = Math.Max(peak, Math.Abs(x));
        }
        double rms = n == 0 ? 0 : Math.Sqrt(squares / n);
        double gain = 1;
        bool limit = peak > 0;
        if (limit)
        {
            gain = rms > 0 ? rmsTarget / rms : 1;
            gain = Math.Min(gain, peakTarget * 1.3 / peak);
        }

        // The limiter is not symmetric for a lopsided wave; take out what DC it made.
        double after = 0;
        foreach (var v in mix) after += Limited(v - mean, gain, limit);
        if (n > 0) after /= n;

        var pcm = new short[n];
        for (int i = 0; i < n; i++)
            pcm[i] = (short)Math.Round(Math.Clamp(Limited(mix[i] - mean, gain, limit) - after, -Ceiling, Ceiling) * 32767);
        return new AudioClip(name, pcm, rate, true);
    }

    static double Limited(double x, double gain, bool limit) => limit ? Limit(x * gain) : x;

    /// <summary>Soft knee from 0.6 up to the ceiling; linear below, never above the ceiling.</summary>
    public static double Limit(double v)
    {
        const double knee = 0.6;
        double a = Math.Abs(v);
        if (a <= knee) return v;
        double over = (a - knee) / (Ceiling - knee);
        double y = knee + (Ceiling - knee) * Math.Tanh(over);
        return Math.Sign(v) * y;
    }

    static void SubtractMean(double[] x)
    {
        if (x.Length == 0) return;
        double m = 0;
        foreach (var v in x) m += v;
        m /= x.Length;
        for (int i = 0; i < x.Length; i++) x[i] -= m;
    }

    static void HighPass(double[] x, int rate, double hz)
    {
        double a = Math.Exp(-2 * Math.PI * hz / rate);
        double px = 0, py = 0;
        for (int i = 0; i < x.Length; i++)
        {
            double y = a * (py + x[i] - px);
            px = x[i]; py = y; x[i] = y;
        }
    }

    static double[] TrimTail(double[] x, int rate)
    {
        double peak = Peak(x);
        if (peak == 0) return x;
        double floor = peak * 0.001; // -60 dB
        int end = x.Length;
        while (end > 0 && Math.Abs(x[end - 1]) < floor) end--;
        end = Math.Min(x.Length, end + rate / 100);
        return end == x.Length ? x : x[..end];
    }

    /// <summary>An ease-out over the last <paramref name="seconds"/> (at most a quarter of the sound).</summary>
    static void FadeOut(double[] x, int rate, double seconds)
    {
        int n = Math.Min(x.Length / 4, (int)(seconds * rate));
        for (int i = 0; i < n; i++)
        {
            double left = i / (double)n; // 0 at the last sample
            x[x.Length - 1 - i] *= left * left;
        }
    }

    /// <summary>1 ms in, 6 ms out: inaudible as a fade, enough to remove a click.</summary>
    static void Ramp(double[] x, int rate)
    {
        int fin = Math.Min(x.Length / 4, rate / 1000);
        int fout = Math.Min(x.Length / 4, rate * 6 / 1000);
        for (int i = 0; i < fin; i++) x[i] *= i / (double)fin;
        for (int i = 0; i < fout; i++) x[x.Length - 1 - i] *= i / (double)fout;
    }

    public static double Rms(double[] x)
    {
        if (x.Length == 0) return 0;
        double s = 0;
        foreach (var v in x) s += v * v;
        return Math.Sqrt(s / x.Length);
    }

    public static double Peak(double[] x)
    {
        double p = 0;
        foreach (var v in x) p = Math.Max(p, Math.Abs(v));
        return p;
    }
}
