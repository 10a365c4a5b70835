using Plinkador.Bot;
using Plinkador.Platform;
using Plinkador.Platform.Desktop;

namespace Plinkador.Tests.Bot;

public class BotReportTests
{
    [Fact]
    public void TheTableAveragesEachLevelOverThePlayedBattlesAndReadsBackFromItsCsv()
    {
        BotResult R(int level, BotOutcome o, int volleys, int lost) => new(level, 1, 1, o, volleys, lost, 3, 12);
        var rows = LevelReport.Summarise([
            R(2, BotOutcome.Won, 14, 0), R(2, BotOutcome.Lost, 20, 3), R(2, BotOutcome.Failed, 1, 0),
            R(1, BotOutcome.Won, 13, 1),
        ]);
        Assert.Equal([1, 2], rows.Select(r => r.Level));
        var two = rows[1];
        Assert.Equal((3, 1, 1, 1), (two.Battles, two.Won, two.Lost, two.Failed));
        // the failed battle is counted but says nothing of the level's volleys or hearts
        Assert.Equal(17, two.MeanVolleys);
        Assert.Equal(1.5, two.MeanHeartsLost);
        Assert.Equal(1 / 3.0, two.WinRate, 6);

        var csv = LevelReport.ToCsv(rows);
        Assert.Equal(rows, LevelReport.FromCsv(csv), new RowComparer());
        Assert.Throws<FormatException>(() => LevelReport.FromCsv("level,star\n1,1\n"));

        // beside the same levels played with the aim assist: one line per level, both win rates
        var assisted = LevelReport.Summarise([R(2, BotOutcome.Won, 12, 0), R(2, BotOutcome.Won, 13, 0), R(1, BotOutcome.Lost, 30, 3)]);
        Assert.Equal(LevelReport.AssistHeader + "\n1,1,1,1,0,13,30\n2,1,3,0.333,1,17,12.5\n", LevelReport.AssistCsv(rows, assisted));
        Assert.Throws<ArgumentException>(() => LevelReport.AssistCsv(rows, assisted.Take(1).ToList()));
    }

    sealed class RowComparer : IEqualityComparer<LevelRow>
    {
        public bool Equals(LevelRow? a, LevelRow? b) => a is not null && b is not null
            && (a.Level, a.Star, a.Battles, a.Won, a.Lost, a.Stalled, a.Failed) == (b.Level, b.Star, b.Battles, b.Won, b.Lost, b.Stalled, b.Failed)
            && Math.Abs(a.MeanVolleys - b.MeanVolleys) < 0.01 && Math.Abs(a.MeanHeartsLost - b.MeanHeartsLost) < 0.01;
        public int GetHashCode(LevelRow r) => HashCode.Combine(r.Level, r.Star);
    }

    [Fact]
    public void APngWrittenByTheBotReadsBackPixelForPixel()
    {
        // an odd size and every channel value, so rows, stride and byte order all show
        int w = 7, h = 5;
        var rgba = new byte[w * h * 4];
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 37 + 11);
        var path = Path.Combine(Path.GetTempPath(), $"plinkador-bot-{Guid.NewGuid():N}.png");
        try
        {
            var png = PngFile.Encode(w, h, rgba);
            // the picture reader skips checksums; every PNG ends in the same IEND chunk, CRC-32 AE 42 60 82
            Assert.Equal(Convert.FromHexString("0000000049454E44AE426082"), png[^12..]);
            File.WriteAllBytes(path, png);
            var (rw, rh, back) = PngPixels.Read(path);
            Assert.Equal((w, h), (rw, rh));
            Assert.Equal(rgba, back);
        }
        finally { File.Delete(path); }
        Assert.Throws<ArgumentException>(() => PngFile.Encode(2, 2, new byte[15]));
    }

    [Fact]
    public void ThePlotDrawsEveryStarLevelInItsOwnColourWithTextInk()
    {
        var rows = Enumerable.Range(1, 12).SelectMany(l => new[]
        {
            new LevelRow(l, 1, 2, 2, 0, 0, 0, 14, 0, 3, 12),
            new LevelRow(l, 3, 2, 1, 1, 0, 0, 20, 1.5, 3, 10),
        }).ToList();
        var canvas = ReportPlot.Draw(rows, "levels 1–12");
        var seen = new HashSet<Color>();
        for (int y = 0; y < canvas.Height; y++)
            for (int x = 0; x < canvas.Width; x++) seen.Add(Round(canvas[x, y]));
        Assert.Contains(Round(Color.Hex("#2E9E5B")), seen);   // star level 1
        Assert.Contains(Round(Color.Hex("#7A4FC9")), seen);   // star level 3
        Assert.DoesNotContain(Round(Color.Hex("#E0861E")), seen); // no star level 2 in the table
        Assert.Contains(Round(Color.Hex("#222233")), seen);   // axes and glyph cores
    }

    static Color Round(Color c) => Color.Rgb((int)MathF.Round(c.R * 255), (int)MathF.Round(c.G * 255), (int)MathF.Round(c.B * 255));
}
