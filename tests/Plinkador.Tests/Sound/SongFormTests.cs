using Plinkador.Sound.Seq;
using Plinkador.Sound.Tunes;

namespace Plinkador.Tests.Sound;

/// <summary>A tune written as a form played over: what every pass plays alike is made once and laid in at each.</summary>
public class SongFormTests
{
    const int Rate = 32000;

    static Song Tune(bool form, string secondBar) =>
        (form ? new Song("t", 120, 2, "C major", loop: true).Form(1) : new Song("t", 120, 2, "C major", loop: true))
            .Chords("C | C")
            .Pattern(Warm.Keys, 0.3, "x...x...x...x...", 57)
            .Melody(Warm.Lead, 0.4, "C5- E5- G5- E5- | " + secondBar);

    /// <summary>How far apart the two halves of a clip are, against the level of the first.</summary>
    internal static double HalfDistance(short[] x)
    {
        int half = x.Length / 2;
        double diff = 0, level = 0;
        for (int i = 0; i < half; i++)
        {
            double d = x[i] - x[half + i];
            diff += d * d;
            level += (double)x[i] * x[i];
        }
        return Math.Sqrt(diff / level);
    }

    [Fact]
    public void PassesThatPlayAlikeSoundAlikeAndWhatChangesStillShows()
    {
        const string same = "C5- E5- G5- E5-";
        Assert.True(HalfDistance(Tune(form: true, same).Render(Rate).Samples) < 0.02);
        Assert.True(HalfDistance(Tune(form: true, "A5- F5- D5- B4-").Render(Rate).Samples) > 0.2);
        // the same notes without a form: each bar keeps its own small variations, so they differ a little
        Assert.True(HalfDistance(Tune(form: false, same).Render(Rate).Samples) > 0.02);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void AFormMustDivideTheTune(int bars) =>
        Assert.Throws<FormatException>(() => new Song("t", 120, 4, "C major", loop: true).Form(bars));
}
