using System.Reflection;
using System.Text.Json;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Storage;

namespace Plinkador.Tests.Core;

public class RecordTests
{
    static GameData Load(MemoryKeyValueStore store)
    {
        var data = new GameData(store, new GameRandom(1));
        data.Init();
        return data;
    }

    static MemoryKeyValueStore StoreWith(string? chara = null, string? sound = null)
    {
        var store = new MemoryKeyValueStore();
        if (chara is not null) store.Set(GameData.CharaKey, chara);
        if (sound is not null) store.Set(GameData.SoundKey, sound);
        return store;
    }

    [Fact]
    public void FirstStartHasEveryDefaultAndWritesNothing()
    {
        var store = new MemoryKeyValueStore();
        var data = Load(store);

        using var json = JsonDocument.Parse(data.charaData.ToJson());
        foreach (var p in json.RootElement.EnumerateObject())
        {
            if (p.Name == "states")
            {
                Assert.Equal(Enumerable.Repeat(0, 336), p.Value.EnumerateArray().Select(e => e.GetInt32()));
                continue;
            }
            RecordKeys.NonZeroDefaults.TryGetValue(p.Name, out var expected);
            if (RecordKeys.Bools.Contains(p.Name)) Assert.True((expected ?? false).Equals(p.Value.GetBoolean()), p.Name);
            else Assert.True((expected ?? 0).Equals(p.Value.GetInt32()), $"{p.Name} = {p.Value}");
        }
        Assert.Equal("{\"BGM\":4,\"SE\":4,\"QUALITY\":false,\"COLOURCUES\":false,\"AIMASSIST\":false,\"REDUCEDMOTION\":false,\"TEXTSPEED\":0}", data.soundData.ToJson());
        Assert.Empty(store.SetLog);
        Assert.Equal(0, store.FlushCount);
    }

    [Fact]
    public void StoredFormIsCompactWithEveryKeyInDeclarationOrder()
    {
        var text = new CharaData().ToJson();
        Assert.DoesNotContain(" ", text);
        Assert.DoesNotContain("\n", text);

        using var json = JsonDocument.Parse(text);
        var keys = json.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        Assert.Equal(RecordKeys.Chara, keys);
        foreach (var p in json.RootElement.EnumerateObject())
        {
            var kind = p.Name == "states" ? JsonValueKind.Array
                : RecordKeys.Bools.Contains(p.Name) ? (p.Value.GetBoolean() ? JsonValueKind.True : JsonValueKind.False)
                : JsonValueKind.Number;
            Assert.True(kind == p.Value.ValueKind, p.Name);
        }
    }

    /// <summary>Every value of the record in declaration order, a numbered family member by member.</summary>
    static IEnumerable<(string Key, Type Type, Func<CharaData, object?> Get, Action<CharaData, object> Set)> Members()
    {
        foreach (var f in typeof(CharaData).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!typeof(IRecordFamily).IsAssignableFrom(f.FieldType))
            {
                yield return (f.Name, f.FieldType, f.GetValue, f.SetValue);
                continue;
            }
            var shape = (IRecordFamily)f.GetValue(new CharaData())!;
            for (int i = shape.First; i <= shape.Last; i++)
            {
                int n = i;
                yield return (shape.Key(n), shape.ValueType, c => ((IRecordFamily)f.GetValue(c)!).Get(n), (c, v) => ((IRecordFamily)f.GetValue(c)!).Set(n, v));
            }
        }
    }

    [Fact]
    public void EveryFieldSurvivesSaveAndLoad()
    {
        var store = new MemoryKeyValueStore();
        var first = Load(store);
        var members = Members().ToArray();
        Assert.Equal(RecordKeys.Chara, members.Select(m => m.Key));

        int n = 0;
        foreach (var m in members)
        {
            n++;
            if (m.Type == typeof(int)) m.Set(first.charaData, n * 7 - 1000);
            else if (m.Type == typeof(bool)) m.Set(first.charaData, !(bool)m.Get(first.charaData)!);
        }
        first.charaData.states = Enumerable.Range(0, 336).Select(i => i % 3 + i * 11).ToList();
        first.soundData = new SoundData { BGM = 2.5f, SE = 0, QUALITY = true, COLOURCUES = true, AIMASSIST = true, REDUCEDMOTION = true, TEXTSPEED = 2 };
        first.SaveData();
        first.SaveSetting();

        // The stored form itself, read back: values this far out of range are clamped by a load
        // (see RecordLimitsTests), which must not hide a field that is written or read wrongly.
        Assert.True(RecordJson.TryRead(store.FlushedValue(GameData.CharaKey)!, out CharaData chara, out _));
        Assert.True(RecordJson.TryRead(store.FlushedValue(GameData.SoundKey)!, out SoundData sound, out _));
        foreach (var m in members.Where(m => m.Type != typeof(List<int>)))
            Assert.True(Equals(m.Get(first.charaData), m.Get(chara)), m.Key);
        Assert.Equal(first.charaData.states, chara.states);
        Assert.Equal(first.charaData.ToJson(), chara.ToJson());
        Assert.Equal((2.5f, 0f, true, true, true, true, 2), (sound.BGM, sound.SE, sound.QUALITY, sound.COLOURCUES, sound.AIMASSIST, sound.REDUCEDMOTION, sound.TEXTSPEED));
    }

    [Fact]
    public void MissingKeysKeepDefaultsAndUnknownKeysAreIgnored()
    {
        var data = Load(StoreWith("{\"gold\":55,\"someday\":[1,{\"x\":2}],\"level9\":2,\"nextOpen\":true}", "{\"SE\":1}"));

        Assert.Equal(55, data.charaData.gold);
        Assert.Equal(2, data.charaData.Levels[9]);
        Assert.True(data.charaData.nextOpen);
        Assert.Equal(10, data.charaData.card);
        Assert.Equal(-1, data.charaData.Levels[10]);
        Assert.Equal(Enumerable.Repeat(0, 336), data.charaData.states);
        Assert.Equal((4f, 1f), (data.soundData.BGM, data.soundData.SE));
    }

    [Theory]
    [InlineData(10, 336)]
    [InlineData(0, 336)]
    [InlineData(400, 400)]
    public void StatesListIsGrownToEveryNodeButNeverCut(int stored, int loaded)
    {
        var states = string.Join(",", Enumerable.Repeat(2, stored));
        var data = Load(StoreWith($"{{\"states\":[{states}]}}"));

        Assert.Equal(loaded, data.charaData.states.Count);
        Assert.All(data.charaData.states.Take(stored), s => Assert.Equal(2, s));
        Assert.All(data.charaData.states.Skip(stored), s => Assert.Equal(0, s));
    }

    [Fact]
    public void EachSaveWritesItsOwnRecordAndFlushesAtOnce()
    {
        var store = new MemoryKeyValueStore();
        var data = Load(store);

        data.soundData.BGM = 1;
        data.SaveSetting();
        Assert.Equal([GameData.SoundKey], store.SetLog);
        Assert.Equal(1, store.FlushCount);
        Assert.Null(store.FlushedValue(GameData.CharaKey));

        data.ApplyWin(1, 1);
        data.SaveData();
        Assert.Equal([GameData.SoundKey, GameData.CharaKey], store.SetLog);
        Assert.Equal(2, store.FlushCount);
        Assert.Contains("\"level1\":1,\"level2\":0,", store.FlushedValue(GameData.CharaKey));
    }

    [Theory]
    [InlineData("CHARA", "not json at all")]
    [InlineData("CHARA", "{\"gold\":\"lots\",\"card\":3}")]
    [InlineData("CHARA", "{\"card\":3,\"states\":null}")]
    [InlineData("CHARA", "{\"card\":3,\"states\":[1,\"x\"]}")]
    [InlineData("CHARA", "{\"card\":3,\"level5\":1.5}")]
    [InlineData("CHARA", "[1,2,3]")]
    [InlineData("CHARA", "null")]
    [InlineData("CHARA", "{\"card\":3")]
    [InlineData("SOUND", "{\"BGM\":true}")]
    [InlineData("SOUND", "")]
    public void UnreadableRecordStartsFromDefaultsAndIsKeptAside(string key, string text)
    {
        var store = key == GameData.CharaKey
            ? StoreWith(text, "{\"BGM\":2}")
            : StoreWith("{\"card\":3}", text);
        var lines = new List<string>();
        GameData data;
        using (Log.Listen(l => { lock (lines) lines.Add(l); }))
            data = Load(store);

        Assert.Equal([(key, text)], store.Kept);
        Assert.Contains(lines, l => l.Contains($"{key} record could not be read") && l.Contains("memory:" + key));
        if (key == GameData.CharaKey)
        {
            Assert.Equal(new CharaData().ToJson(), data.charaData.ToJson());
            Assert.Equal(2f, data.soundData.BGM);
        }
        else
        {
            Assert.Equal(new SoundData().ToJson(), data.soundData.ToJson());
            Assert.Equal(3, data.charaData.card);
        }
    }
}
