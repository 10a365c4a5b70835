using Plinkador.Platform;
using Plinkador.Platform.Desktop;
using Plinkador.Platform.Host;
using Plinkador.Tests.Desktop;
using Xunit.Abstractions;

namespace Plinkador.Tests.Battle;

/// <summary>The battle in the real window: level 37 at star level 2 as the player first sees it.</summary>
[Collection("window")]
public class BattleWindowTests(ITestOutputHelper output)
{
    static readonly string Dir = Path.Combine(Path.GetTempPath(), "plinkador-battle-window-tests");

    [WindowFact]
    public void Level37ShowsTheSummerFieldRedMonsterThreeHeartsItemsAndTheOpeningCard()
    {
        var data = WindowHost.SaveWith(Dir, "data37", """{"currentGameID":37,"currentGameLevel":2}""");
        WindowHost.WithGame(new GameOptions { Scene = "episode001", DataDir = data, Server = "none", Seed = 3 }, (window, session, driver) =>
        {
            for (int i = 0; i < 100; i++) driver.StepVirtual(draw: false); // past the card's pop-in
            string path = Path.Combine(Dir, "level37.png");
            var shot = Shot.Take(window, path);
            output.WriteLine("screenshot: " + path);

            // the summer sea and sky behind the dimmed backdrop: blue, brighter in blue than red
            int blue = shot.Count(540, 1500, 1000, 100, p => p.B > p.R + 30);
            Assert.True(blue > 1000, $"summer sky pixels: {blue}");
            // the card's picture of this stage's monster is red
            int red = shot.Count(540, 1030, 160, 120, p => p.R > 200 && p.G < 130 && p.B < 140);
            Assert.True(red > 300, $"red monster pixels: {red}");
            // the stars of the subtitle: gold
            int gold = shot.Count(540, 1200, 300, 90, p => p.R > 220 && p.G > 160 && p.B < 110);
            Assert.True(gold > 200, $"gold star pixels: {gold}");
            // three hearts (dimmed with the screen behind the card), the fourth slot empty
            bool HeartAt(int i) => shot.Count(60 + i * 64, 1800, 40, 30, p => p.R > 100 && p.R > 2 * p.G) > 40;
            Assert.True(HeartAt(0) && HeartAt(1) && HeartAt(2), "three hearts");
            Assert.False(HeartAt(3), "no fourth heart");
            // the item bar's three buttons: orange, blue, pink faces
            Assert.True(shot.Count(190, 100, 200, 60, p => p.R > p.B + 60 && p.G > p.B + 20) > 500, "orange button");
            Assert.True(shot.Count(540, 100, 200, 60, p => p.B > p.R + 50) > 500, "blue button");
            Assert.True(shot.Count(890, 100, 200, 60, p => p.R > p.G + 50 && p.B > p.G) > 500, "pink button");
        });
    }
}
