using System.Collections;
using System.Numerics;
using System.Text.Json;
using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Ads;
using Plinkador.Platform.Audio;

namespace Plinkador.Tests.Battle.Attacks;

/// <summary>
/// A battle with monsters placed where a test wants them, a scripted ads service, the log and
/// the saved record at hand, and a stand-in hub scene to leave to.
/// </summary>
public sealed class AttackFixture : IDisposable
{
    readonly IDisposable _listen;

    /// <param name="texts">The text table as JSON; null for the one the game ships.</param>
    public AttackFixture(int gameId = 1, int gameLevel = 1, Action<CharaData>? edit = null, int seed = 1, bool park = false, string? texts = "[]")
    {
        B = new BattleFixture(gameId, gameLevel, park, c =>
        {
            c.soundType = 1;
            c.SkillLevels[10] = 1; // three hearts
            edit?.Invoke(c);
        }, seed, texts);
        _listen = Log.Listen(Lines.Add);
        B.Engine.Services.Set<IRewardedAdService>(Ads);
        foreach (var tune in new[] { "victory", "gameover", "bgm1", "bgm2", "bgm3", "bgm4" })
        {
            var path = "audio/anime/" + tune;
            B.Engine.Clips.Register(path, () => new AudioClip(path, new short[100], 8000, loop: true));
        }
        foreach (var name in new[] { "stage", "ending" })
            B.Engine.Scenes.Register(name, _ => new GameObject("hub stand-in"));
        PastOpening();
    }

    /// <summary>
    /// The title card has popped in and folded away, before any monster (the rig's staged shortcut);
    /// the battle stands in the monsters' turn, which the tests here drive by hand.
    /// </summary>
    void PastOpening()
    {
        B.Rig.SkipOpening();
        Ep.Phase.Stage(BattlePhase.Attacks);
        Lines.Clear();
    }

    public BattleFixture B { get; }
    public EpisodeScript Ep => B.Ep;
    public CharaData Chara => B.Chara;
    public ScriptedAds Ads { get; } = new();
    public List<string> Lines { get; } = new();

    public void Seconds(double s) => B.F.Seconds(s);
    public void Frames(int n) => B.F.Frames(n);

    /// <summary>A wave monster at a column and row, bound the way the turn loop binds one.</summary>
    public EnemyScript Monster(int column, int row, int life = 10, int type = 1)
    {
        var go = B.Engine.Templates.Instantiate(Ep.enemyObject, new Vector3(2.5f - column, 4.5f - row, 0));
        var e = go.GetComponent<EnemyScript>()!;
        e.SetLife(life);
        e.SetLevel(row);
        e.SetColumn(column);
        e.type = type;
        e.SetName("ロボ" + Ep.idcount++);
        e.callBackDeadMonster += Ep.DeadMonster;
        e.callBackDeadBoss += Ep.DeadBoss;
        Ep.enemyList.Add(go);
        return e;
    }

    public Coroutine Run(IEnumerator routine) => Ep.StartCoroutine(routine);

    public string SubTitle => Ep.resultCard.gamefinSubTtl.Value;

    /// <summary>The progress record as last saved.</summary>
    public JsonElement Saved
    {
        get
        {
            var json = B.Engine.Services.Find<GameContext>()!.Store.Get(GameData.CharaKey);
            return json == null ? default : JsonDocument.Parse(json).RootElement;
        }
    }

    public int SavedInt(string field) => Saved.ValueKind == JsonValueKind.Undefined ? int.MinValue : Saved.GetProperty(field).GetInt32();

    public void Dispose() => _listen.Dispose();
}

/// <summary>An ads service whose ads load, pay and close when a test says so.</summary>
public sealed class ScriptedAds : IRewardedAdService
{
    public List<ScriptedAd> Made { get; } = new();
    public ScriptedAd Last => Made[^1];

    public void Initialize(Action onDone) => onDone();

    public RewardedAd CreateRewardedAd(string adUnitId)
    {
        var ad = new ScriptedAd(adUnitId);
        Made.Add(ad);
        return ad;
    }
}

public sealed class ScriptedAd(string unit) : RewardedAd(unit)
{
    bool _loaded;
    public int Requests { get; private set; }
    public int Shows { get; private set; }
    public bool FailShow { get; set; }

    public override void LoadAd(AdRequest request) => Requests++;
    public override bool IsLoaded() => _loaded;

    public override void Show()
    {
        if (!_loaded) { RaiseFailedToShow("not loaded"); return; }
        if (FailShow) { RaiseFailedToShow("no video"); return; }
        _loaded = false;
        Shows++;
        RaiseOpening();
    }

    public void Loads() { _loaded = true; RaiseLoaded(); }
    public void FailsToLoad(string message) => RaiseFailedToLoad(message);
    public void Pays() => RaiseEarnedReward(new AdReward("reward", 1));
    public void Closes() => RaiseClosed();
}
