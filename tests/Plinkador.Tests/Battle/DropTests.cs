using System.Numerics;
using Plinkador.Battle;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Tests.Battle;

public class DropTests
{
    static List<GameObject> Named(BattleFixture b, string name) =>
        b.Engine.Scenes.ActiveScene!.Roots.Where(g => g.Name == name && !g.IsDestroyed).ToList();

    [Fact]
    public void ABoxOnLevel150GrantsABeachBallThatFliesToTheHero()
    {
        var b = new BattleFixture(150, 1);
        var ep = b.Ep;
        ep.positionNum = 4;
        ep.SetItem(1.5f, 2.5f, 0f, 1f);
        Assert.Equal((1, 0, 0, 0), (ep.special_pre1, ep.special_pre2, ep.special_pre3, ep.special_pre4));
        var box = Assert.Single(Named(b, "specialBox"));
        Assert.Single(Named(b, "explosion"));
        ep.positionNum = 0; // a later move does not change the target
        b.F.Seconds(0.4);
        Assert.Equal(1f, ep.ToastObject.Transform.LocalScale.Y, 3);
        b.F.Seconds(0.4);
        Assert.Equal(new Vector3(1.5f, -4.7f, -2f), box.Transform.LocalPosition);
        Assert.StartsWith("SPECIAL : BEACH", ep.ToastText.Value); // typing, 0.05 s a letter
        b.F.Seconds(0.1);
        Assert.True(box.IsDestroyed); // the drop lives 0.8 s
        b.F.Seconds(1.35);
        Assert.Equal(0f, ep.ToastObject.Transform.LocalScale.Y, 3); // closed 1 s after the arrival, over 0.3 s
        Assert.Equal("SPECIAL : BEACH BALL", ep.ToastText.Value);
    }

    [Theory]
    [InlineData(20, 4, "SPECIAL : FLOWER")]
    [InlineData(60, 2, "SPECIAL : PUMPKIN")]
    [InlineData(112, 3, "SPECIAL : PENGUIN")]
    public void EverySeasonHasItsSpecial(int level, int which, string toast)
    {
        var b = new BattleFixture(level, 1);
        b.Ep.SetItem(0, 0, 0, 1);
        var pre = new[] { b.Ep.special_pre1, b.Ep.special_pre2, b.Ep.special_pre3, b.Ep.special_pre4 };
        Assert.Equal(1, pre[which - 1]);
        Assert.Equal(1, pre.Sum());
        b.F.Seconds(1.2);
        Assert.Equal(toast, b.Ep.ToastText.Value);
    }

    [Fact]
    public void ExplosionsShakeAndDropAtMostTwoCoins()
    {
        var b = new BattleFixture(37, 2, seed: 5);
        var ep = b.Ep;
        var shake = ep.cinema_3.GetComponent<CameraShake>()!;
        int firstCoinAt = -1;
        for (int n = 0; n < 600; n++)
        {
            ep.SetExplosion(0.5f, 1.5f, 0f, 1f);
            if (n == 0) Assert.Equal((true, 0.6f), (shake.moving, shake.m_Range));
            if (ep.getCoin == 1 && firstCoinAt < 0)
            {
                firstCoinAt = n;
                b.F.Seconds(0.9);
                Assert.Equal("GET : RED COIN", ep.ToastText.Value);
            }
        }
        Assert.Equal(2, ep.getCoin); // 600 kills make two coins all but certain, and never a third
        Assert.True(firstCoinAt >= 0);
    }

    [Fact]
    public void NoCoinsInAParkBattleAndAMissileCoinFromTheBoss()
    {
        var b = new BattleFixture(112, 112, park: true);
        for (int n = 0; n < 300; n++) b.Ep.SetExplosion(0, 0, 0, 1);
        Assert.Equal(0, b.Ep.getCoin);
        b.Ep.SetMissileCoin(0, 2, 0, 1);
        Assert.Equal(1, b.Ep.getMissileCoin);
        b.F.Seconds(1.2);
        Assert.Equal("GET : MISSILE COIN", b.Ep.ToastText.Value);
    }

    [Fact]
    public void FiveHitsCountUpTwoThreeFourFive()
    {
        var b = new BattleFixture(37, 2);
        var ep = b.Ep;
        // a launch starts the volley at -1 and counts once
        ep.hitCount = -1;
        ep.AddText("");
        var shown = new List<string>();
        for (int i = 0; i < 5; i++) ep.AddText("ロボ0に10のダメージ！");
        for (int frame = 0; frame < 10; frame++)
        {
            if (shown.Count == 0 || shown[^1] != ep.hit1.Value) shown.Add(ep.hit1.Value);
            b.F.Frames(1);
        }
        Assert.Equal(new[] { "", "2<size=70%>HIT!</size>", "3<size=70%>HIT!</size>", "4<size=70%>HIT!</size>", "5<size=70%>HIT!</size>" }, shown);
        Assert.All(ep.HitTexts, t => Assert.Equal("5<size=70%>HIT!</size>", t.Value));
        Assert.False(ep.countingUpHits);
        Assert.Equal(5, ep.targetHitCount);

        // the next volley starts over: the shown count falls back with it
        ep.hitCount = -1;
        ep.AddText("");
        ep.AddText("");
        ep.AddText("");
        b.F.Frames(4);
        Assert.Equal("2<size=70%>HIT!</size>", ep.hit1.Value);
    }

    [Fact]
    public void TheLogPutsTheNewestLineFirstUntilTheBattleIsDecided()
    {
        var b = new BattleFixture(37, 2);
        b.Ep.PutText("ロボ0のこうげき");
        b.Ep.PutText("ライムは1のダメージを受けた");
        Assert.Equal("ライムは1のダメージを受けた\nロボ0のこうげき\n", b.Ep.txt.Value);
        b.Ep.Phase.Stage(BattlePhase.Won);
        b.Ep.PutText("late");
        b.Ep.AddText("late");
        Assert.DoesNotContain("late", b.Ep.txt.Value);
        Assert.Equal(0, b.Ep.hitCount);
    }

    [Fact]
    public void TheHitFlashAndTheCameraShakeDieAway()
    {
        var b = new BattleFixture(37, 2);
        b.Ep.SetAttack(0.5f, 3f, -0.5f);
        var flash = Assert.Single(Named(b, "attack"));
        b.F.Seconds(0.1);
        Assert.InRange(flash.Transform.LocalScale.X, 1.05f, 1.65f);
        b.F.Seconds(0.15);
        Assert.False(flash.ActiveSelf);
        // the next hit shows the faded flash again, from the start, where it lands
        b.Ep.SetAttack(-1f, 2f, -0.5f);
        Assert.Same(flash, Assert.Single(Named(b, "attack")));
        Assert.True(flash.ActiveSelf);
        Assert.Equal(new Vector3(-1f, 2f, -0.5f), flash.Transform.Position);
        Assert.Equal(1f, flash.Transform.LocalScale.X);
        Assert.Equal(1f, flash.GetComponent<Image>()!.Color.A);
        b.Ep.SetAttack(1f, 2f, -0.5f); // a second flash while the first still shows
        Assert.Equal(2, Named(b, "attack").Count);

        var shake = b.Ep.cinema_3.GetComponent<CameraShake>()!;
        b.Ep.cinema_3.SetActive(true);
        shake.SetShake(0.3f);
        b.F.Frames(1);
        Assert.InRange(MathF.Abs(shake.Offset.X), 0f, 0.3f);
        Assert.Equal(0.27f, shake.m_Range, 3);
        b.F.Frames(60);
        Assert.False(shake.moving);
        Assert.Equal(Vector3.Zero, shake.Offset);
    }
}
