using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Plinkador.Core;

/// <summary>
/// Reads and writes the two records. Reading starts from a record with every default and
/// overwrites only the keys present; keys the record lacks are skipped. Anything that cannot be
/// read as the record (not JSON, not an object, a value of the wrong type) is reported as a
/// failure so the caller can keep the text and start over, rather than half-applying it.
/// </summary>
public static class RecordJson
{
    static readonly JsonSerializerOptions Options = new(RecordJsonContext.Default.Options)
    {
        TypeInfoResolver = RecordJsonContext.Default.WithAddedModifier(RecordFamilies.SpellOut),
    };

    static readonly JsonTypeInfo<CharaData> Chara = (JsonTypeInfo<CharaData>)Options.GetTypeInfo(typeof(CharaData));
    static readonly JsonTypeInfo<SoundData> Sound = (JsonTypeInfo<SoundData>)Options.GetTypeInfo(typeof(SoundData));

    public static string Write(CharaData record) => JsonSerializer.Serialize(record, Chara);

    public static string Write(SoundData record) => JsonSerializer.Serialize(record, Sound);

    public static bool TryRead(string text, out CharaData record, out string error)
    {
        if (!TryParse(text, Chara, out var read, out error))
        {
            record = new CharaData();
            return false;
        }
        if (read.states is null)
        {
            record = new CharaData();
            error = "\"states\" is null, not a list";
            return false;
        }
        // Older or hand-made records can carry a shorter marker list; grow it here so nothing can
        // index past the end. A longer list keeps its extra entries.
        while (read.states.Count < CharaData.NodeCount) read.states.Add(0);
        record = read;
        return true;
    }

    public static bool TryRead(string text, out SoundData record, out string error)
    {
        if (TryParse(text, Sound, out var read, out error))
        {
            record = read;
            return true;
        }
        record = new SoundData();
        return false;
    }

    static bool TryParse<T>(string text, JsonTypeInfo<T> info, out T result, out string error)
        where T : class
    {
        try
        {
            var read = JsonSerializer.Deserialize(text, info);
            if (read is null)
            {
                result = null!;
                error = "the record is null";
                return false;
            }
            result = read;
            error = "";
            return true;
        }
        catch (JsonException e)
        {
            result = null!;
            error = e.Message;
            return false;
        }
    }
}

[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = false)]
[JsonSerializable(typeof(CharaData))]
[JsonSerializable(typeof(SoundData))]
internal sealed partial class RecordJsonContext : JsonSerializerContext
{
}
