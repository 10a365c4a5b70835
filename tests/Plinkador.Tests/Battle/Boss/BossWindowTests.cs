using System.Numerics;
using Plinkador.Battle;
using Plinkador.Platform;
using Plinkador.Platform.Desktop;
using Plinkador.Platform.Host;
using Plinkador.Tests.Desktop;
using Xunit.Abstractions;

namespace Plinkador.Tests.Battle.Boss;

/// <summary>The boss phase in the real window: the special shot's ring blast and the boss with its guards.</summary>
[Collection("window")]
public class BossWindowTests(ITestOutputHelper output)
{
    static readonly string Dir = Path.Combine(Path.GetTempPath(), "plinkador-boss-window-tests");

    void Shoot(string name, string chara, Action<EpisodeScript, Action<double>> act, Action<Shot> check)
    {
        var data = WindowHost.SaveWith(Dir, name, chara);
        WindowHost.WithGame(new GameOptions { Scene = "episode001", DataDir = data, Server = "none", Seed = 3, Ads = "nofill" }, (window, session, driver) =>
        {
            void Seconds(double s) { for (int i = 0; i < (int)Math.Round(s * 60); i++) driver.StepVirtual(draw: false); }
            Seconds(1.5);
            var ep = session.Engine.Scenes.LiveScenes().SelectMany(s => s.AllObjects())
                .First(o => o.Name == "EpisodeScript").GetComponent<EpisodeScript>()!;
            ep.StopAllCoroutines();
            ep.resultCard.gamefin.SetActive(false);
            ep.resultCard.gamefinBackground.Color = ep.resultCard.gamefinBackground.Color.WithAlpha(0f);
            ep.cinema.SetActive(true);
            ep.cinema_3.SetActive(true);
            ep.head.Transform.LocalPosition = Vector3.Zero;
            ep.magic.Transform.LocalPosition = Vector3.Zero;
            act(ep, Seconds);
            string path = Path.Combine(Dir, name + ".png");
            output.WriteLine("screenshot: " + path);
            check(Shot.Take(window, path));
        });
    }

    [WindowFact]
    public void TheRingBlastFillsTheFieldAroundTheMonsterHit()
    {
        Shoot("ring-blast", """{"currentGameID":40,"currentGameLevel":1,"skillLevel16":4}""", (ep, seconds) =>
        {
            ep.positionNum = 2;
            for (int c = 0; c < 6; c++) ep.PlaceMonster(ep.enemyObject, c, 5000);
            seconds(1);
            ep.is_shooting = true;
            ep.SetSpecial(0.5f, 1.5f, -0.4f, 2, 3);
            seconds(0.28);
        }, shot =>
        {
            // a pink ring with white sparks around the blast's middle; none of it on the sky far off
            static bool Pink((int R, int G, int B) p) => p.R > 200 && p.B > 120 && p.G < p.R - 60;
            int ring = shot.Count(540, 1220, 440, 440, Pink);
            int far = shot.Count(140, 1250, 180, 300, Pink);
            Assert.True(ring > 600 && far < 50, $"ring blast: {ring} pink pixels around it, {far} far off");
        });
    }

    [WindowFact]
    public void TheBossStandsOverItsGuardRowsUnderItsLifeBar()
    {
        Shoot("boss-guards", """{"currentGameID":12,"currentGameLevel":3}""", (ep, seconds) =>
        {
            ep.turnNum = ep.turnMax;
            var last = ep.PlaceMonster(ep.enemyObject, 2, 10)!;
            seconds(0.5);
            last.Attack(1000);
            seconds(12);
            ep.Engine.Input.QueueKey(Key.Space);
            seconds(8);
        }, shot =>
        {
            // the red boss bar under the top bar, and the crowned boss's gold above the guards
            Assert.True(shot.Count(540, 1690, 900, 50, p => p.R > 200 && p.G < 110 && p.B < 130) > 3000, "boss life bar");
            Assert.True(shot.Count(540, 1400, 400, 300, p => p.R > 200 && p.G > 110 && p.B < 90 && p.G > p.B + 60) > 200, "the boss's crown");
        });
    }
}
