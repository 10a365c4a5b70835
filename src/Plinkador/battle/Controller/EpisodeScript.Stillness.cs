namespace Plinkador.Battle;

// The field under a dialog or a result: its picture stands still, the hit counter goes blank, and
// under a result the log box goes and the result's tune starts.
public sealed partial class EpisodeScript
{
    /// <summary>The field's picture keeps its last frame while something covers it.</summary>
    public void FreezeField() => camera.Enabled = false;

    public void ThawField() => camera.Enabled = true;

    /// <summary>The nine hit-counter labels go blank.</summary>
    public void ClearHitTexts()
    {
        foreach (var t in HitTexts) if (t) t.Value = "";
    }

    /// <summary>The end of a battle (a win, a defeat, a park run's fall), once the backdrop has darkened.</summary>
    public void QuietFieldForResult(string animeTune, string bitTune)
    {
        countingUpHits = false;
        FreezeField();
        ClearHitTexts();
        HideMessageBox();
        Root.SetBGMBySet(animeTune, bitTune, 1f);
    }
}
