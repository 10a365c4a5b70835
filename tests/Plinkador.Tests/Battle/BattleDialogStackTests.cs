using Plinkador.Platform;
using Plinkador.Tests.Battle.Attacks;

namespace Plinkador.Tests.Battle;

public class BattleDialogStackTests
{
    [Fact]
    public void TheDialogOpenedLastIsOnTopAndTakesTapsAndTheBackKeyWhateverTheBuildOrder()
    {
        // the message is built after the offer; opened before it, it must go under it
        using var a = new AttackFixture(edit: c => c.medicine = 1);
        var ep = a.Ep;
        var focus = a.B.Engine.Events.Focus;
        ep.ShowGeneral("NOTE", "a message", light: false);
        a.Seconds(3);
        Assert.True(focus.CanTap(ep.generalCloseBtn));

        ep.ReceiveDamage(3);
        ep.revival.Open();
        a.B.Rig.Until(() => focus.CanTap(ep.revival.recoveryCloseBtn), 5, "the offer's no thanks");
        Assert.False(focus.CanTap(ep.generalCloseBtn));
        Assert.True(ep.revival.recoverDialog.Root.Transform.SiblingIndex > ep.generalDialog.Root.Transform.SiblingIndex);

        // the back key reaches no button of the message under the offer
        a.B.Engine.Input.QueueKey(Key.Escape);
        a.Seconds(1);
        Assert.True(ep.generalDialog.Root.ActiveSelf);
        Assert.True(ep.revival.recoverDialog.Root.ActiveSelf);

        // the offer answered, the message below takes the taps again
        a.B.Rig.Tap("recoveryNext");
        a.Seconds(1);
        Assert.False(ep.revival.recoverDialog.Root.ActiveSelf);
        a.B.Rig.Until(() => focus.CanTap(ep.generalCloseBtn), 3, "the message's OK");
    }
}
