using System.Collections;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

// The per-second refresh against the server time: the header, the hearts (Stamina), the gift and
// item countdowns, the day change (NextDay) and the network-error panel while no time is known.
public sealed partial class StageScript
{
    public TimeScript timeScript = null!;
    public Text giftInfo = null!;
    public Image giftImage = null!;
    public bool giftable;
    public GameObject itemBadge = null!, itemPlay = null!;
    public Image itemBnr = null!;
    public Text itemText = null!;
    public bool itemable;
    public Color red, blue, disable;
    public GameObject networkError = null!;
    /// <summary>Seconds seen without a server time since the scene started; never reset, so a later loss shows the panel at once.</summary>
    public int networkerror;

    /// <summary>Starts the per-second refresh; it runs while the scene lives.</summary>
    void StartRefresh() => StartCoroutine(ShowSyncDate());

    public IEnumerator ShowSyncDate()
    {
        while (true)
        {
            SyncOnce();
            yield return new WaitForSeconds(1f);
        }
    }

    void SyncOnce()
    {
        var c = Chara;
        goldInfo.Value = c.gold + "G";
        starlInfo.Value = "★" + c.star;
        var now = timeScript.Date;
        if (TimeScriptState.IsMissing(now))
        {
            giftImage.Color = blue;
            giftable = false;
            giftInfo.Value = "-";
            if (c.lastHeart < StaminaRules.Max(c.SkillLevels[14])) lifeTime.Value = "-";
            networkerror++;
            if (networkerror >= 4) networkError.SetActive(true);
            return;
        }
        networkError.SetActive(false);
        StaminaStep(now);
        GiftStep(now);
        ItemStep(now);
        checkMission(now);
        checkShotBadge();
    }

    /// <summary>The mission refresh: the day change first, then the mission list.</summary>
    void checkMission(DateTime now)
    {
        CheckDay(now);
        refreshMissionList();
    }

    void GiftStep(DateTime now)
    {
        var c = Chara;
        var clock = ClockOrNow("gift", HubClock.Gift(c),
            now, t => HubClock.WriteGift(c, t));
        if (HubClock.Remaining(clock, HubClock.GiftSeconds, now) is not { } s)
        {
            giftInfo.Value = "GIFT";
            giftImage.Color = red;
            giftable = true;
            return;
        }
        giftImage.Color = blue;
        giftable = false;
        giftInfo.Value = StaminaRules.MinutesSeconds(s);
    }

    void ItemStep(DateTime now)
    {
        var c = Chara;
        var clock = ClockOrNow("item", HubClock.Item(c),
            now, t => HubClock.WriteItem(c, t));
        var left = HubClock.Remaining(clock, HubClock.ItemSeconds, now);
        bool ready = left is null;
        itemBadge.SetActive(ready);
        itemPlay.SetActive(ready);
        itemBnr.Color = ready ? red : disable;
        itemable = ready;
        itemText.Value = left is { } s ? StaminaRules.HoursMinutesSeconds(s) : "";
        itemText.Transform.Parent?.GameObject.SetActive(!ready); // the countdown's plate goes with it
    }

    /// <summary>A stored clock, or now (written back and logged) when it is unreadable, too old or ahead of the server.</summary>
    DateTime ClockOrNow(string what, DateTime? stored, DateTime now, Action<DateTime> write)
    {
        if (HubClock.Trusted(stored, now) is { } clock) return clock;
        Log.Write($"hub: the {what} clock in the record ({(stored is { } d ? d.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture) : "not a date")}) cannot be used; it starts now");
        write(now);
        Gm!.gamedata.SaveData();
        return now;
    }

    /// <summary>The network-error panel's button: asks the server for its time again.</summary>
    public void reConnect()
    {
        Gm?.playSoundTap();
        timeScript.LoadFromServer();
    }
}
