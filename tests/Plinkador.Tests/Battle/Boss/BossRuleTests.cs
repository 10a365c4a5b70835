using Plinkador.Battle;
using Plinkador.Platform;

namespace Plinkador.Tests.Battle.Boss;

public class BossRuleTests
{
    [Theory]
    [InlineData(4, 1, true)]
    [InlineData(8, 3, true)]
    [InlineData(12, 2, true)]
    [InlineData(12, 4, false)] // the emergency battle
    [InlineData(5, 1, false)]
    [InlineData(2, 3, false)]
    public void EveryFourthStageEndsWithABossExceptTheEmergency(int gameId, int gameLevel, bool boss) =>
        Assert.Equal(boss, BossRules.EndsWithBoss(gameId, gameLevel));

    [Theory]
    [InlineData(1, 120, 2, 720)]
    [InlineData(3, 120, 4, 1680)]
    [InlineData(2, 80, 3, 800)]
    [InlineData(1, 40, 2, 240)]
    public void GuardRowsAndBossLifeByStarLevel(int gameLevel, int baseHp, int rows, int life)
    {
        Assert.Equal(rows, BossRules.GuardRows(gameLevel));
        Assert.Equal(life, BossRules.BossLife(gameLevel, baseHp));
    }

    [Theory]
    [InlineData(new[] { 1, 1, 1, 1, 0, 0 }, new[] { 0, 0, 1, 1, 1, 1 }, true)]
    [InlineData(new[] { 1, 1, 1, 1, 0, 0 }, new[] { 1, 1, 0, 0, 1, 1 }, true)]
    [InlineData(new[] { 1, 1, 1, 1, 0, 0 }, new[] { 1, 1, 1, 0, 0, 1 }, false)]
    [InlineData(new[] { 0, 1, 1, 1, 1, 0 }, new[] { 0, 1, 1, 1, 1, 1 }, false)]
    public void TwoRowsCoverTheFieldOnlyWhenNoColumnIsEmptyInBoth(int[] previous, int[] row, bool covers) =>
        Assert.Equal(covers, BossRules.Covers(previous, row));

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EveryPairOfGuardRowsCoversAllSixColumns(int rows)
    {
        var random = new GameRandom(rows * 31);
        for (int round = 0; round < 200; round++)
        {
            var set = BossRules.GuardRowSet(() => WaveRules.EnemyList(random, BossRules.GuardsPerRow, 40), rows);
            Assert.Equal(rows, set.Count);
            foreach (var row in set) Assert.Equal(4, row.Count(v => v == 40));
            for (int i = 1; i < set.Count; i++) Assert.True(BossRules.Covers(set[i - 1], set[i]), $"rows {i - 1} and {i} of round {round}");
        }
    }

    [Fact]
    public void ARowThatLeavesAGapIsDrawnAgain()
    {
        var draws = new Queue<List<int>>(new[]
        {
            new List<int> { 1, 1, 1, 1, 0, 0 },
            new List<int> { 1, 1, 1, 1, 0, 0 }, // same gap: redrawn
            new List<int> { 1, 1, 1, 1, 1, 0 }, // column 5 still empty in both: redrawn
            new List<int> { 0, 0, 1, 1, 1, 1 },
        });
        var set = BossRules.GuardRowSet(() => draws.Dequeue(), 2);
        Assert.Equal(new[] { 0, 0, 1, 1, 1, 1 }, set[1]);
        Assert.Empty(draws);
    }
}
