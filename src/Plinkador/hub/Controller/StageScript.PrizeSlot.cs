using System.Collections;
using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

// The prize slot: ten stars buy one level-up draw; the reel rolls through the skill faces and stops on it.
public sealed partial class StageScript
{
    public const int PrizeCost = 10;
    public GameObject slotDialog = null!, slotDialogFrame = null!, slotContainer = null!, slotShine = null!;
    /// <summary>The reel window's face before it rolls.</summary>
    internal GameObject slotIdle = null!;
    public Image slotDialogBg = null!;
    /// <summary>The skill faces of the reel, by skill id 0 to 15.</summary>
    public List<GameObject> kingSelect = new();
    /// <summary>The slot may be started (once per opening).</summary>
    public bool slotting = true;
    /// <summary>The skill the last prize raised, -1 before any.</summary>
    public int lastPrizeSkill = -1;

    DialogParts PrizeParts => Parts(slotDialog, slotDialogBg, slotDialogFrame);

    /// <summary>The level-up dialog's prize button: it closes that dialog (given as parts) and opens the slot.</summary>
    public void SpinStart() => SpinStart(null);

    public void SpinStart(DialogParts? levelupDialog)
    {
        if (!CanBuyPrize()) return;
        if (levelupDialog is null) { openSlotDialog(); return; }
        DialogPopIn.Close(levelupDialog, openSlotDialog, DialogSound.None);
    }

    bool CanBuyPrize()
    {
        if (Chara.star >= PrizeCost && Gm!.gamedata.CanLevelup()) return true;
        Gm!.playSoundTap();
        showGeneral("PRIZE", Chara.star < PrizeCost ? "You need ★10 for a prize." : "Every skill is ahead for now.\nLevel up another way first!", false);
        return false;
    }

    public void openSlotDialog()
    {
        Gm!.playSoundHone();
        slotDialog.SetActive(true);
        slotContainer.Transform.LocalScale = new Vector3(1, 1, 0);
        foreach (var f in kingSelect) f.SetActive(false);
        slotShine.SetActive(false);
        slotIdle.SetActive(true);
        slotting = true;
        DialogPopIn.Open(PrizeParts, BG_OPACITY, DialogSound.None);
    }

    public void testSpin()
    {
        if (!slotting) return;
        if (Chara.star < PrizeCost) { slotting = false; DialogPopIn.Close(PrizeParts, () => CanBuyPrize(), DialogSound.None); return; }
        slotting = false;
        slotIdle.SetActive(false);
        Gm!.playSoundSpin();
        StartCoroutine(PrizeSpin());
    }

    IEnumerator PrizeSpin()
    {
        int target = 0, before = -1;
        for (int i = 0; i < 28; i++)
        {
            while (target == before) target = Engine.Random.Range(0, 16);
            ShowPrizeFace(target);
            if (before >= 0) SendAway(before, false);
            Gm?.playSoundPi();
            yield return new WaitForSeconds(0.1f);
            if (before >= 0) kingSelect[before].SetActive(false);
            before = target;
        }
        target = Gm!.gamedata.LevelupItemID();
        ShowPrizeFace(target);
        if (target != before) SendAway(before, true);
        yield return new WaitForSeconds(0.1f);
        slotShine.SetActive(true);
        slotContainer.Transform.Scale(new Vector3(1.1f, 1.1f, 1.1f), 0.5f).SetEase(Ease.OutBack);
        yield return new WaitForSeconds(1.2f);
        int prize = target;
        DialogPopIn.Close(PrizeParts, () => PayPrize(prize), DialogSound.None);
    }

    void ShowPrizeFace(int id)
    {
        var t = kingSelect[id].Transform;
        kingSelect[id].SetActive(true);
        t.LocalPosition = new Vector3(0, 240, 0);
        t.LocalMove(Vector3.Zero, 0.1f).SetEase(Ease.Linear);
    }

    void SendAway(int id, bool hideAfter)
    {
        var face = kingSelect[id];
        var move = face.Transform.LocalMove(new Vector3(0, -240, 0), 0.1f).SetEase(Ease.Linear);
        if (hideAfter) move.OnComplete(() => face.SetActive(false));
    }

    void PayPrize(int id)
    {
        var gm = Gm!;
        if (Chara.star < PrizeCost || id < 0) return; // spent elsewhere meanwhile: no prize without its stars
        Chara.star -= PrizeCost;
        gm.gamedata.SaveData();
        showHeader();
        gm.playSoundLevelup();
        lastPrizeSkill = id;
        string text = gm.gamedata.GetAndLevelup(id);
        showGeneral2("PRIZE", text, StageSceneBuilder.PrizePicture(id), true);
        RefreshPrizable();
        setLevelText();
    }
}
