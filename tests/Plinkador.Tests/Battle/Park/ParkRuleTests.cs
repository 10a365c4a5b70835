using Plinkador.Battle;
using Plinkador.Core;

namespace Plinkador.Tests.Battle.Park;

public class ParkRuleTests
{
    const string Wave = "\n<color=#E9587A><size=160%>{0}</size> WAVE</color>";

    [Theory]
    // park, waves, best before, title, attention line
    [InlineData(1, 23, 0, "NEW RECORD", "50 WAVE BONUS SECRET STAGE")]
    [InlineData(1, 23, 23, "RESULT", "50 WAVE BONUS SECRET STAGE")] // a tie is no record
    [InlineData(2, 12, 30, "RESULT", "50 WAVE BONUS SECRET STAGE")]
    [InlineData(1, 50, 49, "NEW RECORD", "RECORD : 50")]
    [InlineData(2, 57, 80, "RESULT", "RECORD : 80")]
    [InlineData(3, 31, 12, "RESULT", "RECORD : 31")] // park 3 never says new record
    [InlineData(3, 5, 12, "RESULT", "RECORD : 12")]
    public void ResultAndAttentionTexts(int park, int waves, int bestBefore, string title, string attention)
    {
        bool record = ParkRules.IsNewRecord(waves, bestBefore);
        int best = record ? waves : bestBefore;
        Assert.Equal(title + string.Format(Wave, waves), ParkRules.ResultText(park, waves, record));
        Assert.Equal(attention, ParkRules.AttentionText(park, waves, best));
    }

    [Theory]
    // best, box, due
    [InlineData(9, 1, false)]
    [InlineData(10, 1, true)]
    [InlineData(23, 2, true)]
    [InlineData(23, 3, false)]
    [InlineData(57, 5, true)]
    [InlineData(57, 6, false)]
    [InlineData(100, 0, false)] // an unknown park has no steps
    public void ABonusIsDueWhileTheBestReachesTheNextStep(int best, int box, bool due) =>
        Assert.Equal(due, ParkRules.BonusDue(best, box));

    [Theory]
    // park, box, body, opened level, areas after, stars after (from 4 stars, 1 area)
    [InlineData(1, 1, "10 WAVE BONUS\nGET : ★1", 0, 1, 5)]
    [InlineData(1, 5, "50 WAVE BONUS\nSECRET STAGE COMING!", 113, 2, 4)]
    [InlineData(1, 6, "60 WAVE BONUS\nGET : ★1", 0, 1, 5)]
    [InlineData(2, 5, "50 WAVE BONUS\nSECRET STAGE(ver.2) COMING!", 225, 3, 4)]
    [InlineData(3, 5, "50 WAVE BONUS\nGET : ★1", 0, 1, 5)] // park 3 pays stars for ever
    [InlineData(3, 12, "120 WAVE BONUS\nGET : ★1", 0, 1, 5)]
    public void WhatEachStepPays(int park, int box, string body, int opened, int areas, int stars)
    {
        var c = new CharaData { star = 4 };
        ParkRules.SetBox(c, park, box);
        var bonus = ParkRules.Bonus(park, box);
        Assert.Equal((body, opened, 10 * box), (bonus.Body, bonus.SecretLevel, bonus.Waves));

        ParkRules.Pay(c, park, bonus);
        Assert.Equal(box + 1, ParkRules.Box(c, park));
        Assert.Equal((areas, stars), (c.stageLong, c.star));
        if (opened != 0) Assert.Equal(LevelStates.Open, LevelStates.Get(c, opened));
        Assert.Equal(LevelStates.Locked, LevelStates.Get(c, 113 + (opened == 113 ? 112 : 0)));
    }

    [Fact]
    public void ASecretAreaNeverClosesAnAreaOrTakesAWonNodesStars()
    {
        var c = new CharaData { stageLong = 3 };
        LevelStates.Set(c, 113, 2);
        ParkRules.Pay(c, 1, ParkRules.Bonus(1, 5));
        Assert.Equal((3, 2), (c.stageLong, LevelStates.Get(c, 113)));
    }

    [Theory]
    // stored best, read best
    [InlineData(37, 37)]
    [InlineData(-5, 0)]
    [InlineData(250000, ParkRules.MaxWaves)]
    public void AStoredBestIsReadWithinTheReachableWaves(int stored, int read)
    {
        var c = new CharaData { ParkBest = { [2] = stored }, ParkBox = { [2] = -3 } };
        Assert.Equal(read, ParkRules.Best(c, 2));
        Assert.Equal(1, ParkRules.Box(c, 2));
        Assert.True(TurnRules.ResumeTurn(ParkRules.Best(c, 2)) < 10000 - 1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-1)]
    public void AnUnknownParkHasNoRecordAndNothingToPay(int park)
    {
        var c = new CharaData { ParkBest = { [1] = 40, [2] = 40, [3] = 40 } };
        Assert.False(ParkRules.IsPark(park));
        Assert.Equal((0, 0), (ParkRules.Best(c, park), ParkRules.Box(c, park)));
        ParkRules.SetBest(c, park, 99);
        Assert.Equal((40, 40, 40), (c.ParkBest[1], c.ParkBest[2], c.ParkBest[3]));
    }

    [Theory]
    [InlineData(112, true)]
    [InlineData(224, true)]
    [InlineData(336, true)]
    [InlineData(448, false)]
    [InlineData(0, false)]
    [InlineData(4, false)]
    [InlineData(3, false)]
    public void ParkStarLevels(int gameLevel, bool park) => Assert.Equal(park, ParkRules.IsParkGameLevel(gameLevel));
}
