using System.Text.Json;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Storage;
using Plinkador.Tests.Core;

namespace Plinkador.Tests.Storage;

/// <summary>The records and the file store together, as the game starts up from a data folder.</summary>
public class SaveRecoveryTests
{
    static readonly DateTime Moment = new(2026, 12, 23, 2, 45, 0);

    static GameData Start(TempFolder dir)
    {
        var data = new GameData(new PrefsFileStore(dir.Path, now: () => Moment), new GameRandom(3));
        data.Init();
        return data;
    }

    [Fact]
    public void HandWrittenPartialRecordLoadsWithDefaultsAndEveryNodeMarker()
    {
        using var dir = new TempFolder();
        const string chara = "{\"gold\":1234,\"level1\":2,\"level2\":0,\"skillLevel3\":4,\"oldField\":77,\"states\":[0,1,2,0,1,2,0,1,2,1]}";
        File.WriteAllText(dir.File("prefs.json"),
            JsonSerializer.Serialize(new Dictionary<string, string> { ["CHARA"] = chara, ["SOUND"] = "{\"BGM\":2}" }));

        var data = Start(dir);
        var printed = data.charaData.ToJson();

        using var json = JsonDocument.Parse(printed);
        var root = json.RootElement;
        Assert.Equal(RecordKeys.Chara, root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(1234, root.GetProperty("gold").GetInt32());
        Assert.Equal((2, 0, -1), (root.GetProperty("level1").GetInt32(), root.GetProperty("level2").GetInt32(), root.GetProperty("level3").GetInt32()));
        Assert.Equal(4, root.GetProperty("skillLevel3").GetInt32());
        Assert.Equal(10, root.GetProperty("card").GetInt32());
        Assert.True(root.GetProperty("dayFirst").GetBoolean());
        int[] states = root.GetProperty("states").EnumerateArray().Select(e => e.GetInt32()).ToArray();
        Assert.Equal(336, states.Length);
        Assert.Equal([0, 1, 2, 0, 1, 2, 0, 1, 2, 1], states[..10]);
        Assert.All(states[10..], s => Assert.Equal(0, s));
        Assert.DoesNotContain("oldField", printed);
        Assert.Equal("{\"BGM\":2,\"SE\":4,\"QUALITY\":false,\"COLOURCUES\":false,\"AIMASSIST\":false,\"REDUCEDMOTION\":false,\"TEXTSPEED\":0}", data.soundData.ToJson());
        Assert.Equal(["prefs.json"], dir.Names());
    }

    [Fact]
    public void SettingsSavedBeforeTheSwitchesAndTextSpeedLoadWithThemOffAndNormalAndKeepTheRest()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json"),
            JsonSerializer.Serialize(new Dictionary<string, string> { ["SOUND"] = "{\"BGM\":3,\"SE\":1,\"QUALITY\":true}" }));

        var data = Start(dir);
        Assert.Equal((3f, 1f, true), (data.soundData.BGM, data.soundData.SE, data.soundData.QUALITY));
        Assert.All(SettingSwitch.All, sw => Assert.False(sw.Get(data.soundData), sw.Name));
        Assert.Equal(TextSpeed.Normal, TextPace.Read(data.soundData.TEXTSPEED));

        foreach (var sw in SettingSwitch.All) sw.Set(data.soundData, true);
        data.soundData.TEXTSPEED = (int)TextSpeed.Instant;
        data.SaveSetting();
        var again = Start(dir).soundData;
        Assert.All(SettingSwitch.All, sw => Assert.True(sw.Get(again), sw.Name));
        Assert.Equal(TextSpeed.Instant, TextPace.Read(again.TEXTSPEED));
    }

    [Fact]
    public void GarbagePrefsStartsANewPlayerAndTheGarbageStaysOnDisk()
    {
        using var dir = new TempFolder();
        var garbage = new byte[] { 0x7b, 0x22, 0x43, 0x48, 0xff, 0xfe, 0x00, 0x41, 0x52, 0x41 };
        File.WriteAllBytes(dir.File("prefs.json"), garbage);

        var data = Start(dir);
        Assert.Equal(new CharaData().ToJson(), data.charaData.ToJson());

        data.charaData.gold = 900;
        data.SaveData();
        data.SaveSetting();

        Assert.Equal(garbage, File.ReadAllBytes(dir.File("prefs.json.bad-20261223-024500")));
        Assert.Equal(900, Start(dir).charaData.gold);
    }

    [Fact]
    public void UnreadableRecordIsKeptOnDiskBeforeTheNextSaveOverwritesIt()
    {
        using var dir = new TempFolder();
        const string broken = "{\"gold\":\"99999\",\"level1\":3}";
        File.WriteAllText(dir.File("prefs.json"),
            JsonSerializer.Serialize(new Dictionary<string, string> { ["CHARA"] = broken, ["SOUND"] = "{\"SE\":0}" }));

        var data = Start(dir);
        Assert.Equal(1000, data.charaData.gold);
        Assert.Equal(0f, data.soundData.SE);

        data.SaveData();
        data.SaveData();

        Assert.Equal(broken, File.ReadAllText(dir.File("CHARA.bad-20261223-024500.json")));
        Assert.Equal(1000, Start(dir).charaData.gold);
    }
}
