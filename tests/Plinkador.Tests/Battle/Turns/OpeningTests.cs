using Plinkador.Core;
using System.Collections;
using Plinkador.Battle;
using Plinkador.Platform;
using Plinkador.Rig;

namespace Plinkador.Tests.Battle.Turns;

public class OpeningTests
{
    [Fact]
    public void TheOrangeMarkerColoursEverythingAfterIt()
    {
        var expected = new[]
        {
            "A",
            "AB",
            "AB<color=#ff9900></color>",
            "AB<color=#ff9900>C</color>",
            "AB<color=#ff9900>CD</color>",
        };
        Assert.Equal(expected, TypingSteps.Steps("AB橙CD", orangeMarker: true));
        Assert.Equal(new[] { "A", "AB", "AB橙" }, TypingSteps.Steps("AB橙", orangeMarker: false));
        Assert.Equal(new[] { "\n", "\n橙", "\n橙1" }, TypingSteps.Steps("\n橙1", orangeMarker: false));
        Assert.Equal(new[] { "ก", "ก\u200Bข" }, TypingSteps.Steps("ก\u200Bข", orangeMarker: false)); // the Thai word-break mark is no step
        // an accent or an emoji is one step, never split
        Assert.Equal(new[] { "e\u0301", "e\u0301\U0001F600" }, TypingSteps.Steps("e\u0301\U0001F600", orangeMarker: false));
        Assert.Empty(TypingSteps.Steps("", orangeMarker: true));
    }

    /// <summary>What a typed label shows: the rest of the text, laid out invisibly to hold its place, left out.</summary>
    static string Visible(string value) => System.Text.RegularExpressions.Regex.Replace(value, "<color=#00000000>.*</color>$", "");

    /// <summary>Runs a typewriter to its end; returns every text its label showed and how long it took.</summary>
    static (List<string> Seen, double Seconds) Run(BattleFixture b, IEnumerator typewriter, Func<string> shown)
    {
        string label() => Visible(shown());
        var co = b.Ep.StartCoroutine(typewriter);
        var seen = new List<string>();
        double start = b.Engine.Time.Time;
        while (!co.IsDone)
        {
            if (seen.Count == 0 || seen[^1] != label()) seen.Add(label());
            b.F.Frames(1);
        }
        return (seen, b.Engine.Time.Time - start);
    }

    [Fact]
    public void TitleTypewriterTakesATenthOfASecondPerLetterAndTheBodyUsesTheMarker()
    {
        var b = new BattleFixture(112, 1);
        var ep = b.Ep;
        var (seen, secs) = Run(b, ep.FinTTLHandler("CLEAR!!"), () => ep.resultCard.gamefinTtl.Value);
        Assert.Equal(new[] { "C", "CL", "CLE", "CLEA", "CLEAR", "CLEAR!", "CLEAR!!" }, seen);
        Assert.InRange(secs, 0.69, 0.73);
        (seen, _) = Run(b, ep.FinTextHandler2("AB橙CD"), () => ep.resultCard.gamefinText2.Value);
        Assert.Equal("AB<color=#ff9900>CD</color>", seen[^1]);
        (seen, secs) = Run(b, ep.AppearText("Hello"), () => ep.txt.Value);
        Assert.Equal("Hello", seen[^1]);
        Assert.InRange(secs, 0.24, 0.27);
    }

    [Theory]
    [InlineData(3, false, "Place3")]
    [InlineData(112, false, "Place112")]
    [InlineData(224, true, "PARK")]
    public void TheTitleCardTypesTheStageThenOffersNext(int level, bool park, string title)
    {
        var b = new BattleFixture(level, park ? level : 1, park: park);
        var ep = b.Ep;
        b.Until(() => ep.resultCard.gamefinTtl.Value.Length > 0, 3);
        double typing = b.Engine.Time.Time;
        Assert.Equal(title[..1], Visible(ep.resultCard.gamefinTtl.Value));
        b.Until(() => ep.resultCard.gamefinTtl.Value == title, 3);
        Assert.InRange(b.Engine.Time.Time - typing, (title.Length - 1) * 0.1 - 0.02, (title.Length - 1) * 0.1 + 0.03);
        Assert.False(ep.resultCard.gamefinNext.ActiveSelf);
        // the body text is empty here (no text table), so the button follows 0.1 + 0.4 + 1 s later
        b.F.Seconds(1.45);
        Assert.False(ep.resultCard.gamefinNext.ActiveSelf);
        b.F.Seconds(0.1);
        Assert.True(ep.resultCard.gamefinNext.ActiveSelf);
        Assert.InRange(ep.resultCard.gamefinNext.Transform.LocalScale.X, 0.69f, 0.9f);
        b.F.Seconds(0.6);
        Assert.Equal(1f, ep.resultCard.gamefinNext.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void TheFirstKeyPressesTheCardsNextButtonItsOnlyOne(Key key)
    {
        var rig = GameRig.Battle(gameId: 37, gameLevel: 1);
        rig.UntilShown("gamefinNext");
        rig.Seconds(0.6); // past its pop-in
        rig.Engine.Input.QueueKey(key);
        rig.Until(() => rig.Ep.prepare, 30, "the first aim after one key");
    }

    [Theory]
    [InlineData(37, 1, false, 370, "normal")]
    [InlineData(37, 4, false, 1110, "emergency")]
    [InlineData(112, 112, true, 10, "normal")]
    public void TheTalkFoldsTheCardAndBringsTwoMonstersOnce(int level, int star, bool park, int life, string kind)
    {
        var b = new BattleFixture(level, star, park: park);
        var ep = b.Ep;
        b.Until(() => ep.resultCard.gamefinNext.ActiveInHierarchy);
        ep.nextStep();
        ep.nextStep(); // a second press while the card folds changes nothing
        b.F.Seconds(0.31);
        Assert.False(ep.resultCard.gamefinFrame.ActiveSelf);
        Assert.True(ep.camera.Enabled);
        b.F.Seconds(0.8);
        Assert.False(ep.resultCard.gamefin.ActiveSelf);
        Assert.Empty(ep.enemyList);
        b.F.Seconds(0.62);
        Assert.True(ep.cinema_add.ActiveSelf);
        var pair = b.Monsters();
        Assert.Equal(new[] { ("ロボ0", 2f, 0.5f), ("ロボ1", 3f, -0.5f) }, pair.Select(m => (m.EnemyName, m.column, m.Transform.Position.X)));
        Assert.All(pair, m => Assert.Equal((life, kind, 0, 4.5f), (m.life, TurnDriver.Kind(m), m.level, m.Transform.Position.Y)));
        Assert.Equal(2, ep.idcount);

        b.Until(() => ep.prepare, 10);
        Assert.Equal(2, ep.enemyList.Count);
        Assert.Equal(0, ep.turnNum);
        Assert.True(ep.cinema.ActiveSelf && ep.cinema_3.ActiveSelf);
        Assert.False(ep.cinema_add.ActiveSelf);
        Assert.Equal(480f, ep.gauge.Transform.LocalPosition.X, 3);
        Assert.Equal(-600f, ep.txtBox.Transform.LocalPosition.Y, 3);
        Assert.Equal((24, 1, false), (ep.leadNum, ep.timesDragon, ep.throwFlag));

        // the finger hint swings back and forth until the first aim hides it
        Assert.True(ep.yubi.ActiveInHierarchy);
        var xs = new List<float>();
        for (int i = 0; i < 30; i++) { b.F.Seconds(0.1); xs.Add(ep.yubi.Transform.LocalPosition.X); }
        Assert.True(xs.Max() > 290 && xs.Min() < 10);
    }

    [Fact]
    public void TheMessageBoxRisesForTheTalkAndTheBattleLogIsTypedInIt()
    {
        var b = new BattleFixture(5, 1);
        var ep = b.Ep;
        b.Until(() => ep.resultCard.gamefinNext.ActiveInHierarchy);
        ep.nextStep();
        b.F.Seconds(1.1 + 1.2 + 0.05);
        Assert.Equal(0f, ep.txtBox.Transform.LocalPosition.Y, 3);
        Assert.Equal(0f, ep.head.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void AfterTheBattleIsDecidedTheNextButtonLeavesTheOpeningAlone()
    {
        var b = new BattleFixture(5, 1);
        var ep = b.Ep;
        b.Until(() => ep.resultCard.gamefinNext.ActiveInHierarchy);
        ep.Phase.Stage(BattlePhase.Won);
        ep.nextStep();
        b.F.Seconds(3);
        Assert.True(ep.resultCard.gamefinFrame.ActiveSelf);
        Assert.Empty(ep.enemyList);
    }
}
