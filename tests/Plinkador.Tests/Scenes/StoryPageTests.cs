using Plinkador.Platform;
using Plinkador.Scenes;

namespace Plinkador.Tests.Scenes;

public class StoryPageTests
{
    /// <summary>Runs a page's typing sequence and reports when the text was complete and when the button showed.</summary>
    static (double Complete, double Button) Time(FrontRig r, StoryPageScript page, string text)
    {
        page.StopAllCoroutines();
        double t0 = r.E.Time.Time;
        page.StartCoroutine(page.AppearText(text));
        double? complete = text.Length == 0 ? 0 : null, button = null;
        while (button is null)
        {
            if (complete is null && page.txt.Value == text) complete = r.E.Time.Time - t0;
            if (page.nextBtn.ActiveSelf) button = r.E.Time.Time - t0;
            r.Rig.Frames(1);
            Assert.True(r.E.Time.Time - t0 < 60);
        }
        return (complete!.Value, button.Value);
    }

    [Theory]
    [InlineData("talk", 30, 2.9, 4.2)]
    [InlineData("talk", 0, 0, 1.2)]
    [InlineData("ending", 10, 2.7, 4.2)]
    [InlineData("ending", 1, 0, 1.5)]
    public void TheTextTypesOutThenTheButtonPopsIn(string scene, int length, double complete, double button)
    {
        var r = new FrontRig(c => c.level0 = 1).Open(scene);
        StoryPageScript page = scene == "talk" ? r.Find<TalkScript>() : r.Find<EndingScript>();
        var (c, b) = Time(r, page, new string('a', length));
        Assert.InRange(c, complete - 0.02, complete + 0.02);
        Assert.InRange(b, button - 0.02, button + 0.02);
    }

    [Fact]
    public void TheTalkTypesTheStoryAndItsButtonLeadsToTheHubOnce()
    {
        var r = new FrontRig(c => c.level0 = 1).Open("talk");
        var page = r.Find<TalkScript>();
        var story = r.Gm.GetText("talk");
        r.Rig.Seconds(story.Length * 0.1 + 1.3);
        Assert.Equal(story, page.txt.Value);
        Assert.True(page.nextBtn.ActiveSelf);
        Assert.Equal(TalkScript.Music, r.Gm.soundBGM.Clip?.Name);
        int taps = r.Gm.soundTap.PlayCount;
        r.Tap("nextBtn");
        page.nextScene();
        Assert.Equal(taps + 1, r.Gm.soundTap.PlayCount);
        r.UntilScene("stage");
    }

    [Fact]
    public void TheEndingClearsItsFlagAtOnceEvenWhenLevel112IsNotWonAndLeadsToTheHub()
    {
        var r = new FrontRig(c => { c.level0 = 1; c.endingOpen = true; c.Levels[112] = 0; });
        r.Gm.NextStage();
        r.UntilScene("ending");
        Assert.False(r.Stored().endingOpen); // before any button: leaving now does not show it again
        Assert.Equal(EndingScript.Music, r.Gm.soundBGM.Clip?.Name);
        var page = r.Find<EndingScript>();
        r.Rig.Seconds(EndingScript.Credits.Length * 0.3 + 1.3);
        Assert.Equal(EndingScript.Credits, page.txt.Value);
        r.Tap("nextBtn");
        r.UntilScene("stage");
        r.Gm.NextStage();
        r.Rig.Frames(5);
        Assert.Equal("stage", r.Scene);
    }
}
