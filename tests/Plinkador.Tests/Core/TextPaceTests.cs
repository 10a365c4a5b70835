using Plinkador.Core;
using Plinkador.Tests.Hub;

namespace Plinkador.Tests.Core;

public class TextPaceTests
{
    [Theory]
    [InlineData(0, TextSpeed.Normal, TextSpeed.Fast, 0.1f)]
    [InlineData(1, TextSpeed.Fast, TextSpeed.Instant, 0.1f / 3)]
    [InlineData(2, TextSpeed.Instant, TextSpeed.Normal, 0f)]
    [InlineData(7, TextSpeed.Normal, TextSpeed.Fast, 0.1f)]   // a value no version wrote reads as normal
    [InlineData(-1, TextSpeed.Normal, TextSpeed.Fast, 0.1f)]
    public void TheStoredValueReadsAsASpeedThatStepsOnAndSetsTheWait(int stored, TextSpeed speed, TextSpeed next, float perCharacter)
    {
        Assert.Equal(speed, TextPace.Read(stored));
        Assert.Equal(next, TextPace.Next(speed));
        Assert.Equal(perCharacter, TextPace.Wait(0.1f, speed), 5);
    }

    [Fact]
    public void InstantShowsTheWholeTextInOneStepAndTheOthersEveryCharacter()
    {
        Assert.Equal(["<color=#ff9900>ab</color>"], TextPace.Steps("橙ab", orangeMarker: true, TextSpeed.Instant));
        Assert.Equal(["a", "ab", "abc"], TextPace.Steps("abc", orangeMarker: false, TextSpeed.Fast));
        Assert.Empty(TextPace.Steps("", orangeMarker: false, TextSpeed.Instant));
    }

    [Theory]
    [InlineData(1, 0.6 + 0.9, false)]                  // normal: 0.6 s, then 0.1 s a character
    [InlineData(2, 0.6 + 0.9, true)]                   // fast: the 24 characters at a third of that
    [InlineData(3, Typewriter.StartWait + 0.05, true)] // at once: whole when the dialog has opened
    public void TheSettingsRowStepsTheSpeedAndTheHubsTypewriterFollowsIt(int taps, double seconds, bool whole)
    {
        var h = new HubFixture(c => c.level0 = 1);
        h.SkipEntry();
        h.Stage.openSettingDialog();
        h.Seconds(1);
        for (int i = 1; i < taps; i++) { h.Tap("textSpeedChange"); h.Seconds(0.1); }
        Assert.Equal(TextPace.Caption((TextSpeed)(taps - 1)), h.Stage.settingTextSpeed.Value);
        Assert.Equal(taps - 1, h.Gm.gamedata.soundData.TEXTSPEED);
        h.Stage.closeSettingDialog();
        h.Seconds(1);

        const string text = "Twenty-four letters here";
        h.Stage.ShowGeneral("HINT", text, false);
        h.Seconds(seconds);
        Assert.Equal(whole, h.Stage.generalDialog.Text!.Value == text);
    }
}
