using Plinkador.Core;
using Plinkador.Platform;

namespace Plinkador.Hub;

// Stamina hearts: the refill each second and the heart a battle or park start spends.
public sealed partial class StageScript
{
    void StaminaStep(DateTime now)
    {
        var c = Chara;
        if (c.lastHeart < 0)
        {
            Log.Write($"hub: {c.lastHeart} hearts in the record; counted as none");
            c.lastHeart = 0;
            Gm!.gamedata.SaveData();
        }
        int max = StaminaRules.Max(c.SkillLevels[14]);
        double elapsed = 0;
        if (c.lastHeart < max)
            elapsed = (now - ClockOrNow("heart refill", HubClock.Heart(c), now, t => HubClock.WriteHeart(c, t))).TotalSeconds;
        var step = StaminaRules.Refill(c.lastHeart, max, elapsed);
        if (step.AdvanceClock) HubClock.WriteHeart(c, HubClock.Heart(c)!.Value.AddSeconds(StaminaRules.RefillSeconds));
        c.lastHeart = step.Hearts;
        if (step.Save) Gm!.gamedata.SaveData();
        lifeNum.Value = step.Shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
        lifeTime.Value = step.TimeText;
    }

    /// <summary>Spends one heart for a battle or park start; when the hearts were full the refill starts now.</summary>
    public void SpendHeart()
    {
        var c = Chara;
        var (hearts, restart) = StaminaRules.Spend(c.lastHeart, c.SkillLevels[14]);
        c.lastHeart = hearts;
        var now = timeScript.Date;
        if (restart && !TimeScriptState.IsMissing(now)) HubClock.WriteHeart(c, now);
    }
}
