using System.Collections;
using System.Numerics;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;

namespace Plinkador.Hub;

/// <summary>
/// The prize slot: ten stars buy one level-up draw; the reel rolls through the skill faces and stops
/// on it. It spins on the one <see cref="WheelSpinner"/>, as a reel that draws while it rolls.
/// </summary>
public sealed class PrizeSlot(Component owner, IRouletteHost host, Action levelsChanged)
{
    public const int Cost = 10;
    public DialogShell slotDialog = null!;
    public GameObject slotContainer = null!, slotShine = null!;
    /// <summary>The reel window's face before it rolls.</summary>
    public GameObject slotIdle = null!;
    /// <summary>The skill faces of the reel, by skill id 0 to 15.</summary>
    public List<GameObject> kingSelect = new();

    // the slot has always taken a start before its first opening; its button is only reachable once open
    WheelSpinner? _reel;
    WheelSpinner Reel => _reel ??= new WheelSpinner(owner, slotDialog.Parts, Roll, s => Pay(s[0])) { Locked = false };

    static GameManager Gm => GameManager.Instance!;
    static CharaData Chara => Gm.gamedata.charaData;

    /// <summary>The skill the last prize raised, -1 before any.</summary>
    public int LastSkill { get; private set; } = -1;

    /// <summary>The prize button: opens the slot, closing the level-up dialog (given as parts) first.</summary>
    public void SpinStart(DialogParts? levelupDialog)
    {
        if (!CanBuy()) return;
        if (levelupDialog is null) { Open(); return; }
        DialogPopIn.Close(levelupDialog, Open, DialogSound.None);
    }

    bool CanBuy()
    {
        if (Chara.star >= Cost && Gm.gamedata.CanLevelup()) return true;
        Gm.PlaySoundTap();
        host.Tell("PRIZE", Chara.star < Cost ? "You need ★10 for a prize." : "Every skill is ahead for now.\nLevel up another way first!");
        return false;
    }

    public void Open()
    {
        Gm.PlaySoundHone();
        slotDialog.Root.SetActive(true);
        slotContainer.Transform.LocalScale = new Vector3(1, 1, 0);
        foreach (var f in kingSelect) f.SetActive(false);
        slotShine.SetActive(false);
        slotIdle.SetActive(true);
        Reel.Locked = false;
        DialogPopIn.Open(slotDialog.Parts, DialogPopIn.HubOpacity, DialogSound.None);
    }

    /// <summary>The slot's start button: once per opening; stars spent meanwhile close it with the reason.</summary>
    public void testSpin()
    {
        if (Reel.Locked) return;
        if (Chara.star < Cost) { Reel.Locked = true; DialogPopIn.Close(slotDialog.Parts, () => CanBuy(), DialogSound.None); return; }
        slotIdle.SetActive(false);
        Reel.Spin();
    }

    /// <summary>Twenty-eight faces roll past, each a draw unlike the one before; then the prize is drawn and shown.</summary>
    IEnumerator Roll(int[] result)
    {
        int target = 0, before = -1;
        for (int i = 0; i < 28; i++)
        {
            while (target == before) target = owner.Engine.Random.Range(0, 16);
            ShowFace(target);
            if (before >= 0) SendAway(before, false);
            GameManager.Instance?.PlaySoundPi();
            yield return new WaitForSeconds(0.1f);
            if (before >= 0) kingSelect[before].SetActive(false);
            before = target;
        }
        target = Gm.gamedata.LevelupItemID();
        ShowFace(target);
        if (target != before) SendAway(before, true);
        yield return new WaitForSeconds(0.1f);
        slotShine.SetActive(true);
        slotContainer.Transform.Scale(new Vector3(1.1f, 1.1f, 1.1f), 0.5f).SetEase(Ease.OutBack);
        yield return new WaitForSeconds(1.2f);
        result[0] = target;
    }

    void ShowFace(int id)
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

    void Pay(int id)
    {
        var gm = Gm;
        if (Chara.star < Cost || id < 0) return; // spent elsewhere meanwhile: no prize without its stars
        Chara.star -= Cost;
        gm.gamedata.SaveData();
        host.ShowHeader();
        gm.PlaySoundLevelup();
        LastSkill = id;
        string text = gm.gamedata.GetAndLevelup(id);
        host.TellPrize("PRIZE", text, StageSceneBuilder.PrizePicture(id));
        host.RefreshPrizable();
        levelsChanged();
    }
}
