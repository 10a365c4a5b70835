using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Typeset;
using Plinkador.Platform.UI;
using UI = Plinkador.Platform.UI;
using Plinkador.Tests.Engine;

namespace Plinkador.Tests.Typeset;

/// <summary>The renderer lays a new text out into a layout it no longer needs: that must come out as a
/// new layout would, whatever the layout held before, and a plain new text must make nothing new.</summary>
public class LayoutReuseTests
{
    static FontChain Chain => FontChain.Shared;

    static UI.Text Label(string value, Vector2 size, bool rich = true, bool bestFit = false, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var label = new GameObject("label").AddComponent<UI.Text>();
        label.Transform.Size = size;
        (label.Value, label.RichText, label.BestFit, label.Alignment, label.FontSize) = (value, rich, bestFit, align, 40);
        return label;
    }

    static object Figures(TextLayoutResult r) =>
        (string.Join(";", r.Glyphs), string.Join(";", r.Runs), string.Join(";", r.LineLefts), r.Width, r.Height, r.Lines);

    public static TheoryData<string, string> Pairs => new()
    {
        // what the layout held before, what it is laid out for now
        { "a long line that wraps onto a second and a third line in this box", "300" },
        { "<color=#FF0000>red</color> and <size=50%>small</size>", "plain" },
        { "one\ntwo\n\nfour", "مرحبا بالعالم" },
        { "مرحبا (عالم) 12", "สวัสดีครับ ผู้เล่น" },
        { "简体中文：开始游戏", "<size=150%>big</size>\nline" },
        { "x", "a text far too long for its small box, so that it shrinks step by step until it fits" },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void ALayoutLaidOutAgainIsTheSameAsANewOne(string before, string now)
    {
        _ = new EngineFixture();
        var size = new Vector2(420, 160);
        foreach (var (rich, bestFit) in new[] { (true, false), (false, false), (true, true) })
        {
            var reused = LabelLayout.Layout(Label(before, size, rich, bestFit), Chain);
            var label = Label(now, size, rich, bestFit, TextAnchor.UpperLeft);
            var again = LabelLayout.Layout(label, Chain, reused);
            Assert.Same(reused, again);
            Assert.Equal(Figures(LabelLayout.Layout(label, Chain)), Figures(again));
        }
    }

    [Fact]
    public void APlainNewTextIsLaidOutWithoutAllocating()
    {
        _ = new EngineFixture();
        var label = Label("0123456789 / 12 wave", new Vector2(6, 2.4f));
        label.FontSize = 1.7f;
        var into = new TextLayoutResult();
        // the digits' glyphs are looked up once and the lists grow to the longest text
        LabelLayout.Layout(label, Chain, into);
        long bytes = 0;
        foreach (var text in new[] { "300", "290", "5 / 12 wave", "6 / 12 wave", "1 280" })
        {
            label.Value = text;
            long before = GC.GetAllocatedBytesForCurrentThread();
            LabelLayout.Layout(label, Chain, into);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(text.Replace(" ", ""), string.Concat(into.Glyphs.Select(g => char.ConvertFromUtf32(g.Glyph.Codepoint))).Replace(" ", ""));
        }
        Assert.Equal(0, bytes);
    }
}
