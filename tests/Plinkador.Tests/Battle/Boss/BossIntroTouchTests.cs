using Plinkador.Platform;
using Plinkador.Tests.Battle.Attacks;

namespace Plinkador.Tests.Battle.Boss;

/// <summary>The boss intro's "TAP!" pause waits for a touch of the field, not for a button's press.</summary>
public class BossIntroTouchTests
{
    [Theory]
    [InlineData("the menu button")]
    [InlineData("the back key")]
    public void TheMenuOpensOverThePauseAndTheGuardsWaitForTheTouch(string how)
    {
        using var a = new AttackFixture(12, 1);
        a.Ep.turnNum = a.Ep.turnMax;
        a.Monster(2, 3, life: 10).Attack(1000);
        a.Seconds(12);
        Assert.True(a.Ep.next.ActiveSelf, "the alarm waits for a touch");

        if (how == "the menu button") a.B.Rig.Tap("callSetting");
        else a.B.Engine.Input.QueueKey(Key.Escape);
        a.Seconds(2);
        Assert.True(a.Ep.settingBool);
        Assert.Empty(a.Ep.bossList);
        Assert.True(a.Ep.next.ActiveSelf);

        a.Ep.settings.closeSetting();
        a.Seconds(2);
        Assert.Empty(a.Ep.bossList);
        a.B.Rig.Run("press 540 700\nrelease 540 700\n"); // the field, beside every button
        a.Frames(2);
        Assert.NotEmpty(a.Ep.bossList);
    }
}
