using Plinkador.Platform;
using Plinkador.Platform.Typeset;
using Plinkador.Tests.Engine;
using UI = Plinkador.Platform.UI;

namespace Plinkador.Tests.Desktop;

/// <summary>A layout no label has drawn for a while takes the next new text; a label that still held it
/// gets its own text back, and one drawn lately is left alone.</summary>
[Collection("window")]
public class SharedLayoutsWindowTests
{
    static UI.Text Label(string value)
    {
        var label = new GameObject(value).AddComponent<UI.Text>();
        label.Transform.Size = new System.Numerics.Vector2(400, 80);
        label.Value = value;
        return label;
    }

    static string Shown(TextLayoutResult layout) => string.Concat(layout.Glyphs.Select(g => char.ConvertFromUtf32(g.Glyph.Codepoint)));

    [WindowFact]
    public void AQuietLayoutTakesTheNextNewTextAndItsLabelIsLaidOutAgain()
    {
        WindowHost.WithWindow(window =>
        {
            _ = new EngineFixture();
            var tree = window.Tree;
            var kept = Label("kept");
            var first = tree.LayoutFor(kept);
            Assert.Same(first, tree.LayoutFor(kept));

            // drawn a frame ago: a new text gets a layout of its own
            tree.NextFrame();
            var lately = tree.LayoutFor(Label("lately"));
            Assert.NotSame(first, lately);

            // two seconds later the oldest layout, not drawn since, takes the new text
            for (int f = 0; f < 121; f++) tree.NextFrame();
            tree.LayoutFor(Label("lately"));
            var fresh = Label("fresh");
            Assert.Same(first, tree.LayoutFor(fresh));
            Assert.Equal("fresh", Shown(first));
            Assert.Equal("kept", Shown(tree.LayoutFor(kept)));
            Assert.Equal("fresh", Shown(tree.LayoutFor(fresh)));
        });
    }
}
