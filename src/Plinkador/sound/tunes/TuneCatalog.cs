using Plinkador.Sound.Seq;

namespace Plinkador.Sound.Tunes;

/// <summary>Every tune by its resource path, composed on demand.</summary>
public static class TuneCatalog
{
    public static readonly IReadOnlyList<(string Path, Func<Song> Compose)> All =
    [
        ("audio/anime/anime_04_loop", AnimeScenes.Hub),
        ("audio/anime/promotion_003", AnimeScenes.Promotion),
        ("audio/anime/casual_02_loop", AnimeScenes.Ending),
        ("audio/anime/casino", AnimeScenes.Casino),
        ("audio/anime/bedtime", AnimeScenes.Bedtime),
        ("audio/anime/victory", AnimeScenes.Victory),
        ("audio/anime/gameover", AnimeScenes.GameOver),
        ("audio/anime/bgm1", AnimeBattle.Bgm1),
        ("audio/anime/bgm2", AnimeBattle.Bgm2),
        ("audio/anime/bgm3", AnimeBattle.Bgm3),
        ("audio/anime/bgm4", AnimeBattle.Bgm4),
        ("audio/anime/boss", AnimeBattle.Boss),
        ("audio/anime/hero", AnimeBattle.Hero),
        ("audio/bit/town", BitScenes.Town),
        ("audio/bit/casino", BitScenes.Casino),
        ("audio/bit/bedtime", BitScenes.Bedtime),
        ("audio/bit/victory", BitScenes.Victory),
        ("audio/bit/gameover", BitScenes.GameOver),
        ("audio/bit/bgm1", BitBattle.Bgm1),
        ("audio/bit/bgm2", BitBattle.Bgm2),
        ("audio/bit/bgm3", BitBattle.Bgm3),
        ("audio/bit/bgm4", BitBattle.Bgm4),
        ("audio/bit/boss", BitBattle.Boss),
        ("audio/bit/hero", BitBattle.Hero),
    ];
}
