using System.Numerics;
using Plinkador.Battle;
using Plinkador.Bot;
using Plinkador.Core;
using Plinkador.Platform.UI;
using Plinkador.Rig;

namespace Plinkador.Tests.Battle.Assist;

public class ReducedMotionTests
{
    /// <summary>What a battle left behind, and how much its picture moved on the way.</summary>
    sealed record Played(string Record, long Draws, double Time, bool Won, bool Lost, int Wave, int Hp,
        float MostShake, float MostZoom, float MostWeatherMove);

    const int Level = 4; // spring weather and a boss: shakes, close-ups and drifting leaves

    static GameRig Battle(bool reduced, int seed = 2) =>
        GameRig.Battle(Level, 1, seed: seed, edit: c =>
        {
            LoadoutRules.For(Level, 1).Apply(c);
            GameManager.Instance!.gamedata.soundData.REDUCEDMOTION = reduced;
        });

    /// <summary>The same fixed aims, turn after turn, frame by frame, until the battle is decided.</summary>
    static Played Play(bool reduced)
    {
        var rig = Battle(reduced);
        rig.PlayOpening();
        var ep = rig.Ep;
        var leaves = ep.green.Transform.Children.Select(t => (t, t.LocalPosition)).ToList();
        float baseZoom = ep.camera.OrthographicSize, shake = 0, zoom = 0, drift = 0;
        int volleys = 0;
        for (int frame = 0; frame < 60 * 60 * 20 && !ep.gamefinishflag && !ep.isDying && !ep.isDead; frame++)
        {
            if (ep.prepare)
            {
                rig.Aim(AimChoice.Searched[volleys++ * 11 % AimChoice.Searched.Count]);
                continue;
            }
            // the support hero's offer is declined, as the bot does; the boss's entrance waits for a touch
            if (rig.Shown("supportCloseBtn") && rig.Find("supportCloseBtn").GetComponent<Button>() is { } no && rig.Engine.Events.Focus.CanTap(no.GameObject))
                rig.Tap("supportCloseBtn");
            if (ep.next is { IsDestroyed: false, ActiveInHierarchy: true }) rig.Run("press 540 1200\nrelease 540 1200");
            rig.Frames(1);
            shake = MathF.Max(shake, ep.camera.ShakeOffset.Length());
            zoom = MathF.Max(zoom, MathF.Abs(ep.camera.OrthographicSize - baseZoom));
            foreach (var (t, at) in leaves) drift = MathF.Max(drift, Vector3.Distance(t.LocalPosition, at));
        }
        Assert.True(ep.gamefinishflag || ep.isDying, $"the battle was decided: wave {ep.turnNum}, boss {ep.bossBattle}, volleys {volleys}");
        return new Played(rig.Gm.gamedata.charaData.ToJson(), rig.Engine.Random.Draws, rig.Engine.Time.UnscaledTime,
            ep.gamefinishflag, ep.isDying, ep.turnNum, ep.currentHP, shake, zoom, drift);
    }

    [Fact]
    public void TheSameSeedAndInputPlayTheSameBattleWhileShakesZoomsAndWeatherAreSoftenedOrStilled()
    {
        var full = Play(reduced: false);
        var soft = Play(reduced: true);

        // the play: the same records, draws, clock and outcome
        Assert.Equal(full.Record, soft.Record);
        Assert.Equal((full.Draws, full.Time, full.Won, full.Lost, full.Wave, full.Hp), (soft.Draws, soft.Time, soft.Won, soft.Lost, soft.Wave, soft.Hp));

        // the picture: every shake at its kept part, close-ups part of the way, the leaves where they began
        Assert.True(full.MostShake > 0.1f && full.MostZoom > 0.3f && full.MostWeatherMove > 1f, full.ToString());
        Assert.Equal(full.MostShake * ReducedMotion.ShakeScale, soft.MostShake, 3);
        Assert.InRange(soft.MostZoom, 0.2f * full.MostZoom, ReducedMotion.ViewScale * full.MostZoom + 0.01f);
        Assert.Equal(0f, soft.MostWeatherMove);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FlashesBlinksAndTheAberrationKeepTheirPartAndTheirTiming(bool reduced)
    {
        var rig = Battle(reduced);
        rig.PlayOpening();
        var ep = rig.Ep;
        float kept(float scale) => reduced ? scale : 1f;

        var flash = ep.Flash(ep.ImpactObject, MathF.PI, 90f)!;
        rig.Frames(1);
        var images = new List<Image>();
        flash.GetComponentsInChildren(images);
        Assert.All(images, i => Assert.True(i.Color.A <= kept(ReducedMotion.FlashScale) + 1e-4f, $"{i.GameObject.Name} {i.Color.A}"));
        Assert.Contains(images, i => i.Color.A > kept(ReducedMotion.FlashScale) - 0.05f);

        // the hero's hit flash fades on the same clock either way, only dimmer and smaller
        var hit = rig.Engine.Templates.Instantiate(BattleTemplates.Attack, Vector3.Zero);
        var hitImage = hit.GetComponent<Image>()!;
        float start = hitImage.Color.A;
        rig.Frames(3);
        Assert.True(hit.ActiveInHierarchy);
        Assert.InRange(hitImage.Color.A, 0.01f, kept(ReducedMotion.FlashScale) * start);
        rig.Seconds(0.2);
        Assert.True(hit.IsDestroyed || hit.DestroyRequested);

        // a hurt hero blinks red (faintly) and the picture's colour aberration grows (less)
        ep.ReceiveDamage(1);
        Assert.Equal((1f - ep.currentHP / (float)ep.maxHP) * 12f * kept(ReducedMotion.AberrationScale), ep.camera.Aberration, 4);
        rig.Seconds(0.1);
        float green = ep.chara.GetComponent<HeroLook>()!.picture.Color.G;
        Assert.Equal(1f - (1f - 0x6A / 255f) * kept(ReducedMotion.FlashScale), green, 1);
    }
}
