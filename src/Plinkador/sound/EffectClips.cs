using Plinkador.Platform.Audio;
using Plinkador.Sound.Effects;

namespace Plinkador.Sound;

/// <summary>
/// The nineteen effect sources of the root and the clip each one plays: the root gives source
/// <c>Source</c> the clip at <c>Path</c>.
/// </summary>
public static class EffectClips
{
    public static readonly IReadOnlyList<(string Source, string Path)> Table =
    [
        ("soundTap", "se/tap"),
        ("soundDialog", "se/dialog"),
        ("soundLevelup", "se/levelup"),
        ("soundCoin", "se/coin"),
        ("soundSpin", "se/spin"),
        ("soundHone", "se/hone"),
        ("soundAttack", "se/attack"),
        ("soundSuperShot", "se/supershot"),
        ("soundMagic", "se/magic"),
        ("soundEAttack", "se/eattack"),
        ("soundThrow", "se/throw"),
        ("soundDamage", "se/damage"),
        ("soundRocket", "se/rocket"),
        ("soundDead", "se/dead"),
        ("soundPowerUp", "se/powerup"),
        ("soundCat", "se/cat"),
        ("soundAlert", "se/alert"),
        ("soundBoyon", "se/boyon"),
        ("soundPi", "se/pi"),
    ];

    /// <summary>The clip path for a source field name, or null for a name that is not an effect source.</summary>
    public static string? PathFor(string source)
    {
        foreach (var (s, p) in Table) if (s == source) return p;
        return null;
    }

    internal static readonly IReadOnlyDictionary<string, Func<string, int, AudioClip>> Makers =
        new Dictionary<string, Func<string, int, AudioClip>>(StringComparer.Ordinal)
        {
            ["se/tap"] = UiEffects.Tap, ["se/dialog"] = UiEffects.Dialog, ["se/levelup"] = UiEffects.Levelup,
            ["se/coin"] = UiEffects.Coin, ["se/spin"] = UiEffects.Spin, ["se/hone"] = UiEffects.Hone,
            ["se/attack"] = BattleEffects.Attack, ["se/supershot"] = BattleEffects.SuperShot,
            ["se/magic"] = BattleEffects.Magic, ["se/eattack"] = BattleEffects.EAttack,
            ["se/throw"] = BattleEffects.Throw, ["se/damage"] = BattleEffects.Damage,
            ["se/rocket"] = BattleEffects.Rocket, ["se/dead"] = BattleEffects.Dead,
            ["se/powerup"] = BattleEffects.PowerUp, ["se/cat"] = BattleEffects.Cat,
            ["se/alert"] = UiEffects.Alert, ["se/boyon"] = BattleEffects.Boyon, ["se/pi"] = UiEffects.Pi,
        };
}
