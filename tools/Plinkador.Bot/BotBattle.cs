using System.Numerics;
using Plinkador.Battle;
using Plinkador.Platform;
using Plinkador.Rig;

namespace Plinkador.Bot;

public enum BotOutcome { Won, Lost, Stalled, Failed }

/// <summary>How the bot picks its angle: by the guide's runs, or at random among the same angles (a baseline).</summary>
public enum BotAim { Guide, Random }

/// <summary>One battle the bot played: how it ended, the volleys it took, hearts lost of the hearts it had, waves reached.</summary>
public sealed record BotResult(int Level, int Star, int Seed, BotOutcome Outcome, int Volleys, int HeartsLost, int Hearts, int Waves, string Detail = "");

/// <summary>
/// Plays one battle on the virtual clock as a careful player: each turn it sweeps the finger over a
/// few dozen angles, reads where the aim guide's ball goes at each, and lets go at the best one.
/// It declines the revival and the support hero and uses no items, so a result shows the level and
/// the loadout, not the luck of an extra life. With <see cref="BotAim.Random"/> it still drags through
/// the angles but lets go at one drawn from its own seeded source (never the game's, so the battle's
/// waves stay those of its seed).
/// </summary>
public sealed class BotBattle
{
    public const int Angles = 33;
    const double GameSecondsBudget = 3600;
    const int VolleyCap = 400;
    const int StepFrames = 6;

    static readonly float[] Candidates = AimChoice.Candidates(Angles);

    /// <summary>What the bot presses between turns, first found first: no revival, no support hero, notices closed.</summary>
    static readonly string[] Answers = ["recoveryCloseBtn", "supportCloseBtn", "generalCloseBtn", "closeSaveNotice", "supportDoneCloseBtn"];
    const int MissedAimsCap = 5;

    readonly GameRig _rig;
    readonly int _level, _star, _seed;
    readonly GameRandom? _randomAims;
    int _volleys, _missedAims;

    BotBattle(int level, int star, int seed, Loadout loadout, BotAim aim)
    {
        _level = level;
        _star = star;
        _seed = seed;
        if (aim == BotAim.Random) _randomAims = new GameRandom(seed ^ 0x5EED);
        _rig = GameRig.Battle(level, star, edit: loadout.Apply, seed: seed);
    }

    /// <summary>Plays <paramref name="level"/> at <paramref name="star"/> with the loadout a player would have then.</summary>
    public static BotResult Play(int level, int star, int seed, BotAim aim = BotAim.Guide) =>
        Play(level, star, seed, LoadoutRules.For(level, star), aim);

    public static BotResult Play(int level, int star, int seed, Loadout loadout, BotAim aim = BotAim.Guide)
    {
        BotBattle? battle = null;
        try
        {
            battle = new BotBattle(level, star, seed, loadout, aim);
            return battle.Run();
        }
        catch (Exception e)
        {
            return new BotResult(level, star, seed, BotOutcome.Failed, battle?._volleys ?? 0, 0, 0, 0, e.GetType().Name + ": " + e.Message);
        }
    }

    BotResult Run()
    {
        _rig.PlayOpening();
        var ep = _rig.Ep;
        double end = _rig.Engine.Time.UnscaledTime + GameSecondsBudget;
        while (true)
        {
            if (ep.gamefinishflag) return Result(BotOutcome.Won);
            if (ep.isDead) return Result(BotOutcome.Lost);
            if (_rig.Engine.Time.UnscaledTime > end || _volleys >= VolleyCap) return Result(BotOutcome.Stalled, $"wave {ep.turnNum + 1}, boss {ep.bossBattle}");
            if (_missedAims >= MissedAimsCap) return Result(BotOutcome.Stalled, $"{MissedAimsCap} releases in a row launched nothing (wave {ep.turnNum + 1})");
            if (ep.prepare && !ep.isDeading)
            {
                TakeTurn(ep);
                continue;
            }
            Answer(ep);
            _rig.Frames(StepFrames);
        }
    }

    BotResult Result(BotOutcome outcome, string detail = "")
    {
        var ep = _rig.Ep;
        int hearts = ep.maxHP;
        int left = ep.isDead ? 0 : Math.Clamp(ep.currentHP, 0, hearts);
        return new BotResult(_level, _star, _seed, outcome, _volleys, hearts - left, hearts, Math.Min(ep.turnNum + 1, ep.turnMax), detail);
    }

    void TakeTurn(EpisodeScript ep)
    {
        var runs = _rig.AimSweep(Candidates);
        var rows = new Dictionary<GameObject, int>();
        foreach (var go in ep.enemyList.Concat(ep.bossList))
            if (go && !go.DestroyRequested && go.GetComponent<EnemyScript>() is { } e && !e.isDead()) rows[go] = e.level;
        float rad = _randomAims is { } random ? Candidates[random.Range(0, Candidates.Length)]
            : AimChoice.Best(runs, go => rows.TryGetValue(go, out var r) ? r : null)
              ?? AimChoice.Towards(new Vector2(ep.HeroX, ep.BALL_START), Lowest(rows.Keys));
        _rig.AimRelease(rad);
        if (ep.prepare) _missedAims++;
        else
        {
            _volleys++;
            _missedAims = 0;
        }
    }

    /// <summary>The monster nearest the hero's row (straight up when the field is empty).</summary>
    Vector2 Lowest(IEnumerable<GameObject> monsters)
    {
        var ep = _rig.Ep;
        Vector2 best = new(ep.HeroX, 10f);
        foreach (var go in monsters)
        {
            var p = go.Transform.Position;
            if (p.Y < best.Y) best = new Vector2(p.X, p.Y);
        }
        return best;
    }

    /// <summary>Answers what the battle shows between turns, and touches through the boss's entrance.</summary>
    void Answer(EpisodeScript ep)
    {
        foreach (var name in Answers)
            if (_rig.Shown(name))
            {
                // a button still popping in may sit under its dialog's dimmer for a moment: try again later
                try { _rig.Tap(name); }
                catch (RigFailure e) when (e.Message.Contains("is covered", StringComparison.Ordinal)) { }
                return;
            }
        if (ep.next is { IsDestroyed: false, ActiveInHierarchy: true }) _rig.Run("press 540 1200\nrelease 540 1200");
    }
}
