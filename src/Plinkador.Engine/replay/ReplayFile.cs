using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Numerics;
using Plinkador.Platform.Http;

namespace Plinkador.Platform.Replay;

/// <summary>A recording that cannot be played: another format version, or damaged. The message says which.</summary>
public sealed class ReplayFileException(string message) : Exception(message);

/// <summary>What a run began from: everything outside the inputs that decides how it plays.</summary>
public sealed record ReplayStart
{
    public string GameVersion { get; init; } = "";
    public int Seed { get; init; }
    /// <summary>The first scene after the root; null for the start scene.</summary>
    public string? Scene { get; init; }
    /// <summary>The language the run read its texts in (an override or the device's).</summary>
    public string Language { get; init; } = "en";
    /// <summary>The device's time zone (<see cref="TimeZoneInfo.ToSerializedString"/>).</summary>
    public string TimeZone { get; init; } = "";
    public bool AdsFill { get; init; } = true;
    /// <summary>The web server's base address; null when the run had none.</summary>
    public string? Server { get; init; }
    public StoredRecords Records { get; init; } = new();
}

/// <summary>The stored records the run opened with: each key's value and its backup, and what the store kept aside.</summary>
public sealed record StoredRecords
{
    public Dictionary<string, string?> Values { get; init; } = new();
    public Dictionary<string, string?> Backups { get; init; } = new();
    public List<string> KeptCopies { get; init; } = new();
}

/// <summary>A web reply as the game saw it, handed over at a frame boundary (or at once, <see cref="AtOnce"/>).</summary>
public sealed record RecordedReply(int Index, string Url, bool AtOnce, HttpError Error, int Status, string? Text, string? Message);

/// <summary>One engine step: its game seconds, its input, the replies delivered before it and the state after it.</summary>
public sealed record RecordedFrame(double Dt, PointerInput[] Pointer, KeyInput[] Keys, RecordedReply[] Replies, ulong Checksum);

/// <summary>
/// The recording format: JSON lines. The first line is the header (format name, version, the
/// start); then one line per web reply and one per frame, in the order they happened; the last
/// line counts the frames. A missing last line means the file was cut short.
/// </summary>
public static class ReplayFile
{
    public const string FormatName = "plinkador-replay";
    public const int Version = 1;
    /// <summary>Far beyond any real recording (an hour is a few MB); a larger file is refused unread.</summary>
    public const long MaxBytes = 512L * 1024 * 1024;
    /// <summary>
    /// The longest line read: the header holds the stored records and their backups, each at most
    /// the store's 1 MB; every other line is short.
    /// </summary>
    public const int MaxLineChars = 16 * 1024 * 1024;

    static readonly JsonSerializerOptions LineOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // --- writing ---

    public static string HeaderLine(ReplayStart s)
    {
        var o = new JsonObject
        {
            ["format"] = FormatName,
            ["version"] = Version,
            ["game"] = s.GameVersion,
            ["seed"] = s.Seed,
            ["scene"] = s.Scene,
            ["lang"] = s.Language,
            ["zone"] = s.TimeZone,
            ["ads"] = s.AdsFill ? "fill" : "nofill",
            ["server"] = s.Server,
            ["records"] = Map(s.Records.Values),
            ["backups"] = Map(s.Records.Backups),
            ["kept"] = new JsonArray(s.Records.KeptCopies.Select(k => (JsonNode?)k).ToArray()),
        };
        return o.ToJsonString(LineOptions);
    }

    static JsonObject Map(Dictionary<string, string?> d)
    {
        var o = new JsonObject();
        foreach (var (k, v) in d.OrderBy(p => p.Key, StringComparer.Ordinal)) o[k] = v;
        return o;
    }

    public static string ReplyLine(RecordedReply r)
    {
        var o = new JsonObject { ["get"] = r.Index, ["url"] = r.Url };
        if (r.AtOnce) o["now"] = true;
        if (r.Status != 0) o["status"] = r.Status;
        if (r.Error == HttpError.None) o["text"] = r.Text;
        else { o["error"] = Name(r.Error); o["message"] = r.Message; }
        return o.ToJsonString(LineOptions);
    }

    public static string FrameLine(RecordedFrame f)
    {
        var sb = new StringBuilder(48);
        sb.Append('{');
        // the usual step is the virtual one: only other lengths are written (exactly, to the last bit)
        if (f.Dt != Host.FrameDriver.VirtualFrame) sb.Append("\"dt\":").Append(f.Dt.ToString("R", CultureInfo.InvariantCulture)).Append(',');
        if (f.Pointer.Length > 0)
        {
            sb.Append("\"p\":[");
            for (int i = 0; i < f.Pointer.Length; i++)
            {
                var p = f.Pointer[i];
                if (i > 0) sb.Append(',');
                sb.Append("[\"").Append(Name(p.Action)).Append("\",").Append(Num(p.Position.X)).Append(',').Append(Num(p.Position.Y));
                if (p.Action == PointerAction.Scroll) sb.Append(',').Append(Num(p.Scroll.X)).Append(',').Append(Num(p.Scroll.Y));
                sb.Append(']');
            }
            sb.Append("],");
        }
        if (f.Keys.Length > 0)
        {
            sb.Append("\"k\":[");
            for (int i = 0; i < f.Keys.Length; i++)
            {
                if (i > 0) sb.Append(',');
                sb.Append("[\"").Append(Name(f.Keys[i].Action)).Append("\",\"").Append(Name(f.Keys[i].Key)).Append("\"]");
            }
            sb.Append("],");
        }
        sb.Append("\"h\":\"").Append(f.Checksum.ToString("x16", CultureInfo.InvariantCulture)).Append("\"}");
        return sb.ToString();
    }

    public static string EndLine(int frames) => "{\"end\":" + frames.ToString(CultureInfo.InvariantCulture) + "}";

    static string Num(float v) => v.ToString("R", CultureInfo.InvariantCulture);
    static string Name<T>(T value) where T : struct, Enum => value.ToString().ToLowerInvariant();

    // --- reading ---

    public sealed record Recording(ReplayStart Start, IReadOnlyList<RecordedFrame> Frames);

    /// <summary>
    /// Reads a recording, only from a regular file (a FIFO would block, a link to a device never
    /// end) and within <see cref="MaxBytes"/> and <see cref="MaxLineChars"/>; throws
    /// <see cref="ReplayFileException"/> with a plain message when it cannot be played.
    /// </summary>
    public static Recording Read(string path)
    {
        try
        {
            using var stream = Storage.NativeFile.OpenRegularForReading(path)
                ?? throw new ReplayFileException($"{path} is not a regular file, so it is no recording");
            if (stream.Length > MaxBytes) throw new ReplayFileException($"{path} is too large to be a recording ({stream.Length} bytes)");
            using var reader = new StreamReader(stream, Encoding.UTF8);
            return Parse(Lines(reader));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ReplayFileException($"no recording at {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFileException($"cannot read the recording {path}: {e.Message}");
        }
    }

    public static Recording Parse(string text) => Parse(text.Split('\n'));

    /// <summary>The lines of a recording, none longer than <see cref="MaxLineChars"/>, and no more than <see cref="MaxBytes"/> in all (the file may grow while it is read).</summary>
    static IEnumerable<string> Lines(TextReader reader)
    {
        var line = new StringBuilder();
        var buffer = new char[64 * 1024];
        int lineNo = 1;
        long read = 0;
        for (int n; (n = reader.Read(buffer, 0, buffer.Length)) > 0;)
        {
            if ((read += n) > MaxBytes) throw new ReplayFileException($"the recording is too large: it goes on past {MaxBytes / (1024 * 1024)} MB");
            int from = 0;
            for (int i; (i = Array.IndexOf(buffer, '\n', from, n - from)) >= 0; from = i + 1)
            {
                Append(line, buffer.AsSpan(from, i - from), lineNo);
                yield return line.ToString();
                line.Clear();
                lineNo++;
            }
            Append(line, buffer.AsSpan(from, n - from), lineNo);
        }
        yield return line.ToString();
    }

    static void Append(StringBuilder line, ReadOnlySpan<char> part, int lineNo)
    {
        if (line.Length + part.Length > MaxLineChars) throw Damaged(lineNo, $"the line is longer than {MaxLineChars / (1024 * 1024)} MB");
        line.Append(part);
    }

    static Recording Parse(IEnumerable<string> lines)
    {
        ReplayStart? start = null;
        var frames = new List<RecordedFrame>();
        var replies = new List<RecordedReply>();
        int? end = null;
        int lineNo = 0, blank = 0;
        foreach (var line in lines)
        {
            lineNo++;
            // blank lines may only close the file
            if (line.Trim().Length == 0) { blank++; continue; }
            if (blank > 0) throw Damaged(lineNo - blank, "not valid JSON");
            try
            {
                if (start is null) start = ReadHeader(line);
                else
                {
                    if (end is not null) throw Damaged(lineNo, "there is more after the end line");
                    var o = Object(line, lineNo) ?? throw Damaged(lineNo, "not a JSON object");
                    if (o.ContainsKey("end")) end = Int(o, "end", lineNo);
                    else if (o.ContainsKey("get")) replies.Add(ReadReply(o, lineNo));
                    else if (o.ContainsKey("h"))
                    {
                        frames.Add(ReadFrame(o, lineNo, replies.ToArray()));
                        replies.Clear();
                    }
                    else throw Damaged(lineNo, "neither a frame, a web reply nor the end");
                }
            }
            // a name or a string holding a lone surrogate escape is JSON but no text
            catch (InvalidOperationException) { throw Damaged(lineNo, "a string that is not text"); }
        }
        if (start is null) throw new ReplayFileException("the recording is empty");
        if (end is null) throw new ReplayFileException($"the recording is damaged: it stops after {frames.Count} frames without its end line (cut short?)");
        if (replies.Count > 0) throw Damaged(lineNo - blank, "web replies after the last frame");
        if (end != frames.Count) throw new ReplayFileException($"the recording is damaged: its end line counts {end} frames but it holds {frames.Count}");
        return new Recording(start, frames);
    }

    static ReplayStart ReadHeader(string line)
    {
        var header = Object(line, 1) ?? throw Damaged(1, "the header is not a JSON object");
        if (Str(header, "format") != FormatName) throw new ReplayFileException("this is not a recording of this game (no \"format\": \"" + FormatName + "\" header)");
        int version = header["version"] is JsonValue v && v.TryGetValue<int>(out var n) ? n : throw Damaged(1, "the header has no version");
        if (version != Version) throw new ReplayFileException($"the recording is of format version {version}; this game plays version {Version}");
        return ReadStart(header);
    }

    static ReplayStart ReadStart(JsonObject h)
    {
        int seed = h["seed"] is JsonValue sv && sv.TryGetValue<int>(out var s) ? s : throw Damaged(1, "the header has no seed");
        var ads = Str(h, "ads");
        if (ads is not ("fill" or "nofill")) throw Damaged(1, "the header's ads must be fill or nofill");
        var zone = Str(h, "zone") ?? throw Damaged(1, "the header has no time zone");
        return new ReplayStart
        {
            GameVersion = Str(h, "game") ?? "",
            Seed = seed,
            Scene = Str(h, "scene"),
            Language = Str(h, "lang") ?? throw Damaged(1, "the header has no language"),
            TimeZone = zone,
            AdsFill = ads == "fill",
            Server = Str(h, "server"),
            Records = new StoredRecords
            {
                Values = StrMap(h, "records"),
                Backups = StrMap(h, "backups"),
                KeptCopies = h["kept"] is JsonArray a ? a.Select(x => x is JsonValue xv && xv.TryGetValue<string>(out var t) ? t : throw Damaged(1, "kept copies must be names")).ToList()
                    : throw Damaged(1, "the header has no kept copies"),
            },
        };
    }

    static Dictionary<string, string?> StrMap(JsonObject h, string name)
    {
        if (h[name] is not JsonObject o) throw Damaged(1, $"the header has no {name}");
        var d = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var (k, v) in o)
            d[k] = v is null ? null : v is JsonValue jv && jv.TryGetValue<string>(out var t) ? t : throw Damaged(1, $"{name}.{k} is not a string");
        return d;
    }

    static RecordedReply ReadReply(JsonObject o, int lineNo)
    {
        int index = Int(o, "get", lineNo);
        var url = Str(o, "url") ?? throw Damaged(lineNo, "a web reply without its address");
        bool now = o["now"] is JsonValue nv && nv.TryGetValue<bool>(out var b) && b;
        int status = o.ContainsKey("status") ? Int(o, "status", lineNo) : 0;
        if (o.ContainsKey("error"))
        {
            var kind = Enum.TryParse<HttpError>(Str(o, "error"), ignoreCase: true, out var k) && k != HttpError.None && Enum.IsDefined(k)
                ? k : throw Damaged(lineNo, "an unknown web error");
            return new RecordedReply(index, url, now, kind, status, null, Str(o, "message") ?? "");
        }
        return new RecordedReply(index, url, now, HttpError.None, status, Str(o, "text") ?? throw Damaged(lineNo, "a web reply without its text"), null);
    }

    static RecordedFrame ReadFrame(JsonObject o, int lineNo, RecordedReply[] replies)
    {
        double dt = Host.FrameDriver.VirtualFrame;
        if (o["dt"] is { } dtNode)
        {
            if (dtNode is not JsonValue dv || !dv.TryGetValue<double>(out dt) || !double.IsFinite(dt) || dt < 0 || dt > 1)
                throw Damaged(lineNo, "a frame's length must be between 0 and 1 s");
        }
        var pointer = o["p"] is JsonArray pa ? pa.Select(e => ReadPointer(e, lineNo)).ToArray() : [];
        var keys = o["k"] is JsonArray ka ? ka.Select(e => ReadKey(e, lineNo)).ToArray() : [];
        var h = Str(o, "h");
        if (h is null || h.Length != 16 || !ulong.TryParse(h, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var sum))
            throw Damaged(lineNo, "a frame's checksum must be 16 hex digits");
        return new RecordedFrame(dt, pointer, keys, replies, sum);
    }

    static PointerInput ReadPointer(JsonNode? e, int lineNo)
    {
        if (e is not JsonArray a || a.Count < 3 || !TryEnum<PointerAction>(a[0], out var action))
            throw Damaged(lineNo, "a pointer event must be [action, x, y]");
        var pos = new Vector2(Float(a[1], lineNo), Float(a[2], lineNo));
        var scroll = action == PointerAction.Scroll && a.Count == 5 ? new Vector2(Float(a[3], lineNo), Float(a[4], lineNo)) : default;
        return new PointerInput(action, pos, scroll);
    }

    static KeyInput ReadKey(JsonNode? e, int lineNo) =>
        e is JsonArray { Count: 2 } a && TryEnum<KeyAction>(a[0], out var action) && TryEnum<Key>(a[1], out var key)
            ? new KeyInput(action, key) : throw Damaged(lineNo, "a key event must be [action, key]");

    static bool TryEnum<T>(JsonNode? n, out T value) where T : struct, Enum
    {
        value = default;
        return n is JsonValue v && v.TryGetValue<string>(out var s) && !s.Any(char.IsDigit)
            && Enum.TryParse(s, ignoreCase: true, out value) && Enum.IsDefined(value);
    }

    static float Float(JsonNode? n, int lineNo) =>
        n is JsonValue v && v.TryGetValue<float>(out var f) && float.IsFinite(f) ? f : throw Damaged(lineNo, "a position must be a finite number");

    static JsonObject? Object(string line, int lineNo)
    {
        try { return JsonNode.Parse(line) as JsonObject; }
        catch (JsonException) { throw Damaged(lineNo, "not valid JSON"); }
    }

    static string? Str(JsonObject o, string name) => o[name] is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;

    static int Int(JsonObject o, string name, int lineNo) =>
        o[name] is JsonValue v && v.TryGetValue<int>(out var n) && n >= 0 ? n : throw Damaged(lineNo, $"\"{name}\" must be a whole number");

    static ReplayFileException Damaged(int lineNo, string what) => new($"the recording is damaged at line {lineNo}: {what}");
}
