using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Storage;

namespace Plinkador.Tests.Core;

public class LevelStateTests
{
    static GameData NewPlayer(out MemoryKeyValueStore store)
    {
        store = new MemoryKeyValueStore();
        var data = new GameData(store, new GameRandom(1));
        data.Init();
        return data;
    }

    [Fact]
    public void NewPlayerStageDataOpensOnlyNodeOne()
    {
        var stage = NewPlayer(out _).GetStageData();

        Assert.Equal(337, stage.Length);
        Assert.Equal(0, stage[0]);
        Assert.Equal(0, stage[1]);
        Assert.All(stage[2..], s => Assert.Equal(-1, s));
    }

    [Fact]
    public void ReadsAndWritesMapToTheNumberedFieldsAndIgnoreOddArguments()
    {
        var data = NewPlayer(out var store);

        data.SetLevelState(7, 2);
        data.SetLevelState(336, 1);
        data.SetLevelState(0, 1);
        Assert.Equal((2, 1, 1), (data.charaData.Levels[7], data.charaData.Levels[336], data.charaData.level0));
        Assert.Equal(2, data.GetLevelState(7));

        data.SetLevelState(7, 1);
        Assert.Equal(1, data.GetLevelState(7));

        data.SetLevelState(7, 4);
        Assert.Equal(1, data.GetLevelState(7));

        var before = data.charaData.ToJson();
        data.SetLevelState(337, 0);
        data.SetLevelState(-1, 0);
        Assert.Equal(before, data.charaData.ToJson());
        Assert.Equal(999, data.GetLevelState(337));
        Assert.Equal(999, data.GetLevelState(-1));

        Assert.Empty(store.SetLog);
    }

    // level, star level, state of the next node before, then: node state, next node state, nextOpen, endingOpen, parkOpen
    [Theory]
    [InlineData(5, 1, -1, 1, 0, true, false, false)]
    [InlineData(5, 2, 0, 2, 0, false, false, false)]
    [InlineData(5, 3, 1, 3, 1, false, false, false)]
    [InlineData(112, 1, -1, 1, -1, false, true, true)]
    [InlineData(112, 2, -1, 2, -1, false, false, false)]
    [InlineData(224, 1, -1, 1, -1, false, false, true)]
    [InlineData(113, 1, -1, 1, 0, true, false, false)]
    [InlineData(336, 1, 999, 1, 999, false, false, true)]
    public void WinningANodeSetsItsStateTheNextNodeAndTheFlags(
        int level, int star, int nextBefore, int state, int nextAfter, bool nextOpen, bool endingOpen, bool parkOpen)
    {
        var data = NewPlayer(out var store);
        var c = data.charaData;
        data.SetLevelState(level, star - 1);
        if (nextBefore != 999) data.SetLevelState(level + 1, nextBefore);
        c.nextOpen = !nextOpen;
        c.parkOpen = !parkOpen;

        data.ApplyWin(level, star);

        Assert.Equal(state, data.GetLevelState(level));
        Assert.Equal(nextAfter, data.GetLevelState(level + 1));
        Assert.Equal((nextOpen, endingOpen, parkOpen), (c.nextOpen, c.endingOpen, c.parkOpen));
        Assert.Empty(store.SetLog);
    }

    [Fact]
    public void EndingFlagIsOnlyEverSetByAWin()
    {
        var data = NewPlayer(out _);
        data.charaData.endingOpen = true;

        data.ApplyWin(113, 1);

        Assert.True(data.charaData.endingOpen);
    }

    [Fact]
    public void MonsterBattleWinLeavesTheNodeAlone()
    {
        var data = NewPlayer(out _);
        data.SetLevelState(40, 3);
        data.SetLevelState(41, 0);
        data.charaData.nextOpen = true;

        data.ApplyWin(40, LevelStates.MonsterBattle);

        Assert.Equal(3, data.GetLevelState(40));
        Assert.Equal(0, data.GetLevelState(41));
        Assert.False(data.charaData.nextOpen);
        Assert.False(data.charaData.parkOpen);
    }
}
