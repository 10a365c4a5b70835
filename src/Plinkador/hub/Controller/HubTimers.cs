using System.Globalization;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

/// <summary>What the timers need of the hub: the record, its save, and a stored clock it can trust.</summary>
public interface IHubTimersHost
{
    CharaData Record { get; }
    void Save();
    /// <summary>A stored clock, or now (written back) when it cannot be used.</summary>
    DateTime ClockOrNow(string what, DateTime? stored, DateTime now, Action<DateTime> write);
}

/// <summary>
/// The hearts and the countdowns the per-second refresh keeps against the server time: the hearts'
/// refill, the gift and item buttons' countdowns and readiness, and the network-error panel while
/// no time is known. The arithmetic is in <see cref="StaminaRules"/> and <see cref="HubClock"/>.
/// </summary>
public sealed class HubTimers(IHubTimersHost host)
{
    public Text lifeNum = null!, lifeTime = null!;
    public Text giftInfo = null!;
    public Image giftImage = null!;
    public GameObject itemBadge = null!, itemPlay = null!;
    public Image itemBnr = null!;
    public Text itemText = null!;
    public GameObject networkError = null!;
    /// <summary>The buttons' tints: ready, waiting, and the item button while it waits.</summary>
    public Color red, blue, disable;

    /// <summary>Seconds seen without a server time since the scene started; never reset, so a later loss shows the panel at once.</summary>
    int _secondsWithoutTime;

    /// <summary>The gift wheel may be turned now.</summary>
    public bool Giftable { get; private set; }

    /// <summary>The item set may be had now.</summary>
    public bool Itemable { get; private set; }

    /// <summary>One second of the refresh while the server's time is unknown: the countdowns blank, the panel after four such seconds.</summary>
    public void ShowNoTime()
    {
        var c = host.Record;
        giftImage.Color = blue;
        Giftable = false;
        giftInfo.Value = "-";
        if (c.lastHeart < StaminaRules.Max(c.SkillLevels[14])) lifeTime.Value = "-";
        _secondsWithoutTime++;
        if (_secondsWithoutTime >= 4) networkError.SetActive(true);
    }

    /// <summary>One second of the refresh at the server's time: the hearts, then the gift, then the item set.</summary>
    public void Show(DateTime now)
    {
        networkError.SetActive(false);
        StaminaStep(now);
        GiftStep(now);
        ItemStep(now);
    }

    /// <summary>The hearts as the record holds them now, without waiting for the next second of the refresh.</summary>
    public void ShowHearts()
    {
        var c = host.Record;
        lifeNum.Value = c.lastHeart.ToString(CultureInfo.InvariantCulture);
        if (c.lastHeart >= c.SkillLevels[14] + 2) lifeTime.Value = "FULL";
    }

    /// <summary>Spends one heart for a battle or park start; when the hearts were full the refill starts now.</summary>
    public void SpendHeart(DateTime now)
    {
        var c = host.Record;
        var (hearts, restart) = StaminaRules.Spend(c.lastHeart, c.SkillLevels[14]);
        c.lastHeart = hearts;
        if (restart && !TimeScriptState.IsMissing(now)) HubClock.WriteHeart(c, now);
    }

    /// <summary>Asks the gift's clock again as the wheel opens (none while the server's time is unknown).</summary>
    public void RecheckGift(DateTime? now) => Giftable = RouletteRules.Ready(HubClock.Gift(host.Record), now, RouletteRules.GiftHours);

    /// <summary>Asks the item set's clock again; a lost server time leaves the last answer standing.</summary>
    public void RecheckItem(DateTime? now)
    {
        if (now is { } n) Itemable = RouletteRules.Ready(HubClock.Item(host.Record), n, RouletteRules.ItemHours);
    }

    /// <summary>The gift was paid: none until its clock runs out again.</summary>
    public void GiftTaken() => Giftable = false;

    /// <summary>The item set's ad paid: none until its clock runs out again.</summary>
    public void ItemTaken() => Itemable = false;

    void StaminaStep(DateTime now)
    {
        var c = host.Record;
        if (c.lastHeart < 0)
        {
            Log.Write($"hub: {c.lastHeart} hearts in the record; counted as none");
            c.lastHeart = 0;
            host.Save();
        }
        int max = StaminaRules.Max(c.SkillLevels[14]);
        double elapsed = 0;
        if (c.lastHeart < max)
            elapsed = (now - host.ClockOrNow("heart refill", HubClock.Heart(c), now, t => HubClock.WriteHeart(c, t))).TotalSeconds;
        var step = StaminaRules.Refill(c.lastHeart, max, elapsed);
        if (step.AdvanceClock) HubClock.WriteHeart(c, HubClock.Heart(c)!.Value.AddSeconds(StaminaRules.RefillSeconds));
        c.lastHeart = step.Hearts;
        if (step.Save) host.Save();
        lifeNum.Value = step.Shown.ToString(CultureInfo.InvariantCulture);
        lifeTime.Value = step.TimeText;
    }

    void GiftStep(DateTime now)
    {
        var c = host.Record;
        var clock = host.ClockOrNow("gift", HubClock.Gift(c), now, t => HubClock.WriteGift(c, t));
        if (HubClock.Remaining(clock, HubClock.GiftSeconds, now) is not { } s)
        {
            giftInfo.Value = "GIFT";
            giftImage.Color = red;
            Giftable = true;
            return;
        }
        giftImage.Color = blue;
        Giftable = false;
        giftInfo.Value = StaminaRules.MinutesSeconds(s);
    }

    void ItemStep(DateTime now)
    {
        var c = host.Record;
        var clock = host.ClockOrNow("item", HubClock.Item(c), now, t => HubClock.WriteItem(c, t));
        var left = HubClock.Remaining(clock, HubClock.ItemSeconds, now);
        bool ready = left is null;
        itemBadge.SetActive(ready);
        itemPlay.SetActive(ready);
        itemBnr.Color = ready ? red : disable;
        Itemable = ready;
        itemText.Value = left is { } s ? StaminaRules.HoursMinutesSeconds(s) : "";
        itemText.Transform.Parent?.GameObject.SetActive(!ready); // the countdown's plate goes with it
    }
}
