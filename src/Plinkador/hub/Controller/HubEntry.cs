using System.Numerics;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

/// <summary>What the entry asks of the hub: its announcements, what can be bought now and the review owed after level 28.</summary>
public interface IEntryHost
{
    void ShowInfo(string text, bool light, int type);
    void ShowGeneral(string ttl, string text, bool light);
    /// <summary>A shot can be bought (the check nudges toward it).</summary>
    bool Shotable { get; }
    /// <summary>Ten stars buy a prize (the guide nudges toward it).</summary>
    bool Prizable { get; }
    /// <summary>The first win of level 28 owes the love dialog after the announcement.</summary>
    void OweReview();
    /// <summary>Opens the love dialog when it is owed; false when it is not.</summary>
    bool OpenOwedReview();
}

/// <summary>
/// Arriving at the hub: the welcome dialog of a new player, and for everyone else the entry sequence
/// that lifts the cover and announces what the last battle opened, or shows a hint.
/// </summary>
public sealed class HubEntry(IEntryHost host, Guides guides)
{
    public Image cover = null!;
    public DialogShell startDialog = null!;

    bool _welcomed;

    static GameManager Gm => GameManager.Instance!;
    static CharaData Chara => Gm.gamedata.charaData;

    /// <summary>The welcome of a new player: the cover dims the map and the dialog grows open.</summary>
    public void Welcome()
    {
        var gm = Gm;
        gm.HideLoading();
        startDialog.Frame.Transform.Scale(Vector3.One, 0.3f).SetEase(Ease.OutSine).SetDelay(0.8f);
        cover.Fade(StageScript.BG_OPACITY, 0.4f).OnComplete(() => gm.PlaySoundTap());
        Chara.ShotCounts[0] = 0;
        gm.gamedata.SaveData();
        startDialog.Text!.Value = gm.GetText("first");
    }

    public void startClick()
    {
        if (_welcomed) return;
        _welcomed = true;
        GameManager.Instance?.PlaySoundTap();
        startDialog.Frame.Transform.Scale(new Vector3(1, 0, 1), 0.3f).SetEase(Ease.OutSine).OnComplete(() =>
        {
            startDialog.Root.SetActive(false);
            Chara.level0 = 1;
            Gm.gamedata.SaveData();
            cover.RaycastTarget = false;
            cover.Fade(0f, 0.3f);
        });
    }

    /// <summary>Everyone else: the welcome stays shut, the town music plays and the cover lifts into the announcement.</summary>
    public void Arrive()
    {
        startDialog.Root.SetActive(false);
        var gm = Gm;
        gm.HideLoading();
        gm.SetBGMBySet("audio/anime/anime_04_loop", "audio/bit/town");
        cover.Fade(0f, 0.6f).SetDelay(1f).OnComplete(() =>
        {
            cover.RaycastTarget = false;
            Announce();
        });
    }

    /// <summary>Exactly one announcement per entry, in this order: a secret area, a park, a new node, else a hint.</summary>
    void Announce()
    {
        var gm = Gm;
        var c = Chara;
        if (gm.showSecretStage)
        {
            gm.PlaySoundLevelup();
            gm.showSecretStage = false;
            host.ShowInfo(gm.GetText("release"), true, 1);
        }
        else if (c.parkOpen)
        {
            gm.PlaySoundLevelup();
            c.parkOpen = false;
            host.ShowInfo(gm.GetText("parkrelease"), true, 10);
        }
        else if (!c.nextOpen)
        {
            int b = gm.Engine.Random.Range(1, 8);
            if (host.Shotable) guides.OpenCheck(gm.GetText("check2"));
            else if (host.Prizable) guides.OpenGuide("CHECK", gm.GetText("guideprize"), 3);
            else if (b <= 5) host.ShowGeneral("HINT", gm.GetText("hint" + b), false);
            else if (b == 6) guides.OpenHint();
            else guides.OpenHint2();
        }
        else
        {
            gm.PlaySoundLevelup();
            c.nextOpen = false;
            if (c.currentGameID == 28) host.OweReview();
            host.ShowInfo(gm.GetText("release"), true, MapLayout.OpenedPicture(c.currentGameID));
        }
    }

    /// <summary>After an announcement: the love dialog once level 28 is first won, else a nudge to upgrade.</summary>
    public void AfterInfo()
    {
        if (host.OpenOwedReview()) return;
        if (host.Shotable) guides.OpenCheck(Gm.GetText("check2"));
        else if (host.Prizable) guides.OpenGuide("CHECK", Gm.GetText("guideprize"), 3);
    }
}
