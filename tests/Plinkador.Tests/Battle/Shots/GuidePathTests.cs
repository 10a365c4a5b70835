using System.Numerics;
using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Physics;

namespace Plinkador.Tests.Battle.Shots;

public class GuidePathTests
{
    /// <summary>
    /// The guide as it ran while every point stepped the whole world (every body synced in and out):
    /// the reference the guide that steps its ball alone must match to the bit.
    /// </summary>
    static (List<Vector2> Points, int Contacts) WorldSteppedRun(EpisodeScript ep, float rad)
    {
        var s = ep.sampler;
        var b = s.GameObject.GetComponent<Rigidbody2D>()!;
        var world = PhysicsWorld.Of(s.Engine);
        s.SetPosition(ep.HeroX, ep.BALL_START, -0.2f);
        s.SetForce(rad);
        world.AutoSimulation = false;
        s.started = true;
        float speed = 10f, prevVX = 0f;
        var (dx, dy) = AimRules.Direction(rad);
        b.Velocity = new Vector2(dx, dy) * speed;
        var points = new List<Vector2> { b.Position };
        var first = points[0];
        int steps = 0, maxSteps = (int)MathF.Round(SampleScript.MaxSeconds / GameClock.FixedDeltaTime);
        while (true)
        {
            world.Step(GameClock.FixedDeltaTime);
            var v = b.Velocity;
            if (MathF.Abs(v.X) < ShotRules.TrapVX) v = new Vector2(-prevVX, v.Y);
            else prevVX = v.X;
            float len = v.Length();
            if (len > 0) v *= speed / len;
            var (_, guarded) = ShotRules.Guard(v.X, v.Y, speed);
            if (guarded is { } g) v = new Vector2(g.X, g.Y);
            b.Velocity = v;
            steps++;
            var at = b.Position;
            if (Vector2.Distance(at, first) > 0.1f && !s.collision && steps % 3 == 0) points.Add(at);
            speed *= ShotRules.SpeedGrowth;
            if (points.Count >= SampleScript.MaxPoints || steps >= maxSteps || s.collision) break;
        }
        world.AutoSimulation = true;
        b.Velocity = Vector2.Zero;
        s.SetPosition(100, 100, 100);
        return (points, s.contacts);
    }

    static (List<Vector2> Points, int Contacts) GuideRun(EpisodeScript ep, float rad)
    {
        List<Vector2>? points = null;
        ep.sampler.callBack = p => points = [.. p];
        ep.sampler.SetPosition(ep.HeroX, ep.BALL_START, -0.2f);
        ep.sampler.SetForce(rad);
        ep.sampler.SetStart();
        return (points!, ep.sampler.contacts);
    }

    static void Lay(ShotsFixture s, string field)
    {
        s.Engine.MakeCurrent();
        switch (field)
        {
            case "open": break;
            case "three rows": s.FillRows(0, 2, 100000); break;
            case "full": s.FillRows(0, 7, 100000); break;
            case "scattered":
                var pick = new Random(7);
                for (int row = 0; row < 8; row++)
                    for (int col = 0; col < 6; col++)
                        if (pick.Next(3) == 0) s.Monster(col, row, 100000);
                break;
        }
    }

    // both ways over the valid aims, some back to back in one frame (as a drag's moves come) and some a frame apart
    static readonly float[] Angles = [.. Enumerable.Range(0, 24).Select(i => (i % 2 == 0 ? 1 : -1) * (1.6f + i * 0.0635f))];

    [Theory]
    [InlineData("open", 0)]
    [InlineData("three rows", 2)]
    [InlineData("full", 2)]
    [InlineData("full", 5)]
    [InlineData("scattered", 1)]
    public void TheGuidePathIsThePathOfTheWholeWorldSteppedPointByPoint(string field, int column)
    {
        using var reference = new ShotsFixture(column: column);
        using var guide = new ShotsFixture(column: column);
        Lay(reference, field);
        reference.B.F.Frames(2);
        Lay(guide, field);
        guide.B.F.Frames(2);
        for (int i = 0; i < Angles.Length; i++)
        {
            reference.Engine.MakeCurrent();
            var want = WorldSteppedRun(reference.Ep, Angles[i]);
            guide.Engine.MakeCurrent();
            var got = GuideRun(guide.Ep, Angles[i]);
            Assert.True(want.Points.SequenceEqual(got.Points), $"{field}, column {column}, angle {Angles[i]}: {string.Join(" ", got.Points)} instead of {string.Join(" ", want.Points)}");
            Assert.Equal(want.Contacts, got.Contacts);
            if (i % 3 == 2)
            {
                reference.B.F.Frames(1);
                guide.B.F.Frames(1);
            }
        }
        Assert.Equal(reference.Ep.sampler.Transform.Position, guide.Ep.sampler.Transform.Position);
    }
}
