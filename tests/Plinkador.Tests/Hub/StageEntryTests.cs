using Plinkador.Hub;

namespace Plinkador.Tests.Hub;

public class StageEntryTests
{
    [Fact]
    public void ANewPlayerIsWelcomedOnNodeOneAndTheStartButtonOpensTheMap()
    {
        var h = new HubFixture();
        Assert.True(h.Stage.entry.startDialog.Root.ActiveSelf);
        Assert.Equal(h.Gm.GetText("first"), h.Stage.entry.startDialog.Text!.Value);
        Assert.False(h.Stage.parks.park1.ActiveSelf || h.Stage.parks.park2.ActiveSelf || h.Stage.parks.park3.ActiveSelf);
        Assert.Equal(0, h.Chara.ShotCounts[0]);
        Assert.True(h.Stage.levelList[0].ActiveSelf, "node 1 is in view");
        h.Seconds(1.2);
        h.Tap("startClick");
        h.Seconds(0.7);
        Assert.False(h.Stage.entry.startDialog.Root.ActiveSelf);
        Assert.Equal(1, h.Chara.level0);
        Assert.False(h.Stage.entry.cover.RaycastTarget);
    }

    [Fact]
    public void ANodeTapOpensTheBattleDialogAndItsStartLeavesForTheBattle()
    {
        var h = new HubFixture(c => c.level0 = 1);
        h.SkipEntry();
        h.Tap("level1");
        h.Seconds(0.7);
        Assert.True(h.Stage.battleDialog.Root.ActiveSelf);
        Assert.Equal("Place1", h.Stage.battleDialog.Title!.Value);
        Assert.Equal((1, 1), (h.Chara.currentGameID, h.Chara.currentGameLevel));
        int hearts = h.Chara.lastHeart;
        h.Tap("startBattle");
        h.Seconds(3);
        Assert.Equal("episode001", h.Engine.Scenes.ActiveScene?.Name);
        Assert.Equal(hearts - 1, h.Chara.lastHeart);
    }

    [Fact]
    public void AfterABattleAtFiftySevenTheMapStandsOnNodeFiftySeven()
    {
        var h = new HubFixture(c => { c.level0 = 1; c.currentGameID = 57; c.currentGameLevel = 1; for (int n = 1; n <= 58; n++) Plinkador.Core.LevelStates.Set(c, n, 1); });
        var y = h.Stage.levelList[56].Transform.Position.Y;
        Assert.InRange(y, 700, 1000);
        Assert.True(h.Stage.levelList[56].ActiveSelf);
        Assert.False(h.Stage.levelList[0].ActiveSelf, "node 1 is far below and culled");
    }

    [Theory]
    [InlineData(10)]   // short
    [InlineData(400)]  // long
    [InlineData(336)]
    public void OddMarkerListsAndStatesShowASaneMap(int markers)
    {
        var h = new HubFixture(c =>
        {
            c.level0 = 1;
            c.states = Enumerable.Range(0, markers).Select(i => i % 5 - 1).ToList(); // -1..3: unknown values among them
            Plinkador.Core.LevelStates.Set(c, 2, 7);
            c.currentGameLevel = 1;
            c.currentGameID = 999;
        });
        Assert.Equal(h.Node(2).locked, h.Node(2).baseStage.Sprite); // an unknown state keeps the locked look
        Assert.True(h.Stage.levelList[0].ActiveSelf);
        h.Seconds(2);
    }
}

public class MapScrollTests
{
    [Fact]
    public void ScrollToBringsAFarNodeIntoViewAndItCanBeTapped()
    {
        var h = new HubFixture(c => { c.level0 = 1; for (int n = 1; n <= 200; n++) Plinkador.Core.LevelStates.Set(c, n, 1); });
        h.SkipEntry();
        Assert.False(h.Stage.levelList[56].ActiveSelf);
        h.Rig.ScrollTo("level57");
        Assert.True(h.Stage.levelList[56].ActiveSelf);
        h.Tap("level57");
        h.Seconds(0.7);
        Assert.Equal("Place57", h.Stage.battleDialog.Title!.Value);
        Assert.Equal(2, h.Chara.currentGameLevel);
    }

    [Fact]
    public void MenusStepAsideWhileScrollingUpAndReturnOnTheWayDown()
    {
        var h = new HubFixture(c => c.level0 = 1);
        h.SkipEntry();
        h.Stage.scrollView.NormalizedPosition = 0.3f;
        h.Seconds(0.5);
        Assert.False(h.Stage.showMenu);
        Assert.Equal(360f, h.Stage.menu1.Transform.LocalPosition.Y, 1);
        Assert.Equal(-480f, h.Stage.menu2.Transform.LocalPosition.Y, 1);
        h.Stage.scrollView.NormalizedPosition = 0.2f;
        h.Seconds(0.5);
        Assert.True(h.Stage.showMenu);
        Assert.Equal(0f, h.Stage.menu3.Transform.LocalPosition.Y, 1);
    }
}
