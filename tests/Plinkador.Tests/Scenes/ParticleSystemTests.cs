using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Effects;
using Plinkador.Platform.UI;
using Plinkador.Tests.Engine;

namespace Plinkador.Tests.Scenes;

public class ParticleSystemTests
{
    [Fact]
    public void ABurstFliesFallsFadesAndIsGoneAfterItsLife()
    {
        var fx = new EngineFixture();
        var ps = fx.Make<ParticleSystem>("sparks");
        (ps.burst, ps.lifeMin, ps.lifeMax, ps.speedMin, ps.speedMax, ps.spread, ps.angle) = (20, 1f, 1f, 100f, 100f, 0f, 0f);
        ps.gravity = new Vector2(0, -100);
        fx.Frames(1);
        Assert.Equal(20, ps.ParticleCount);
        var one = ps.Transform.GetChild(0);
        fx.Seconds(0.5);
        Assert.InRange(one.LocalPosition.X, 48f, 54f); // 100 px/s to the right
        Assert.True(one.LocalPosition.Y < -5f, "gravity pulls it down");
        Assert.True(one.GameObject.GetComponent<Image>()!.Color.A > 0.9f, "it fades only in the second half");
        fx.Seconds(0.3);
        Assert.InRange(one.GameObject.GetComponent<Image>()!.Color.A, 0.3f, 0.5f);
        fx.Seconds(0.25);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
        Assert.All(ps.Transform.Children, c => Assert.False(c.GameObject.ActiveSelf));
    }

    [Fact]
    public void ARateEmitsWhilePlayingAndReusesItsPictures()
    {
        var fx = new EngineFixture();
        var ps = fx.Make<ParticleSystem>("rain");
        (ps.burst, ps.rate, ps.duration, ps.lifeMin, ps.lifeMax) = (0, 10f, 2f, 0.5f, 0.5f);
        fx.Frames(1);
        fx.Seconds(1);
        Assert.InRange(ps.ParticleCount, 4, 6); // half a second of life at ten a second
        fx.Seconds(1.2);
        Assert.False(ps.IsPlaying);
        int made = ps.Transform.ChildCount;
        Assert.InRange(made, 5, 8); // pooled: far fewer than the twenty emitted
        fx.Seconds(1);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        float[] Run()
        {
            var fx = new EngineFixture(42);
            var ps = fx.Make<ParticleSystem>("sparks");
            fx.Frames(10);
            return ps.Transform.Children.Select(c => c.LocalPosition.X + c.LocalPosition.Y * 1000).ToArray();
        }
        Assert.Equal(Run(), Run());
    }
}
