using Plinkador.Core;
using Plinkador.Rig;

namespace Plinkador.Tests.Hub;

/// <summary>The keys reach every switch row of both settings panels, and Enter flips the one in focus.</summary>
public class SettingsFocusTests
{
    static void TabToEachSwitchAndFlipIt(GameRig rig)
    {
        foreach (var sw in SettingSwitch.All)
        {
            for (int i = 0; i < 20 && rig.Engine.Events.Focus.Focused?.Name != sw.Name; i++) rig.Run("key tab");
            Assert.Equal(sw.Name, rig.Engine.Events.Focus.Focused?.Name);
            bool was = sw.Get(rig.Gm.gamedata.soundData);
            rig.Run("key enter");
            Assert.Equal(!was, sw.Get(rig.Gm.gamedata.soundData));
        }
    }

    [Fact]
    public void InTheHubsPanel()
    {
        var h = new HubFixture(c => c.level0 = 1);
        h.SkipEntry();
        h.Tap("openSettingDialog");
        h.Seconds(0.8);
        TabToEachSwitchAndFlipIt(h.Rig);
    }

    [Fact]
    public void InTheBattlesPanel()
    {
        var rig = GameRig.Battle(3, 1);
        rig.PlayOpening();
        rig.Run("key escape"); // the back key opens the menu
        rig.Seconds(0.8);
        Assert.True(rig.Ep.settingBool);
        TabToEachSwitchAndFlipIt(rig);
    }
}
