using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using Plinkador.Tests.Engine;
using Plinkador.Rig;

namespace Plinkador.Tests.Root;

public class DialogPopInTests
{
    static DialogParts MakeDialog()
    {
        var root = new GameObject("dlg");
        var bg = new GameObject("dlgBg", root.Transform).AddComponent<Image>();
        bg.Color = Color.Black.WithAlpha(0f);
        var frame = new GameObject("dlgFrame", root.Transform);
        root.SetActive(false);
        return new DialogParts(root, bg, frame.Transform);
    }

    [Fact]
    public void OpenDimsThenGrowsAndCloseFlattensThenClears()
    {
        var r = new GameRig().BootRoot();
        var d = MakeDialog();
        int dialogSounds = r.Gm.soundDialog.PlayCount;
        DialogPopIn.Open(d, DialogPopIn.HubOpacity);
        Assert.True(d.Root.ActiveSelf);
        r.Seconds(0.3);
        Assert.Equal(0.9f, d.Background.Color.A, 3);
        Assert.Equal(new Vector3(1, 0, 0), d.Frame.LocalScale);
        r.Seconds(0.3);
        Assert.Equal(Vector3.One, d.Frame.LocalScale);
        if (r.Gm.soundDialog.Clip != null) Assert.Equal(dialogSounds + 1, r.Gm.soundDialog.PlayCount);

        bool followed = false;
        DialogPopIn.Close(d, () => followed = true);
        r.Seconds(0.3);
        Assert.Equal(new Vector3(1, 0, 1), d.Frame.LocalScale);
        Assert.Equal(0.9f, d.Background.Color.A, 2);
        Assert.True(followed);
        r.Seconds(0.3);
        Assert.Equal(0f, d.Background.Color.A, 3);
        Assert.False(d.Root.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 2.2, 0)]
    [InlineData(true, 3.4, 2.2)]
    public void TypewriterShowsButtonsOnTime(bool withNext, double closeAt, double nextAt)
    {
        var r = new GameRig().BootRoot();
        var host = new GameObject("host").AddComponent<Probe>();
        var label = new GameObject("label").AddComponent<Platform.UI.Text>();
        var close = new GameObject("close");
        var next = withNext ? new GameObject("next") : null;
        host.StartCoroutine(Typewriter.Type(label, "123456789012", close, next));
        Assert.False(close.ActiveSelf);
        double t0 = r.Engine.Time.Time;
        double? closeShown = null, nextShown = null;
        while (r.Engine.Time.Time - t0 < 4)
        {
            r.Frames(1);
            double t = r.Engine.Time.Time - t0;
            if (close.ActiveSelf) closeShown ??= t;
            if (next?.ActiveSelf == true) nextShown ??= t;
        }
        Assert.Equal(closeAt, closeShown!.Value, 2);
        if (withNext) Assert.Equal(nextAt, nextShown!.Value, 2);
        Assert.Equal("123456789012", label.Value);
    }
}
