using Plinkador.Core;

namespace Plinkador.Hub;

// The start buttons of the battle and boss dialogs: the first shot set up, a server time and a
// heart are checked in that order; each failure closes the dialog and opens the guide that fixes
// it, otherwise a heart is spent and the battle loads.
public sealed partial class StageScript
{
    /// <summary>Set while a start button's dialog closes, so a second tap cannot start twice.</summary>
    bool _starting;

    void StartFrom(DialogParts dialog, bool boss)
    {
        if (_starting) return;
        _starting = true;
        var gm = Gm!;
        gm.PlaySoundTap();
        Action? followUp = null;
        if (Chara.ShotCounts[0] == 0)
            followUp = boss ? () => ShowGeneral("CHECK", gm.GetText("firstalert"), false) : () => guides.OpenCheck(gm.GetText("check"));
        else if (TimeScriptState.IsMissing(timeScript.Date))
            followUp = () => ShowGeneral("ERROR", gm.GetText("networkerror"), false);
        else if (Chara.lastHeart <= 0)
            followUp = () => guides.OpenGuide("CHECK", gm.GetText("lack"), 1);

        if (followUp is not null)
        {
            DialogPopIn.Close(dialog, () => { _starting = false; followUp(); }, DialogSound.None);
            return;
        }
        gm.FadeOutBGM();
        gm.ShowLoading();
        DialogPopIn.CloseToBlack(dialog, () =>
        {
            SpendHeart();
            gm.parkMode = false;
            gm.gamedata.SaveData();
            gm.NextBattle();
        }, DialogSound.None);
    }
}
