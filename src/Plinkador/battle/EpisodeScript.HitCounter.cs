using System.Collections;
using Plinkador.Platform;

namespace Plinkador.Battle;

// The hit counter of a volley and the battle log.
public sealed partial class EpisodeScript
{
    /// <summary>Counts one hit (the message itself is not shown).</summary>
    public void addText(string message)
    {
        if (gamefinishflag) return;
        hitCount += 1;
        if (hitCount < targetHitCount) targetHitCount = 0; // a new volley
        if (!countuphitmoving) StartCoroutine(countUpHit());
    }

    /// <summary>Counts the shown number up to the hits, one step every 0.01 s.</summary>
    public IEnumerator countUpHit()
    {
        countuphitmoving = true;
        while (true)
        {
            if (targetHitCount >= hitCount || !countuphitmoving)
            {
                countuphitmoving = false;
                yield break;
            }
            targetHitCount += 1;
            if (targetHitCount > 1)
            {
                var s = HitRules.HitText(targetHitCount);
                foreach (var t in HitTexts) t.Value = s;
            }
            yield return new WaitForSeconds(0.01f);
        }
    }

    /// <summary>Adds a line at the top of the battle log.</summary>
    public void putText(string message)
    {
        if (gamefinishflag) return;
        moveText = message + "\n" + moveText;
        txt.Value = moveText;
    }
}
