using Plinkador.Hub;

namespace Plinkador.Tests.Hub;

public class ParkEntryRulesTests
{
    [Theory]
    //          park best  resume wave desc1  desc2
    [InlineData(1, 0, false, 0, true, false)]
    [InlineData(1, 47, true, 30, false, true)]
    [InlineData(2, 29, false, 0, true, false)]
    [InlineData(2, 30, true, 20, false, true)]
    [InlineData(2, 49, true, 30, false, true)]
    [InlineData(2, 50, true, 40, false, false)]
    [InlineData(2, 55, true, 40, false, false)]
    [InlineData(3, 12, false, 0, false, false)]
    [InlineData(3, 100, true, 90, false, false)]
    // a hand-edited record: below zero counts as no best, beyond any reachable wave as the last
    [InlineData(1, -5, false, 0, true, false)]
    [InlineData(1, 1_000_000, true, 9980, false, false)]
    public void TheBestDecidesTheResumeAndTheHints(int park, int best, bool resume, int wave, bool desc1, bool desc2)
    {
        var o = ParkEntryRules.Offer(park, best);
        Assert.Equal((resume, desc1, desc2), (o.Resume, o.Desc1, o.Desc2));
        if (resume) Assert.Equal(wave, o.ResumeWave);
    }

    [Fact]
    public void CaptionsReadAsTheDialogShowsThem()
    {
        var o = ParkEntryRules.Offer(1, 47);
        Assert.Equal("YOUR BEST\n<color=\"#E9587A\"><size=\"160%\">47</size> WAVE </color>", o.BestText);
        Assert.Equal("LOAD <size=\"30 %\">WAVE30-</size>", o.ResumeCaption);
        Assert.Equal("PARK.1", o.Title);
        Assert.Equal("YOUR BEST\n<color=\"#E9587A\"><size=\"160%\">9999</size> WAVE </color>", ParkEntryRules.Offer(2, int.MaxValue).BestText);
    }

    [Theory]
    [InlineData(1, 112, 112)]
    [InlineData(2, 224, 224)]
    [InlineData(3, 336, 336)]
    public void AParkIsPlayedAsItsAreasLastLevel(int park, int id, int level) =>
        Assert.Equal((id, level), (ParkEntryRules.GameId(park), ParkEntryRules.GameLevel(park)));
}
