using System.Text;
using System.Text.Json;
using Plinkador.Platform;
using Plinkador.Platform.Storage;

namespace Plinkador.Tests.Storage;

public class PrefsFileStoreTests
{
    static readonly DateTime Moment = new(2026, 12, 23, 2, 45, 0);

    static PrefsFileStore Open(TempFolder dir, ByteWriter? writer = null) => new(dir.Path, writer, () => Moment);

    static List<string> Capture(Action act)
    {
        var lines = new List<string>();
        using (Log.Listen(l => { lock (lines) lines.Add(l); })) act();
        return lines;
    }

    [Fact]
    public void FlushedValuesAreAJsonObjectOfStringsThatReopens()
    {
        using var dir = new TempFolder();
        var store = Open(dir);
        Assert.False(store.HasKey("CHARA"));
        Assert.Null(store.Get("CHARA"));

        store.Set("CHARA", "{\"gold\":5,\"note\":\"a \\\"b\\\"\"}");
        store.Set("SOUND", "{\"BGM\":4}");
        Assert.True(store.Flush());

        using (var json = JsonDocument.Parse(File.ReadAllBytes(dir.File("prefs.json"))))
        {
            Assert.Equal(["CHARA", "SOUND"], json.RootElement.EnumerateObject().Select(p => p.Name));
            Assert.All(json.RootElement.EnumerateObject(), p => Assert.Equal(JsonValueKind.String, p.Value.ValueKind));
        }
        var again = Open(dir);
        Assert.True(again.HasKey("SOUND"));
        Assert.Equal(store.Get("CHARA"), again.Get("CHARA"));
        Assert.Equal("{\"BGM\":4}", again.Get("SOUND"));
    }

    [Fact]
    public void EachFlushKeepsThePreviousFileAsBackup()
    {
        using var dir = new TempFolder();
        var store = Open(dir);
        store.Set("SOUND", "one");
        store.Flush();
        var first = File.ReadAllBytes(dir.File("prefs.json"));

        store.Set("SOUND", "two");
        store.Flush();

        Assert.Equal(first, File.ReadAllBytes(dir.File("prefs.json.bak")));
        Assert.Equal("two", Open(dir).Get("SOUND"));
        Assert.Equal(["prefs.json", "prefs.json.bak"], dir.Names());

        // the hub saves every second: a flush with nothing new must keep the backup the save before
        store.Set("SOUND", "two");
        Assert.True(store.Flush());
        Assert.Equal(first, File.ReadAllBytes(dir.File("prefs.json.bak")));

        // ...unless the file went away meanwhile: then it is written again
        File.Delete(dir.File("prefs.json"));
        Assert.True(store.Flush());
        Assert.Equal("two", Open(dir).Get("SOUND"));
    }

    [Fact]
    public void MissingDataFolderIsCreated()
    {
        using var dir = new TempFolder();
        var nested = Path.Combine(dir.Path, "a", "b");
        var store = new PrefsFileStore(nested);
        store.Set("CHARA", "x");

        Assert.True(store.Flush());
        Assert.True(File.Exists(Path.Combine(nested, "prefs.json")));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.5)]
    [InlineData(1.0)]
    public void AWriteInterruptedPartWayLeavesTheOldFileIntact(double fraction)
    {
        using var dir = new TempFolder();
        var good = Open(dir);
        good.Set("CHARA", "old progress");
        good.Flush();
        var before = File.ReadAllBytes(dir.File("prefs.json"));

        void Crash(Stream target, ReadOnlySpan<byte> bytes)
        {
            target.Write(bytes[..(int)(bytes.Length * fraction)]);
            target.Flush();
            throw new IOException("power cut");
        }
        var failing = Open(dir, Crash);
        failing.Set("CHARA", "new progress " + new string('x', 5000));
        bool flushed = true;
        var lines = Capture(() => flushed = failing.Flush());

        Assert.False(flushed);
        Assert.Contains(lines, l => l.StartsWith("SAVE FAILED") && l.Contains("power cut"));
        Assert.Equal(before, File.ReadAllBytes(dir.File("prefs.json")));
        Assert.False(File.Exists(dir.File("prefs.json.tmp")));
        Assert.Equal("old progress", Open(dir).Get("CHARA"));

        // The values stay in memory, so the next good flush saves them.
        var recovered = new PrefsFileStore(dir.Path);
        recovered.Set("CHARA", failing.Get("CHARA")!);
        Assert.True(recovered.Flush());
        Assert.StartsWith("new progress", Open(dir).Get("CHARA"));
    }

    [Fact]
    public void ATornTemporaryFileFromACrashIsIgnored()
    {
        using var dir = new TempFolder();
        var store = Open(dir);
        store.Set("CHARA", "kept");
        store.Flush();
        File.WriteAllText(dir.File("prefs.json.tmp"), "{\"CHARA\":\"half");

        var reopened = Open(dir);
        Assert.Equal("kept", reopened.Get("CHARA"));
        reopened.Set("CHARA", "next");
        Assert.True(reopened.Flush());
        Assert.Equal("next", Open(dir).Get("CHARA"));
        Assert.False(File.Exists(dir.File("prefs.json.tmp")));
    }

    [Theory]
    [InlineData("garbage \u0001 not json")]
    [InlineData("{\"CHARA\":\"cut off")]
    [InlineData("[\"CHARA\",\"x\"]")]
    [InlineData("")]
    public void UnreadableFileStartsEmptyAndIsKeptBesideIt(string content)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json"), content);

        PrefsFileStore store = null!;
        var lines = Capture(() => store = Open(dir));

        Assert.False(store.HasKey("CHARA"));
        var copy = dir.File("prefs.json.bad-20261223-024500");
        Assert.Equal(content, File.ReadAllText(copy));
        Assert.Contains(lines, l => l.Contains("prefs.json") && l.Contains(copy));

        store.Set("CHARA", "fresh");
        store.Flush();
        Assert.Equal(content, File.ReadAllText(copy));
        Assert.Equal("fresh", Open(dir).Get("CHARA"));
    }

    [Fact]
    public void UnreadableFileFallsBackToTheBackup()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json"), "\0\0\0\0");
        File.WriteAllText(dir.File("prefs.json.bak"), "{\"CHARA\":\"yesterday\"}");

        var store = Open(dir);

        Assert.Equal("yesterday", store.Get("CHARA"));
        Assert.Equal("\0\0\0\0", File.ReadAllText(dir.File("prefs.json.bad-20261223-024500")));
    }

    [Fact]
    public void MissingFileFallsBackToTheBackup()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json.bak"), "{\"SOUND\":\"s\"}");

        var store = Open(dir);
        Assert.Equal("s", store.Get("SOUND"));

        store.Set("SOUND", "t");
        Assert.True(store.Flush());
        Assert.Equal("t", Open(dir).Get("SOUND"));
    }

    [Fact]
    public void NonStringMembersAreSkippedAndTheFileIsKept()
    {
        using var dir = new TempFolder();
        const string content = "{\"CHARA\":\"c\",\"SOUND\":{\"BGM\":4},\"OTHER\":\"o\"}";
        File.WriteAllText(dir.File("prefs.json"), content);

        var store = Open(dir);

        Assert.Equal(("c", "o"), (store.Get("CHARA"), store.Get("OTHER")));
        Assert.False(store.HasKey("SOUND"));
        Assert.Equal(content, File.ReadAllText(dir.File("prefs.json.bad-20261223-024500")));

        store.Flush();
        Assert.Equal("o", Open(dir).Get("OTHER"));
    }

    [Fact]
    public void AFileWithAByteOrderMarkReads()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json"), "{\"SOUND\":\"s\"}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal("s", Open(dir).Get("SOUND"));
        Assert.Equal(["prefs.json"], dir.Names());
    }

    [Fact]
    public void KeptValuesGetDatedNamesThatNeverOverwriteEachOther()
    {
        using var dir = new TempFolder();
        var store = Open(dir);

        var first = store.KeepUnreadable("CHARA", "first");
        var second = store.KeepUnreadable("CHARA", "second");
        var odd = store.KeepUnreadable("../up", "odd");

        Assert.Equal(dir.File("CHARA.bad-20261223-024500.json"), first);
        Assert.Equal(dir.File("CHARA.bad-20261223-024500-2.json"), second);
        Assert.Equal(dir.File("___up.bad-20261223-024500.json"), odd);
        Assert.Equal(("first", "second"), (File.ReadAllText(first!), File.ReadAllText(second!)));
    }

    [Fact]
    public void DefaultDataFolderIsTheUserDataFolderPlusTheGameName()
    {
        var folder = DataFolder.Default();

        Assert.True(Path.IsPathRooted(folder));
        Assert.Equal("Plinkador", Path.GetFileName(folder));
        Assert.Equal(folder, DataFolder.Resolve(null));
        Assert.Equal(Path.GetFullPath("some/dir"), DataFolder.Resolve("some/dir"));
    }
}
