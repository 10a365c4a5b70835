using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Storage;

namespace Plinkador.Tests.Core;

/// <summary>Hand-edited and older records: every value comes back within what the game can produce.</summary>
public class RecordLimitsTests
{
    static GameData Load(string chara, string sound = "{}")
    {
        var store = new MemoryKeyValueStore();
        store.Set(GameData.CharaKey, chara);
        store.Set(GameData.SoundKey, sound);
        var data = new GameData(store, new GameRandom(1));
        data.Init();
        return data;
    }

    [Theory]
    [InlineData("gold", 2147483647, RecordLimits.MaxCount)]
    [InlineData("gold", -5, 0)]
    [InlineData("star", 2147483600, RecordLimits.MaxCount)]
    [InlineData("winNum", 2147483647, RecordLimits.MaxCount)]
    [InlineData("lastHeart", 2147483647, RecordLimits.MaxCount)]
    [InlineData("shotNum0", 0, 0)]
    [InlineData("shotNum0", 100000, 3)]
    [InlineData("shotNum3", 100000, 9)]
    [InlineData("shotNum8", -1, 0)]
    [InlineData("monster", 1000000, 7)]
    [InlineData("currentGameID", 0, 1)]
    [InlineData("currentGameID", -7, 1)]
    [InlineData("currentGameID", 1000000, 336)]
    [InlineData("currentGameID", 200, 200)]
    [InlineData("currentGameLevel", 5, 1)]
    [InlineData("currentGameLevel", -9, 1)]
    [InlineData("currentGameLevel", 224, 224)]
    [InlineData("currentGameLevel", -1, -1)]
    [InlineData("skillLevel10", 50, 3)]
    [InlineData("skillLevel1", 0, 1)]
    [InlineData("skillLevel9", 2000000000, RecordLimits.MaxSkillLevel)]
    [InlineData("level7", 9, 3)]
    [InlineData("level7", -4, -1)]
    [InlineData("level0", 5, 1)]
    [InlineData("parkLevel", 0, 1)]
    [InlineData("stageLong", 9, 3)]
    [InlineData("park2Box", 0, 1)]
    [InlineData("lastHeartMonth", 13, 12)]
    [InlineData("lastGiftHour", 24, 23)]
    public void OutOfRangeValuesAreClampedOnLoad(string field, int stored, int loaded)
    {
        var lines = new List<string>();
        GameData data;
        using (Log.Listen(lines.Add)) data = Load($"{{\"{field}\":{stored}}}");
        using var json = System.Text.Json.JsonDocument.Parse(data.charaData.ToJson());
        var value = json.RootElement.GetProperty(field).GetInt32();
        Assert.Equal(loaded, value);
        if (stored != loaded) Assert.Contains(lines, l => l.Contains("clamped") && l.Contains(stored.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Empty(RecordLimits.OutOfRange(data.charaData));
    }

    [Fact]
    public void ADateThatIsNoDayAndMarkersOutsideTheirSetAreMended()
    {
        var data = Load("{\"MissionYear\":2023,\"MissionMonth\":2,\"MissionDay\":31,\"states\":[0,1,2,7,-3]}");
        Assert.Equal((2023, 2, 28), (data.charaData.MissionYear, data.charaData.MissionMonth, data.charaData.MissionDay));
        Assert.Equal([0, 1, 2, 0, 0], data.charaData.states.Take(5));
    }

    [Theory]
    [InlineData("1e300", 4f)]
    [InlineData("-3", 0f)]
    [InlineData("9", 5f)]
    [InlineData("3", 3f)]
    public void VolumesAreFiniteAndWithinRange(string stored, float loaded)
    {
        var data = Load("{}", $"{{\"BGM\":{stored},\"SE\":{stored}}}");
        Assert.Equal((loaded, loaded), (data.soundData.BGM, data.soundData.SE));
        data.SaveSetting(); // an infinite volume made this throw
    }

    [Theory]
    [InlineData(2147483600, 1000, RecordLimits.MaxCount)]
    [InlineData(RecordLimits.MaxCount, 1, RecordLimits.MaxCount)]
    [InlineData(10, 5, 15)]
    [InlineData(3, -5, 0)]
    public void SumsSaturate(int a, int b, int sum) => Assert.Equal(sum, RecordLimits.Add(a, b));
}
