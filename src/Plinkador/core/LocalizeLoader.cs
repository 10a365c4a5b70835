using System.Text.Json;
using Plinkador.Platform;

namespace Plinkador.Core;

/// <summary>
/// Reads the text table. The file is a JSON array of rows; raw line breaks in it carry no
/// meaning (a break inside a text is the escape \n), so they are dropped before parsing,
/// which also makes a file saved with Windows line ends read the same.
/// </summary>
public static class LocalizeLoader
{
    static readonly Dictionary<string, Action<LocalizeData, string>> Cells = new(StringComparer.Ordinal)
    {
        ["key"] = (r, v) => r.key = v,
        ["English"] = (r, v) => r.English = v,
        ["ChineseSimplified"] = (r, v) => r.ChineseSimplified = v,
        ["ChineseTraditional"] = (r, v) => r.ChineseTraditional = v,
        ["Japanese"] = (r, v) => r.Japanese = v,
        ["French"] = (r, v) => r.French = v,
        ["German"] = (r, v) => r.German = v,
        ["Italian"] = (r, v) => r.Italian = v,
        ["Korean"] = (r, v) => r.Korean = v,
        ["Portuguese"] = (r, v) => r.Portuguese = v,
        ["Russian"] = (r, v) => r.Russian = v,
        ["Spanish"] = (r, v) => r.Spanish = v,
        ["Arabic"] = (r, v) => r.Arabic = v,
        ["Thai"] = (r, v) => r.Thai = v,
        ["Vietnamese"] = (r, v) => r.Vietnamese = v,
    };

    /// <summary>Where the shipped table lives: next to the executable.</summary>
    public static string ShippedPath =>
        Path.Combine(AppContext.BaseDirectory, "assets", "text", "localize.json");

    /// <summary>
    /// Parse the table text row by row. A row that is not an object, or a cell that is not text (a
    /// number, a lone surrogate), is skipped and logged; a skipped cell then answers in English.
    /// Throws JsonException when the text is not a JSON array.
    /// </summary>
    public static LocalizeDataList Parse(string text)
    {
        string flat = text.Replace("\r", "").Replace("\n", "");
        using var doc = JsonDocument.Parse(flat);
        if (doc.RootElement.ValueKind != JsonValueKind.Array)
            throw new JsonException($"the text table is a JSON {doc.RootElement.ValueKind}, not an array of rows");
        var table = new LocalizeDataList();
        int index = 0;
        foreach (var element in doc.RootElement.EnumerateArray())
        {
            index++;
            if (element.ValueKind != JsonValueKind.Object)
            {
                if (element.ValueKind != JsonValueKind.Null) Log.Write($"text table: row {index} is a JSON {element.ValueKind}, not a row; skipped");
                continue;
            }
            table.list.Add(ReadRow(element, index));
        }
        return table;
    }

    static LocalizeData ReadRow(JsonElement element, int index)
    {
        var row = new LocalizeData();
        foreach (var cell in element.EnumerateObject())
        {
            string name;
            try { name = cell.Name; }
            catch (InvalidOperationException) { Log.Write($"text table: row {index} has a member name that is not text; skipped"); continue; }
            if (!Cells.TryGetValue(name, out var set)) continue; // a column of some other tool
            if (cell.Value.ValueKind == JsonValueKind.Null) continue; // an empty cell
            string? value = null;
            if (cell.Value.ValueKind == JsonValueKind.String)
            {
                try { value = cell.Value.GetString(); }
                catch (InvalidOperationException) { }
            }
            if (value is null)
            {
                Log.Write($"text table: row {index} ({row.key}), {name}: not readable text; skipped");
                continue;
            }
            set(row, value);
        }
        return row;
    }

    /// <summary>
    /// Load a table file. A missing or broken file must not stop the game from starting:
    /// it is logged and the table is empty, so every lookup answers "".
    /// </summary>
    public static LocalizeDataList Load(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Write("text table not loaded: " + path + ": " + e.Message);
            return new LocalizeDataList();
        }
    }

    public static LocalizeDataList LoadShipped() => Load(ShippedPath);
}
