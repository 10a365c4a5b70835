using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Effects;
using Plinkador.Platform.UI;
using Plinkador.Scenes;
using Plinkador.Tests.Engine;

namespace Plinkador.Tests.Scenes;

/// <summary>The small components on the virtual clock, 60 frames a second.</summary>
public class ComponentTimingTests
{
    static float ScaleOf(GameObject go) => go.Transform.LocalScale.X;

    [Fact]
    public void BtnShrinksInAFifthOfASecondAndWobblesBackInOnePointTwo()
    {
        var fx = new EngineFixture();
        var btn = fx.Make<Btn>("button");
        btn.text = new GameObject("caption", btn.Transform);
        btn.textOn = new GameObject("captionOn", btn.Transform);
        fx.Frames(1);
        btn.Down();
        Assert.False(btn.text.ActiveSelf);
        Assert.True(btn.textOn.ActiveSelf);
        fx.Seconds(0.1);
        Assert.InRange(ScaleOf(btn.GameObject), 0.9f, 0.92f); // out-quint: nearly there half way
        fx.Seconds(0.1);
        Assert.Equal(0.9f, ScaleOf(btn.GameObject), 3);
        btn.Up();
        Assert.True(btn.text.ActiveSelf);
        Assert.False(btn.textOn.ActiveSelf);
        float widest = 0;
        for (int i = 0; i < 72; i++) { fx.Frames(1); widest = MathF.Max(widest, ScaleOf(btn.GameObject)); }
        Assert.True(widest > 1.005f, "an elastic release overshoots");
        Assert.Equal(1f, ScaleOf(btn.GameObject), 3);
    }

    [Fact]
    public void APressDuringTheWobbleStopsItAndShrinksFromWhereItIs()
    {
        var fx = new EngineFixture();
        var btn = fx.Make<Btn>("button");
        fx.Frames(1);
        btn.Down();
        fx.Seconds(0.2);
        btn.Up();
        fx.Seconds(0.3);
        var wobbling = btn.tween!;
        float at = ScaleOf(btn.GameObject);
        btn.Down();
        Assert.True(wobbling.IsKilled);
        fx.Frames(1);
        float next = ScaleOf(btn.GameObject);
        Assert.True(MathF.Abs(next - at) < MathF.Abs(at - 0.9f), "the shrink starts from the wobble's scale");
        fx.Seconds(0.2);
        Assert.Equal(0.9f, ScaleOf(btn.GameObject), 3);
    }

    [Fact]
    public void ADisabledBtnIgnoresPressesAndKeepsItsCaptions()
    {
        var fx = new EngineFixture();
        var btn = fx.Make<Btn>("button");
        btn.text = new GameObject("caption", btn.Transform);
        btn.textOn = new GameObject("captionOn", btn.Transform);
        btn.textOn.SetActive(false);
        fx.Frames(1);
        btn.Down();
        fx.Seconds(0.1);
        btn.SetEnable(false);
        Assert.False(btn.GetEnable());
        float stopped = ScaleOf(btn.GameObject);
        fx.Seconds(0.2);
        Assert.Equal(stopped, ScaleOf(btn.GameObject)); // the press tween stopped where it was
        btn.Up();
        btn.Down();
        fx.Seconds(0.5);
        Assert.Equal(stopped, ScaleOf(btn.GameObject));
        Assert.False(btn.text.ActiveSelf);
        Assert.True(btn.textOn.ActiveSelf);
    }

    [Fact]
    public void ABtnOnAButtonTakesOverTheButtonsOwnDip()
    {
        var fx = new EngineFixture();
        var go = new GameObject("b");
        go.AddComponent<Image>();
        var plain = go.AddComponent<Button>();
        go.AddComponent<Btn>();
        fx.Frames(1);
        Assert.Equal(1f, plain.PressScale);
    }

    [Fact]
    public void AttentionPulsesAtOnceThenEvery1Point7Seconds()
    {
        var fx = new EngineFixture();
        var a = fx.Make<Attention>("badge");
        var squeezes = new List<double>();
        bool wasSmall = false;
        for (int i = 0; i < 60 * 4; i++)
        {
            fx.Frames(1);
            bool small = ScaleOf(a.GameObject) < 0.95f;
            if (small && !wasSmall) squeezes.Add(fx.Engine.Time.Time);
            wasSmall = small;
        }
        Assert.Equal(3, squeezes.Count);
        Assert.InRange(squeezes[0], 0, 0.1);
        Assert.InRange(squeezes[1] - squeezes[0], 1.7 - 0.02, 1.7 + 0.02);
        Assert.InRange(squeezes[2] - squeezes[1], 1.7 - 0.02, 1.7 + 0.02);
    }

    [Fact]
    public void BlinkBreathesBetweenFullAndThreeTenthsEvery1Point2Seconds()
    {
        var fx = new EngineFixture();
        var img = fx.Make<Image>("prompt");
        img.GameObject.AddComponent<BlinkSpriteScript>();
        fx.Frames(1);
        fx.Seconds(1.2);
        Assert.Equal(0.3f, img.Color.A, 2);
        fx.Seconds(1.2);
        Assert.Equal(1f, img.Color.A, 2);
        fx.Seconds(0.6);
        Assert.Equal(0.65f, img.Color.A, 2);
    }

    [Theory]
    [InlineData(typeof(AlertScript), 1f)]
    [InlineData(typeof(RotateScript), -0.6f)]
    public void SpinnersTurnAFixedAngleEachFrame(Type kind, float perFrame)
    {
        var fx = new EngineFixture();
        var go = new GameObject("spinner");
        if (kind == typeof(AlertScript)) go.AddComponent<AlertScript>(); else go.AddComponent<RotateScript>();
        fx.Frames(90);
        Assert.Equal(90 * perFrame, go.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void ABirdOfAnotherTypeShowsBothLooksKeepsItsPowerAndTumbles()
    {
        var fx = new EngineFixture(3);
        var bird = fx.Make<Plinkador.Battle.BirdScript>("bird");
        bird.type = 2;
        bird.power = 5;
        bird.bird1 = new GameObject("look1", bird.Transform);
        bird.bird2 = new GameObject("look2", bird.Transform);
        fx.Frames(11);
        Assert.Equal(5, bird.GetPower());
        Assert.True(bird.bird1.ActiveSelf && bird.bird2.ActiveSelf);
        // it spins in the picture's plane; the tumble about the other axes shows as a squash of its looks
        Assert.Equal(bird.speed1 * 11, bird.Transform.LocalEulerAngles.Z, 3); // its first frame turns too
        var squash = bird.bird1.Transform.LocalScale;
        Assert.Equal(squash, bird.bird2.Transform.LocalScale);
        Assert.InRange(squash.X, 0.7f, 1f);
        Assert.InRange(squash.Y, 0.7f, 1f);
    }

    [Theory]
    [InlineData(0f, 0.1)]
    [InlineData(0.5f, 0.5)]
    [InlineData(2f, 2.0)]
    public void ALightFadesOutLinearlyOverItsLifetime(float lifetime, double fadesIn)
    {
        var fx = new EngineFixture();
        var glow = fx.Make<Image>("flash");
        glow.Color = Color.White.WithAlpha(0.8f);
        glow.GameObject.AddComponent<LightTimer>().lifetime = lifetime;
        fx.Frames(1); // starts and takes the first frame's step
        double start = fx.Engine.Time.Time - EngineFixture.Frame;
        fx.Seconds(fadesIn / 2 - EngineFixture.Frame);
        Assert.InRange(glow.Color.A, 0.38f, 0.42f);
        while (glow.Color.A > 0) fx.Frames(1);
        Assert.InRange(fx.Engine.Time.Time - start, fadesIn - 0.02, fadesIn + 0.02);
    }

    [Fact]
    public void AParticleEffectOfTwoSecondsIsRemovedAfter1Point6()
    {
        var fx = new EngineFixture();
        var ps = fx.Make<ParticleSystem>("burst");
        ps.duration = 2f;
        ps.GameObject.AddComponent<AutoDestroyParticle>();
        fx.Frames(1);
        fx.Seconds(1.55);
        Assert.False(ps.GameObject.IsDestroyed);
        fx.Seconds(0.1);
        Assert.True(ps.GameObject.IsDestroyed);
    }
}
