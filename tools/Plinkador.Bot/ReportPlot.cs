using System.Globalization;
using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Typeset;

namespace Plinkador.Bot;

/// <summary>
/// The report as a picture: win rate, volleys and hearts lost per level, one colour per star level,
/// each level a dot and a line through the mean of its neighbours, so the difficulty curve reads at a glance.
/// </summary>
public static class ReportPlot
{
    public const int Width = 1600, Height = 1200;
    /// <summary>Levels on either side that the line's mean takes in.</summary>
    public const int Smoothing = 4;

    static readonly Color Paper = Color.Hex("#FFFFFF"), Ink = Color.Hex("#222233"), Grid = Color.Hex("#E4E4EC"), Area = Color.Hex("#9A9AB0");
    static readonly Color[] StarColours = [Color.Hex("#2E9E5B"), Color.Hex("#E0861E"), Color.Hex("#7A4FC9")];

    sealed record Panel(string Title, string Unit, Func<LevelRow, double> Value, double Max, string Format);

    public static PlotCanvas Draw(IReadOnlyList<LevelRow> rows, string title)
    {
        var canvas = new PlotCanvas(Width, Height, Paper);
        if (rows.Count == 0) throw new ArgumentException("nothing to plot", nameof(rows));
        int first = rows.Min(r => r.Level), last = rows.Max(r => r.Level);
        var stars = rows.Select(r => r.Star).Distinct().Order().ToList();
        double Top(Func<LevelRow, double> f, double atLeast) => Nice(Math.Max(atLeast, rows.Max(f)));
        var panels = new[]
        {
            new Panel("Win rate", "%", r => r.WinRate * 100, 100, "0"),
            new Panel("Volleys per battle", "volleys", r => r.MeanVolleys, Top(r => r.MeanVolleys, 10), "0"),
            new Panel("Hearts lost per battle", "hearts", r => r.MeanHeartsLost, Top(r => r.MeanHeartsLost, 1), "0.#"),
        };

        canvas.Text(title, new Vector2(Width / 2f, 34), 30, Ink, HAlign.Center);
        float left = 120, right = Width - 40, top = 80, bottom = Height - 90, gap = 60;
        float panelHeight = (bottom - top - gap * (panels.Length - 1)) / panels.Length;
        float X(double level) => left + (float)((level - first + 0.5) / (last - first + 1)) * (right - left);
        for (int p = 0; p < panels.Length; p++)
        {
            var panel = panels[p];
            float y0 = top + p * (panelHeight + gap), y1 = y0 + panelHeight;
            float Y(double v) => y1 - (float)(Math.Clamp(v, 0, panel.Max) / panel.Max) * (y1 - y0);
            // grid, value ticks and the panel's title
            for (int i = 0; i <= 4; i++)
            {
                double v = panel.Max * i / 4;
                canvas.Line(new Vector2(left, Y(v)), new Vector2(right, Y(v)), 1, Grid);
                canvas.Text(v.ToString(panel.Format, CultureInfo.InvariantCulture), new Vector2(left - 10, Y(v)), 18, Ink, HAlign.Right);
            }
            canvas.Text(panel.Title, new Vector2(left, y0 - 18), 22, Ink);
            canvas.Text(panel.Unit, new Vector2(left - 80, (y0 + y1) / 2), 18, Ink, HAlign.Center, upright: true);
            // where one area of the map ends and the next begins
            for (int border = CharaData.AreaSize; border < last; border += CharaData.AreaSize)
                if (border >= first) canvas.DashedLine(new Vector2(X(border + 0.5), y0), new Vector2(X(border + 0.5), y1), 1.5f, 6, Area);
            foreach (var star in stars)
            {
                var colour = StarColours[(star - 1) % StarColours.Length];
                var series = rows.Where(r => r.Star == star).OrderBy(r => r.Level).ToList();
                foreach (var r in series) canvas.Disc(new Vector2(X(r.Level), Y(panel.Value(r))), 2.6f, colour.WithAlpha(0.45f));
                Vector2? prev = null;
                for (int i = 0; i < series.Count; i++)
                {
                    var near = series.Where(r => Math.Abs(r.Level - series[i].Level) <= Smoothing).ToList();
                    var at = new Vector2(X(series[i].Level), Y(near.Average(panel.Value)));
                    if (prev is { } pv) canvas.Line(pv, at, 2.5f, colour);
                    prev = at;
                }
            }
            canvas.Line(new Vector2(left, y1), new Vector2(right, y1), 1.5f, Ink);
            canvas.Line(new Vector2(left, y0), new Vector2(left, y1), 1.5f, Ink);
        }

        // level ticks under the last panel
        int step = Step(last - first + 1);
        float axis = bottom;
        for (int level = (first + step - 1) / step * step; level <= last; level += step)
        {
            canvas.Line(new Vector2(X(level), axis), new Vector2(X(level), axis + 6), 1.5f, Ink);
            canvas.Text(level.ToString(CultureInfo.InvariantCulture), new Vector2(X(level), axis + 22), 18, Ink, HAlign.Center);
        }
        canvas.Text("level", new Vector2((left + right) / 2, axis + 56), 20, Ink, HAlign.Center);

        // legend on the first panel's title line, right-aligned, clear of the data
        float lx = right, ly = top - 18;
        for (int i = stars.Count - 1; i >= 0; i--)
        {
            var label = string.Create(CultureInfo.InvariantCulture, $"star level {stars[i]}");
            float w = canvas.Measure(label, 18);
            canvas.Text(label, new Vector2(lx - w, ly), 18, Ink);
            var colour = StarColours[(stars[i] - 1) % StarColours.Length];
            canvas.Line(new Vector2(lx - w - 44, ly), new Vector2(lx - w - 12, ly), 2.5f, colour);
            canvas.Disc(new Vector2(lx - w - 28, ly), 2.6f, colour.WithAlpha(0.45f));
            lx -= w + 70;
        }
        var note = string.Create(CultureInfo.InvariantCulture, $"dots: each level; lines: mean over {2 * Smoothing + 1} levels");
        if (last > CharaData.AreaSize && first <= CharaData.NodeCount - CharaData.AreaSize) note += "; dashes: area borders";
        canvas.Text(note, new Vector2(right, Height - 24), 16, Area, HAlign.Right);
        return canvas;
    }

    /// <summary>A round top for an axis whose quarters are round too: 1, 2, 4 or 8 times a power of ten, at or above the value.</summary>
    static double Nice(double v)
    {
        double p = Math.Pow(10, Math.Floor(Math.Log10(v)));
        foreach (var m in new[] { 1.0, 2, 4, 8, 10 })
            if (m * p >= v) return m * p;
        return 10 * p;
    }

    static int Step(int levels) => levels switch { <= 20 => 1, <= 60 => 5, <= 150 => 8, _ => 16 };
}
