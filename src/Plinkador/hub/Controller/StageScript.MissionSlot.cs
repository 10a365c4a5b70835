using System.Collections;
using System.Globalization;
using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

// The mission slot: a short reel of multiplier faces that settles on the factor a claim pays.
public sealed partial class StageScript
{
    public GameObject slotMissionDialog = null!, slotMissionDialogFrame = null!;
    public Image slotMissionDialogBg = null!;
    public GameObject slotMissionContainer = null!, slotMissionShine = null!, slotMissionGold = null!, slotMissionCard = null!;
    public Text slotMissionText = null!;
    /// <summary>The reel's faces; face j shows ×(j + 1).</summary>
    public List<GameObject> missionRateSelect = new();
    public bool slotMissioning = true;
    public int baseGold, baseType;
    public string baseText = "";

    static readonly Vector3 FaceIn = new(0, 240, 0), FaceOut = new(0, -240, 0);

    DialogParts SlotParts => Parts(slotMissionDialog, slotMissionDialogBg, slotMissionDialogFrame);

    public void openSlotMissionDialog(int gold, int type, string text)
    {
        baseGold = gold;
        baseType = type;
        baseText = text;
        slotMissionCard.SetActive(type == 1);
        slotMissionGold.SetActive(type != 1);
        slotMissionContainer.Transform.LocalScale = new Vector3(1, 1, 0);
        slotMissionText.Value = gold.ToString(CultureInfo.InvariantCulture);
        DialogPopIn.Open(SlotParts, BG_OPACITY, DialogSound.Hone);
        foreach (var f in missionRateSelect) f.SetActive(false);
        slotMissionShine.SetActive(false);
        slotMissioning = true;
    }

    /// <summary>The slot's start button: once per opening.</summary>
    public void missionSpin()
    {
        if (!slotMissioning) return;
        slotMissioning = false;
        Gm?.playSoundSpin();
        StartCoroutine(MissionSpinSequence());
    }

    IEnumerator MissionSpinSequence()
    {
        var kind = baseType == 1 ? SlotKind.Card : SlotKind.Gold;
        var random = Gm!.Engine.Random;
        int target = 0, before = -1;
        for (int i = 0; i < SlotFaces.Spins; i++)
        {
            if (target == before) target = SlotFaces.Next(kind, before, n => random.Range(0, n));
            ShowFace(target);
            if (before >= 0) SendAway(before);
            yield return new WaitForSeconds(SlotFaces.StepSeconds);
            if (before >= 0) missionRateSelect[before].SetActive(false);
            before = target;
        }
        target = SlotFaces.Next(kind, before, n => random.Range(0, n));
        ShowFace(target);
        var last = missionRateSelect[before];
        SendAway(before).OnComplete(() => last.SetActive(false));
        yield return new WaitForSeconds(SlotFaces.StepSeconds);

        slotMissionContainer.Transform.Scale(new Vector3(1.1f, 1.1f, 1.1f), 0.5f).SetEase(Ease.OutBack);
        slotMissionShine.SetActive(true);
        yield return new WaitForSeconds(1.2f);

        Gm!.playSoundLevelup();
        int face = target;
        slotMissionDialogFrame.Transform.Scale(new Vector3(1, 0, 1), DialogPopIn.GrowSeconds).SetEase(Ease.OutSine).OnComplete(() =>
        {
            slotMissionDialogBg.Fade(0f, DialogPopIn.FadeSeconds).OnComplete(() => slotMissionDialog.SetActive(false));
            PaySlot(kind, face);
        });
    }

    void PaySlot(SlotKind kind, int face)
    {
        var gm = Gm!;
        var c = Chara;
        int amount = SlotFaces.Amount(baseGold, face);
        if (kind == SlotKind.Card) c.card += amount;
        else c.gold += amount;
        gm.gamedata.SaveData();
        showHeader();
        showGeneral2("MISSION", SlotFaces.Message(baseText, kind, amount), SlotFaces.Picture(kind), light: true);
    }

    void ShowFace(int face)
    {
        var t = missionRateSelect[face].Transform;
        missionRateSelect[face].SetActive(true);
        t.LocalPosition = FaceIn;
        t.LocalMove(Vector3.Zero, SlotFaces.StepSeconds).SetEase(Ease.Linear);
    }

    Tween SendAway(int face) => missionRateSelect[face].Transform.LocalMove(FaceOut, SlotFaces.StepSeconds).SetEase(Ease.Linear);
}
