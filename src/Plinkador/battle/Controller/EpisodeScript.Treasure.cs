using System.Collections;
using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

// The emergency battle's treasure: a reel of five prize pictures spins once and stops on the prize.
public sealed partial class EpisodeScript
{
    // treasure dialog objects, assigned by the scene builder
    public GameObject treasureDialog = null!, treasureDialogFrame = null!;
    public Image treasureDialogBg = null!;
    /// <summary>The five prize pictures; picture k is worth 100 + 50 k gold.</summary>
    public List<GameObject> treasureSelect = new();
    /// <summary>The spin button; it goes once the reel turns, so it never waits pressed for nothing.</summary>
    public GameObject treasureSpinBtn = null!;

    const float ReelStep = 0.1f, ReelHeight = 240f;

    DialogParts TreasureParts => new(treasureDialog, treasureDialogBg, treasureDialogFrame.Transform);

    public void openTreasureDialog()
    {
        DialogPopIn.Open(TreasureParts, DialogPopIn.BattleOpacity, DialogSound.Hone, dialogSound: true, growSeconds: 0.4f);
        foreach (var p in treasureSelect) p.SetActive(false);
        treasureSpinBtn.SetActive(true);
        treasuring = true;
    }

    /// <summary>The spin button: spins once.</summary>
    public void treasureSpin()
    {
        if (!treasuring) return;
        treasuring = false;
        treasureSpinBtn.SetActive(false);
        Root.playSoundSpin();
        StartCoroutine(treasureStartIE());
    }

    public IEnumerator treasureStartIE()
    {
        var reel = ResultRules.TreasureReel(Engine.Random);
        int before = -1;
        for (int i = 0; i < reel.Count - 1; i++)
        {
            int target = reel[i];
            reelIn(target, before);
            yield return new WaitForSeconds(ReelStep);
            if (before != -1) treasureSelect[before].SetActive(false);
            before = target;
        }

        int prize = reel[^1];
        treasureGold += ResultRules.TreasureGold(prize);
        reelIn(prize, before, hideBefore: true);
        yield return new WaitForSeconds(1.2f);

        DialogPopIn.Close(TreasureParts, closeSound: DialogSound.Levelup);
        gamefinEffect.SetActive(false);
        yield return new WaitForSeconds(0.6f);

        gamefinEffect.SetActive(true);
        yield return finTextHandler(ResultRules.TreasureText(treasureGold, enemyType, getCoin, getMissileCoin));
    }

    /// <summary>The next picture slides in from above while the one before slides out below.</summary>
    void reelIn(int target, int before, bool hideBefore = false)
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
