using System.Text.Json;

namespace Plinkador.Platform.Analytics;

/// <summary>Standard analytics events with parameters.</summary>
public interface IAnalytics
{
    void LogEvent(string name, params (string Key, object Value)[] parameters);
}

/// <summary>Appends each event as one JSON line to analytics.jsonl in the data folder.</summary>
public sealed class FileAnalytics(string path, Func<double> clock) : IAnalytics
{
    public const string FileName = "analytics.jsonl";
    public const string LoginEvent = "login";
    public const string SelectContentEvent = "select_content";

    public string Path { get; } = path;

    public void LogEvent(string name, params (string Key, object Value)[] parameters)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("event", name);
            w.WriteNumber("t", Math.Round(clock(), 3));
            w.WriteStartObject("params");
            foreach (var (k, v) in parameters)
            {
                switch (v)
                {
                    case int i: w.WriteNumber(k, i); break;
                    case long l: w.WriteNumber(k, l); break;
                    case double d: w.WriteNumber(k, d); break;
                    case float f: w.WriteNumber(k, f); break;
                    case bool b: w.WriteBoolean(k, b); break;
                    default: w.WriteString(k, v?.ToString()); break;
                }
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        try
        {
            using var f = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
            f.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // analytics never stops the game
            Log.Write($"analytics: cannot write {Path}: {e.Message}");
        }
    }
}

/// <summary>Keeps events in memory (tests, runs without a data folder).</summary>
public sealed class MemoryAnalytics : IAnalytics
{
    public List<(string Name, (string Key, object Value)[] Parameters)> Events { get; } = new();
    public void LogEvent(string name, params (string Key, object Value)[] parameters) => Events.Add((name, parameters));
}
