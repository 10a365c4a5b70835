using System.Collections;
using System.Numerics;
using Plinkador.Platform;

namespace Plinkador.Battle;

// Blasts: the special shot's growing rings with their splash, and the missile's explosion.
public sealed partial class EpisodeScript
{
    /// <summary>A special shot hit a monster: the field shakes and the blast grows around it.</summary>
    public void SetSpecial(float x, float y, float z, float col, int lev)
    {
        ShakeField(0.6f);
        StartCoroutine(StartSpecial(x, y, z, col, lev));
    }

    /// <summary>The blast's rings, then the splash on every monster it reaches (not the one hit).</summary>
    public IEnumerator StartSpecial(float x, float y, float z, float col, int lev)
    {
        int size = Chara.SkillLevels[16];
        var at = new Vector3(x, y, z);
        if (BlastRules.LargeBurst(size))
        {
            BlastAt(SuperExplosion, at, BlastRules.RingStep);
            Root.PlaySoundMagic();
        }
        else Place(explosionObject, at);
        yield return new WaitForSeconds(BlastRules.RingSeconds);

        foreach (float scale in BlastRules.RingScales(size))
        {
            BlastAt(SuperExplosion2, at, scale);
            Root.PlaySoundMagic();
            yield return new WaitForSeconds(BlastRules.RingSeconds);
        }

        // a late blast never disturbs a scripted scene such as the boss intro, nor a battle already won
        if (!is_shooting && interruption) yield break;
        if (gamefinishflag) yield break;

        int d = BlastRules.SplashDamage(Root.superShotDamage);
        // copies: a monster that falls to the splash leaves its list at once
        foreach (var list in new[] { bossList.ToList(), enemyList.ToList() })
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var go = list[i];
                var enemy = OnField(go) ? go.GetComponent<EnemyScript>() : null;
                if (enemy == null || enemy.deading || enemy.life <= 0) continue;
                if (BlastRules.Reaches(BlastRules.Distance(col, lev, enemy.column, enemy.level), size)) enemy.Attack(d);
            }
    }

    void BlastAt(string template, Vector3 at, float scale)
    {
        var fx = Place(template, at);
        if (fx != null) fx.Transform.LocalScale = new Vector3(scale);
    }

    /// <summary>A missile's explosion of scale <paramref name="rate"/> with a shake.</summary>
    public void SetMissile(float x, float y, float z, float rate)
    {
        ShakeField(0.6f);
        BlastAt(explosionObject, new Vector3(x, y, z), rate);
    }
}
