using System.Collections;
using System.Globalization;
using System.Numerics;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

/// <summary>What the mission slot needs of the hub: the header to update and the dialog that tells the prize.</summary>
public interface IMissionSlotHost
{
    void ShowHeader();
    /// <summary>The second general dialog, lit, with a picture.</summary>
    void TellPrize(string title, string text, int picture);
}

/// <summary>
/// The mission slot: a short reel of multiplier faces that settles on the factor a claim pays.
/// Its sequence runs on <paramref name="owner"/>.
/// </summary>
public sealed class MissionSlot(Component owner, IMissionSlotHost host)
{
    public DialogShell slotMissionDialog = null!;
    public GameObject slotMissionContainer = null!, slotMissionShine = null!, slotMissionGold = null!, slotMissionCard = null!;
    public Text slotMissionText = null!;
    /// <summary>The reel's faces; face j shows ×(j + 1).</summary>
    public List<GameObject> missionRateSelect = new();

    static readonly Vector3 FaceIn = new(0, 240, 0), FaceOut = new(0, -240, 0);

    /// <summary>The slot may be started (once per opening).</summary>
    bool _ready = true;
    int _baseAmount, _baseType;
    string _baseText = "";

    static GameManager Gm => GameManager.Instance!;

    /// <summary>Opens the slot on a claim's base reward: <paramref name="type"/> 1 pays cards, any other gold.</summary>
    public void Open(int amount, int type, string text)
    {
        _baseAmount = amount;
        _baseType = type;
        _baseText = text;
        slotMissionCard.SetActive(type == 1);
        slotMissionGold.SetActive(type != 1);
        slotMissionContainer.Transform.LocalScale = new Vector3(1, 1, 0);
        slotMissionText.Value = amount.ToString(CultureInfo.InvariantCulture);
        DialogPopIn.Open(slotMissionDialog.Parts, DialogPopIn.HubOpacity, DialogSound.Hone);
        foreach (var f in missionRateSelect) f.SetActive(false);
        slotMissionShine.SetActive(false);
        _ready = true;
    }

    /// <summary>The slot's start button: once per opening.</summary>
    public void missionSpin()
    {
        if (!_ready) return;
        _ready = false;
        GameManager.Instance?.PlaySoundSpin();
        owner.StartCoroutine(Spin());
    }

    IEnumerator Spin()
    {
        var kind = _baseType == 1 ? SlotKind.Card : SlotKind.Gold;
        var random = Gm.Engine.Random;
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

        Gm.PlaySoundLevelup();
        int face = target;
        slotMissionDialog.Frame.Transform.Scale(new Vector3(1, 0, 1), DialogPopIn.GrowSeconds).SetEase(Ease.OutSine).OnComplete(() =>
        {
            slotMissionDialog.Background.Fade(0f, DialogPopIn.FadeSeconds).OnComplete(() => slotMissionDialog.Root.SetActive(false));
            Pay(kind, face);
        });
    }

    void Pay(SlotKind kind, int face)
    {
        var c = Gm.gamedata.charaData;
        int amount = SlotFaces.Amount(_baseAmount, face);
        if (kind == SlotKind.Card) c.card += amount;
        else c.gold += amount;
        Gm.gamedata.SaveData();
        host.ShowHeader();
        host.TellPrize("MISSION", SlotFaces.Message(_baseText, kind, amount), SlotFaces.Picture(kind));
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
