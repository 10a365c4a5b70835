using System.Text;
using System.Text.Json;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Storage;

namespace Plinkador.Tests.Storage;

/// <summary>Starting from a data folder whose save was damaged by hand, by a tool or by the disk.</summary>
public class DamagedSaveTests
{
    static readonly DateTime Moment = new(2026, 12, 23, 2, 45, 0);

    static GameData Start(TempFolder dir)
    {
        var data = new GameData(new PrefsFileStore(dir.Path, now: () => Moment), new GameRandom(3));
        data.Init();
        return data;
    }

    static string Prefs(string chara, string sound = "{\"SE\":2}") =>
        JsonSerializer.Serialize(new Dictionary<string, string> { ["CHARA"] = chara, ["SOUND"] = sound });

    const string GoodChara = "{\"gold\":777,\"level1\":2}";

    // Bytes that are JSON but not text: invalid UTF-8 and lone surrogates, in a value or in a key.
    public static TheoryData<string, byte[]> Undecodable => new()
    {
        { "invalid UTF-8 in a value", Encoding.ASCII.GetBytes("{\"CHARA\":\"{\\\"gold\\\":5}\",\"SOUND\":\"").Concat(new byte[] { 0xC3, 0x28 }).Concat(Encoding.ASCII.GetBytes("\"}")).ToArray() },
        { "invalid UTF-8 in a key", new byte[] { (byte)'{', (byte)'"', 0xFF, 0xFE, (byte)'"', (byte)':', (byte)'"', (byte)'x', (byte)'"', (byte)'}' } },
        { "lone surrogate in a value", Encoding.ASCII.GetBytes("{\"CHARA\":\"\\ud800\",\"SOUND\":\"{}\"}") },
        { "lone surrogate in a key", Encoding.ASCII.GetBytes("{\"\\udc00\":\"x\",\"CHARA\":\"{\\\"gold\\\":9}\"}") },
    };

    [Theory]
    [MemberData(nameof(Undecodable))]
    public void UndecodableTextStartsTheGameAndIsKeptAside(string what, byte[] bytes)
    {
        using var dir = new TempFolder();
        File.WriteAllBytes(dir.File("prefs.json"), bytes);

        var data = Start(dir);
        Assert.True(data.Trouble.Any, what);
        Assert.Contains(dir.Names(), n => n.StartsWith("prefs.json.bad-", StringComparison.Ordinal));
        // without a backup the player is told the game starts anew, unless the progress itself was readable
        Assert.Equal(data.charaData.gold == 1000, data.Trouble.StartedOver);
        data.SaveData();
        Assert.Equal(data.charaData.gold, Start(dir).charaData.gold);
    }

    [Theory]
    [MemberData(nameof(Undecodable))]
    public void UndecodableBackupDoesNotStopTheStart(string what, byte[] bytes)
    {
        using var dir = new TempFolder();
        File.WriteAllBytes(dir.File("prefs.json.bak"), bytes);
        File.WriteAllText(dir.File("prefs.json"), "not json");
        var data = Start(dir);
        Assert.True(data.Trouble.Any, what);
    }

    [Fact]
    public void AnUndecodableRecordIsTakenFromTheBackup()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json"), "{\"CHARA\":\"\\ud800\",\"SOUND\":\"{\\\"SE\\\":1}\"}");
        File.WriteAllText(dir.File("prefs.json.bak"), Prefs(GoodChara));
        var data = Start(dir);
        Assert.Equal(777, data.charaData.gold);
        Assert.Equal(1f, data.soundData.SE);
    }

    // Valid JSON documents whose record text the reader refuses.
    [Theory]
    [InlineData("{\"gold\":\"5\"}")]
    [InlineData("{\"states\":{\"a\":1}}")]
    [InlineData("{\"consent\":3}")]
    [InlineData("{\"gold\":5,\"deep\":" + "[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[" + "]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]" + "}")]
    public void AnUnreadableRecordFallsBackToTheBackupAndTheBackupSurvivesTheNextSaves(string broken)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json"), Prefs(broken));
        var backup = Prefs(GoodChara);
        File.WriteAllText(dir.File("prefs.json.bak"), backup);

        var data = Start(dir);
        Assert.Equal(777, data.charaData.gold);
        Assert.Equal(2, data.charaData.Levels[1]);
        Assert.Equal(2f, data.soundData.SE); // the settings in the same file were fine
        Assert.False(data.Trouble.StartedOver);
        Assert.Contains(data.Trouble.KeptIn, p => p.EndsWith("CHARA.bad-20261223-024500.json", StringComparison.Ordinal));

        // the settings save must not write the bad record back, nor rotate the bad file into the backup
        data.SaveSetting();
        Assert.Equal(backup, File.ReadAllText(dir.File("prefs.json.bak")));
        Assert.DoesNotContain(broken, File.ReadAllText(dir.File("prefs.json")));
        data.charaData.gold = 800;
        data.SaveData();
        Assert.Equal(800, Start(dir).charaData.gold);
        Assert.DoesNotContain(broken, File.ReadAllText(dir.File("prefs.json.bak")));
    }

    [Fact]
    public void AnUnreadableFileNeverBecomesTheBackup()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json"), "{\"CHARA\":");
        var backup = Prefs(GoodChara);
        File.WriteAllText(dir.File("prefs.json.bak"), backup);

        var data = Start(dir);
        data.SaveData();
        Assert.Equal(backup, File.ReadAllText(dir.File("prefs.json.bak")));
        var good = File.ReadAllText(dir.File("prefs.json"));
        data.charaData.gold++;
        data.SaveData(); // now the file is good, and rotates as usual
        Assert.Equal(good, File.ReadAllText(dir.File("prefs.json.bak")));
    }

    [Fact]
    public void UnreadableSettingsAloneAreNoFreshStart()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json"), Prefs(GoodChara, sound: "{\"SE\":\"loud\"}"));
        var data = Start(dir);
        Assert.Equal(777, data.charaData.gold);
        Assert.True(data.Trouble.Any);
        Assert.False(data.Trouble.StartedOver);
    }

    [Fact]
    public void BothCopiesUnreadableStartsOverAndSaysSo()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json"), Prefs("{\"gold\":\"1\"}"));
        File.WriteAllText(dir.File("prefs.json.bak"), Prefs("{\"gold\":\"2\"}"));
        var data = Start(dir);
        Assert.Equal(1000, data.charaData.gold);
        Assert.True(data.Trouble.StartedOver);
    }

    [Fact]
    public async Task AFifoWherePrefsShouldBeDoesNotBlockTheStart()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempFolder();
        using (var mk = System.Diagnostics.Process.Start("mkfifo", dir.File("prefs.json"))) mk.WaitForExit();
        File.WriteAllText(dir.File("prefs.json.bak"), Prefs(GoodChara));

        var start = Task.Run(() => Start(dir));
        var data = await start.WaitAsync(TimeSpan.FromSeconds(10)); // a TimeoutException: the start blocked
        Assert.Equal(777, data.charaData.gold);
        data.SaveData();
        Assert.Equal(777, Start(dir).charaData.gold);
    }

    [Fact]
    public void ALeftoverTemporaryFileIsRemovedAtStart()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json"), Prefs(GoodChara));
        File.WriteAllText(dir.File("prefs.json.tmp"), "{\"CHA");
        Start(dir);
        Assert.Equal(["prefs.json"], dir.Names());
    }

    [Fact]
    public void TheFolderIsFlushedAfterTheRenameThatCommitsASave()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        File.WriteAllText(path, "old");
        string? seen = null;
        AtomicFile.Write(path, "new"u8, backupPath: path + ".bak", syncFolder: folder =>
        {
            seen = folder + ":" + File.ReadAllText(path);
            return true;
        });
        Assert.Equal(dir.Path + ":new", seen);
        if (OperatingSystem.IsLinux()) Assert.True(NativeFile.SyncFolder(dir.Path));
    }

    [Fact]
    public void ADataFolderThatIsAFileIsAClearErrorWithExitCode2()
    {
        using var dir = new TempFolder();
        var file = dir.File("not-a-folder");
        File.WriteAllText(file, "x");
        var errors = new StringWriter();
        var saved = Console.Error;
        int code;
        Console.SetError(errors);
        try
        {
            code = GameHost.Run(GameOptionsFor(file), new StringReader(""), new StringWriter());
        }
        finally { Console.SetError(saved); }
        Assert.Equal(2, code);
        Assert.Contains("not-a-folder", errors.ToString());
        Assert.DoesNotContain("   at ", errors.ToString());
    }

    static int RecordJsonGold(string text) => RecordJson.TryRead(text, out CharaData c, out _) ? c.gold : -1;

    static Platform.Host.GameOptions GameOptionsFor(string dataDir) =>
        Platform.Host.GameOptions.Parse(["--headless", "--script", "-", "--server", "none", "--data-dir", dataDir]);

    [Fact]
    public void AFailedSaveIsReportedAndTheRecordStaysInMemory()
    {
        var store = new MemoryKeyValueStore { FailFlush = true };
        var data = new GameData(store, new GameRandom(1));
        data.Init();
        int failures = 0;
        data.SaveFailed += () => failures++;
        data.charaData.gold = 5;
        data.SaveData();
        data.SaveSetting();
        Assert.Equal(1, failures); // once per run of failures
        Assert.Equal(5, data.charaData.gold);
        store.FailFlush = false;
        data.SaveData();
        Assert.Equal(5, RecordJsonGold(store.FlushedValue(GameData.CharaKey)!));
        store.FailFlush = true;
        data.SaveData();
        Assert.Equal(2, failures);
    }
}
