using System.Globalization;
using System.Reflection;

namespace Plinkador.Server;

/// <summary>Version strings as the server hands them out: decimal numbers separated by dots.</summary>
internal static class VersionText
{
    /// <summary>True when every dot-separated part is a decimal integer.</summary>
    public static bool IsValid(string? version) =>
        !string.IsNullOrWhiteSpace(version) &&
        version.Split('.').All(p => p.Length > 0 && p.All(char.IsAsciiDigit) &&
                                    int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out _));

    /// <summary>
    /// An assembly's version as major.minor.build, with the revision only when it is set
    /// (the build props give 1.0.0, which the runtime reports as 1.0.0.0).
    /// </summary>
    public static string Of(Assembly assembly)
    {
        var v = assembly.GetName().Version ?? new Version(0, 0, 0);
        return v.Revision > 0 ? v.ToString(4) : v.ToString(v.Build >= 0 ? 3 : 2);
    }
}
