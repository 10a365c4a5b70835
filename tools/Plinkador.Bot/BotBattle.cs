using System.Numerics;
using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Rig;

namespace Plinkador.Bot;

public enum BotOutcome { Won, Lost, Stalled, Failed }

/// <summary>
/// How the bot picks its angle: by the guide's runs it sweeps itself, at random among the same angles
/// (a baseline), or by accepting the game's aim assist (the same choice, made by the battle).
/// </summary>
public enum BotAim { Guide, Random, Assist }

/// <summary>One battle the bot played: how it ended, the volleys it took, hearts lost of the hearts it had, waves reached.</summary>
public sealed record BotResult(int Level, int Star, int Seed, BotOutcome Outcome, int Volleys, int HeartsLost, int Hearts, int Waves, string Detail = "");

/// <summary>
/// Plays one battle on the virtual clock as a careful player: each turn it sweeps the finger over a
/// few dozen angles, reads where the aim guide's ball goes at each, and lets go at the best one.
/// It declines the revival and the support hero and uses no items, so a result shows the level and
/// the loadout, not the luck of an extra life. With <see cref="BotAim.Random"/> it still drags through
/// the angles but lets go at one drawn from its own seeded source (never the game's, so the battle's
/// waves stay those of its seed). With <see cref="BotAim.Assist"/> it switches the aim assist on and
/// takes its offer with the launch key each turn.
/// </summary>
public sealed class BotBattle
{
    const double GameSecondsBudget = 3600;
    const int VolleyCap = 400;
    const int StepFrames = 6;

    /// <summary>What the bot presses between turns, first found first: no revival, no support hero, notices closed.</summary>
    static readonly string[] Answers = ["recoveryCloseBtn", "supportCloseBtn", "generalCloseBtn", "closeSaveNotice", "supportDoneCloseBtn"];
    const int MissedAimsCap = 5;

    readonly GameRig _rig;
    readonly int _level, _star, _seed;
    readonly GameRandom? _randomAims;
    readonly BotAim _aim;
    int _volleys, _missedAims;

    BotBattle(int level, int star, int seed, Loadout loadout, BotAim aim)
    {
        _level = level;
        _star = star;
        _seed = seed;
        _aim = aim;
        if (aim == BotAim.Random) _randomAims = new GameRandom(seed ^ 0x5EED);
        _rig = GameRig.Battle(level, star, edit: c =>
        {
            loadout.Apply(c);
            GameManager.Instance!.gamedata.soundData.AIMASSIST = aim == BotAim.Assist;
        }, seed: seed);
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
            if (ep.prepare && !ep.isDying)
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
        if (_aim == BotAim.Assist) Accept(ep);
        else
        {
            var runs = _rig.AimSweep(AimChoice.Searched);
            float rad = _randomAims is { } random ? AimChoice.Searched[random.Range(0, AimChoice.Searched.Count)]
                : AimChoice.Pick(runs, AimChoice.Rows(ep.enemyList.Concat(ep.bossList)), new Vector2(ep.HeroX, ep.BALL_START));
            _rig.AimRelease(rad);
        }
        if (ep.prepare) _missedAims++;
        else
        {
            _volleys++;
            _missedAims = 0;
        }
    }

    /// <summary>Takes the assist's offer with the launch key; a frame's wait when it has none yet.</summary>
    void Accept(EpisodeScript ep)
    {
        if (ep.aimAssist?.Offered is null)
        {
            _rig.Frames(1);
            if (ep.aimAssist?.Offered is null) return;
        }
        _rig.Run("key space");
        _rig.Frames(1);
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
