using System.Collections;
using System.Numerics;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;

namespace Plinkador.Battle;

/// <summary>What the treasure needs of the battle: its result panel, which tells the prize.</summary>
public interface ITreasureHost
{
    /// <summary>The reel has stopped and its dialog closes: the result's sparkle pauses.</summary>
    void PrizeWon();
    /// <summary>The result panel tells the prize, <paramref name="gold"/> in all.</summary>
    IEnumerator TellPrize(int gold);
}

/// <summary>The emergency battle's treasure: a reel of five prize pictures spins once and stops on the prize.</summary>
public sealed class Treasure(Component runner, ITreasureHost host)
{
    // the treasure's objects, assigned by the scene builder
    public DialogShell treasureDialog = null!;
    /// <summary>The five prize pictures; picture k is worth 100 + 50 k gold.</summary>
    public List<GameObject> treasureSelect = new();
    /// <summary>The spin button; it goes once the reel turns, so it never waits pressed for nothing.</summary>
    public GameObject treasureSpinBtn = null!;

    const float ReelStep = 0.1f, ReelHeight = 240f;

    bool _unspun = true;
    int _gold;

    static GameManager Root => GameManager.Required;

    /// <summary>The reel has not turned yet: the result's next button opens it.</summary>
    public bool Unspun => _unspun;

    /// <summary>The gold the reel has paid.</summary>
    public int Gold => _gold;

    /// <summary>Opens the reel, unless it is open already.</summary>
    public void Open()
    {
        if (treasureDialog.Root.ActiveSelf) return;
        DialogPopIn.Open(treasureDialog.Parts, DialogPopIn.BattleOpacity, DialogSound.Hone, dialogSound: true, growSeconds: 0.4f);
        foreach (var p in treasureSelect) p.SetActive(false);
        treasureSpinBtn.SetActive(true);
        _unspun = true;
    }

    /// <summary>The spin button: spins once.</summary>
    public void treasureSpin()
    {
        if (!_unspun) return;
        _unspun = false;
        treasureSpinBtn.SetActive(false);
        Root.PlaySoundSpin();
        runner.StartCoroutine(Spin());
    }

    IEnumerator Spin()
    {
        var reel = ResultRules.TreasureReel(runner.Engine.Random);
        int before = -1;
        for (int i = 0; i < reel.Count - 1; i++)
        {
            int target = reel[i];
            ReelIn(target, before);
            yield return new WaitForSeconds(ReelStep);
            if (before != -1) treasureSelect[before].SetActive(false);
            before = target;
        }

        int prize = reel[^1];
        _gold += ResultRules.TreasureGold(prize);
        ReelIn(prize, before, hideBefore: true);
        yield return new WaitForSeconds(1.2f);

        DialogPopIn.Close(treasureDialog.Parts, closeSound: DialogSound.Levelup);
        host.PrizeWon();
        yield return new WaitForSeconds(0.6f);
        yield return host.TellPrize(_gold);
    }

    /// <summary>The next picture slides in from above while the one before slides out below.</summary>
    void ReelIn(int target, int before, bool hideBefore = false)
    {
        var pic = treasureSelect[target];
        pic.SetActive(true);
        pic.Transform.LocalPosition = new Vector3(0, ReelHeight, 0);
        pic.Transform.LocalMove(Vector3.Zero, ReelStep).SetEase(Ease.Linear);
        if (before == -1) return;
        var old = treasureSelect[before];
        var slide = old.Transform.LocalMove(new Vector3(0, -ReelHeight, 0), ReelStep).SetEase(Ease.Linear);
        if (hideBefore) slide.OnComplete(() => old.SetActive(false));
    }
}
