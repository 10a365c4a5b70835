using Plinkador.Battle;
using Plinkador.Platform;

namespace Plinkador.Tests.Battle.Turns;

public class ParkWaveTests
{
    static BattleFixture Park(int parkLevel, int seed = 1, Action<Plinkador.Core.CharaData>? edit = null, bool resume = false)
    {
        var b = new BattleFixture(112 * parkLevel, 112 * parkLevel, park: true, seed: seed, edit: c => { c.parkLevel = parkLevel; edit?.Invoke(c); });
        b.Gm.parkLoadMode = resume;
        return b;
    }

    /// <summary>The monsters placed by the step just run (row 1 after their first step).</summary>
    static List<EnemyScript> NewWave(BattleFixture b) => b.Monsters().Where(m => m.level == 1).ToList();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Park1AtTurn5PlacesTwoMonstersOf350OfTheSeventhColourAwayFromThePreviousWave(int seed)
    {
        var b = Park(1, seed);
        b.Open();
        var ep = b.Ep;
        Assert.Equal(new List<int> { 0, 0, 1, 1, 0, 0 }, ep.prevEneList);
        Assert.All(b.Monsters(), m => Assert.Equal(10, m.life));
        b.KillAll();
        ep.turnNum = 5;
        ep.prevEneList = new List<int> { 50, 0, 0, 50, 0, 0 };
        b.EndVolley();
        var wave = NewWave(b);
        Assert.Equal(2, wave.Count);
        Assert.All(wave, m => Assert.Equal((350, 7, "normal"), (m.life, TurnDriver.Colour(m), TurnDriver.Kind(m))));
        Assert.DoesNotContain(wave, m => m.column == 0 || m.column == 3);
        Assert.Equal("enemy/Enemy7", ep.enemyObject);
        Assert.Equal(wave.Select(m => (int)m.column).OrderBy(c => c), ep.prevEneList!.Select((v, i) => (v, i)).Where(p => p.v != 0).Select(p => p.i));
        Assert.All(ep.TurnTexts, t => Assert.Equal("6 wave", t.Value));
        b.F.Seconds(1.7);
        Assert.Equal(-15f, ep.progress.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void TwoParkWavesInARowNeverShareAColumn()
    {
        var b = Park(1, 9);
        b.Open();
        var ep = b.Ep;
        var previous = new List<int> { 0, 0, 1, 1, 0, 0 };
        for (int k = 0; k < 40; k++)
        {
            b.KillAll();
            b.EndVolley();
            Assert.False(TurnRules.SharesColumn(previous, ep.prevEneList!));
            Assert.Equal(2, ep.prevEneList!.Count(v => v != 0));
            previous = ep.prevEneList!;
            b.Until(() => ep.prepare, 5);
        }
    }

    [Fact]
    public void Park3AtTurn2PlacesFourMonstersOf200AnywhereAndTheColoursCycle()
    {
        var b = Park(3, 4);
        b.Open();
        var ep = b.Ep;
        b.KillAll();
        ep.turnNum = 2;
        b.EndVolley();
        var wave = NewWave(b);
        Assert.Equal(4, wave.Count);
        Assert.All(wave, m => Assert.Equal((200, 4), (m.life, TurnDriver.Colour(m))));
        Assert.Equal("3 wave", ep.turn1.Value);

        var colours = new List<int>();
        for (int k = 0; k < 8; k++)
        {
            b.Until(() => ep.prepare, 5);
            b.KillAll();
            b.EndVolley();
            colours.Add(TurnDriver.Colour(NewWave(b)[0]));
        }
        Assert.Equal(new[] { 5, 6, 7, 1, 2, 3, 4, 5 }, colours);
    }

    [Fact]
    public void Park2StepsTwoRowsAfterTheFirstAndAttacksFromRowSeven()
    {
        var b = Park(2);
        b.Open();
        var ep = b.Ep;
        var first = b.Monsters()[0];
        var rows = new List<int> { first.level };
        for (int k = 0; k < 3; k++)
        {
            b.EndVolley();
            rows.Add(first.level);
            b.Until(() => ep.prepare, 5);
        }
        Assert.Equal(new[] { 1, 3, 5, 7 }, rows);
        b.F.Seconds(1);
        Assert.Equal(4.5f - 7, first.Transform.Position.Y, 3);
        // fresh monsters also enter at row 0 and step once to row 1
        Assert.Contains(b.Monsters(), m => m.level == 1);

        b.EndVolley();
        b.F.Seconds(0.5);
        Assert.Equal(7, first.level); // the attack turn: the step leaves the rows to the attack
        Assert.False(ep.prepare);
        b.F.Seconds(1);
        Assert.Equal(9, first.level); // which steps it twice, to the hero
        Assert.True(ep.currentHP < ep.maxHP);
    }

    [Theory]
    // park, best, first wave shown after the resume
    [InlineData(1, 37, 21)]
    [InlineData(2, 30, 21)]
    [InlineData(3, 59, 41)]
    [InlineData(1, 5, 0)] // never offered below 30: stays at the start rather than going negative
    [InlineData(2, 250000, 9981)] // a record past the endless battle's limit resumes short of its end
    public void AResumedRunStartsTenWavesBelowTheBestsTen(int park, int best, int shown)
    {
        var b = Park(park, edit: c => { c.ParkBest[1] = park == 1 ? best : 0; c.ParkBest[2] = park == 2 ? best : 0; c.ParkBest[3] = park == 3 ? best : 0; }, resume: true);
        b.Open();
        Assert.False(b.Gm.parkLoadMode);
        Assert.Equal(shown, b.Ep.turnNum);
        Assert.Equal(shown + " wave", b.Ep.turn1.Value);
        b.EndVolley();
        Assert.All(NewWave(b), m => Assert.Equal(TurnRules.ParkLife(shown), m.life));
    }
}
