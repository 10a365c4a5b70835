using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using Plinkador.Tests.Battle.Attacks;

namespace Plinkador.Tests.Battle.Park;

/// <summary>The end of a park run: the hero falls at a chosen wave and the result card takes over.</summary>
public class ParkResultTests
{
    static AttackFixture Park(int park, Action<CharaData>? edit = null) =>
        new(112 * Math.Clamp(park, 1, 3), 112 * Math.Clamp(park, 1, 3), c => { c.parkLevel = park; edit?.Invoke(c); }, park: true);

    /// <summary>The hero falls (the revival already used) at <paramref name="waves"/>; the card is open and its texts shown.</summary>
    static void FallAt(AttackFixture a, int waves)
    {
        a.Ep.turnNum = waves;
        a.Ep.revival.UseUp();
        a.Ep.ReceiveDamage(a.Ep.currentHP);
        a.Seconds(4.5);
    }

    static void Tap(GameObject button)
    {
        Assert.True(button.ActiveInHierarchy, button.Name + " is not shown");
        button.GetComponent<Button>()!.Invoke();
    }

    /// <summary>Takes the bonus on offer and closes its dialog; returns the dialog's body.</summary>
    static string TakeBonus(AttackFixture a)
    {
        Tap(a.Ep.park.parkBtn);
        a.Seconds(0.6 + 40 * 0.1 + 1.4); // typed, then its close button pops in
        Assert.Equal("BONUS", a.Ep.generalDialog.Title!.Value);
        string body = a.Ep.generalDialog.Text!.Value;
        Tap(a.Ep.generalCloseBtn);
        a.Seconds(0.7);
        Assert.False(a.Ep.generalDialog.Root.ActiveSelf);
        return body;
    }

    static string Label(AttackFixture a) => a.Ep.park.parkBtnText.Value;
    static bool OnlyClose(AttackFixture a) => !a.Ep.park.parkBtn.ActiveSelf && a.Ep.park.parkCloseBtn.ActiveSelf;

    [Fact]
    public void AFirstRunToWave23TakesTwoStarsOneAfterTheOtherThenGoesHome()
    {
        using var a = Park(1, c => c.star = 3);
        var ep = a.Ep;
        FallAt(a, 23);
        Assert.False(ep.resultCard.gamefin.ActiveSelf); // not the game over card
        Assert.Equal("NEW RECORD\n<color=#E9587A><size=160%>23</size> WAVE</color>", ep.park.parkText.Value);
        Assert.Equal("50 WAVE BONUS SECRET STAGE", ep.park.parkAttentionText.Value);
        Assert.Equal("PARK.1", ep.park.parkDialog.Title!.Value);
        Assert.Equal(23, a.SavedInt("park1Best"));
        Assert.Equal(("10 WAVE BONUS", false), (Label(a), ep.park.parkCloseBtn.ActiveSelf));

        Assert.Equal("10 WAVE BONUS\nGET : ★1", TakeBonus(a));
        Assert.Equal((4, 2), (a.SavedInt("star"), a.SavedInt("park1Box")));
        Assert.Equal(("20 WAVE BONUS", false), (Label(a), ep.park.parkCloseBtn.ActiveSelf));

        Assert.Equal("20 WAVE BONUS\nGET : ★1", TakeBonus(a));
        Assert.Equal((5, 3), (a.SavedInt("star"), a.SavedInt("park1Box")));
        Assert.True(OnlyClose(a));

        a.Chara.nextOpen = true;
        Tap(ep.park.parkCloseBtn);
        ep.park.closeParkDialog(); // a second press leaves once
        a.Seconds(1.5);
        Assert.False(a.Saved.GetProperty("nextOpen").GetBoolean());
        Assert.Equal("stage", a.B.Engine.Scenes.ActiveScene?.Name);
        Assert.Equal((5, 3, 23), (a.Chara.star, a.Chara.ParkBox[1], a.Chara.ParkBest[1]));
    }

    [Theory]
    [InlineData(23)] // a tie
    [InlineData(8)]
    public void ALaterRunNotAboveTheBestOnlyShowsTheResult(int waves)
    {
        using var a = Park(1, c => { c.ParkBest[1] = 23; c.ParkBox[1] = 3; c.star = 5; });
        FallAt(a, waves);
        Assert.StartsWith("RESULT\n", a.Ep.park.parkText.Value);
        Assert.Equal("50 WAVE BONUS SECRET STAGE", a.Ep.park.parkAttentionText.Value);
        Assert.True(OnlyClose(a));
        a.Ep.park.getParkBonus(); // nothing is due: nothing is paid
        Assert.Equal((23, 3, 5), (a.Chara.ParkBest[1], a.Chara.ParkBox[1], a.Chara.star));
        Assert.False(a.Ep.generalDialog.Root.ActiveSelf);
    }

    [Theory]
    // park, first node of the area opened, areas, body
    [InlineData(1, 113, 2, "50 WAVE BONUS\nSECRET STAGE COMING!")]
    [InlineData(2, 225, 3, "50 WAVE BONUS\nSECRET STAGE(ver.2) COMING!")]
    public void The50WaveBonusOpensTheSecretAreaInsteadOfAStar(int park, int opened, int areas, string body)
    {
        using var a = Park(park, c =>
        {
            ParkRules.SetBest(c, park, 46);
            ParkRules.SetBox(c, park, 5);
            c.stageLong = park;
            c.star = 7;
        });
        FallAt(a, 57);
        Assert.Equal("RECORD : 57", a.Ep.park.parkAttentionText.Value);
        Assert.Equal("50 WAVE BONUS", Label(a));
        Assert.Equal(body, TakeBonus(a));
        Assert.Equal((LevelStates.Open, areas, 7, 6), (a.SavedInt("level" + opened), a.SavedInt("stageLong"), a.SavedInt("star"), ParkRules.Box(a.Chara, park)));
        Assert.True(a.B.Gm.showSecretStage);
        Assert.True(OnlyClose(a)); // 57 is short of 60
    }

    [Fact]
    public void Park3AlwaysSaysResultAndTheRecord()
    {
        using var a = Park(3, c => { c.ParkBest[3] = 12; c.ParkBox[3] = 2; });
        FallAt(a, 31);
        Assert.Equal("RESULT\n<color=#E9587A><size=160%>31</size> WAVE</color>", a.Ep.park.parkText.Value);
        Assert.Equal("RECORD : 31", a.Ep.park.parkAttentionText.Value);
        Assert.Equal("20 WAVE BONUS", Label(a));
        Assert.Equal(31, a.SavedInt("park3Best"));
    }

    [Fact]
    public void TheCardOpensAfterTheBarsLeaveAndTheTextsFollow()
    {
        using var a = Park(1);
        var ep = a.Ep;
        ep.turnNum = 4;
        ep.revival.UseUp();
        ep.ReceiveDamage(ep.currentHP);
        Assert.True(ep.park.parkDialog.Root.ActiveSelf);
        Assert.Equal(0f, ep.park.parkDialog.Frame.Transform.LocalScale.Y);
        a.Seconds(1.0);
        Assert.True(ep.camera.Enabled); // the backdrop waits 0.8 s, then darkens in 0.3 s
        a.Seconds(0.2);
        Assert.False(ep.camera.Enabled);
        Assert.Equal("", ep.hit1.Value);
        Assert.Equal("audio/anime/victory", a.B.Gm.soundBGM.Clip?.Name);
        a.Seconds(0.3);
        Assert.Equal(1f, ep.park.parkDialog.Frame.Transform.LocalScale.Y, 3);
        Assert.Equal(0f, ep.park.parkTextContainer.Alpha);
        a.Seconds(0.3); // 1.6 s after the fall the texts start to show
        Assert.InRange(ep.park.parkTextContainer.Alpha, 0.01f, 0.99f);
        a.Seconds(0.4);
        Assert.Equal(1f, ep.park.parkTextContainer.Alpha, 3);
        Assert.True(OnlyClose(a)); // 4 waves earn no bonus
    }

    [Fact]
    public void ABonusPressedTwiceAndASecondFallPayNothingTwice()
    {
        using var a = Park(1, c => c.star = 0);
        var ep = a.Ep;
        FallAt(a, 14);
        ep.DeadBehave0(); // a second fall signal takes the record again from nothing
        Tap(ep.park.parkBtn);
        ep.park.getParkBonus();
        ep.park.closeParkDialog(); // hidden behind the bonus: does not leave
        a.Seconds(1);
        Assert.Equal((1, 2, 14), (a.Chara.star, a.Chara.ParkBox[1], a.Chara.ParkBest[1]));
        Assert.Equal("episode001", a.B.Engine.Scenes.ActiveScene?.Name);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void AParkTheRecordDoesNotKnowShowsTheRunAndLetsThePlayerGo(int park)
    {
        using var a = Park(park, c => { c.ParkBest[1] = 3; c.ParkBest[3] = 3; c.star = 2; });
        FallAt(a, 30);
        Assert.StartsWith("RESULT\n", a.Ep.park.parkText.Value);
        Assert.Equal("PARK", a.Ep.park.parkDialog.Title!.Value);
        Assert.True(OnlyClose(a));
        a.Ep.park.getParkBonus();
        Assert.Equal((3, 3, 2), (a.Chara.ParkBest[1], a.Chara.ParkBest[3], a.Chara.star));
        Tap(a.Ep.park.parkCloseBtn);
        a.Seconds(1.5);
        Assert.Equal("stage", a.B.Engine.Scenes.ActiveScene?.Name);
    }
}
