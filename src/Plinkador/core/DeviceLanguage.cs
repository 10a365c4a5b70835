using Plinkador.Platform.Device;

namespace Plinkador.Core;

/// <summary>
/// The device language and the text column it selects. A language is a culture code as the
/// OS reports it ("ja-JP", "zh-Hant-TW", "pt_BR.UTF-8"); an override code (from the command
/// line) replaces the OS language for the whole run.
/// </summary>
public static class DeviceLanguage
{
    /// <summary>
    /// The language source for a run: the override when one is given, otherwise the device's
    /// language, read afresh on every call.
    /// </summary>
    public static Func<TextLanguage> Source(string? overrideCode, IDevice? device = null)
    {
        if (!string.IsNullOrWhiteSpace(overrideCode))
        {
            var fixedColumn = ColumnFor(overrideCode);
            return () => fixedColumn;
        }
        var d = device ?? SystemDevice.Instance;
        return () => ColumnFor(d.LanguageCode);
    }

    /// <summary>One code for each text column, as <c>--lang</c> lists them when it refuses one.</summary>
    public static readonly string[] KnownCodes = ["en", "ar", "de", "es", "fr", "it", "ja", "ko", "pt", "ru", "th", "vi", "zh-Hans", "zh-Hant"];

    /// <summary>
    /// True when <paramref name="code"/> picks a text column of its own: every other code reads
    /// English, which an override asked for by name must not do silently.
    /// </summary>
    public static bool IsKnown(string code) => ColumnFor(code) != TextLanguage.English || Subtags(code) is ["en", ..];

    /// <summary>
    /// The text column for a culture code. Chinese needs a script or a region that decides
    /// it; Chinese reported without either, and every language without a column, read English.
    /// </summary>
    public static TextLanguage ColumnFor(string? code)
    {
        var tags = Subtags(code);
        if (tags.Count == 0) return TextLanguage.English;
        return tags[0] switch
        {
            "ar" => TextLanguage.Arabic,
            "zh" => Chinese(tags),
            "fr" => TextLanguage.French,
            "de" => TextLanguage.German,
            "it" => TextLanguage.Italian,
            "ja" => TextLanguage.Japanese,
            "ko" => TextLanguage.Korean,
            "pt" => TextLanguage.Portuguese,
            "ru" => TextLanguage.Russian,
            "es" => TextLanguage.Spanish,
            "th" => TextLanguage.Thai,
            "vi" => TextLanguage.Vietnamese,
            _ => TextLanguage.English,
        };
    }

    static TextLanguage Chinese(List<string> tags)
    {
        // A script subtag decides; otherwise the region; the old .NET names carry the script.
        foreach (var t in tags.Skip(1))
        {
            if (t is "hans" or "chs") return TextLanguage.ChineseSimplified;
            if (t is "hant" or "cht") return TextLanguage.ChineseTraditional;
        }
        foreach (var t in tags.Skip(1))
        {
            if (t is "cn" or "sg" or "my") return TextLanguage.ChineseSimplified;
            if (t is "tw" or "hk" or "mo") return TextLanguage.ChineseTraditional;
        }
        return TextLanguage.English;
    }

    /// <summary>Lower-case subtags of a BCP 47 or POSIX locale ("zh_TW.UTF-8@x" → zh, tw).</summary>
    static List<string> Subtags(string? code)
    {
        if (string.IsNullOrWhiteSpace(code)) return new List<string>();
        string c = code.Trim();
        int cut = c.IndexOfAny(['.', '@', ':']);
        if (cut >= 0) c = c[..cut];
        return c.ToLowerInvariant()
            .Split(['-', '_'], StringSplitOptions.RemoveEmptyEntries)
            .ToList();
    }
}
