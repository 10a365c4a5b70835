using Plinkador.Core;
using Plinkador.Hub;
using Plinkador.Platform;
using Plinkador.Platform.Ads;
using Plinkador.Platform.UI;
using Plinkador.Tests.Battle.Attacks;

namespace Plinkador.Tests.Hub;

/// <summary>
/// A message raised from an open dialog stands over it, whatever order the hub was built in: its
/// close button is what a tap reaches, and closing it hands the taps back to the dialog below.
/// The day banner stands over every dialog.
/// </summary>
[RunsLong]
public class MessageOverDialogTests
{
    /// <param name="Below">A button of the open dialog, which the message covers.</param>
    /// <param name="Message">The message's root; <paramref name="Close"/> its close button, none for the banner, which ends by itself.</param>
    public sealed record Case(Action<CharaData>? Prepare, Action<StageScript> Open, string Below, Action<HubFixture> Raise, string Message, string? Close);

    /// <summary>The server's time in the fixture.</summary>
    static readonly DateTime Server = HubFixture.DefaultServerTime;

    static readonly Dictionary<string, Case> Cases = new()
    {
        ["the mission video with no ad"] = new(null, s => s.missions.openMissionDialog(), "closeMissionDialog", h => h.Tap("missionList4"), "generalDialog", "generalCloseBtn"),
        ["the item set's ad with no ad"] = new(null, s => s.items.openItemDialog(), "closeItemDialog", h => h.Tap("getItemSet"), "generalDialog", "generalCloseBtn"),
        ["the one more spin's ad with no ad"] = new(null, s => s.gift.OpenChance(), "chanceCloseBtn", h => h.Tap("chanceNextBtn"), "generalDialog", "generalCloseBtn"),
        ["the stamina video with no ad"] = new(null, s => s.shop.openLifeDialog(), "closeLifeDialog", h => h.Tap("lifeAdBtn"), "generalDialog", "generalCloseBtn"),
        ["the park resume video with no ad"] = new(c => c.ParkBest[1] = 40, s => s.parks.openParkDialog(1), "closeParkDialog", h => h.Tap("parkLoadBtn"), "generalDialog", "generalCloseBtn"),
        ["the item set not ready yet"] = new(c => HubClock.WriteItem(c, Server.AddHours(-1)), s => s.items.openItemDialog(), "closeItemDialog", h => h.Tap("getItemSet"), "generalDialog", "generalCloseBtn"),
        ["the day banner over the gift"] = new(null, s => s.gift.openGiftDialog(), "giftRoulette", h => h.Stage.dayBanner.Show(), "dayDialog", null),
        ["the day banner over the item dialog"] = new(null, s => s.items.openItemDialog(), "getItemSet", h => h.Stage.dayBanner.Show(), "dayDialog", null),
        ["the day banner over the prize slot"] = new(c => c.star = 10, s => s.prize.Open(), "testSpin", h => h.Stage.dayBanner.Show(), "dayDialog", null),
    };

    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void TheMessageTakesTheTapsAndClosingItHandsThemBack(string name)
    {
        var c = Cases[name];
        var h = HubFixture.PastEntry(c.Prepare);
        h.Rig.Engine.Services.Set<IRewardedAdService>(new ScriptedAds()); // no ad ever loads
        var events = h.Rig.Engine.Events;
        c.Open(h.Stage);
        h.Rig.UntilShown(c.Below);
        h.Seconds(0.5);
        Assert.True(events.Reaches(h.Rig.Find(c.Below)), "the dialog takes the taps before the message");

        c.Raise(h);
        if (c.Close is { } close)
        {
            h.Rig.UntilShown(close, budget: 15);
            h.Seconds(0.6); // the close button has popped
            Assert.True(events.Reaches(h.Rig.Find(close)), "the message's close button is the topmost thing a tap reaches");
        }
        else h.Seconds(1);
        var message = h.Rig.Find(c.Message);
        Assert.True(Under(events.Raycast(Screen.Center), message), "the message is over the dialog");
        Assert.False(events.Reaches(h.Rig.Find(c.Below)));

        if (c.Close is { } closeButton) h.Tap(closeButton);
        h.Rig.UntilShown(c.Message, shown: false, budget: 8);
        h.Seconds(0.1);
        Assert.True(events.Reaches(h.Rig.Find(c.Below)), "closing the message hands the taps back to the dialog below");
    }

    static bool Under(GameObject? hit, GameObject root)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t.GameObject == root) return true;
        return false;
    }
}
