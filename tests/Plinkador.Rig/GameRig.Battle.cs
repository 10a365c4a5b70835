using System.Numerics;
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
    public static GameRig Battle(int gameId, int gameLevel, bool park = false, Action<CharaData>? edit = null, int seed = 1, string? texts = "[]")
    {
        var rig = new GameRig(seed, texts: texts).StandInClips(BattleTunes);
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

    /// <summary>
    /// A staged shortcut past the opening for scenarios that build their own field: the title card
    /// pops in for <paramref name="seconds"/>, then its sequence is stopped and the card put away
    /// as the talk leaves it, before any monster or turn. The game itself never stands here (its
    /// talk always brings the opening monsters and the first turn): use <see cref="PlayOpening"/>
    /// for a scenario that needs the real path.
    /// </summary>
    public void SkipOpening(double seconds = 1.1)
    {
        Seconds(seconds);
        var ep = Ep;
        ep.StopAllCoroutines();
        ep.resultCard.gamefinNext.SetActive(false);
        ep.resultCard.gamefinFrame.SetActive(false);
        ep.resultCard.gamefinBackground.Color = ep.resultCard.gamefinBackground.Color.WithAlpha(0f);
        ep.resultCard.gamefin.SetActive(false);
    }

    /// <summary>
    /// The staged shortcut to the first aim: past the opening, the field view on, the hero in
    /// <paramref name="column"/>, aiming open, no volley under way.
    /// </summary>
    public void StageFirstAim(int column = 2, double seconds = 1.2)
    {
        SkipOpening(seconds);
        var ep = Ep;
        ep.cinema.SetActive(true);
        ep.cinema_3.SetActive(true);
        ep.positionNum = column;
        ep.chara_container.Transform.LocalPosition = new Vector3(ep.HeroX, EpisodeScript.HeroY, EpisodeScript.HeroZ);
        ep.Phase.Stage(BattlePhase.Aiming);
    }
}
