using Plinkador.Hub;
using Plinkador.Platform;
using Plinkador.Platform.Bridge;
using Plinkador.Platform.UI;
using Plinkador.Scenes;

namespace Plinkador.Tests.Hub;

public class BackKeyTests
{
    internal static readonly Dictionary<string, Action<StageScript>> Openers = new()
    {
        ["setting"] = s => s.openSettingDialog(),
        ["sound"] = s => s.openSoundDialog(),
        ["sound over setting"] = s => { s.openSettingDialog(); s.openSoundDialog(); },
        ["shot"] = s => s.shots.openShotDialog(),
        ["levelup"] = s => s.levelUp.openLevelupDialog(),
        ["level"] = s => s.shop.openLevelDialog(),
        ["life"] = s => s.shop.openLifeDialog(),
        ["mission"] = s => s.missions.openMissionDialog(),
        ["win"] = s => s.winSheet.openWinDialog(),
        ["gift"] = s => s.gift.openGiftDialog(),
        ["item"] = s => s.items.openItemDialog(),
        ["chance"] = s => s.gift.OpenChance(),
        ["lock"] = s => s.OpenLockDialog(),
        ["peace"] = s => s.OpenPeaceDialog(),
        ["battle"] = s => s.OpenBattleDialog(3, 1),
        ["boss"] = s => s.OpenBossDialog(12, 1),
        ["park"] = s => s.parks.openParkDialog(1),
        ["info"] = s => s.ShowInfo("news", true, 2),
        ["general"] = s => s.ShowGeneral("T", "text", true),
        ["general then love"] = s => { s.prepareReview = true; s.ShowGeneral("T", "text", true); },
        ["general2 then chance"] = s => { s.chanceSpin = true; s.ShowGeneral2("T", "text", 3, true); },
        ["guide"] = s => s.guides.OpenGuide("T", "text", 2),
        ["check"] = s => s.guides.OpenCheck("text"),
        ["hint"] = s => s.guides.OpenHint(),
        ["hint2"] = s => s.guides.OpenHint2(),
        ["love"] = s => s.OpenLoveDialog(),
        ["review"] = s => s.OpenReviewDialog(),
        ["update"] = s => s.OpenUpdateDialog(),
    };

    // each case boots two hubs, so the dialogs are dealt to four classes: xunit runs classes side by
    // side but a class's cases in turn
    const int Shares = 4;
    public static TheoryData<string> Dialogs(int share) => new(Openers.Keys.Where((_, i) => i % Shares == share));

    [RunsLong]
    public sealed class Dialogs0
    {
        [Theory, MemberData(nameof(Dialogs), 0, MemberType = typeof(BackKeyTests))]
        public void EscapeClosesTheDialogAsItsCloseButtonDoes(string dialog) => EscapeClosesAsTheCloseButton(dialog);
    }

    [RunsLong]
    public sealed class Dialogs1
    {
        [Theory, MemberData(nameof(Dialogs), 1, MemberType = typeof(BackKeyTests))]
        public void EscapeClosesTheDialogAsItsCloseButtonDoes(string dialog) => EscapeClosesAsTheCloseButton(dialog);
    }

    [RunsLong]
    public sealed class Dialogs2
    {
        [Theory, MemberData(nameof(Dialogs), 2, MemberType = typeof(BackKeyTests))]
        public void EscapeClosesTheDialogAsItsCloseButtonDoes(string dialog) => EscapeClosesAsTheCloseButton(dialog);
    }

    [RunsLong]
    public sealed class Dialogs3
    {
        [Theory, MemberData(nameof(Dialogs), 3, MemberType = typeof(BackKeyTests))]
        public void EscapeClosesTheDialogAsItsCloseButtonDoes(string dialog) => EscapeClosesAsTheCloseButton(dialog);
    }

    static HubFixture Hub()
    {
        var h = new HubFixture(c => { c.level0 = 1; c.ShotCounts[0] = 1; c.gold = 100; });
        h.SkipEntry();
        return h;
    }

    /// <summary>Opens the dialog and waits until it stands open; returns its back button, the only one a tap reaches.</summary>
    static GameObject Open(HubFixture h, string dialog)
    {
        Openers[dialog](h.Stage);
        var focus = h.Engine.Events.Focus;
        GameObject? back = null;
        h.Rig.Until(() => (back = focus.Focusable().SingleOrDefault(g => g.GetComponent<BackButton>() != null)) != null, 15, dialog + "'s back button");
        h.Seconds(1);
        return back!;
    }

    /// <summary>What shows on the hub's canvas and over it, a while after the answer.</summary>
    static string ShownAfterwards(HubFixture h)
    {
        h.Seconds(2);
        var canvas = h.Stage.Transform;
        var quit = h.Rig.Find("quitDialog");
        return string.Join(' ', canvas.Children.Where(t => t.GameObject.ActiveSelf).Select(t => t.GameObject.Name)) + (quit.ActiveSelf ? " quit" : "");
    }

    static void EscapeClosesAsTheCloseButton(string dialog)
    {
        var tapped = Hub();
        var close = Open(tapped, dialog);
        tapped.Tap(close.Name);
        string expected = ShownAfterwards(tapped);

        var keyed = Hub();
        var back = Open(keyed, dialog);
        Assert.Equal(close.Name, back.Name);
        var root = back.Transform.Parent!.Parent!.GameObject; // close button, frame, dialog
        keyed.Rig.Run("key escape");
        keyed.Seconds(0.1);
        keyed.Rig.Run("key escape"); // a second press while it folds away closes nothing more and asks nothing
        Assert.Equal(expected, ShownAfterwards(keyed));
        Assert.DoesNotContain(root.Name, expected.Split(' '));
    }

    [Fact]
    public void APrizeSlotMustBeAnsweredAndIgnoresEscape()
    {
        var h = new HubFixture(c => (c.level0, c.star) = (1, 25));
        h.SkipEntry();
        h.Stage.prize.SpinStart(null);
        h.Seconds(1);
        h.Rig.Run("key escape");
        h.Seconds(1);
        Assert.True(h.Stage.prize.slotDialog.Root.ActiveSelf);
        Assert.False(h.Rig.Find<AndroidEscape>("QuitCanvas").IsExistAlert);
        h.Tap("testSpin"); // still answerable
        h.Seconds(6);
        Assert.Equal(15, h.Chara.star);
    }

    [Fact]
    public void WithNoDialogOpenEscapeAsksTheQuitQuestionAndEscapeAgainAnswersNo()
    {
        var h = Hub();
        var esc = h.Rig.Find<AndroidEscape>("QuitCanvas");
        Assert.Single(h.Engine.Scenes.LiveScenes().SelectMany(s => s.Roots), r => r.GetComponent<AndroidEscape>() != null);

        h.Rig.Run("key escape");
        Assert.True(esc.IsExistAlert);
        h.Seconds(0.45);
        h.Rig.Run("key escape"); // still growing open: not yet an answer
        Assert.True(esc.IsExistAlert);
        h.Seconds(0.3);
        h.Rig.Run("key escape");
        Assert.False(esc.IsExistAlert);
        h.Seconds(0.1);
        h.Rig.Run("key escape"); // folding away: not asked again on top of it
        Assert.False(esc.IsExistAlert);
        h.Seconds(1);
        Assert.False(esc.quitDialog.ActiveSelf);

        var bridge = new RecordingBridge();
        h.Engine.Services.Set<IPlatformBridge>(bridge);
        h.Rig.Run("key escape");
        h.Seconds(0.7);
        h.Tap("answerYes");
        Assert.True(bridge.QuitRequested);
    }
}
