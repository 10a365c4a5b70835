namespace Plinkador.Core;

/// <summary>
/// Answers text lookups in the device language. The first row of a key wins, a key that is
/// missing gives "", and an empty cell (or a language without a column) gives the English text.
/// The language is asked for on every lookup, so a change of the device language shows at
/// the next dialog.
/// </summary>
public sealed class TextTable
{
    readonly Dictionary<string, LocalizeData> _byKey = new(StringComparer.Ordinal);
    readonly Func<TextLanguage> _language;

    public TextTable(LocalizeDataList table, Func<TextLanguage> language)
    {
        localizeDataList = table;
        _language = language;
        // TryAdd keeps the first row of a duplicated key, as a scan from the top would.
        foreach (var row in table.list)
            if (row?.key is { } k) _byKey.TryAdd(k, row);
    }

    /// <summary>The table as parsed, rows in file order.</summary>
    public LocalizeDataList localizeDataList { get; }

    public string GetText(string key)
    {
        if (key is null || !_byKey.TryGetValue(key, out var row)) return "";
        string picked = row.Text(_language());
        return picked.Length > 0 ? picked : row.English ?? "";
    }
}
