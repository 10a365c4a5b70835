using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Analytics;
using Plinkador.Rig;

namespace Plinkador.Tests.Battle;

/// <summary>The game started in a battle of a stored level and star level, on the scenario rig.</summary>
public sealed class BattleFixture
{
    public BattleFixture(int gameId, int gameLevel, bool park = false, Action<CharaData>? edit = null, int seed = 1, string? texts = "[]")
    {
        Rig = GameRig.Battle(gameId, gameLevel, park, edit, seed, texts);
        Ep = Rig.Ep;
    }

    public GameRig Rig { get; }
    /// <summary>The rig's clock (frames, seconds, until).</summary>
    public GameRig F => Rig;
    public Platform.Engine Engine => Rig.Engine;
    public GameManager Gm => Rig.Gm;
    public EpisodeScript Ep { get; }
    public MemoryAnalytics Analytics => Rig.Analytics;
    public CharaData Chara => Rig.Chara;

    public GameObject Find(string name) => Rig.Find(name);

    public bool Shown(string name) => Rig.Shown(name);
}
