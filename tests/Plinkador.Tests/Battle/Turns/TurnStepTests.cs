using Plinkador.Battle;

namespace Plinkador.Tests.Battle.Turns;

public class TurnStepTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(30, 2)]
    [InlineData(37, 4)]
    public void TheFirstStepPlacesNothingAndShowsWaveZero(int level, int star)
    {
        var b = new BattleFixture(level, star);
        b.Open();
        var ep = b.Ep;
        Assert.Equal(0, ep.turnNum);
        var monsters = b.Monsters();
        Assert.Equal(new[] { 2f, 3f }, monsters.Select(m => m.column));
        Assert.All(monsters, m => Assert.Equal(1, m.level));
        Assert.Empty(ep.boxList);
        Assert.All(ep.TurnTexts, t => Assert.Equal("0 / 12 wave", t.Value));
        Assert.Equal(-800f, ep.progress.Transform.LocalPosition.Y, 3);
        Assert.Equal(0, ep.returnNum);
        Assert.InRange(ep.positionNum, 0, 5);
        Assert.Equal(ep.positionNum - 2.5f, ep.chara_container.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void MonstersStepDownOverASecondAndTheHeroRunsToANewColumn()
    {
        var b = new BattleFixture(3, 1);
        b.Open();
        var ep = b.Ep;
        var first = b.Monsters()[0];
        b.F.Seconds(1);
        Assert.Equal(3.5f, first.Transform.Position.Y, 3);
        int column = ep.positionNum;
        b.EndVolley();
        Assert.Equal(2, first.level);
        Assert.False(ep.prepare);
        b.F.Seconds(0.3);
        Assert.InRange(first.Transform.Position.Y, 2.5f, 3.4f); // out-quint: most of the way early
        Assert.False(ep.prepare);
        b.F.Seconds(0.35);
        Assert.True(ep.prepare);
        b.F.Seconds(0.4);
        Assert.Equal(2.5f, first.Transform.Position.Y, 3);
        Assert.NotEqual(column, ep.positionNum);
        Assert.Equal(ep.positionNum - 2.5f, ep.chara_container.Transform.LocalPosition.X, 3);
        Assert.Equal("1 / 12 wave", ep.turn1.Value);
        Assert.Equal(1 / 12f * 785f - 800f, ep.progress.Transform.LocalPosition.Y, 2);
    }

    [Fact]
    public void AWholeBattleRunsItsTwelveWavesToEndWithTheHeroMovingEveryTurn()
    {
        var b = new BattleFixture(5, 2);
        b.Open();
        var ep = b.Ep;
        var shown = new List<string> { ep.turn1.Value };
        var columns = new List<int> { ep.positionNum };
        int placed = 2;
        for (int k = 1; k <= 12; k++)
        {
            b.KillAll();
            b.EndVolley();
            int wave = b.Monsters().Count;
            Assert.Equal(k <= 6 ? 2 : 3, wave); // the star level 2 rows
            placed += wave;
            b.Until(() => ep.prepare, 5, "the aim after step " + k);
            shown.Add(ep.turn1.Value);
            columns.Add(ep.positionNum);
        }
        // the last wave falls: the battle is won and no step follows
        b.KillAll();
        Assert.True(ep.gamefinishflag);
        b.EndVolley();
        b.F.Seconds(2);
        Assert.Empty(b.Monsters());
        var expected = Enumerable.Range(0, 12).Select(k => k + " / 12 wave").Append("END");
        Assert.Equal(expected, shown);
        Assert.Equal("END", ep.turn1.Value);
        Assert.Equal(-15f, ep.progress.Transform.LocalPosition.Y, 3);
        Assert.Equal(placed, ep.idcount);
        for (int i = 1; i < columns.Count; i++) Assert.NotEqual(columns[i - 1], columns[i]);
    }

    [Fact]
    public void AMonsterAtRowEightTurnsTheNextStepIntoAnAttack()
    {
        var b = new BattleFixture(3, 1);
        b.Open();
        var ep = b.Ep;
        var first = b.Monsters()[0];
        for (int k = 1; k <= 7; k++)
        {
            b.EndVolley();
            b.Until(() => ep.prepare, 5);
        }
        Assert.Equal(8, first.level);
        b.EndVolley();
        b.F.Seconds(0.5);
        // the attack sequence moves them, not the step: no row change here and no aim yet
        Assert.Equal(8, first.level);
        Assert.False(ep.prepare);
        Assert.Equal("8 / 12 wave", ep.turn1.Value);
        b.F.Seconds(1);
        Assert.Equal(9, first.level);
        Assert.True(ep.currentHP < ep.maxHP);
    }

    [Fact]
    public void AFlowerSpecialRebuildsTheWallAtTheNextStepOnly()
    {
        var b = new BattleFixture(5, 1);
        b.Open();
        var ep = b.Ep;
        ep.special_pre4 = 1;
        b.EndVolley();
        Assert.Equal(1, ep.special4);
        Assert.Equal(6, ep.flowerList.Count);
        var walls = ep.flowerList.Select(f => f.GetComponent<WallScript>()!).ToList();
        Assert.Equal(new[] { 2.5f, 1.5f, 0.5f, -0.5f, -1.5f, -2.5f }, ep.flowerList.Select(f => f.Transform.Position.X));
        Assert.All(ep.flowerList, f => Assert.Equal(-5.01f, f.Transform.Position.Y, 3));
        Assert.All(walls, w => Assert.Equal((1, false), (w.life, w.is_cat)));
        Assert.All(walls, w => Assert.Equal(1, new[] { w.flower1, w.flower2, w.flower3, w.flower4, w.flower5, w.flower6, w.flower7 }.Count(f => f!.ActiveSelf)));
        var old = ep.flowerList.ToList();

        b.Until(() => ep.prepare, 5);
        b.EndVolley();
        Assert.Equal(old, ep.flowerList); // nothing new earned: the wall stays as it is

        ep.special_pre4 = 2;
        b.Until(() => ep.prepare, 5);
        b.EndVolley();
        b.F.Frames(1);
        Assert.All(old, f => Assert.True(f.IsDestroyed));
        Assert.Equal(6, ep.flowerList.Count(f => f));
        Assert.Equal(2, ep.special4);
    }

    [Fact]
    public void EarnedSpecialsJoinEveryLaterVolley()
    {
        var b = new BattleFixture(40, 1);
        b.Open();
        var ep = b.Ep;
        ep.special_pre1 = 2; ep.special_pre2 = 1; ep.special_pre3 = 3;
        b.EndVolley();
        Assert.Equal((2, 1, 3), (ep.special1, ep.special2, ep.special3));
        b.Until(() => ep.prepare, 5);
        b.EndVolley();
        Assert.Equal((2, 1, 3), (ep.special1, ep.special2, ep.special3));
    }

    [Fact]
    public void WhileTheBossEntersTheStepOnlyClearsTheCounter()
    {
        var b = new BattleFixture(8, 1);
        b.Open();
        var ep = b.Ep;
        ep.Phase.Stage(BattlePhase.BossIntro);
        ep.hit1.Value = "5HIT!";
        var rows = b.Monsters().Select(m => m.level).ToList();
        b.EndVolley();
        Assert.Equal(("", 0, 0), (ep.hit1.Value, ep.returnNum, ep.turnNum));
        Assert.Equal(rows, b.Monsters().Select(m => m.level));
        Assert.Equal("0 / 12 wave", ep.turn1.Value);
    }

    [Fact]
    public void DestroyedMonstersAreDroppedBeforeTheyAreMoved()
    {
        var b = new BattleFixture(3, 1);
        b.Open();
        var ep = b.Ep;
        var gone = ep.enemyList[0];
        var kept = b.Monsters()[1];
        Plinkador.Platform.GameObject.Destroy(gone);
        b.F.Frames(1);
        b.EndVolley();
        Assert.DoesNotContain(gone, ep.enemyList);
        Assert.Equal(2, kept.level);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    public void TheHeroNeverDrawsTheColumnItStandsIn(int from)
    {
        var r = new Plinkador.Platform.GameRandom(3);
        var seen = new int[6];
        for (int i = 0; i < 6000; i++)
        {
            int c = TurnRules.NextHeroColumn(r, from);
            Assert.NotEqual(from, c);
            seen[c]++;
        }
        // every other column comes up about equally often
        for (int c = 0; c < 6; c++)
            if (c != from) Assert.InRange(seen[c], from == -1 ? 800 : 1000, from == -1 ? 1200 : 1400);
    }
}
