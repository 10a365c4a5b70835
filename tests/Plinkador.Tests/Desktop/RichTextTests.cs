using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Tests.Desktop;

public class RichTextTests
{
    // Each case: markup, then the expected runs as "text|colour or -|scale|pixels or -" joined by " ; ".
    public static TheoryData<string, string> Cases => new()
    {
        { "plain", "plain|-|1|-" },
        { "12<size=70%>HIT!</size>", "12|-|1|- ; HIT!|-|0.7|-" },
        { "RESULT\n<color=#E9587A><size=160%>25</size> WAVE</color>", "RESULT\n|-|1|- ; 25|#E9587A|1.6|- ;  WAVE|#E9587A|1|-" },
        { "<color=\"#E9587A\"><size=\"160%\">7</size> WAVE </color>", "7|#E9587A|1.6|- ;  WAVE |#E9587A|1|-" },
        { "LOAD <size=\"30 %\">WAVE20-</size>", "LOAD |-|1|- ; WAVE20-|-|0.3|-" },
        { "a<color=#ff9900>橙b", "a|-|1|- ; 橙b|#FF9900|1|-" },
        { "<size=40>px</size>", "px|-|1|40" },
        { "<color=red>r</color>", "r|#FF0000|1|-" },
        // percentages are of the label size, not compounded
        { "<size=50%><size=200%>x</size>y</size>", "x|-|2|- ; y|-|0.5|-" },
        // unknown or broken tags and stray closers stay visible
        { "<b>bold</b>", "<b>bold</b>|-|1|-" },
        { "a</color>b</size>", "a</color>b</size>|-|1|-" },
        { "<color=#GGGGGG>x", "<color=#GGGGGG>x|-|1|-" },
        { "<size=abc%>x", "<size=abc%>x|-|1|-" },
        { "1 < 2 > 0 <", "1 < 2 > 0 <|-|1|-" },
        { "<color=#00FF00>a<color=#0000FF>b</color>c</color>d", "a|#00FF00|1|- ; b|#0000FF|1|- ; c|#00FF00|1|- ; d|-|1|-" },
        { "", "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ParsesMarkupIntoStyledRuns(string markup, string expected)
    {
        var runs = RichText.Parse(markup);
        Assert.Equal(expected, string.Join(" ; ", runs.Select(Describe)));
    }

    static string Describe(RichRun r)
    {
        string c = r.Color is { } col ? Hex(col) : "-";
        string px = r.Pixels is { } p ? p.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-";
        return $"{r.Text}|{c}|{r.Scale.ToString(System.Globalization.CultureInfo.InvariantCulture)}|{px}";
    }

    static string Hex(Color c) => $"#{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}";

    [Fact]
    public void PlainDropsOnlyUnderstoodTagsAndSizesResolve()
    {
        Assert.Equal("25 WAVE <b>", RichText.Plain("<color=#E9587A><size=160%>25</size> WAVE</color> <b>"));
        var runs = RichText.Parse("a<size=50%>b</size><size=30>c</size>");
        Assert.Equal(new[] { 60f, 30f, 30f }, runs.Select(r => r.SizeFor(60)).ToArray());
    }
}
