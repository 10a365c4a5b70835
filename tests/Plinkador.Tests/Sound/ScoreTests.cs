using Plinkador.Sound.Seq;

namespace Plinkador.Tests.Sound;

public class ScoreTests
{
    [Fact]
    public void NotesHoldsRestsChordsAndAccentsLandOnTheGrid()
    {
        var n = Score.Notes("C4 E4- r G4! - - - | C4+E4+G4-------", unit: 2);
        Assert.Equal(4, n.Count);
        Assert.Equal((0, 2), (n[0].Step, n[0].Length));
        Assert.Equal((2, 4), (n[1].Step, n[1].Length));
        Assert.Equal((8, 8), (n[2].Step, n[2].Length));        // accented, held by a lone '-' to the bar line
        Assert.True(n[2].Accent);
        Assert.False(n[0].Accent);
        Assert.Equal([60, 64, 67], n[3].Notes);
        Assert.Equal((16, 16), (n[3].Step, n[3].Length));
    }

    [Theory]
    [InlineData("C4 D4 E4 | F4")]              // short bar at the end
    [InlineData("C4------- | D4-------- ")]    // long last bar
    [InlineData("C4 D4 | E4-------")]          // short first bar
    public void AMiscountedBarIsRefused(string text) =>
        Assert.Throws<FormatException>(() => Score.Notes(text));

    [Fact]
    public void ChordLineSplitsBarsAndDotHolds()
    {
        var c = Score.Chords("F | C Am | Dm . . G");
        Assert.Equal([(0, 16), (16, 8), (24, 8), (32, 12), (44, 4)], c.Select(s => (s.Step, s.Length)));
        Assert.Equal(5, c[0].Chord.Root);
        Assert.Throws<FormatException>(() => Score.Chords("C G Am | F"));   // three chords do not split 16 steps
        Assert.Throws<FormatException>(() => Score.Chords("Cx7"));
    }

    [Fact]
    public void ChordVoicingsBassAndDegrees()
    {
        Assert.Equal([57, 60, 64], Chord.Parse("Am").Voicing(55));      // A3 C4 E4
        Assert.Equal([60, 64, 67, 70], Chord.Parse("C7").Voicing(60));
        var ce = Chord.Parse("C/E");
        Assert.Equal(40, ce.BassNote(36));          // E2 under the chord
        Assert.Equal(40, ce.Degree('R', 36));
        Assert.Equal(43, ce.Degree('5', 36));       // G2, a fifth above the root C2
        Assert.Equal(52, ce.Degree('8', 36));
        Assert.Equal([55, 60, 64], Chord.Parse("C").Voicing(55));
        Assert.Equal(67, Chord.Parse("C").Tone(3, 55)); // G3 C4 E4, then G4
    }
}
