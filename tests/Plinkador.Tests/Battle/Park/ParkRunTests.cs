using System.Text.Json;
using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Platform.Storage;
using Plinkador.Rig;

namespace Plinkador.Tests.Battle.Park;

/// <summary>
/// Whole park runs on the scenario rig, seed 7: the game starts at the battle from a stored record
/// as the hub's park start leaves it, the player aims volleys until the hero falls (the revival
/// offer runs out), then takes the bonuses on offer through the buttons and goes home.
/// </summary>
public sealed class ParkRun
{
    public static readonly Dictionary<string, int> Park1 = new()
    {
        ["parkLevel"] = 1, ["currentGameID"] = 112, ["currentGameLevel"] = 112, ["level112"] = 1,
        ["skillLevel10"] = 3, ["skillLevel1"] = 12, ["shotNum1"] = 3,
    };

    readonly MemoryKeyValueStore _store = new();

    public ParkRun(params (string Field, int Value)[] record)
    {
        var r = new Dictionary<string, int>(Park1);
        foreach (var (f, v) in record) r[f] = v;
        _store.Set(GameData.CharaKey, JsonSerializer.Serialize(r));
        Rig = new GameRig(seed: 7, store: _store).StandInClips(GameRig.BattleTunes).StandInClips("audio/anime/victory")
            .Boot(EpisodeSceneBuilder.SceneName);
        Rig.Frames(1);
    }

    public GameRig Rig { get; }

    /// <summary>The record as last saved.</summary>
    public JsonElement Saved => JsonDocument.Parse(_store.Get(GameData.CharaKey)!).RootElement;
    public int SavedInt(string field) => Saved.GetProperty(field).GetInt32();

    /// <summary>Volleys aimed up the right side until the result card shows; the waves reached.</summary>
    public int PlayUntilTheFall(int volleys = 150)
    {
        Assert.True(Rig.Gm.parkMode);
        Rig.PlayOpening();
        for (int v = 0; !Rig.Shown("parkDialog"); v++)
        {
            Assert.True(v < volleys, "the hero still stands after " + volleys + " volleys");
            Rig.Run("drag 540 900 700 1700 0.3\nrelease 700 1700");
            Rig.Seconds(7);
        }
        Rig.Seconds(4); // the card is open and its texts shown
        return Rig.Ep.turnNum;
    }

    public string Text(string name) => Rig.Find<Platform.UI.Text>(name).Value;

    /// <summary>Takes the bonuses one by one while one is offered; the bonus button's labels and the dialogs' bodies.</summary>
    public List<(string Label, string Body)> TakeBonuses()
    {
        var taken = new List<(string, string)>();
        while (Rig.Shown("parkBtn"))
        {
            Assert.False(Rig.Shown("parkCloseBtn"));
            string label = Text("parkBtnText");
            Rig.Tap("parkBtn");
            Rig.UntilShown("generalCloseBtn", budget: 10);
            Assert.Equal("BONUS", Text("generalTTL"));
            taken.Add((label, Text("generalText")));
            Rig.Tap("generalCloseBtn");
            Rig.UntilShown("generalDialog", shown: false, budget: 5);
        }
        return taken;
    }

    public void GoHome()
    {
        Rig.Tap("parkCloseBtn");
        Rig.Until(() => Rig.Engine.Scenes.ActiveScene?.Name == "stage", 10, "the hub");
    }

    public static string Result(string title, int waves) => title + "\n<color=#E9587A><size=160%>" + waves + "</size> WAVE</color>";
}

public class ParkFirstRunTests
{
    [Fact]
    public void AFirstRunSetsTheRecordAndPaysItsBonusesOneByOne()
    {
        var run = new ParkRun(("star", 2));
        int w = run.PlayUntilTheFall();
        Assert.InRange(w, 20, 49); // modest shots: two or more star bonuses, short of the secret area
        Assert.Equal(ParkRun.Result("NEW RECORD", w), run.Text("parkText"));
        Assert.Equal("50 WAVE BONUS SECRET STAGE", run.Text("parkAttentionText"));
        Assert.Equal(w, run.SavedInt("park1Best"));

        var bonuses = run.TakeBonuses();
        var steps = Enumerable.Range(1, w / 10).ToList();
        Assert.Equal(steps.Select(k => (k * 10 + " WAVE BONUS", k * 10 + " WAVE BONUS\nGET : ★1")), bonuses);
        Assert.True(run.Rig.Shown("parkCloseBtn"));
        run.GoHome();
        Assert.Equal((w, w / 10 + 1, 2 + w / 10), (run.SavedInt("park1Best"), run.SavedInt("park1Box"), run.SavedInt("star")));
        Assert.Equal((1, -1, 3), (run.SavedInt("stageLong"), run.SavedInt("level113"), run.SavedInt("lastHeart")));
        Assert.False(run.Rig.Gm.showSecretStage);
    }

    [Fact]
    public void ALaterRunBelowTheBestShowsTheResultOnly()
    {
        var run = new ParkRun(("park1Best", 60), ("park1Box", 7), ("star", 5));
        int w = run.PlayUntilTheFall();
        Assert.InRange(w, 1, 59);
        Assert.Equal(ParkRun.Result("RESULT", w), run.Text("parkText"));
        Assert.Empty(run.TakeBonuses());
        run.GoHome();
        Assert.Equal((60, 7, 5), (run.SavedInt("park1Best"), run.SavedInt("park1Box"), run.SavedInt("star")));
    }
}

public class ParkSecretAreaRunTests
{
    [Fact]
    public void ARunPastFiftyWavesOpensTheSecretArea()
    {
        // strong orange shots and twelve hearts; the bonuses up to 40 waves were taken in earlier runs
        var run = new ParkRun(("skillLevel10", 3), ("skillLevel1", 30), ("shotNum1", 8), ("park1Best", 40), ("park1Box", 5), ("star", 4));
        int w = run.PlayUntilTheFall();
        Assert.InRange(w, 50, 200);
        Assert.Equal(ParkRun.Result("NEW RECORD", w), run.Text("parkText"));
        Assert.Equal("RECORD : " + w, run.Text("parkAttentionText"));

        var bonuses = run.TakeBonuses();
        Assert.Equal(("50 WAVE BONUS", "50 WAVE BONUS\nSECRET STAGE COMING!"), bonuses[0]);
        Assert.All(bonuses.Skip(1), b => Assert.EndsWith("GET : ★1", b.Body));
        Assert.Equal(w / 10 - 4, bonuses.Count);
        Assert.True(run.Rig.Gm.showSecretStage);
        run.GoHome();
        Assert.Equal((w, w / 10 + 1, 4 + w / 10 - 5), (run.SavedInt("park1Best"), run.SavedInt("park1Box"), run.SavedInt("star")));
        Assert.Equal((2, 0, -1), (run.SavedInt("stageLong"), run.SavedInt("level113"), run.SavedInt("level225")));
    }
}
