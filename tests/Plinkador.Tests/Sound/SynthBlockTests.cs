using Plinkador.Sound.Instruments;
using Plinkador.Sound.Seq;
using Plinkador.Sound.Synth;

namespace Plinkador.Tests.Sound;

public class SynthBlockTests
{
    const int Rate = 32000;

    [Fact]
    public void SineAt1kHzRepeatsEvery32SamplesAndTriangleHitsItsCorners()
    {
        double dt = 1000.0 / Rate;
        for (int i = 0; i < 200; i++)
            Assert.Equal(Wave.Sine(i * dt), Wave.Sine((i + 32) * dt), 9);
        Assert.Equal(0, Wave.Triangle(0), 12);
        Assert.Equal(1, Wave.Triangle(0.25), 12);
        Assert.Equal(0, Wave.Triangle(0.5), 12);
        Assert.Equal(-1, Wave.Triangle(0.75), 12);
        Assert.Equal(1, Wave.Triangle(1.25), 12);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(0.25)]
    [InlineData(0.125)]
    public void PulseIsHighForItsDutyAndTheSmoothedPulseHasNoDc(double duty)
    {
        int n = 64000, high = 0;
        double sum = 0, dt = 500.0 / Rate;
        for (int i = 0; i < n; i++)
        {
            if (Wave.RawPulse(i * dt, duty) > 0) high++;
            sum += Wave.Pulse(i * dt, duty, dt);
        }
        Assert.Equal(duty, high / (double)n, 2);
        Assert.True(Math.Abs(sum / n) < 0.01, $"mean {sum / n}");
    }

    [Theory]
    [InlineData(110.0)]
    [InlineData(440.0)]
    [InlineData(1318.5)]
    public void RenderedVoicesSoundAtTheirPitch(double hz)
    {
        foreach (var inst in new Instrument[] { new PulseVoice(), new TriangleVoice(), new SoftLead(), new WarmBass() })
        {
            var bus = new float[Rate];
            inst.Play(bus, 0, Rate, hz, 0.8, Rate);
            // Count upward zero crossings over the steady middle half second.
            int ups = 0;
            for (int i = Rate / 4; i < Rate * 3 / 4; i++) if (bus[i - 1] < 0 && bus[i] >= 0) ups++;
            Assert.InRange(ups, hz / 2 - 2, hz / 2 + 2);
        }
    }

    [Theory]
    [InlineData(0.00, 0.00)]
    [InlineData(0.05, 0.50)]   // half way up the attack
    [InlineData(0.10, 1.00)]   // top of the attack
    [InlineData(0.20, 0.75)]   // half way down the decay to 0.5
    [InlineData(0.30, 0.50)]
    [InlineData(0.90, 0.50)]   // sustain while held
    [InlineData(1.15, 0.25)]   // half way through the release from 0.5
    [InlineData(1.30, 0.00)]
    [InlineData(5.00, 0.00)]
    public void AdsrLevelAtChosenTimes(double t, double expected)
    {
        var env = new Adsr(0.1, 0.2, 0.5, 0.3);
        Assert.Equal(expected, env.Level(t, gate: 1.0), 9);
    }

    [Fact]
    public void ReleaseStartsFromTheLevelReachedWhenTheGateClosesEarly()
    {
        var env = new Adsr(0.1, 0.2, 0.5, 0.3);
        // Gate closes at 0.04 s, 40 % up the attack: the release falls from 0.4, not from 1 or 0.5.
        Assert.Equal(0.4, env.Level(0.04, 0.04), 9);
        Assert.Equal(0.2, env.Level(0.19, 0.04), 9);
        Assert.Equal(0, env.Level(0.34, 0.04), 9);
    }

    [Fact]
    public void DecayToZeroReachesZeroExactlyAtItsLength()
    {
        Assert.Equal(1, Decay.ToZero(0, 0.5), 12);
        Assert.Equal(0, Decay.ToZero(0.5, 0.5), 12);
        Assert.True(Decay.ToZero(0.1, 0.5) > Decay.ToZero(0.2, 0.5));
    }

    [Theory]
    [InlineData("A4", 69, 440.0)]
    [InlineData("C4", 60, 261.6256)]
    [InlineData("Bb3", 58, 233.0819)]
    [InlineData("F#5", 78, 739.9888)]
    [InlineData("C-1", 0, 8.1758)]
    public void NoteNamesGiveMidiAndFrequency(string name, int midi, double hz)
    {
        Assert.Equal(midi, Pitch.Midi(name));
        Assert.Equal(hz, Pitch.Hz(midi), 3);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("c4")]
    [InlineData("C#x")]
    [InlineData("G10")]
    public void BadNoteNamesAreRefused(string name) =>
        Assert.Throws<FormatException>(() => Pitch.Midi(name));

    [Fact]
    public void ShiftRegisterNoiseIsBalancedAndShortModeRepeatsWithin93Steps()
    {
        var longReg = new Lfsr(1);
        int ones = 0;
        for (int i = 0; i < 32767; i++) if (longReg.NextBit() > 0) ones++;
        Assert.InRange(ones, 16300, 16450);

        var shortReg = new Lfsr(1, shortMode: true);
        var seq = Enumerable.Range(0, 400).Select(_ => shortReg.NextBit()).ToArray();
        Assert.Equal(seq[100..193], seq[193..286]);
    }

    [Fact]
    public void LimiterIsLinearBelowTheKneeAndNeverPassesTheCeiling()
    {
        Assert.Equal(0.5, Mixdown.Limit(0.5), 12);
        Assert.Equal(-0.3, Mixdown.Limit(-0.3), 12);
        double prev = 0;
        for (double v = 0; v < 20; v += 0.01)
        {
            double y = Mixdown.Limit(v);
            Assert.True(y <= Mixdown.Ceiling && y >= prev);
            Assert.Equal(-y, Mixdown.Limit(-v), 12);
            prev = y;
        }
    }

    // A tune plays each note into a buffer held from the note's start: the note must come out as in the
    // whole bus, its noise seeded by the same start and cut off at the same end (the last case rings past it).
    [Theory]
    [InlineData(1000, 4000)]
    [InlineData(30000, 9000)]
    public void ANoteInANoteLongBufferIsTheNoteInTheWholeBus(int start, int gate)
    {
        const int length = 32000;
        foreach (var inst in new Instrument[] { new Snare(), new HiHat(), new Crash(), new Pluck(), new Bell(), new ChipDrum(ChipDrumKind.Hat), new Strings() })
        {
            var whole = new float[length];
            inst.PlayChord(whole, start, gate, [220, 330], 0.8, Rate);
            int reach = Math.Min(length, start + gate + (int)Math.Ceiling(inst.Tail * Rate) + 1);
            var held = new float[reach - start];
            inst.PlayChord(new Bus(held, start, length), start, gate, [220, 330], 0.8, Rate);
            Assert.Equal(whole.AsSpan(start, reach - start).ToArray(), held);
            Assert.Contains(held, v => v != 0);
        }
    }

    [Fact]
    public void FoldWrapsTheOverhangOntoTheStart()
    {
        Assert.Equal([6f, 8f, 3f, 4f], Mixdown.Fold([1, 2, 3, 4, 5, 6], 4).ToArray());
    }

    [Fact]
    public void ALoopWhoseNoteRingsPastTheEndMeetsItsStart()
    {
        // One bar: a long bell struck on the last sixteenth rings over the seam; nothing is
        // played at the start, so what sounds there is the wrapped tail.
        var song = new Song("t", 120, 1, "C major", loop: true)
            .Chords("C")
            .Pattern(new Bell(ring: 0.5), 1, "...............0", 72);
        var clip = song.Render(Rate);
        var s = clip.Samples;
        Assert.Equal((int)Math.Round(2.0 * Rate), s.Length);   // one bar at 120 BPM
        Assert.True(clip.Loop);

        int maxStep = 0;
        for (int i = 1; i < s.Length; i++) maxStep = Math.Max(maxStep, Math.Abs(s[i] - s[i - 1]));
        int seam = Math.Abs(s[^1] - s[0]);
        Assert.True(seam <= maxStep, $"seam {seam}, largest step inside {maxStep}");
        // The ringing tail is audible at the start of the loop.
        double head = s.Take(Rate / 20).Max(v => Math.Abs((int)v));
        Assert.True(head > 1000, $"head peak {head}");
    }

    [Fact]
    public void OneShotsEndInSilenceAndStartFromIt()
    {
        var clip = new Song("t", 120, 1, "C major", loop: false)
            .Chords("C").Pattern(new Strings(), 1, "x---------------", 60).Tail(0.5).Render(Rate);
        Assert.False(clip.Loop);
        Assert.Equal(0, clip.Samples[0]);
        Assert.Equal(0, clip.Samples[^1]);
        Assert.True(clip.Samples.Max() > 10000);
    }
}
