using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Tests.Engine;

public class DialogStackTests
{
    /// <summary>A dialog as the games build them: a full-screen backdrop that catches taps, and a close button the back key presses.</summary>
    static GameObject Dialog(Transform layer, string name, List<string> closed)
    {
        var root = new GameObject(name, layer);
        var bg = new GameObject(name + "Bg", root.Transform);
        bg.Transform.LocalPosition = new Vector3(540, 960, 0);
        bg.Transform.Size = new Vector2(1080, 1920);
        bg.AddComponent<Image>();
        var close = new GameObject(name + "Close", root.Transform);
        close.Transform.LocalPosition = new Vector3(540, 960, 0);
        close.Transform.Size = new Vector2(120, 120);
        close.AddComponent<Image>();
        close.AddComponent<Button>().AddListener(() => { closed.Add(name); root.SetActive(false); });
        close.AddComponent<BackButton>();
        root.SetActive(false);
        return root;
    }

    [Fact]
    public void TheDialogOpenedLastIsDrawnAndTappedFirstAndTheBackKeyClosesItThenTheOneBelow()
    {
        var f = new EngineFixture();
        var layer = new GameObject("canvas");
        layer.AddComponent<Canvas>();
        var stack = layer.AddComponent<DialogStack>();
        var closed = new List<string>();
        var banner = Dialog(layer.Transform, "banner", closed);
        var a = Dialog(layer.Transform, "a", closed);
        var b = Dialog(layer.Transform, "b", closed);
        var c = Dialog(layer.Transform, "c", closed);
        stack.Pin(banner);
        GameObject? Top() => f.Engine.Events.Raycast(Screen.Center);

        // built a, b, c; opened c, then a over it: a takes the taps although it was built first
        foreach (var d in new[] { c, a })
        {
            stack.Raise(d);
            d.SetActive(true);
        }
        Assert.Equal("aClose", Top()?.Name);
        Assert.True(a.Transform.SiblingIndex > c.Transform.SiblingIndex);

        f.Engine.Input.QueueKey(Key.Escape);
        f.Frames(1);
        Assert.Equal(new[] { "a" }, closed);
        Assert.Equal("cClose", Top()?.Name); // closing hands the taps back to the dialog below

        stack.Raise(b);
        b.SetActive(true);
        banner.SetActive(true);
        Assert.Equal("bannerClose", Top()?.Name); // the pinned banner stands over every dialog, raised later or not
        Assert.Equal(layer.Transform.ChildCount - 1, banner.Transform.SiblingIndex);
        banner.SetActive(false);
        Assert.Equal("bClose", Top()?.Name);

        f.Engine.Input.QueueKey(Key.Escape);
        f.Frames(1);
        f.Engine.Input.QueueKey(Key.Escape);
        f.Frames(1);
        Assert.Equal(new[] { "a", "b", "c" }, closed);
        Assert.Null(Top());
    }

    [Fact]
    public void OnlyTheLayersOwnChildrenCanBeStacked()
    {
        _ = new EngineFixture();
        var layer = new GameObject("canvas");
        var stack = layer.AddComponent<DialogStack>();
        var dialog = new GameObject("dialog", layer.Transform);
        var inner = new GameObject("inner", dialog.Transform);
        Assert.Same(stack, DialogStack.Of(dialog));
        Assert.Null(DialogStack.Of(inner));
        Assert.Throws<ArgumentException>(() => stack.Raise(inner));
        Assert.Throws<ArgumentException>(() => stack.Pin(new GameObject("elsewhere")));
    }
}
