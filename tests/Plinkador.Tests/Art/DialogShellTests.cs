using System.Numerics;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Tests.Root;
using Plinkador.Rig;

namespace Plinkador.Tests.Art;

public class DialogShellTests
{
    [Fact]
    public void BuildsTheNamedPartsClosedAndFlatAndPopsInWithTheSharedAnimation()
    {
        var r = new GameRig().BootRoot();
        var canvas = new GameObject("Canvas");
        var shell = new DialogShell(canvas.Transform, new DialogLook
        {
            Name = "info", TextName = "infoText", CloseName = "infoCloseBtn", TitleName = "infoTTL",
            Light1Name = "infoLight1", Light2Name = "infoLight2", EffectName = "infoEffect",
        });
        foreach (var n in new[] { "infoDialog", "infoDialogBg", "infoDialogFrame", "infoText", "infoCloseBtn", "infoTTL", "infoLight1", "infoLight2", "infoEffect" })
            Assert.NotNull(canvas.Transform.Find(n));
        Assert.False(shell.Root.ActiveSelf);
        Assert.Equal(0f, shell.Background.Color.A);
        Assert.Equal(new Vector3(1, 0, 0), shell.Frame.Transform.LocalScale);
        Assert.False(shell.Light1!.ActiveSelf);
        // the dim catches taps so the map underneath cannot be pressed through an open dialog
        Assert.True(shell.Background.RaycastTarget);

        DialogPopIn.Open(shell.Parts, DialogPopIn.HubOpacity);
        r.Seconds(0.6);
        Assert.Equal(Vector3.One, shell.Frame.Transform.LocalScale);
        Assert.Equal(0.9f, shell.Background.Color.A, 3);
    }

    [Fact]
    public void LeavesOutWhatIsNotNamed()
    {
        _ = new Plinkador.Tests.Engine.EngineFixture();
        var canvas = new GameObject("Canvas");
        var shell = new DialogShell(canvas.Transform, new DialogLook { Name = "lock" });
        Assert.Null(shell.Text);
        Assert.Null(shell.Close);
        Assert.Null(shell.Light1);
        Assert.Throws<InvalidOperationException>(() => shell.CloseButton);
    }
}
