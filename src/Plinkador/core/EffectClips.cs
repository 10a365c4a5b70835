namespace Plinkador.Core;

/// <summary>The clip each effect source of the root plays, by the source's field name.</summary>
public static class EffectClips
{
    /// <summary>"soundTap" plays "se/tap", "soundEAttack" plays "se/eattack", and so on.</summary>
    public static string PathFor(string field) =>
        "se/" + (field.StartsWith("sound", StringComparison.Ordinal) ? field[5..] : field).ToLowerInvariant();
}
