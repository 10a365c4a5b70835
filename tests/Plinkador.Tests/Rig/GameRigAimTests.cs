using Plinkador.Battle;
using Plinkador.Platform.UI;
using Plinkador.Rig;

namespace Plinkador.Tests.Rig;

public class GameRigAimTests
{
    [Theory]
    [InlineData(0, 1.75f)]    // flat to the left from the leftmost column: the screen's edge shortens the reach
    [InlineData(0, -1.75f)]
    [InlineData(5, -1.75f)]   // flat to the right from the rightmost
    [InlineData(2, 3.14159f)] // straight up
    [InlineData(-1, 2.5f)]    // the boss phase: no column, the middle of the screen
    public void TheAimPointGivesTheBattleTheAngleAndStaysOnTheScreen(int column, float rad)
    {
        var p = GameRig.AimPoint(rad, column);
        float read = AimRules.Angle(p.X, p.Y, AimRules.MovePivotX(Screen.Width, column), AimRules.PivotY(Screen.Width, Screen.Height));
        Assert.Equal(rad, read, 3);
        Assert.InRange(p.X, 0, Screen.Width);
        Assert.InRange(p.Y, 0, Screen.Height);
    }

    [Fact]
    public void ASweepRunsTheGuideOncePerAngleAndTheReleaseLaunchesAtTheAngleHeld()
    {
        var rig = GameRig.Battle(gameId: 3, gameLevel: 1);
        rig.PlayOpening();
        float[] angles = [MathF.PI, 1.9f, 2.4f, 2.9f, -2.9f, -2.4f, -1.9f];
        var runs = rig.AimSweep(angles);

        Assert.Equal(angles.Length, runs.Count);
        // straight up first: the press must not stand where that move goes, or the drag would begin a run late
        for (int i = 0; i < angles.Length; i++) Assert.Equal(0, Math.IEEERemainder(angles[i] - runs[i].Rad, 2 * Math.PI), 3);
        Assert.All(runs, r => Assert.True(r.Points.Count > 1));
        // the two opening monsters stand in the middle columns: some path meets one, some only walls
        var monsters = rig.Monsters().Select(m => m.GameObject).ToHashSet();
        Assert.Contains(runs, r => r.Touched.Any(monsters.Contains));
        Assert.Contains(runs, r => !r.Touched.Any(monsters.Contains));
        Assert.True(rig.Ep.prepare); // the finger is still down

        rig.AimRelease(-2.4f);
        Assert.False(rig.Ep.prepare);
        Assert.Equal(-2.4f, rig.Ep.rad, 3);
    }
}
