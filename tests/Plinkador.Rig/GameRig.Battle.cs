using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Platform;

namespace Plinkador.Rig;

// Battles: started from the stored level and star level as the host's --scene starts one, and
// the opening played through its own buttons.
public sealed partial class GameRig
{
    /// <summary>Stand-in tunes of both sound sets, so a battle's music choice can be read by path.</summary>
    public static readonly string[] BattleTunes =
        new[] { "anime", "bit" }.SelectMany(set => Enumerable.Range(1, 4).Select(n => $"audio/{set}/bgm{n}")).ToArray();

    /// <summary>
    /// A rig whose game starts in a battle of that level and star level (a park run with
    /// <paramref name="park"/>); the battle's set-up has run when this returns.
    /// </summary>
    public static GameRig Battle(int gameId, int gameLevel, bool park = false, Action<CharaData>? edit = null, int seed = 1)
    {
        var rig = new GameRig(seed).StandInClips(BattleTunes);
        rig.Boot(EpisodeSceneBuilder.SceneName, chara =>
        {
            chara.currentGameID = gameId;
            chara.currentGameLevel = gameLevel;
            edit?.Invoke(chara);
            rig.Gm.parkMode = park;
        });
        rig.Frames(1); // set-up runs before the first frame's updates
        return rig;
    }

    EpisodeScript? _ep;

    /// <summary>The battle's controller.</summary>
    public EpisodeScript Ep => _ep is { IsDestroyed: false } ep ? ep : _ep = Find<EpisodeScript>("EpisodeScript");

    /// <summary>Waits for the title card's next button, taps it and waits until the hero may aim.</summary>
    public void PlayOpening(double budget = 30)
    {
        UntilShown("gamefinNext", budget: budget);
        Tap("gamefinNext");
        Until(() => Ep.prepare, budget, "the first aim");
    }

    /// <summary>The monsters still on the field.</summary>
    public List<EnemyScript> Monsters() =>
        Ep.enemyList.Where(go => go && !go.DestroyRequested).Select(go => go.GetComponent<EnemyScript>()!).ToList();
}
