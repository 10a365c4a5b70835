using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

/// <summary>
/// The aim assist, for players who cannot drag finely: on the frame the hero may aim, the guide runs
/// once at each of the search's angles and the angle <see cref="AimChoice"/> picks shows as a ghost
/// guide. A tap on the field or the launch key accepts it; a drag or the arrow keys take over (the
/// ghost waits while they aim and comes back if the aim is called off). It draws nothing random.
/// </summary>
public sealed class AimAssist : Component
{
    public const float GhostAlpha = 0.4f;

    public EpisodeScript battle = null!;
    /// <summary>The ghost guide's marks, made at set-up like the guide's own.</summary>
    public readonly List<GameObject> ghost = new();

    /// <summary>The offered angle, while the hero may aim (null when there is none).</summary>
    public float? Offered { get; private set; }
    /// <summary>The ghost's points for <see cref="Offered"/>.</summary>
    public IReadOnlyList<Vector2> OfferedPath { get; private set; } = [];
    /// <summary>Volleys launched by accepting the offer in this battle.</summary>
    public int Accepted { get; private set; }
    /// <summary>Guide runs the assist has made in this battle (for checks: one per angle and turn, one more when no angle meets a monster).</summary>
    public int GuideRuns { get; private set; }

    bool _searched;

    static bool On => GameManager.Instance?.gamedata.soundData.AIMASSIST == true;

    protected override void Start()
    {
        for (int i = 0; i < SampleScript.MaxPoints; i++)
        {
            var mark = Engine.Templates.Instantiate(battle.leadObject, Vector3.Zero);
            mark.Name = "assistMark" + (i + 1);
            var images = new List<Image>();
            mark.GetComponentsInChildren(images, includeInactive: true);
            foreach (var img in images) img.Color = img.Color.WithAlpha(GhostAlpha);
            mark.SetActive(false);
            ghost.Add(mark);
        }
    }

    protected override void Update()
    {
        var ep = battle;
        if (!ep.prepare || ep.gamefinishflag)
        {
            // the volley is away (or the battle decided): the next turn searches again
            _searched = false;
            Withdraw();
            return;
        }
        if (!_searched && On && ep.scripted == null)
        {
            _searched = true;
            Search();
        }
        ShowGhost(Offered != null && !ep.drag && !ep.keyAiming);
    }

    /// <summary>The setting was switched during the battle: offer now, or take the offer away.</summary>
    public void Refresh()
    {
        _searched = false;
        Withdraw();
    }

    /// <summary>Launches at the offered angle; false when nothing is offered or the hero cannot aim now.</summary>
    public bool Accept()
    {
        var ep = battle;
        if (Offered is not { } rad || !ep.prepare || ep.drag || ep.keyAiming || ep.settingBool || ep.gamefinishflag) return false;
        if (Accepted++ == 0 && GameManager.Instance is { } gm)
            BattleAnalytics.LogAssistUsed(Engine, gm.gamedata.charaData.currentGameID, gm.gamedata.charaData.currentGameLevel);
        Withdraw();
        ep.LaunchAt(rad);
        return true;
    }

    /// <summary>
    /// One guide run per searched angle, through the guide's own calls; when none meets a monster,
    /// one more at the angle straight at the lowest, for its ghost. The marks stay as they are.
    /// </summary>
    void Search()
    {
        var ep = battle;
        var sampler = ep.sampler;
        var touches = GuideTouches.Of(sampler);
        var runs = new List<GuideRun>(AimChoice.Angles + 1);
        var show = sampler.callBack;
        touches.Take();
        sampler.callBack = points => runs.Add(new GuideRun(sampler.rad, points, touches.Take()));
        try
        {
            foreach (var rad in AimChoice.Searched) RunGuide(rad);
            float offered = AimChoice.Pick(runs, AimChoice.Rows(ep.enemyList.Concat(ep.bossList)), new Vector2(ep.HeroX, ep.BALL_START));
            if (!runs.Exists(r => r.Rad == offered)) RunGuide(offered);
            Offered = offered;
            OfferedPath = runs.First(r => r.Rad == offered).Points;
        }
        finally { sampler.callBack = show; }
        GuideRuns += runs.Count;
    }

    void RunGuide(float rad)
    {
        var sampler = battle.sampler;
        sampler.SetPosition(battle.HeroX, battle.BALL_START, -0.2f);
        sampler.SetForce(rad);
        sampler.SetStart();
    }

    void Withdraw()
    {
        Offered = null;
        OfferedPath = [];
        ShowGhost(false);
    }

    void ShowGhost(bool shown)
    {
        for (int i = 0; i < ghost.Count; i++)
        {
            bool on = shown && i < OfferedPath.Count;
            if (ghost[i].ActiveSelf != on) ghost[i].SetActive(on);
            if (on) ghost[i].Transform.Position = new Vector3(OfferedPath[i].X, OfferedPath[i].Y, 0);
        }
    }
}
