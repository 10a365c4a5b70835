using System.Globalization;
using Plinkador.Server;

namespace Plinkador.Core;

/// <summary>The minimum-version comparison and the app's own version.</summary>
public static class VersionRule
{
    /// <summary>The installed version: the assembly version set by the build (e.g. "1.0.0").</summary>
    public static string AppVersion { get; } = VersionText.Of(typeof(VersionRule).Assembly);

    /// <summary>
    /// True when <paramref name="currentVersion"/> is older than <paramref name="minimumVersion"/>,
    /// comparing numbers part by part and only the parts the minimum has (1.2.3.9 meets 1.2.3).
    /// A version that is not all decimal numbers, or a minimum with more parts than the current
    /// version, never asks for an update.
    /// </summary>
    public static bool NeedUpdate(string currentVersion, string minimumVersion) =>
        TryNeedUpdate(currentVersion, minimumVersion, out bool need) && need;

    /// <summary>Like <see cref="NeedUpdate"/>, but returns false when the two cannot be compared.</summary>
    public static bool TryNeedUpdate(string currentVersion, string minimumVersion, out bool need)
    {
        need = false;
        if (!TryParts(currentVersion, out var current) || !TryParts(minimumVersion, out var minimum)) return false;
        if (minimum.Length > current.Length) return false;
        for (int i = 0; i < minimum.Length; i++)
        {
            if (current[i] < minimum[i]) { need = true; return true; }
            if (current[i] > minimum[i]) return true;
        }
        return true;
    }

    // Each part is a decimal integer; surrounding white space (a reply's line feed) is allowed.
    static bool TryParts(string? version, out int[] parts)
    {
        parts = [];
        if (version is null) return false;
        var split = version.Split('.');
        var result = new int[split.Length];
        for (int i = 0; i < split.Length; i++)
            if (!int.TryParse(split[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out result[i])) return false;
        parts = result;
        return true;
    }
}
