using System.Collections;
using Plinkador.Platform;

namespace Plinkador.Battle;

// The hit counter of a volley and the battle log.
public sealed partial class EpisodeScript
{
    /// <summary>Counts one hit (the message itself is not shown).</summary>
    public void AddText(string message)
    {
        if (gamefinishflag) return;
        hitCount += 1;
        if (hitCount < targetHitCount) targetHitCount = 0; // a new volley
        if (!countingUpHits) StartCoroutine(CountUpHit());
    }

    /// <summary>Counts the shown number up to the hits, one step every 0.01 s.</summary>
    public IEnumerator CountUpHit()
    {
        countingUpHits = true;
        while (true)
        {
            if (targetHitCount >= hitCount || !countingUpHits)
            {
                countingUpHits = false;
                yield break;
            }
            targetHitCount += 1;
            if (targetHitCount > 1)
            {
                // each label by name: this runs every frame of a long volley
                var s = HitTextOf(targetHitCount);
                hit1.Value = s; hit2.Value = s; hit3.Value = s; hit4.Value = s; hit5.Value = s;
                hit6.Value = s; hit7.Value = s; hit8.Value = s; hit9.Value = s;
            }
            yield return CountStep;
        }
    }

    static readonly WaitForSeconds CountStep = new(0.01f);
    // the counter shows every number on its way up, a new one each frame of a long volley: each text is made once
    static readonly List<string> HitTextCache = new();

    static string HitTextOf(int count)
    {
        lock (HitTextCache)
        {
            while (HitTextCache.Count <= count && HitTextCache.Count < 100_000) HitTextCache.Add(HitRules.HitText(HitTextCache.Count));
            return count < HitTextCache.Count ? HitTextCache[count] : HitRules.HitText(count);
        }
    }

    /// <summary>Adds a line at the top of the battle log.</summary>
    public void PutText(string message)
    {
        if (gamefinishflag) return;
        moveText = message + "\n" + moveText;
        txt.Value = moveText;
    }
}
