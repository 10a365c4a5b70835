using System.Numerics;
using Plinkador.Battle;
using Plinkador.Platform;

namespace Plinkador.Tests.Battle.Shots;

public class MotionTests
{
    /// <summary>A shot launched from far outside the field, where nothing is in its way.</summary>
    static BallControlScript Loose(ShotsFixture s, float rad, int kind = 1)
    {
        var go = s.Engine.Templates.Instantiate(s.Ep.dragonObject1.Replace("1", kind.ToString()), new Vector3(50, 0, -0.2f));
        var shot = go.GetComponent<BallControlScript>()!;
        shot.SetForce(rad);
        s.Ep.dragonList.Add(go);
        return shot;
    }

    static void Steps(ShotsFixture s, int n)
    {
        for (int i = 0; i < n; i++) s.Engine.Step(0.02);
    }

    [Fact]
    public void AShotGainsATwoThousandthEveryStepAndFliesAtItsSpeed()
    {
        using var s = new ShotsFixture();
        var shot = Loose(s, MathF.PI * 0.75f);
        Steps(s, 100);
        Assert.Equal(12.21f, shot.speed, 2);            // 10 × 1.002^100
        Assert.Equal(10f * MathF.Pow(1.002f, 100), shot.speed, 3);
        var v = shot.rigidBody!.Velocity;
        Assert.Equal(10f * MathF.Pow(1.002f, 99), v.Length(), 3); // the last step flew at the speed before its gain
        Assert.Equal(new Vector2(v.X, v.Y), new Vector2(shot.lastVelocity_x, shot.lastVelocity_y));
        // the picture turned to the flight direction, the depth slid toward the field
        float c = MathF.Atan2(v.X, v.Y) * 57.29578f;
        Assert.Equal(-c, shot.myTransform!.LocalEulerAngles.Z, 3);
        Assert.InRange(shot.Transform.Position.Z, 0.29f, 0.3f);
    }

    [Fact]
    public void AShotBouncedIntoAVerticalLineGetsTheMirrorOfItsLastSideways()
    {
        using var s = new ShotsFixture();
        var shot = Loose(s, MathF.PI * 0.8f);
        Steps(s, 2);
        float before = shot.prevVX;
        Assert.True(before < -1f); // flying up and left
        shot.rigidBody!.Velocity = new Vector2(0.005f, -8f);
        shot.FixedStep();
        var v = shot.rigidBody.Velocity;
        Assert.True(v.X > 0);
        Assert.Equal(MathF.Atan2(-before, -8f), MathF.Atan2(v.X, v.Y), 4);
        Assert.Equal(before, shot.prevVX); // kept for the next trap

        // straight up with nothing sideways yet: it stays straight
        var straight = Loose(s, MathF.PI);
        Steps(s, 3);
        Assert.Equal(0f, straight.rigidBody!.Velocity.X, 3);
        Assert.True(straight.rigidBody.Velocity.Y > 9.9f);
    }

    [Fact]
    public void AShotThatTouchesTheFloorGoesAtItsNextStepWithSmokeAndOneReturn()
    {
        using var s = new ShotsFixture(edit: c => c.ShotCounts[0] = 2);
        var smokes = new List<Vector2>();
        var go = s.Engine.Templates.Instantiate(s.Ep.dragonObject0, new Vector3(0, -4.8f, -0.2f));
        var shot = go.GetComponent<BallControlScript>()!;
        shot.SetForce(0.3f); // down and a little left
        shot.callBackNext = () => s.Ep.NextTurn(false);
        shot.callBackSmoke = (x, y) => smokes.Add(new Vector2(x, y));
        s.Ep.dragonList.Add(go);
        s.Ep.Phase.Stage(BattlePhase.Volley);
        for (int i = 0; i < 30 && !shot.finishFlag; i++) s.Engine.Step(0.02);
        Assert.True(shot.finishFlag);
        Assert.True(go.ActiveSelf);
        s.Engine.Step(0.02);
        Assert.True(go.IsDestroyed);
        var smoke = Assert.Single(smokes);
        Assert.InRange(smoke.Y, -5.6f, -5f);
        Assert.Equal(1, s.Returned);
        Assert.Empty(s.Ep.dragonList);
        Assert.Equal(0, s.VolleyEnds); // one of two
        s.Engine.Step(0.02);
        Assert.Single(smokes);
    }

    [Theory]
    [InlineData(200f)]
    [InlineData(1600f)] // 32 units a step: far beyond what a volley reaches
    public void AFastShotPassesThroughNoMonsterNorWallNorTheFloor(float speed)
    {
        for (int k = 0; k < 6; k++)
        {
            using var s = new ShotsFixture(seed: 5 + k, column: k);
            s.FillRows(1, 2, 1_000_000);
            s.Monster((k + 2) % 6, 5, 1_000_000);
            s.Ep.Phase.Stage(BattlePhase.Volley);
            var go = s.Ep.Launch(s.Ep.dragonObject1, -2.6f + k * 0.9f)!;
            go.GetComponent<BallControlScript>()!.speed = speed;
            var monsters = s.Ep.enemyList.Select(m => m.Transform.Position).ToList();
            for (int i = 0; i < 500 && go; i++)
            {
                s.Engine.Step(0.02);
                if (!go) break;
                var p = go.Transform.Position;
                Assert.True(MathF.Abs(p.X) <= 3f && p.Y <= 5f && p.Y >= -5.7f, $"out of the field at {p}");
                Assert.DoesNotContain(monsters, m => MathF.Abs(p.X - m.X) < 0.3f && MathF.Abs(p.Y - m.Y) < 0.3f);
            }
            Assert.Equal(1, s.Returned);
        }
    }
}
