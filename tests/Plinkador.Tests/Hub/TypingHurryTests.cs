using Plinkador.Platform;
using Plinkador.Scenes;
using Plinkador.Tests.Scenes;

namespace Plinkador.Tests.Hub;

/// <summary>A press while a dialog or a page types shows the whole text and its buttons, and does nothing else.</summary>
public class TypingHurryTests
{
    const string Long = "A long text that takes the player a good while to read letter by letter.";

    static HubFixture Hub()
    {
        var h = new HubFixture(c => c.level0 = 1);
        h.SkipEntry();
        return h;
    }

    [Theory]
    [InlineData("key escape")]
    [InlineData("key space")]
    [InlineData("tap generalPanel")]
    public void APressWhileTheDialogTypesShowsItWholeAndTheNextEscapeClosesIt(string press)
    {
        var h = Hub();
        var quit = h.Rig.Find<AndroidEscape>("QuitCanvas");
        h.Stage.ShowGeneral("HINT", Long, false);
        h.Seconds(1.2);
        Assert.NotEqual(Long, h.Stage.generalDialog.Text!.Value);

        h.Rig.Run(press);
        h.Seconds(1f / 60);
        Assert.Equal(Long, h.Stage.generalDialog.Text!.Value);
        Assert.True(h.Stage.generalDialog.Close!.ActiveSelf);
        h.Seconds(1);
        Assert.True(h.Stage.generalDialog.Root.ActiveSelf); // not carried past the text: still open
        Assert.False(quit.IsExistAlert);

        h.Rig.Run("key escape");
        h.Seconds(1);
        Assert.False(h.Stage.generalDialog.Root.ActiveSelf);
        Assert.False(quit.IsExistAlert);
    }

    [Fact]
    public void WithNothingTypingEscapeStillAsksTheQuitQuestion()
    {
        var h = Hub();
        h.Stage.ShowGeneral("HINT", "Short.", false);
        h.Seconds(4);
        h.Rig.Run("key escape");
        h.Seconds(1);
        Assert.False(h.Stage.generalDialog.Root.ActiveSelf);
        h.Rig.Run("key escape");
        Assert.True(h.Rig.Find<AndroidEscape>("QuitCanvas").IsExistAlert);
    }

    [Fact]
    public void APressWhileTheCreditsTypeShowsThemWholeAndThePageStays()
    {
        var r = new FrontRig(c => { c.level0 = 1; c.endingOpen = true; });
        r.Gm.NextStage();
        r.UntilScene("ending");
        var page = r.Find<EndingScript>();
        r.Rig.Seconds(3);
        Assert.NotEqual(EndingScript.Credits, page.txt.Value);
        r.Key(Key.Space);
        r.Rig.Frames(1);
        Assert.Equal(EndingScript.Credits, page.txt.Value);
        Assert.True(page.nextBtn.ActiveSelf);
        r.Rig.Seconds(1);
        Assert.Equal("ending", r.Scene);
        r.Key(Key.Space); // the page's one button
        r.UntilScene("stage");
    }
}
