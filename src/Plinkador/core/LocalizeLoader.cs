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
    static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>Where the shipped table lives: next to the executable.</summary>
    public static string ShippedPath =>
        Path.Combine(AppContext.BaseDirectory, "assets", "text", "localize.json");

    /// <summary>Parse the table text. Throws JsonException when the text is not a row array.</summary>
    public static LocalizeDataList Parse(string text)
    {
        string flat = text.Replace("\r", "").Replace("\n", "");
        var parsed = JsonSerializer.Deserialize<LocalizeDataList>("{\"list\":" + flat + "}", Options);
        var table = parsed ?? new LocalizeDataList();
        table.list ??= new List<LocalizeData>();
        table.list.RemoveAll(row => row is null);
        return table;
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
