using System.Globalization;

namespace Plinkador.Platform.Device;

/// <summary>What the game asks of the device it runs on; tests register one of their own.</summary>
public interface IDevice
{
    /// <summary>The user-interface language as the OS reports it ("ja-JP", "zh_TW.UTF-8"), read afresh each time.</summary>
    string LanguageCode { get; }

    /// <summary>The device's local time zone.</summary>
    TimeZoneInfo LocalZone { get; }
}

/// <summary>The machine the game runs on.</summary>
public sealed class SystemDevice : IDevice
{
    public static readonly SystemDevice Instance = new();

    /// <summary>
    /// .NET takes the language from the user's settings (LANG and friends on Linux); when that
    /// yields the invariant culture the POSIX variables are read directly, and "C"/"POSIX" or
    /// nothing at all means English.
    /// </summary>
    public string LanguageCode
    {
        get
        {
            string name = CultureInfo.CurrentUICulture.Name;
            if (name.Length > 0) return name;
            foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            {
                string? value = Environment.GetEnvironmentVariable(variable);
                if (!string.IsNullOrWhiteSpace(value)) return value;
            }
            return "en";
        }
    }

    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}
