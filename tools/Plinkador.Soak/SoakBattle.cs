using System.Diagnostics;
using System.Numerics;
using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Ads;
using Plinkador.Platform.Analytics;
using Plinkador.Platform.Storage;
using Plinkador.Platform.UI;
using Plinkador.Scenes;

namespace Plinkador.Soak;

public enum Outcome { Won, Lost, Left, ParkStopped, Failed }

public sealed record BattleResult(Outcome Outcome, string Detail);

/// <summary>
/// Plays one battle on the virtual clock the way a careless player would: random aims, every
/// dialog answered with one of its buttons (SoakDialogs), revivals taken or declined, now and then
/// the menu. Whatever the game offers (items, the skip button) is used only when it exists, so the
/// runner works on any build.
/// </summary>
public sealed partial class SoakBattle
{
    const double Step = 1.0 / 60.0;
    const double VolleyBudget = 120;   // game seconds from a release to the next aim
    const double StallBudget = 180;    // game seconds with nothing to press and no aim

    readonly BattlePlan _plan;
    readonly SoakOptions _options;
    readonly GameRandom _player;
    readonly Engine _engine;
    readonly List<string> _problems = new();
    GameManager _gm = null!;
    EpisodeScript _ep = null!;
    bool _left;

    SoakBattle(BattlePlan plan, SoakOptions options)
    {
        _plan = plan;
        _options = options;
        _player = new GameRandom(plan.Seed ^ 0x5EED);
        _engine = new Engine(plan.Seed);
    }

    public static BattleResult Play(BattlePlan plan, SoakOptions options)
    {
        var battle = new SoakBattle(plan, options);
        using var listening = Log.Listen(battle.Heard);
        try { return battle.Run(); }
        catch (Exception e) { return new BattleResult(Outcome.Failed, "exception: " + e); }
    }

    void Heard(string line)
    {
        if (line.StartsWith("Exception in", StringComparison.Ordinal)) _problems.Add(line);
        else if (line.StartsWith("SCENE LOAD", StringComparison.Ordinal)) _left |= line.StartsWith("SCENE LOAD START", StringComparison.Ordinal)
            || line.Contains("no scene named stage", StringComparison.Ordinal) || line.Contains("no scene named ending", StringComparison.Ordinal);
        if (line.StartsWith("SCENE LOAD FAILED", StringComparison.Ordinal) && !_left) _problems.Add(line);
    }

    BattleResult Run()
    {
        new GameServices
        {
            Context = new GameContext
            {
                Store = new MemoryKeyValueStore(),
                Language = DeviceLanguage.Source("en"),
                LoadTexts = LocalizeLoader.LoadShipped,
            },
            Analytics = new MemoryAnalytics(),
            Ads = new HouseAdService(_engine, fill: _plan.AdsFill),
        }.Install(_engine);
        SceneCatalog.RegisterAll(_engine);
        _engine.Scenes.LoadScene(SceneCatalog.Root, LoadSceneMode.Additive);
        _gm = GameManager.Instance ?? throw new InvalidOperationException("no game root");
        var chara = _gm.gamedata.charaData;
        _plan.Apply(chara);
        _gm.parkMode = _plan.Kind == BattleKind.Park;
        int winsBefore = chara.winNum;
        _engine.Scenes.LoadScene(EpisodeSceneBuilder.SceneName);
        _engine.Step(Step);
        _ep = Find<EpisodeScript>() ?? throw new InvalidOperationException("no battle controller");

        var clock = Stopwatch.StartNew();
        double lastProgress = 0, releasedAt = -1;
        int volleys = 0, pressesSinceAim = 0, idleAims = 0;
        while (true)
        {
            if (_problems.Count > 0) return Failed(_problems[0]);
            double now = _engine.Time.UnscaledTime;
            if (clock.Elapsed.TotalSeconds > _options.BattleRealSeconds) return Failed($"hang: still running after {_options.BattleRealSeconds} real seconds, {now:0} game seconds, {volleys} volleys ({State()})");
            if (!_left && _ep.GameObject.IsDestroyed && _againAsked)
            {
                // battle again or restart: the same battle from its start, in a new scene
                if (Find<EpisodeScript>() is not { } again)
                {
                    if (now - lastProgress > StallBudget) return Failed($"the battle was not built again within {StallBudget} s");
                    _engine.Step(Step);
                    continue;
                }
                _ep = again;
                _againAsked = false;
                _reviveTries = 0;
                releasedAt = -1;
                lastProgress = now;
            }
            if (_left || _ep.GameObject.IsDestroyed)
            {
                var range = RecordLimits.OutOfRange(chara);
                if (range.Count > 0) return Failed("record out of range: " + string.Join(", ", range));
                string detail = $"{volleys} volleys{(_agains > 0 ? $", {_agains + 1} tries" : "")}";
                if (chara.winNum > winsBefore) return new BattleResult(Outcome.Won, detail);
                return new BattleResult(_leftFromMenu ? Outcome.Left : Outcome.Lost, detail);
            }

            // a last kill that lands as the next turn opens wins with the aim still open: the card comes first
            if (_ep.prepare && !_ep.isDead && !_ep.gamefinishflag && !_ep.settingBool)
            {
                if (_plan.Kind == BattleKind.Park && volleys >= _options.ParkVolleys)
                    return new BattleResult(Outcome.ParkStopped, $"{volleys} volleys, wave {_ep.turnNum}");
                releasedAt = -1;
                pressesSinceAim = 0;
                lastProgress = now;
                // now and then the player opens the menu instead of aiming
                if (_player.Range(0, 30) == 0 && OpenMenu()) continue;
                Act();
                volleys++;
                releasedAt = now;
                // the aim is open, yet one release after another launches nothing
                idleAims = _ep.prepare ? idleAims + 1 : 0;
                if (idleAims >= 50) return Failed($"{idleAims} releases in a row launched nothing ({State()})");
            }
            else if (PressAButton())
            {
                lastProgress = now;
                // dialogs that only lead to more dialogs are a hang the player cannot leave
                if (++pressesSinceAim > 300) return Failed($"300 dialog presses without a turn ({State()})");
            }
            else if (releasedAt >= 0 && now - releasedAt > VolleyBudget)
                return Failed($"volley {volleys} did not end within {VolleyBudget} s ({State()})");
            else if (now - lastProgress > StallBudget)
                return Failed($"stalled for {StallBudget} s with nothing to press ({State()})");
            // mid-volley too: the menu opens over shots in flight
            else if (releasedAt >= 0 && _player.Range(0, 3000) == 0) OpenMenu();
            // a few frames at a time: the battle's own timings are much longer than that
            for (int i = 0; i < 6; i++) _engine.Step(Step);
        }
    }

    string State() =>
        $"wave {_ep.turnNum + 1}/{_ep.turnMax}, returns {_ep.returnNum}/{_ep.VolleySize}, dead {_ep.isDead}, boss {_ep.bossBattle}, " +
        $"finished {_ep.gamefinishflag}, menu {_ep.settingBool}, buttons shown: {string.Join(" ", ShownButtons())}";

    IEnumerable<string> ShownButtons()
    {
        foreach (var scene in _engine.Scenes.LiveScenes())
            foreach (var go in scene.AllObjects())
                if (!go.IsDestroyed && go.ActiveInHierarchy && go.GetComponent<Button>() is not null) yield return go.Name;
    }

    BattleResult Failed(string why) => new(Outcome.Failed, why);

    /// <summary>The player's turn: maybe an item or a skip, then a random aim and release.</summary>
    void Act()
    {
        if (_options.Items && _player.Range(0, 5) == 0)
        {
            var items = _ep.items;
            // cat wall, rapid fire, chicken bomb
            Action[] presses = [items.fireSkill_1, items.fireSkill_2, items.fireSkill_3];
            presses[_player.Range(0, presses.Length)]();
            if (!_ep.prepare) return;
        }
        if (_options.Skips && _player.Range(0, 8) == 0 && (Press("skip1") || Press("skip2")
            || SkipTurn()) && !_ep.prepare) return;

        var from = new Vector2(540, 900);
        var to = new Vector2(_player.Range(120f, 960f), _player.Range(1150f, 1800f));
        _engine.Input.QueuePointer(new PointerInput(PointerAction.Down, from));
        _engine.Step(Step);
        for (int i = 1; i <= 8; i++)
        {
            _engine.Input.QueuePointer(new PointerInput(PointerAction.Move, Vector2.Lerp(from, to, i / 8f)));
            _engine.Step(Step);
        }
        _engine.Input.QueuePointer(new PointerInput(PointerAction.Up, to));
        _engine.Step(Step);
    }

    // the skip without its button (hidden in some layouts), called directly so a rename cannot silently drop it
    bool SkipTurn()
    {
        _ep.skipHandler();
        return true;
    }

    T? Find<T>() where T : Component
    {
        foreach (var scene in _engine.Scenes.LiveScenes())
            foreach (var go in scene.AllObjects())
                if (!go.IsDestroyed && go.GetComponent<T>() is { } c) return c;
        return null;
    }
}
