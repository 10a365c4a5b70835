namespace Plinkador.Sound.Synth;

/// <summary>
/// Room and echo for a whole bus. For a loop the input is fed round twice and the second
/// turn is kept, so the tail of the last bar rings on into the first and the seam stays
/// continuous.
/// </summary>
public static class Space
{
    // Comb and all-pass lengths at 44.1 kHz (mutually prime), scaled to the rate in use.
    static readonly int[] CombLengths = [1116, 1188, 1277, 1356];
    static readonly int[] AllpassLengths = [556, 341];

    /// <summary>Adds the room sound of <paramref name="bus"/> into <paramref name="target"/> at <paramref name="wet"/> level.</summary>
    public static void Reverb(ReadOnlySpan<float> bus, Span<float> target, int rate, bool loop, double size = 0.8, double damp = 0.3, double wet = 0.3)
    {
        double scale = rate / 44100.0;
        var combs = CombLengths.Select(l => new double[Math.Max(1, (int)(l * scale))]).ToArray();
        var combPos = new int[combs.Length];
        var combLow = new double[combs.Length];
        var aps = AllpassLengths.Select(l => new double[Math.Max(1, (int)(l * scale))]).ToArray();
        var apPos = new int[aps.Length];
        double fb = 0.7 + 0.28 * Math.Clamp(size, 0, 1);

        int n = bus.Length;
        int turns = loop ? 2 : 1;
        // the last turn adds straight into the target: a bus-long output buffer would be a tune's worth of floats more
        for (int turn = 0; turn < turns; turn++)
        {
            for (int i = 0; i < n; i++)
            {
                double x = bus[i] * 0.25;
                double acc = 0;
                for (int c = 0; c < combs.Length; c++)
                {
                    var buf = combs[c];
                    double y = buf[combPos[c]];
                    combLow[c] = y * (1 - damp) + combLow[c] * damp;
                    buf[combPos[c]] = x + combLow[c] * fb;
                    if (++combPos[c] == buf.Length) combPos[c] = 0;
                    acc += y;
                }
                for (int a = 0; a < aps.Length; a++)
                {
                    var buf = aps[a];
                    double b = buf[apPos[a]];
                    buf[apPos[a]] = acc + b * 0.5;
                    acc = b - acc;
                    if (++apPos[a] == buf.Length) apPos[a] = 0;
                }
                if (turn == turns - 1) target[i] += (float)((float)acc * wet);
            }
        }
    }

    /// <summary>Adds a feedback echo of <paramref name="bus"/>, <paramref name="delaySeconds"/> apart and darkened each repeat, into <paramref name="target"/>.</summary>
    public static void Echo(ReadOnlySpan<float> bus, Span<float> target, int rate, bool loop, double delaySeconds, double feedback, double wet)
    {
        int d = Math.Max(1, (int)Math.Round(delaySeconds * rate));
        int n = bus.Length;
        var line = new double[d];
        int pos = 0;
        double low = 0;
        int turns = loop ? 2 : 1;
        for (int turn = 0; turn < turns; turn++)
            for (int i = 0; i < n; i++)
            {
                double y = line[pos];
                low += 0.5 * (y - low);
                line[pos] = bus[i] + low * feedback;
                if (++pos == d) pos = 0;
                if (turn == turns - 1) target[i] += (float)((float)y * wet);
            }
    }
}
