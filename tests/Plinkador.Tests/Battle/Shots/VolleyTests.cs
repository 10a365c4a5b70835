using System.Numerics;
using Plinkador.Battle;
using Plinkador.Platform;

namespace Plinkador.Tests.Battle.Shots;

public class VolleyTests
{
    [Fact]
    public void FiveOrangeShotsAndTwoMinionsEndAtTheSeventhReturn()
    {
        using var s = new ShotsFixture(edit: c => { c.ShotCounts[0] = 0; c.ShotCounts[1] = 5; c.monster = 2; c.SkillLevels[15] = 1; });
        s.Ep.shotNum = 5;
        var target = s.Monster(3, 1, 100000);
        var home = s.Ep.monsterList[1].Transform.Position;
        var returns = new List<(int Returns, double T)>();
        int lastLife = target.life, hits = 0;
        double? secondHit = null;
        s.Aim(540, 1500);
        while (s.VolleyEnds == 0 && s.Engine.Time.Time < 60)
        {
            s.B.F.Frames(1);
            if (target.life != lastLife && (lastLife - target.life) == 50) { hits++; if (hits == 2) secondHit = s.Engine.Time.Time; }
            lastLife = target.life;
            if (returns.Count == 0 || returns[^1].Returns != s.Returned) returns.Add((s.Returned, s.Engine.Time.Time));
        }
        Assert.Equal(1, s.VolleyEnds);
        Assert.Equal(7, s.Returned);
        Assert.Equal(2, hits); // both minions struck the one monster
        Assert.Equal(1, s.TurnSteps);
        Assert.Equal(0, s.Gogo);
        Assert.False(s.Ep.throwFlag);
        Assert.Equal(home, s.Ep.monsterList[1].Transform.Position);
        // the second minion's return is counted a second after its strike
        Assert.NotNull(secondHit);
        Assert.Contains(returns, r => Math.Abs(r.T - (secondHit!.Value + 1.0)) < 0.05);
    }

    [Fact]
    public void RapidFireOfThreeOwesSeventeenReturnsForFiveShotsAndTwoMinions()
    {
        using var s = new ShotsFixture(edit: c => { c.ShotCounts[0] = 0; c.ShotCounts[1] = 5; c.monster = 2; });
        s.Ep.shotNum = 5;
        s.Ep.timesDragon = 3;
        Assert.Equal(17, s.Ep.VolleySize);
        s.Monster(3, 1, 100000);
        s.Aim(540, 1500);
        Assert.True(s.UntilVolleyEnds(60));
        Assert.Equal(17, s.Returned);
        Assert.Equal(1, s.Ep.timesDragon); // rapid fire covered this volley only
        Assert.Equal(24, s.Ep.leadNum);
    }

    /// <summary>A volley in the air, all regular shots out: the recall may come.</summary>
    static ShotsFixture Airborne(int shots)
    {
        var s = new ShotsFixture(edit: c => c.ShotCounts[0] = shots);
        s.FillRows(0, 1, 100000);
        s.Aim(540, 1500);
        s.B.F.Seconds(0.12 * shots + 0.1); // waits end on whole frames: a little over a tenth a shot
        Assert.True(s.Ep.throwFlag);
        Assert.False(s.Ep.prepare);
        return s;
    }

    static void Swipe(ShotsFixture s, float fromY, float toY)
    {
        s.Pointer(PointerAction.Down, 500, fromY + 20);
        s.B.F.Frames(1);
        s.Pointer(PointerAction.Move, 500, fromY);
        s.B.F.Frames(1);
        s.Pointer(PointerAction.Move, 500, toY);
        s.B.F.Frames(1);
        s.Pointer(PointerAction.Up, 500, toY);
        s.B.F.Frames(1);
    }

    [Fact]
    public void ASwipeDownOfFifteenPercentRecallsEveryShotAtOnce()
    {
        using var s = Airborne(6);
        int inFlight = s.Ep.dragonList.Count;
        int returned = s.Returned;
        Assert.True(inFlight >= 4);
        Swipe(s, 1500, 1500 - 0.15f * 1920);
        Assert.Empty(s.Ep.dragonList);
        Assert.Equal(6, returned + inFlight);
        Assert.Equal(6, s.Returned);
        Assert.Equal(1, s.VolleyEnds);
        Assert.Equal(1, s.TurnSteps);
        Assert.False(s.Ep.returnFlag);
        s.B.F.Frames(2);
        Assert.Empty(s.Engine.AllComponents.OfType<BallControlScript>());
    }

    [Fact]
    public void ASwipeOfATenthOrUpwardOrBeforeTheLastShotLeftRecallsNothing()
    {
        using var s = Airborne(6);
        int inFlight = s.Ep.dragonList.Count;
        Swipe(s, 1500, 1500 - 0.10f * 1920);
        Swipe(s, 800, 1500);
        Assert.Equal(inFlight, s.Ep.dragonList.Count);
        Assert.Equal(0, s.VolleyEnds);

        using var early = new ShotsFixture(edit: c => c.ShotCounts[0] = 10);
        early.FillRows(0, 1, 100000);
        early.Aim(540, 1500);
        early.B.F.Seconds(0.3);
        Assert.False(early.Ep.throwFlag);
        Swipe(early, 1500, 600);
        Assert.NotEmpty(early.Ep.dragonList);
        Assert.Equal(0, early.VolleyEnds);
    }

    [Fact]
    public void ReturnsAfterTheBattleIsDecidedStartNoTurnStep()
    {
        using var s = Airborne(3);
        s.Ep.Phase.Stage(BattlePhase.Won);
        Assert.True(s.UntilVolleyEnds(30));
        Assert.Equal(0, s.TurnSteps);
        Assert.Equal(BattlePhase.Won, s.Ep.Phase.Current); // nothing of the volley's end ran
    }
}
