using System.Text;
using System.Text.Json;
using Plinkador.Platform;

namespace Plinkador.Battle;

/// <summary>An analytics service: standard events with parameters.</summary>
public interface IAnalytics
{
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);
}

/// <summary>Appends every event as one JSON line to a file (analytics.jsonl in the data folder).</summary>
public sealed class JsonLinesAnalytics(string path) : IAnalytics
{
    public string Path { get; } = path;

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        try
        {
            var dir = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.AppendAllText(Path, BattleAnalytics.ToJsonLine(name, parameters) + "\n", new UTF8Encoding(false));
        }
        catch (IOException e) { Log.Write("analytics: could not write " + Path + ": " + e.Message); }
        catch (UnauthorizedAccessException e) { Log.Write("analytics: could not write " + Path + ": " + e.Message); }
    }
}

/// <summary>The battle's one analytics event: a content selection with the level at every start.</summary>
public static class BattleAnalytics
{
    public const string SelectContent = "select_content";
    public const string ItemId = "item_id";
    public const string ItemName = "item_name";

    public static List<KeyValuePair<string, object>> BattleStartParameters(int gameId, int gameLevel) => new()
    {
        new(ItemId, gameId),
        new(ItemName, "PLAY:" + gameId + "-" + gameLevel),
        new("level", gameLevel),
    };

    /// <summary>Sends the event to the registered service; without one the line goes to the log.</summary>
    public static void LogBattleStart(Engine engine, int gameId, int gameLevel)
    {
        var p = BattleStartParameters(gameId, gameLevel);
        var service = engine.Services.Find<IAnalytics>();
        if (service != null) service.LogEvent(SelectContent, p);
        else Log.Write("analytics " + ToJsonLine(SelectContent, p));
    }

    public static string ToJsonLine(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteString("event", name);
            w.WriteStartObject("params");
            foreach (var (k, v) in parameters)
            {
                switch (v)
                {
                    case int i: w.WriteNumber(k, i); break;
                    case long l: w.WriteNumber(k, l); break;
                    case double d: w.WriteNumber(k, d); break;
                    case bool b: w.WriteBoolean(k, b); break;
                    default: w.WriteString(k, v?.ToString()); break;
                }
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }
}
