using Plinkador.Battle;
using Plinkador.Platform;
using Plinkador.Platform.Desktop;
using Plinkador.Platform.Host;
using Plinkador.Platform.UI;
using Plinkador.Tests.Desktop;
using Xunit.Abstractions;

namespace Plinkador.Tests.Battle;

/// <summary>A battle in the real window played with keys only: the card's button, the aim, the launch.</summary>
[Collection("window")]
public class KeyPlayWindowTests(ITestOutputHelper output)
{
    static readonly string Dir = Path.Combine(Path.GetTempPath(), "plinkador-key-window-tests");

    static bool Gold((int R, int G, int B) p) => p.R > 220 && p.G > 150 && p.B < 110;

    [WindowFact]
    public void TheCardsButtonIsRingedAndPressedThenArrowsTurnTheGuideAndSpaceLaunches()
    {
        var data = WindowHost.SaveWith(Dir, "data", """{"currentGameID":37,"currentGameLevel":2}""");
        WindowHost.WithGame(new GameOptions { Scene = "episode001", DataDir = data, Server = "none", Seed = 3 }, (window, session, driver) =>
        {
            var engine = session.Engine;
            void Frames(int n) { for (int i = 0; i < n; i++) driver.StepVirtual(draw: false); }
            void Key(Key k) { engine.Input.QueueKey(k); Frames(1); }
            Shot Photo(string name)
            {
                string path = Path.Combine(Dir, name);
                output.WriteLine("screenshot: " + path);
                return Shot.Take(window, path);
            }

            var next = Find(engine, "gamefinNext");
            for (int i = 0; i < 60 * 20 && !next.ActiveInHierarchy; i++) Frames(1);
            Frames(60); // past the button's pop-in
            var around = FocusLayout.Bounds(next);
            int GoldAround(Shot s) => s.Count(around.Center.X, around.Center.Y, around.Size.X + 90, around.Size.Y + 90, Gold);
            int before = GoldAround(Photo("card.png"));
            Key(Platform.Key.Tab); // a first Tab shows the focus on the card's button (Enter would press it at once)
            Frames(10);
            int ringed = GoldAround(Photo("card-focused.png"));
            Assert.True(ringed > before + 300, $"gold ring pixels around the button: {before} before, {ringed} after");

            var ep = Find(engine, "EpisodeScript").GetComponent<EpisodeScript>()!;
            Key(Platform.Key.Enter);
            for (int i = 0; i < 60 * 30 && !ep.prepare; i++) Frames(1);
            Assert.True(ep.prepare, "the hero may aim");

            engine.Input.QueueKey(new KeyInput(KeyAction.Down, Platform.Key.Right));
            Frames(50);
            engine.Input.QueueKey(new KeyInput(KeyAction.Up, Platform.Key.Right));
            Frames(40);
            Assert.True(ep.keyTilt > 10, $"turned right: {ep.keyTilt}");
            int marks = ep.marklist.Count(m => m.ActiveSelf);
            Assert.InRange(marks, 5, 24);
            Photo("aim-by-keys.png");

            Key(Platform.Key.Space);
            Frames(40);
            var shots = ep.dragonList.Where(g => g).ToList();
            Assert.NotEmpty(shots);
            Assert.All(shots, g => Assert.True(g.Transform.Position.Y > ep.BALL_START, "a shot left the hero"));
            Assert.True(shots.Average(g => g.Transform.Position.X) > ep.HeroX, "the shots went right");
            Photo("launched-by-keys.png");
        });
    }

    static GameObject Find(Platform.Engine engine, string name) =>
        engine.Scenes.LiveScenes().SelectMany(s => s.AllObjects()).First(g => g.Name == name);
}
