using Plinkador.Battle;
using Plinkador.Platform;
using Plinkador.Platform.Desktop;
using Plinkador.Platform.Host;
using Plinkador.Tests.Desktop;
using Xunit.Abstractions;

namespace Plinkador.Tests.Battle.Attacks;

/// <summary>The battle's end screens in the real window: the revival offer, LOSE, CLEAR!! and the treasure reel.</summary>
[Collection("window")]
public class AttackWindowTests(ITestOutputHelper output)
{
    static readonly string Dir = Path.Combine(Path.GetTempPath(), "plinkador-attack-window-tests");

    /// <summary>Launches a battle in the window, runs <paramref name="act"/> past the opening card, then shoots the screen.</summary>
    void Shoot(string name, string chara, Action<EpisodeScript, Action<double>> act, Action<Shot> check)
    {
        var data = WindowHost.SaveWith(Dir, name, chara);
        WindowHost.WithGame(new GameOptions { Scene = "episode001", DataDir = data, Server = "none", Seed = 3, Ads = "nofill" }, (window, session, driver) =>
        {
            void Seconds(double s) { for (int i = 0; i < (int)Math.Round(s * 60); i++) driver.StepVirtual(draw: false); }
            Seconds(1.5);
            var ep = session.Engine.Scenes.LiveScenes().SelectMany(s => s.AllObjects())
                .First(o => o.Name == "EpisodeScript").GetComponent<EpisodeScript>()!;
            // the opening card folds away as the opening talk would fold it
            ep.resultCard.gamefin.SetActive(false);
            ep.resultCard.gamefinBackground.Color = ep.resultCard.gamefinBackground.Color.WithAlpha(0f);
            ep.cinema.SetActive(true);
            ep.cinema_3.SetActive(true);
            ep.head.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            ep.magic.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            act(ep, Seconds);
            string path = Path.Combine(Dir, name + ".png");
            output.WriteLine("screenshot: " + path);
            check(Shot.Take(window, path));
        });
    }

    static bool Reddish((int R, int G, int B) p) => p.R > 200 && p.R - p.G > 80 && p.R - p.B > 80;

    [WindowFact]
    public void TheRevivalOfferShowsItsCountdownTurningRedAndItsButtons()
    {
        Shoot("revival", """{"currentGameID":1,"currentGameLevel":1,"medicine":2}""", (ep, seconds) =>
        {
            ep.positionNum = 2;
            ep.ReceiveDamage(ep.maxHP);
            seconds(1.6);
            ep.revival.Open();
            // the clock starts with the revive button, once the text has typed
            for (int i = 0; i < 200 && !ep.revival.recoveryNext.ActiveSelf; i++) seconds(0.1);
            seconds(8.4);
        }, shot =>
        {
            // the green revive button and the grey decline under the card's text
            Assert.True(shot.Count(540, 990 - 310, 400, 100, p => p.G > p.R + 40 && p.G > p.B + 20) > 2000, "revive button");
            // the clock is well on its way to red
            Assert.True(shot.Count(540, 990 + 240, 200, 200, Reddish) > 800, "red countdown clock");
        });
    }

    [WindowFact]
    public void TheRecoveryMessageShinesOverTheRevivedHero()
    {
        Shoot("recovery", """{"currentGameID":1,"currentGameLevel":1,"medicine":1}""", (ep, seconds) =>
        {
            ep.ReceiveDamage(ep.maxHP);
            ep.revival.Open();
            seconds(9);
            ep.revival.revive();
            seconds(7);
        }, shot =>
        {
            // the title on its ribbon along the card's top edge
            Assert.True(shot.Count(540, 980 + 310, 500, 100, p => p.R > 200 && p.G < 130 && p.B > 90) > 500, "RECOVERY title");
            Assert.True(shot.Count(540, 980 - 200, 300, 100, p => p.R > 200 && p.G < 130) > 1500, "close button");
            // three full hearts again in the top bar
            Assert.True(shot.Count(60 + 64, 1800, 40, 30, p => p.R > 70 && p.R > 1.6 * p.G) > 40, "hearts");
        });
    }

    [WindowFact]
    public void TheDefeatShowsLoseWithBattleAgainAndNext()
    {
        Shoot("lose", """{"currentGameID":1,"currentGameLevel":1,"lastHeart":2}""", (ep, seconds) =>
        {
            ep.revival.UseUp();
            ep.ReceiveDamage(ep.maxHP);
            seconds(12);
        }, shot =>
        {
            // battle again on the left, next on the right, both on the card
            Assert.True(shot.Count(540 + 210, 1010 - 340, 300, 100, p => p.G > p.R + 40) > 2000, "next button");
            Assert.True(shot.Count(540 - 210, 1010 - 340, 300, 100, p => p.B > p.R + 60) > 2000, "battle-again button");
            // the battle-again text in ink above them, the stage's monster above it
            Assert.True(shot.Count(540, 1010 - 150, 800, 160, p => p.R < 110 && p.G < 90 && p.B < 120) > 500, "battle-again text");
            Assert.True(shot.Count(540, 1010 + 40, 200, 160, p => p.R > 200 && p.R - p.B > 120 && p.G < 200) > 600, "the monster");
            // the cool light fans out beside the card
            Assert.True(shot.Count(540, 1650, 600, 300, p => p.B > 65) > 2000, "cool light");
        });
    }

    [WindowFact]
    public void TheWinShowsClearWithTheRewardAndTheCoins()
    {
        Shoot("clear", """{"currentGameID":1,"currentGameLevel":1}""", (ep, seconds) =>
        {
            ep.turnNum = ep.turnMax;
            ep.getCoin = 1;
            ep.getMissileCoin = 1;
            ep.enemyList.Clear();
            ep.DeadMonster();
            seconds(12);
        }, shot =>
        {
            // the title's pink letters and the orange reward
            Assert.True(shot.Count(540, 1010 + 320, 600, 110, p => p.R > 200 && p.G < 130 && p.B > 90) > 800, "CLEAR!! title");
            // the reward text in ink, clear of the next button
            Assert.True(shot.Count(540, 1010 - 20, 800, 280, p => p.R < 110 && p.G < 90 && p.B < 120) > 800, "reward text");
            Assert.True(shot.Count(540, 1010 - 340, 400, 110, p => p.G > p.R + 40) > 2000, "next button");
        });
    }

    [WindowFact]
    public void TheTreasureReelSpinsInItsHousing()
    {
        Shoot("treasure", """{"currentGameID":37,"currentGameLevel":4}""", (ep, seconds) =>
        {
            ep.turnNum = ep.turnMax;
            ep.enemyList.Clear();
            ep.DeadMonster();
            seconds(15);
            ep.end.NextWon();
            seconds(1);
            ep.treasure.treasureSpin();
            seconds(3.2);
        }, shot =>
        {
            // the gold housing around the window and the prize's gold coins inside it
            Assert.True(shot.Count(540, 980 + 20 + 280, 400, 80, p => p.R > 220 && p.G > 150 && p.B < 140) > 2000, "gold housing");
            int prize = shot.Count(540, 990, 300, 200, p => p.R > 200 && p.G > 130 && p.B < 140);
            Assert.True(prize > 300, $"gold prize pixels: {prize}");
        });
    }
}
