using System.Numerics;
using Plinkador.Battle;
using Plinkador.Platform;

namespace Plinkador.Tests.Battle.Shots;

public class LongVolleyTests
{
    /// <summary>What a volley did: its end, the fastest shot and anything that got where it must not.</summary>
    sealed record Run(bool Ended, int Returns, int Owed, float TopSpeed, double LongestFlight, List<string> Faults);

    static Run Fly(ShotsFixture s, float aimX, float aimY, double budget)
    {
        var faults = new List<string>();
        var born = new Dictionary<BallControlScript, double>();
        float top = 0;
        double longest = 0;
        int owed = s.Ep.VolleySize; // rapid fire is put back at the volley's end
        s.Aim(aimX, aimY);
        while (s.VolleyEnds == 0 && s.Engine.Time.Time < budget)
        {
            s.B.F.Frames(1);
            foreach (var go in s.Ep.dragonList)
            {
                if (!go || !go.ActiveSelf) continue;
                var shot = go.GetComponent<BallControlScript>()!;
                if (!born.ContainsKey(shot)) born[shot] = s.Engine.Time.Time;
                top = MathF.Max(top, shot.speed);
                longest = Math.Max(longest, s.Engine.Time.Time - born[shot]);
                var p = go.Transform.Position;
                if (MathF.Abs(p.X) > 3f || p.Y > 5f || p.Y < -5.7f) faults.Add($"out of the field at {p}");
                for (int i = 0; i < s.Ep.enemyList.Count; i++)
                {
                    var m = s.Ep.enemyList[i];
                    if (!m) continue;
                    var c = m.Transform.Position;
                    // the centre deep inside a monster's box: the shot went through it
                    if (MathF.Abs(p.X - c.X) < 0.3f && MathF.Abs(p.Y - c.Y) < 0.3f) faults.Add($"inside a monster at {p}");
                }
            }
        }
        s.B.F.Frames(2);
        if (s.Engine.AllComponents.OfType<BallControlScript>().Any()) faults.Add("shots left after the volley");
        if (s.Engine.ExceptionCount > 0) faults.Add("exception: " + s.Engine.LastException);
        Console.WriteLine($"returns {s.Returned} of {owed}, fastest shot {top:0.0} units/s, longest flight {longest:0.0} s");
        return new Run(s.VolleyEnds == 1, s.Returned, owed, top, longest, faults);
    }

    [Fact]
    public void SeveralHundredCopiesInAFullFieldAllComeBackAndAreAllCounted()
    {
        using var s = new ShotsFixture(seed: 7, edit: c =>
        {
            c.ShotCounts[0] = 10; c.ShotCounts[1] = 10; c.ShotCounts[2] = 10; c.ShotCounts[3] = 10; c.ShotCounts[4] = 10;
            c.ShotCounts[5] = 10; c.ShotCounts[6] = 10; c.ShotCounts[7] = 10; c.ShotCounts[8] = 3; c.monster = 3;
        }, column: 1);
        s.Ep.shotNum = 80;
        s.Ep.timesDragon = 4; // rapid fire: 320 copies, three missiles, three minions
        s.FillRows(1, 7, 1_000_000);
        s.Monster(0, 0, 1_000_000);
        s.Monster(5, 0, 1_000_000);
        var run = Fly(s, 800, 1500, 300);
        Assert.True(run.Ended, $"the volley did not end: {run.Returns} of {run.Owed}");
        Assert.Equal(326, run.Owed);
        Assert.Equal(326, run.Returns);
        Assert.Empty(run.Faults);
        Assert.Empty(s.Ep.dragonList);
        Assert.Equal(1, s.TurnSteps);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    public void OnAnyFieldEveryShotFindsItsWayBackToTheFloor(int seed)
    {
        using var s = new ShotsFixture(seed: seed, edit: c => { c.ShotCounts[0] = 6; c.ShotCounts[1] = 6; c.ShotCounts[7] = 6; c.ShotCounts[8] = 2; });
        s.Ep.shotNum = 18;
        s.Ep.timesDragon = 2;
        var r = s.Engine.Random;
        int placed = 0;
        for (int row = 0; row < 8; row++)
            for (int col = 0; col < 6; col++)
                if (r.Range(0, 100) < 55) { s.Monster(col, row, r.Range(1, 4) * 10_000); placed++; }
        if (placed == 0) s.Monster(2, 0, 10_000);
        var run = Fly(s, r.Range(50f, 1030f), r.Range(500f, 1900f), 300);
        Assert.True(run.Ended, $"seed {seed}: {run.Returns} of {run.Owed}, longest flight {run.LongestFlight:0.0} s");
        Assert.Empty(run.Faults);
        Assert.Equal(run.Owed, run.Returns);
    }
}
