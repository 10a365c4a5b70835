using System.Numerics;
using Plinkador.Platform.Tweening;

namespace Plinkador.Hub;

// Arriving at the hub: the welcome dialog of a new player, and for everyone else the entry sequence
// that announces what the last battle opened, or shows a hint.
public sealed partial class StageScript
{
    bool _welcomed;

    void OpenWelcome()
    {
        var gm = Gm!;
        gm.hideLoading();
        startDialog.Frame.Transform.Scale(Vector3.One, 0.3f).SetEase(Ease.OutSine).SetDelay(0.8f);
        cover.Fade(BG_OPACITY, 0.4f).OnComplete(() => gm.playSoundTap());
        Chara.ShotCounts[0] = 0;
        gm.gamedata.SaveData();
        startDialog.Text!.Value = gm.getText("first");
    }

    public void startClick()
    {
        if (_welcomed) return;
        _welcomed = true;
        Gm?.playSoundTap();
        startDialog.Frame.Transform.Scale(new Vector3(1, 0, 1), 0.3f).SetEase(Ease.OutSine).OnComplete(() =>
        {
            startDialog.Root.SetActive(false);
            Chara.level0 = 1;
            Gm!.gamedata.SaveData();
            cover.RaycastTarget = false;
            cover.Fade(0f, 0.3f);
        });
    }

    public void finInter()
    {
        var gm = Gm!;
        adRunning = false;
        gm.hideLoading();
        gm.setBGMBySet("audio/anime/anime_04_loop", "audio/bit/town");
        cover.Fade(0f, 0.6f).SetDelay(1f).OnComplete(() =>
        {
            cover.RaycastTarget = false;
            Announce();
        });
    }

    /// <summary>Exactly one announcement per entry, in this order: a secret area, a park, a new node, else a hint.</summary>
    void Announce()
    {
        var gm = Gm!;
        var c = Chara;
        if (gm.showSecretStage)
        {
            gm.playSoundLevelup();
            gm.showSecretStage = false;
            showInfo(gm.getText("release"), true, 1);
        }
        else if (c.parkOpen)
        {
            gm.playSoundLevelup();
            c.parkOpen = false;
            showInfo(gm.getText("parkrelease"), true, 10);
        }
        else if (!c.nextOpen)
        {
            int b = gm.Engine.Random.Range(1, 8);
            if (shotable) openCheckDialog(gm.getText("check2"));
            else if (prizable) openGuideDialog("CHECK", gm.getText("guideprize"), 3);
            else if (b <= 5) showGeneral("HINT", gm.getText("hint" + b), false);
            else if (b == 6) openHintDialog();
            else openHint2Dialog();
        }
        else
        {
            gm.playSoundLevelup();
            c.nextOpen = false;
            if (c.currentGameID == 28) prepareReview = true;
            showInfo(gm.getText("release"), true, MapLayout.OpenedPicture(c.currentGameID));
        }
    }

    /// <summary>After an announcement: the love dialog once level 28 is first won, else a nudge to upgrade.</summary>
    void AfterInfo()
    {
        if (prepareReview) { prepareReview = false; openLoveDialog(); }
        else if (shotable) openCheckDialog(Gm!.getText("check2"));
        else if (prizable) openGuideDialog("CHECK", Gm!.getText("guideprize"), 3);
    }
}
