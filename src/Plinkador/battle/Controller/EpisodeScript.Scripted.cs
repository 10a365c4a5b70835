using System.Collections;

namespace Plinkador.Battle;

/// <summary>
/// A battle whose volleys and turn ends follow a script (the tutorial). The battle keeps the aiming,
/// the shots in flight, the recall and the items; the script launches and decides what comes next.
/// </summary>
public interface IScriptedBattle
{
    /// <summary>Returns the current volley owes.</summary>
    int VolleySize { get; }

    /// <summary>The launch sequence started by a valid release.</summary>
    IEnumerator Volley(float rad);

    /// <summary>Every return of the volley is in.</summary>
    void VolleyDone();
}

public sealed partial class EpisodeScript
{
    /// <summary>Set by the scene builder for a scripted battle; null in a normal one.</summary>
    public IScriptedBattle? scripted;
}
