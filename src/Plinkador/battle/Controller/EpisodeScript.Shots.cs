using System.Collections;
using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

// Shots in flight: one physics-step handler moves them all, every end counts one return, and the
// volley ends when all it sent out has come back.
public sealed partial class EpisodeScript
{
    /// <summary>Returns this volley owes, with the values of this moment.</summary>
    public int VolleySize => scripted?.VolleySize ?? ShotRules.VolleySize(bossAttackNum, shotNum, timesDragon, Chara.ShotCounts[8], Chara.monster,
        special1, special2, special3, hero);

    protected override void FixedUpdate()
    {
        // by index: a shot's end may end the volley, and the turn step that follows may change the list
        for (int i = 0; i < dragonList.Count; i++)
        {
            var go = dragonList[i];
            if (go && !go.DestroyRequested) go.GetComponent<BallControlScript>()?.FixedStep();
        }
        // then the shots that ended leave the list in one pass (removing each at its return was quadratic)
        int kept = 0;
        for (int i = 0; i < dragonList.Count; i++)
        {
            var go = dragonList[i];
            if (go && !go.DestroyRequested) dragonList[kept++] = go;
        }
        dragonList.RemoveRange(kept, dragonList.Count - kept);
    }

    /// <summary>One return; the last one of the volley starts the turn step (0.8 s later with <paramref name="wait"/>).</summary>
    public void NextTurn(bool wait)
    {
        returnNum += 1;
        if (returnNum < VolleySize) return;
        Log.Write("nextTurn");
        if (!throwFlag && !gamefinishflag) Log.Write("GOGO??");
        EndVolley(wait);
    }

    /// <summary>
    /// The turn step without waiting for the volley's returns: the opening's first, or a field
    /// cleared mid-volley or between volleys. It counts no return.
    /// </summary>
    public void ForceTurnStep(bool wait)
    {
        Log.Write("nextTurn");
        EndVolley(wait);
    }

    void EndVolley(bool wait)
    {
        if (gamefinishflag) return;
        leadNum = 24;
        timesDragon = 1;
        // the boss's entrance holds the turn step (NextTurn2 waits for it too)
        if (!interruption) Phase.To(BattlePhase.TurnStep);
        magicUsing = false;
        if (scripted != null) { scripted.VolleyDone(); return; }
        if (wait) StartCoroutine(NextTurnLater());
        else NextTurn2();
    }

    IEnumerator NextTurnLater()
    {
        yield return new WaitForSeconds(0.8f);
        NextTurn2();
    }

    /// <summary>The release of a drag while aiming was not possible: a quick swipe down calls every shot back.</summary>
    void RecallSwipe(float releaseY)
    {
        returnFlag = false;
        if (!ShotRules.IsRecall(returnY, releaseY, Screen.Height)) return;
        while (dragonList.Count > 0)
        {
            var go = dragonList[0];
            if (!go || go.DestroyRequested) { dragonList.RemoveAt(0); continue; }
            RemoveShot(go);
            dragonList.RemoveAt(0);
            NextTurn(false);
        }
    }

    /// <summary>Every shot leaves the field in a puff of smoke; no return is counted (callers force the count).</summary>
    public void DeleteDragons()
    {
        while (dragonList.Count > 0)
        {
            var go = dragonList[0];
            if (go && !go.DestroyRequested) RemoveShot(go);
            dragonList.RemoveAt(0);
        }
    }

    void RemoveShot(GameObject go)
    {
        var p = go.Transform.Position;
        Place(smokeObject, new Vector3(p.X, p.Y, -0.5f));
        go.SetActive(false);
        GameObject.Destroy(go);
    }
}
