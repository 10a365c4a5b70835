using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Storage;

namespace Plinkador.Tests.Storage;

/// <summary>
/// A newest save that is no save, or a damaged one, beside a good backup: the game plays on from
/// what can be read, the odd file is moved aside (never copied) and the player is told.
/// </summary>
public class HostileSaveTests
{
    static readonly DateTime Moment = new(2026, 12, 23, 2, 45, 0);
    const string Aside = "prefs.json.bad-20261223-024500";

    static GameData Start(TempFolder dir)
    {
        var data = new GameData(new PrefsFileStore(dir.Path, now: () => Moment), new GameRandom(3));
        data.Init();
        return data;
    }

    static string Prefs(int gold, string? extra = null)
    {
        var members = new Dictionary<string, string> { ["CHARA"] = $"{{\"gold\":{gold}}}", ["SOUND"] = "{\"SE\":2}" };
        if (extra is not null) members["junk"] = extra;
        return JsonSerializer.Serialize(members);
    }

    static byte[] Bytes(string s) => Encoding.UTF8.GetBytes(s);

    // The "CHARA" key with one byte damaged: the file is still a JSON object, but lacks the record.
    static byte[] DamagedKey(byte[] replacement)
    {
        var good = Bytes(Prefs(555));
        int at = Encoding.ASCII.GetString(good).IndexOf("CHARA", StringComparison.Ordinal) + 1;
        return [.. good[..at], .. replacement, .. good[(at + 1)..]];
    }

    // held open for the test: closing a socket removes its file
    static IDisposable Socket(string path)
    {
        var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        s.Bind(new UnixDomainSocketEndPoint(path));
        return s;
    }

    static Func<string, IDisposable?> Do(Action<string> plant) => p =>
    {
        plant(p);
        return null;
    };

    // What stands where prefs.json should be, and the gold the game then plays with (777 is the backup's).
    public static TheoryData<string, Func<string, IDisposable?>, int> Hostile => new()
    {
        { "a link to /dev/zero", Do(p => File.CreateSymbolicLink(p, "/dev/zero")), 777 },
        { "a link to /dev/urandom", Do(p => File.CreateSymbolicLink(p, "/dev/urandom")), 777 },
        { "a link loop", Do(p => File.CreateSymbolicLink(p, p)), 777 },
        { "a link to nothing", Do(p => File.CreateSymbolicLink(p, p + ".gone")), 777 },
        { "a socket", Socket, 777 },
        { "a folder", Do(p => Directory.CreateDirectory(p)), 777 },
        { "invalid UTF-8 in the CHARA key", Do(p => File.WriteAllBytes(p, DamagedKey([0xFF]))), 777 },
        { "a lone surrogate in the CHARA key", Do(p => File.WriteAllBytes(p, DamagedKey(Bytes("\\udc48")))), 777 },
        { "another name for the CHARA key", Do(p => File.WriteAllBytes(p, DamagedKey(Bytes("X")))), 777 },
        // past the size limit the records before the cut are still the newest the player has
        { "a 50 MB unknown member", Do(p => File.WriteAllText(p, Prefs(888, new string('z', 50 << 20)))), 888 },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void TheOddFileIsMovedAsideThePlayerToldAndTheGameGoesOn(string what, Func<string, IDisposable?> plant, int gold)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempFolder();
        var backup = Prefs(777);
        File.WriteAllText(dir.File("prefs.json.bak"), backup);
        using var planted = plant(dir.File("prefs.json"));

        var data = Start(dir);

        Assert.Equal(gold, data.charaData.gold);
        Assert.Equal(2f, data.soundData.SE);
        Assert.True(data.Trouble.Any && !data.Trouble.StartedOver, what);
        Assert.Equal([dir.File(Aside)], data.Trouble.KeptIn);
        Assert.True(Path.Exists(dir.File(Aside)) || File.ResolveLinkTarget(dir.File(Aside), false) is not null, $"{what} is kept aside");
        Assert.False(Path.Exists(dir.File("prefs.json")) || new FileInfo(dir.File("prefs.json")).LinkTarget is not null, $"{what} is still in place");

        // the saves that follow write small files and keep the good backup
        data.SaveData();
        Assert.Equal(backup, File.ReadAllText(dir.File("prefs.json.bak")));
        data.charaData.gold++;
        data.SaveData();
        Assert.Equal(gold + 1, Start(dir).charaData.gold);
        Assert.All(new[] { "prefs.json", "prefs.json.bak" }, n => Assert.InRange(new FileInfo(dir.File(n)).Length, 1, 64 * 1024));
    }

    [Fact]
    public void AFileLargerThanTheLimitIsReadOnlyUpToIt()
    {
        using var dir = new TempFolder();
        // the records lie past the limit: nothing is found, the backup's records are used
        File.WriteAllText(dir.File("prefs.json"), "{\"junk\":\"" + new string('z', PrefsFileStore.MaxReadableBytes) + "\"," + Prefs(888)[1..]);
        File.WriteAllText(dir.File("prefs.json.bak"), Prefs(777));
        var lines = new List<string>();
        GameData data;
        using (Log.Listen(lines.Add)) data = Start(dir);
        Assert.Equal(777, data.charaData.gold);
        Assert.Contains(lines, l => l.Contains("larger than the 1 MB a save can be"));
        Assert.False(new PrefsFileStore(dir.Path, now: () => Moment).HasKey("junk"));
    }

    // root reads a mode-000 file; the link loop and the socket above take the same path
    [NotRootFact]
    public void AnUnreadableFileIsMovedAsideWithoutReadingIt()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json.bak"), Prefs(777));
        File.WriteAllText(dir.File("prefs.json"), Prefs(555));
        File.SetUnixFileMode(dir.File("prefs.json"), UnixFileMode.None);

        var data = Start(dir);
        Assert.Equal(777, data.charaData.gold);
        Assert.Equal([dir.File(Aside)], data.Trouble.KeptIn);
        Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(dir.File(Aside)));
    }
}

/// <summary>A fact about file permissions, which root is not held to: skipped, with the reason, when run as root.</summary>
public sealed class NotRootFactAttribute : FactAttribute
{
    public NotRootFactAttribute()
    {
        if (!OperatingSystem.IsWindows() && Environment.UserName == "root") Skip = "runs as root, which may read a file of mode 000";
    }
}
