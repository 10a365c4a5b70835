using Plinkador.Core;
using Plinkador.Battle;
using Plinkador.Platform;

namespace Plinkador.Tests.Battle.Attacks;

public class ResultTests
{
    [Theory]
    [InlineData(1, 0, 0, "")]
    [InlineData(1, 1, 0, "\nORANGE COIN ×1")]
    [InlineData(7, 2, 3, "\nBLUE COIN ×2\nMISSILE COIN ×3")]
    [InlineData(4, 0, 1, "\nMISSILE COIN ×1")]
    [InlineData(0, 2, 0, "")]
    public void CoinLinesComeColourFirstAndOnlyForCoinsPickedUp(int type, int coins, int missiles, string lines)
    {
        Assert.Equal(lines, ResultRules.CoinLines(type, coins, missiles));
    }

    [Fact]
    public void TheClearTextNamesTheGoldOrTheTreasure()
    {
        Assert.Equal("saved\n橙150G", ResultRules.ClearText(2, "saved", "chest", 1, 0, 0));
        Assert.Equal("chest橙\nGREEN COIN ×1", ResultRules.ClearText(4, "saved", "chest", 2, 1, 0));
        Assert.Equal("GET 250G橙\nMISSILE COIN ×2", ResultRules.TreasureText(250, 3, 0, 2));
    }

    [Theory]
    [InlineData(0f, "saved\n橙0G\nORANGE COIN ×0\nMISSILE COIN ×0")]   // the lines are there from the start
    [InlineData(0.5f, "saved\n橙75G\nORANGE COIN ×2\nMISSILE COIN ×0")]
    [InlineData(1f, "saved\n橙150G\nORANGE COIN ×4\nMISSILE COIN ×1")]
    public void TheClearTextCountsTheRewardsUp(float shown, string expected) =>
        Assert.Equal(expected, ResultRules.ClearText(2, "saved", "chest", 1, 4, 1, shown));

    [Fact]
    public void TheTreasureReelShows29PicturesAndItsPrizesAreEquallyLikely()
    {
        var random = new GameRandom(11);
        var prizes = new int[5];
        const int spins = 20000;
        for (int s = 0; s < spins; s++)
        {
            var reel = ResultRules.TreasureReel(random);
            Assert.Equal(29, reel.Count);
            Assert.Equal(0, reel[0]);
            for (int i = 1; i < reel.Count; i++) Assert.NotEqual(reel[i - 1], reel[i]);
            prizes[reel[^1]]++;
        }
        // 4000 expected each; five standard deviations is about 280
        foreach (var n in prizes) Assert.InRange(n, 3700, 4300);
    }

    [Fact]
    public void AnEmergencyWinSpinsTheTreasureOnceAndPaysOnlyItsGold()
    {
        using var a = new AttackFixture(gameId: 37, gameLevel: 4, seed: 5, edit: c =>
        {
            c.gold = 500; c.star = 2; c.Levels[37] = 2; c.Levels[38] = 1; c.states[36] = 1;
        });
        var ep = a.Ep;
        ep.turnNum = ep.turnMax;
        a.Monster(column: 1, row: 3, life: 1).Attack(5);
        Assert.True(ep.gamefinishflag);
        // the dark head falls first, so the result comes later
        a.Seconds(1.65);
        Assert.True(ep.headDark2.ActiveSelf);
        a.Seconds(2.3);
        Assert.True(ep.camera.Enabled);
        a.Seconds(0.1);
        Assert.False(ep.camera.Enabled);
        for (int i = 0; i < 100 && !ep.resultCard.gamefinNext.ActiveSelf; i++) a.Seconds(0.1);
        Assert.EndsWith(TypingSteps.OrangeOpen + TypingSteps.OrangeClose, ep.resultCard.gamefinText.Value);

        ep.end.NextWon();
        Assert.True(ep.treasure.treasureDialog.Root.ActiveSelf);
        Assert.All(ep.treasure.treasureSelect, p => Assert.False(p.ActiveSelf));
        Assert.False(ep.nextFinal);
        a.Seconds(0.8);
        ep.treasure.treasureSpin();
        ep.treasure.treasureSpin();
        // 28 pictures a tenth of a second each, then the prize stays
        a.Seconds(2.75);
        Assert.Equal(0, ep.treasure.Gold);
        a.Seconds(0.2);
        var prize = Assert.Single(Enumerable.Range(0, 5), k => ep.treasure.treasureSelect[k].ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.Zero, ep.treasure.treasureSelect[prize].Transform.LocalPosition);
        Assert.Equal(ResultRules.TreasureGold(prize), ep.treasure.Gold);
        a.Seconds(1.2);
        Assert.True(ep.treasure.treasureDialog.Root.ActiveSelf);
        a.Seconds(0.5);
        Assert.False(ep.treasure.treasureDialog.Root.ActiveSelf);
        Assert.InRange(ep.treasure.Gold, 100, 300);
        Assert.Equal(0, ep.treasure.Gold % 50);
        Assert.False(ep.treasure.treasureDialog.Root.ActiveSelf);
        a.Seconds(1);
        Assert.Equal("GET " + ep.treasure.Gold + "G" + TypingSteps.OrangeOpen + TypingSteps.OrangeClose, ep.resultCard.gamefinText.Value);

        ep.end.NextWon();
        a.Seconds(0.35);
        var c = a.Chara;
        Assert.Equal((500 + ep.treasure.Gold, 2, 2), (c.gold, c.star, c.Levels[37]));
        Assert.Equal(0, c.states[36]);
        Assert.False(c.nextOpen);
        Assert.Equal(1, c.winNum);
    }

    [Fact]
    public void WithNoStaminaTheDefeatOffersOnlyTheNextButton()
    {
        using var a = new AttackFixture(edit: c => c.lastHeart = 0);
        var ep = a.Ep;
        ep.revival.UseUp();
        ep.ReceiveDamage(3);
        Assert.True(ep.isDead);
        a.Seconds(8);
        Assert.Equal(("GAME OVER", "LOSE"), (a.SubTitle, ep.resultCard.gamefinTtl.Value));
        Assert.True(ep.resultCard.gamefinNext.ActiveSelf);
        Assert.False(ep.resultCard.gamefinHome.ActiveSelf);
        Assert.Equal("audio/anime/gameover", a.B.Gm.soundBGM.Clip?.Name);
        Assert.Equal(300f, ep.head.Transform.LocalPosition.Y, 1);
        Assert.Equal(-640f, ep.HP_Gauge.Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void WithStaminaLeftBattleAgainComesFirstAndTakesOneHeart()
    {
        using var a = new AttackFixture(edit: c => { c.lastHeart = 2; c.gold = 700; });
        var ep = a.Ep;
        ep.revival.UseUp();
        ep.ReceiveDamage(3);
        // the frame is open at 2.6 s; LOSE takes 0.4 s, then 0.4 s and the (empty) text, 0.4 s more
        a.Seconds(3.9);
        Assert.True(ep.resultCard.gamefinHome.ActiveSelf);
        Assert.False(ep.resultCard.gamefinNext.ActiveSelf);
        a.Seconds(1.2);
        Assert.True(ep.resultCard.gamefinNext.ActiveSelf);

        ep.end.finishGame0();
        ep.end.finishGame0();
        a.Seconds(0.35);
        Assert.Equal(1, a.Chara.lastHeart);
        Assert.Equal(1, a.SavedInt("lastHeart"));
        Assert.Equal(700, a.Chara.gold);
        a.Seconds(0.5);
        // the same battle again, from its set-up
        var again = a.B.Find("EpisodeScript").GetComponent<EpisodeScript>()!;
        Assert.NotSame(ep, again);
        Assert.Equal(3, again.currentHP);
    }

    [Fact]
    public void TheDefeatsNextButtonLeavesForTheHubPayingNothing()
    {
        using var a = new AttackFixture(edit: c => { c.gold = 800; c.nextOpen = true; c.lastHeart = 0; });
        var ep = a.Ep;
        ep.revival.UseUp();
        ep.ReceiveDamage(3);
        for (int i = 0; i < 100 && !ep.resultCard.gamefinNext.ActiveSelf; i++) a.Seconds(0.1);
        ep.nextStep();
        a.Seconds(0.35);
        Assert.False(a.Chara.nextOpen);
        Assert.False(a.Saved.GetProperty("nextOpen").GetBoolean());
        Assert.Equal((800, 0, 0, 0), (a.Chara.gold, a.Chara.star, a.Chara.winNum, a.Chara.Levels[1]));
        Assert.True(a.B.Gm.loading.ActiveSelf);
        a.Seconds(1);
        Assert.Equal("stage", a.B.Engine.Scenes.ActiveScene?.Name);
    }
}
