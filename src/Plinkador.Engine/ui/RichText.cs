using System.Globalization;
using System.Text;

namespace Plinkador.Platform.UI;

/// <summary>
/// A stretch of label text in one style. <see cref="Color"/> null means the label's own colour;
/// the size is <see cref="Pixels"/> when an absolute size tag set it, otherwise the label's size
/// times <see cref="Scale"/>.
/// </summary>
public readonly record struct RichRun(string Text, Color? Color, float Scale = 1f, float? Pixels = null)
{
    public float SizeFor(float labelSize) => Pixels ?? labelSize * Scale;
}

/// <summary>
/// The labels' markup: <c>&lt;color=#RRGGBB&gt;</c> (quotes optional, #RRGGBBAA and a few colour names
/// too), <c>&lt;size=70%&gt;</c> (quotes and a space before % optional; a bare number is pixels) and
/// their closing tags. Percentages are of the label's size, not of the enclosing tag. A tag that is not
/// one of these, or a closing tag with nothing open, is shown as text so a typo stays visible.
/// </summary>
public static class RichText
{
    static readonly Dictionary<string, string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = "#000000", ["white"] = "#FFFFFF", ["red"] = "#FF0000", ["green"] = "#008000",
        ["blue"] = "#0000FF", ["yellow"] = "#FFFF00", ["orange"] = "#FFA500", ["grey"] = "#808080",
        ["gray"] = "#808080", ["cyan"] = "#00FFFF", ["magenta"] = "#FF00FF", ["purple"] = "#800080",
        ["brown"] = "#A52A2A", ["lime"] = "#00FF00", ["navy"] = "#000080", ["silver"] = "#C0C0C0",
    };

    public static IReadOnlyList<RichRun> Parse(string? text)
    {
        var runs = new List<RichRun>();
        Parse(text, runs);
        return runs;
    }

    /// <summary>The runs of <paramref name="text"/> added to <paramref name="runs"/>; text without a tag makes nothing new.</summary>
    public static void Parse(string? text, List<RichRun> runs)
    {
        if (string.IsNullOrEmpty(text)) return;
        // no tag: one run of the label's own style, as the loop below would make it
        if (!text.Contains('<'))
        {
            runs.Add(new RichRun(text, null));
            return;
        }
        ParseTags(text, runs);
    }

    // apart, so the text without a tag makes no closure for the flush
    static void ParseTags(string text, List<RichRun> runs)
    {
        int first = runs.Count;

        var colors = new Stack<Color>();
        var sizes = new Stack<(float Scale, float? Pixels)>();
        var sb = new StringBuilder();

        void Flush()
        {
            if (sb.Length == 0) return;
            var (scale, px) = sizes.Count > 0 ? sizes.Peek() : (1f, (float?)null);
            Color? c = colors.Count > 0 ? colors.Peek() : null;
            if (runs.Count > first && runs[^1] is var last && last.Color == c && last.Scale == scale && last.Pixels == px)
                runs[^1] = last with { Text = last.Text + sb };
            else
                runs.Add(new RichRun(sb.ToString(), c, scale, px));
            sb.Clear();
        }

        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            int close = ch == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0) { sb.Append(ch); i++; continue; }

            string tag = text.Substring(i + 1, close - i - 1);
            if (TryApply(tag, colors, sizes, Flush)) { i = close + 1; continue; }
            sb.Append(ch);
            i++;
        }
        Flush();
    }

    /// <summary>The text without any markup the parser understands.</summary>
    public static string Plain(string? text) => string.Concat(Parse(text).Select(r => r.Text));

    static bool TryApply(string tag, Stack<Color> colors, Stack<(float, float?)> sizes, Action flush)
    {
        string t = tag.Trim();
        if (t.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colors.Count == 0) return false;
            flush(); colors.Pop(); return true;
        }
        if (t.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            if (sizes.Count == 0) return false;
            flush(); sizes.Pop(); return true;
        }
        int eq = t.IndexOf('=');
        if (eq < 0) return false;
        string name = t[..eq].Trim();
        string value = Unquote(t[(eq + 1)..].Trim());
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase) || name.Equals("colour", StringComparison.OrdinalIgnoreCase))
        {
            if (!TryColor(value, out var c)) return false;
            flush(); colors.Push(c); return true;
        }
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            if (!TrySize(value, out var size)) return false;
            flush(); sizes.Push(size); return true;
        }
        return false;
    }

    static string Unquote(string v) =>
        v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1].Trim() : v;

    static bool TryColor(string v, out Color c)
    {
        if (v.StartsWith('#')) return Color.TryParseHex(v, out c);
        if (Names.TryGetValue(v, out var hex)) { c = Color.Hex(hex); return true; }
        c = Color.White;
        return false;
    }

    static bool TrySize(string v, out (float Scale, float? Pixels) size)
    {
        size = (1f, null);
        bool percent = v.EndsWith('%');
        string num = (percent ? v[..^1] : v).Trim();
        if (!float.TryParse(num, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || n < 0 || float.IsInfinity(n))
            return false;
        size = percent ? (n / 100f, null) : (1f, n);
        return true;
    }
}
