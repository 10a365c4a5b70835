using Plinkador.Battle;
using Plinkador.Platform.UI;

namespace Plinkador.Art;

/// <summary>
/// Every picture the game paints, each painted afresh (no cache): the kit's, the battle's, the map's,
/// the front scenes' and the colour-cue pins. For checks of the painter and for measuring it.
/// </summary>
internal static class EveryPicture
{
    static readonly string[] BattleOwn =
    [
        "hero", "cat", "itembox", "explosion", "blast_burst", "blast_ring", "blast_ring_blue", "smoke", "puff", "spark",
        "light_soft", "hitflash", "impact", "mark", "magic_circle", "bomb", "bomb2", "celebration", "light_rays",
        "countdown_clock", "ad_play", "revive", "treasure_housing", "reel_back",
    ];

    /// <summary>Each picture's name and a way to paint it now.</summary>
    public static IEnumerable<(string Name, Func<Sprite?> Paint)> All()
    {
        var names = ArtKit.Names
            .Concat(BattleSprites.SceneNames())
            .Concat(Enumerable.Range(1, 7).SelectMany(BattleSprites.StageNames))
            .Concat(BattleOwn.Select(n => "battle/" + n))
            .Concat(BattleTemplates.ShotNames.Select(BattleSprites.Shot))
            .Concat(Enumerable.Range(0, 5).Select(BattleResultArt.Treasure))
            .Concat(MapArt.Names())
            .Distinct(StringComparer.Ordinal);
        foreach (var n in names) yield return (n, () => ArtKit.PaintUncached(n));
        foreach (var n in new[] { FrontArt.Backdrop, FrontArt.SlideFrame, FrontArt.TalkTown, FrontArt.EndingSky, FrontArt.Glow, FrontArt.Spark }
                     .Concat(FrontArt.Slides).Concat(FrontArt.Confetti))
            yield return (n, () => FrontArt.PaintUncached(n));
        for (int kind = 0; kind <= 8; kind++)
        {
            int k = kind;
            yield return ("cue/badge" + k, () => CueArt.PaintBadge(ColourCues.OfShot(k), ColourCues.ColourOfShot(k)));
        }
        yield return ("cue/guide_dot", CueArt.BoldDot);
        yield return ("cue/switch_on", () => CueArt.Switch(true));
        yield return ("cue/switch_off", () => CueArt.Switch(false));
    }
}
