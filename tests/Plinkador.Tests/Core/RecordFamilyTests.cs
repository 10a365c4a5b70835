using System.Text.Json;
using Plinkador.Core;
using Plinkador.Tests.Replay;

namespace Plinkador.Tests.Core;

/// <summary>The numbered families keep the stored keys the record had when each member was a field of its own.</summary>
public class RecordFamilyTests
{
    public static TheoryData<string, Func<CharaData, object>> Keys => new()
    {
        { "park1Best", c => c.ParkBest[1] }, { "park3Best", c => c.ParkBest[3] },
        { "park1Box", c => c.ParkBox[1] }, { "park3Box", c => c.ParkBox[3] },
        { "winReward1", c => c.WinRewards[1] }, { "winReward10", c => c.WinRewards[10] },
        { "coin_1", c => c.Coins[1] }, { "coin_8", c => c.Coins[8] },
        { "skillLevel1", c => c.SkillLevels[1] }, { "skillLevel16", c => c.SkillLevels[16] },
        { "MissionDone1", c => c.MissionsDone[1] }, { "MissionDone5", c => c.MissionsDone[5] },
        { "shotNum0", c => c.ShotCounts[0] }, { "shotNum8", c => c.ShotCounts[8] },
        { "level0", c => c.level0 }, { "level1", c => c.Levels[1] }, { "level2", c => c.Levels[2] }, { "level336", c => c.Levels[336] },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void AStoredKeyReadsIntoItsMemberAndWritesBackAlone(string key, Func<CharaData, object> member)
    {
        var defaults = Values(new CharaData().ToJson());
        bool isBool = defaults[key] is "true" or "false";
        string value = isBool ? "true" : "2"; // no member of any family has either as its default

        Assert.True(RecordJson.TryRead($"{{\"{key}\":{value}}}", out CharaData read, out var error), error);
        Assert.Equal(isBool ? true : 2, member(read));

        var written = Values(read.ToJson());
        Assert.Equal(RecordKeys.Chara, written.Keys);
        Assert.Equal(value, written[key]);
        Assert.Equal([key], written.Keys.Where(k => written[k] != defaults[k]));
    }

    public static TheoryData<string> OldRecords => new()
    {
        // A record the game wrote before the families: the end of a won boss battle, as a behaviour run kept it.
        File.ReadAllText(ReplayRuns.RepoFile("tests", "Plinkador.Tests", "Core", "Records", "boss-win.json")).TrimEnd('\n'),
        // Every key with a value of its own, negatives included.
        "{" + string.Join(",", RecordKeys.Chara.Select((k, i) =>
            k == "states" ? $"\"states\":[{string.Join(",", Enumerable.Range(0, CharaData.NodeCount).Select(n => n % 3))}]"
            : RecordKeys.Bools.Contains(k) ? $"\"{k}\":{(i % 2 == 0 ? "true" : "false")}"
            : $"\"{k}\":{i * 13 - 2000}")) + "}",
    };

    [Theory]
    [MemberData(nameof(OldRecords))]
    public void AnOlderRecordReadsAndWritesBackByteForByte(string text)
    {
        Assert.True(RecordJson.TryRead(text, out CharaData read, out var error), error);
        Assert.Equal(text, read.ToJson());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(337)]
    [InlineData(-1)]
    public void ANumberOutsideAFamilyIsRefused(int node)
    {
        var c = new CharaData();
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => c.Levels[node]);
        Assert.Contains($"level{node}", e.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => c.WinRewards[node == 0 ? 11 : 0]);
    }

    static Dictionary<string, string> Values(string json)
    {
        using var doc = JsonDocument.Parse(json);
        return doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetRawText());
    }
}
