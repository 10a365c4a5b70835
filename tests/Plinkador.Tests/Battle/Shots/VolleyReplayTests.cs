using System.Globalization;
using System.Text;
using Plinkador.Battle;

namespace Plinkador.Tests.Battle.Shots;

/// <summary>
/// A seeded volley of about a hundred shots through a full field, some monsters dying on the way,
/// flies exactly as it flew when the file was written: every shot's position every twenty frames,
/// the lives left and the hits counted. Any change to how bodies meet or in which order contacts
/// are heard moves at least one shot. Rewrite the file (after a change that is meant to alter the
/// flight) with PLINKADOR_RECORD_VOLLEY=1; the test then fails once, to say it wrote it.
/// </summary>
public class VolleyReplayTests
{
    static readonly string FixturePath = Path.Combine(AppContext.BaseDirectory, "Battle", "Shots", "volley-replay.txt");

    static string Fly()
    {
        using var s = new ShotsFixture(seed: 5, edit: c =>
        {
            c.ShotCounts[0] = 6; c.ShotCounts[1] = 6; c.ShotCounts[2] = 6; c.ShotCounts[3] = 6; c.ShotCounts[4] = 6;
            c.ShotCounts[5] = 6; c.ShotCounts[6] = 6; c.ShotCounts[7] = 6; c.ShotCounts[8] = 2;
        }, column: 2);
        s.Ep.shotNum = 48;
        s.Ep.timesDragon = 2;
        var monsters = s.FillRows(0, 3, 150);
        var ids = new Dictionary<BallControlScript, int>();
        var text = new StringBuilder();
        s.Aim(950, 1100);
        for (int frame = 0; s.VolleyEnds == 0 && frame < 60 * 120; frame++)
        {
            s.B.F.Frames(1);
            if (frame % 20 != 0) continue;
            text.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(':');
            foreach (var go in s.Ep.dragonList)
            {
                if (!go || !go.ActiveSelf) continue;
                var shot = go.GetComponent<BallControlScript>()!;
                if (!ids.TryGetValue(shot, out int id)) ids[shot] = id = ids.Count;
                var p = go.Transform.Position;
                text.Append(' ').Append(id).Append('=').Append(F(p.X)).Append(',').Append(F(p.Y));
            }
            text.Append('\n');
        }
        text.Append("lives:");
        foreach (var m in monsters) text.Append(' ').Append(m.life);
        text.Append("\nhits: ").Append(s.Ep.hitCount).Append(", returns: ").Append(s.Returned).Append(", shots seen: ").Append(ids.Count).Append('\n');
        return text.ToString();
    }

    static string F(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    [Fact]
    public void ASeededVolleyFliesAsRecorded()
    {
        var flown = Fly();
        if (Environment.GetEnvironmentVariable("PLINKADOR_RECORD_VOLLEY") == "1")
        {
            var source = Path.Combine(SourceDir(), "volley-replay.txt");
            File.WriteAllText(source, flown);
            Assert.Fail($"recorded {source}; run again without PLINKADOR_RECORD_VOLLEY");
        }
        var expected = File.ReadAllText(FixturePath).Split('\n');
        var actual = flown.Split('\n');
        Assert.True(expected.Length > 20, "the recorded volley is too short to mean anything");
        for (int i = 0; i < Math.Max(expected.Length, actual.Length); i++)
        {
            string e = i < expected.Length ? expected[i] : "(nothing)", a = i < actual.Length ? actual[i] : "(nothing)";
            Assert.True(e == a, $"line {i + 1} differs:\nexpected {e}\nactual   {a}");
        }
    }

    static string SourceDir([System.Runtime.CompilerServices.CallerFilePath] string file = "") => Path.GetDirectoryName(file)!;
}
