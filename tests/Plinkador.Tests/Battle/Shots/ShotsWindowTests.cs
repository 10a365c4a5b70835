using System.Numerics;
using Plinkador.Battle;
using Plinkador.Platform;
using Plinkador.Platform.Desktop;
using Plinkador.Platform.Host;
using Plinkador.Tests.Desktop;
using Xunit.Abstractions;

namespace Plinkador.Tests.Battle.Shots;

/// <summary>Aiming and a volley in the real window, driven by a script as a player's finger would.</summary>
[Collection("window")]
public class ShotsWindowTests(ITestOutputHelper output)
{
    static readonly string Dir = Path.Combine(Path.GetTempPath(), "plinkador-shots-window-tests");

    [WindowTheory]
    [InlineData(37, "summer")]
    [InlineData(100, "winter")]
    public void TheGuideShowsOverTheFieldAndTheVolleyFliesAndIsRecalled(int level, string name)
    {
        var data = WindowHost.SaveWith(Dir, "data" + level,
            "{\"currentGameID\":" + level + ",\"currentGameLevel\":2,\"shotNum0\":4,\"shotNum1\":3,\"shotNum7\":3,\"shotNum8\":1,\"monster\":2}");
        WindowHost.WithGame(new GameOptions { Scene = "episode001", DataDir = data, Server = "none", Seed = 3 }, (window, session, driver) =>
        {
            for (int i = 0; i < 100; i++) driver.StepVirtual(draw: false);
            var ep = session.Engine.AllComponents.OfType<EpisodeScript>().Single();
            // what the opening leaves: the card gone, the field view on, the hero in column 2, aiming allowed
            ep.resultCard.gamefin.SetActive(false);
            ep.cinema.SetActive(true);
            ep.cinema_3.SetActive(true);
            ep.positionNum = 2;
            ep.chara_container.Transform.LocalPosition = new Vector3(ep.HeroX, -4f, 0.3f);
            ep.Phase.Stage(BattlePhase.Aiming);
            var r = session.Engine.Random;
            for (int row = 0; row < 5; row++)
                for (int col = 0; col < 6; col++)
                    if (r.Range(0, 100) < 45)
                    {
                        var go = session.Engine.Templates.Instantiate(ep.enemyObject, new Vector3(2.5f - col, 4.5f - row, 0));
                        go.GetComponent<EnemyScript>()!.SetLife(2000);
                        ep.enemyList.Add(go);
                    }
            driver.StepVirtual(draw: false);

            string Shot(string what) => Path.Combine(Dir, $"{name}-{what}.png");
            var script = $"""
                press 640 900
                drag 640 900 700 1250 0.3
                screenshot {Shot("aim")}
                release 700 1250
                wait 0.35
                screenshot {Shot("launch")}
                wait 1.2
                screenshot {Shot("volley")}
                """;
            // the screenshots and the volley are what it looks at: the frames between are stepped undrawn
            var runner = new ScriptRunner(driver, TextWriter.Null) { DrawsFrames = false };
            Assert.Null(runner.Run(new StringReader(script)));
            Assert.True(ep.throwFlag, "all regular shots are out");
            int flying = ep.dragonList.Count(d => d);
            output.WriteLine($"{name}: {flying} shots in flight, {ep.returnNum} returned; screenshots in {Dir}");
            Assert.True(flying > 0);

            Assert.Null(runner.Run(new StringReader("""
                press 540 1500
                drag 540 1500 540 1150 0.1
                release 540 1150
                """)));
            Assert.Empty(ep.dragonList);
            for (int i = 0; i < 120; i++) driver.StepVirtual(draw: false); // the minions come home and end the volley
            Assert.False(ep.throwFlag);
            Assert.True(window.Screenshot(Shot("after")));
        });
    }
}
