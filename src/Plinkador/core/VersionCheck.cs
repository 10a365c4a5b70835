using System.Collections;
using Plinkador.Platform;
using Plinkador.Platform.Http;

namespace Plinkador.Core;

/// <summary>Who runs the check: the start scene logs its progress, the hub only its outcome.</summary>
public enum VersionCheckCaller { StartScene, Hub }

/// <summary>
/// The minimum-version check shared by the start scene and the hub: ask the server, compare, and
/// call back when the installed app is too old. A failed or unreadable reply never blocks the game.
/// </summary>
public static class VersionCheck
{
    /// <summary>
    /// The timed sequence: waits frame by frame for the reply. <paramref name="needUpdate"/> runs on
    /// the main thread (the caller sets its flags and opens its update dialog there);
    /// <paramref name="failed"/> runs when no reply came (the caller may tell the player).
    /// </summary>
    public static IEnumerator CheckVer(GameServerClient server, VersionCheckCaller caller, Action needUpdate, string? appVersion = null,
        Action? failed = null)
    {
        bool startScene = caller == VersionCheckCaller.StartScene;
        if (startScene) Log.Write("START LOAD");

        var request = server.GetMinimumVersion();
        while (!request.IsDone) yield return null;

        if (!request.Succeeded)
        {
            Log.Write("Error::LOAD VER NUM " + request.Error);
            failed?.Invoke();
            yield break;
        }
        if (startScene) Log.Write("GET DATA");

        var minimumVersion = request.Text ?? "";
        var current = appVersion ?? VersionRule.AppVersion;
        if (!VersionRule.TryNeedUpdate(current, minimumVersion, out bool need))
        {
            Log.Write($"version check: cannot compare {current} with reply \"{Printable(minimumVersion)}\"");
            yield break;
        }
        if (!need) yield break;

        Log.Write("need to update:" + minimumVersion.Trim());
        needUpdate();
    }

    // The reply comes from outside: keep the log line one line and short.
    static string Printable(string text)
    {
        var s = text.Length > 40 ? text[..40] + "..." : text;
        return string.Concat(s.Select(c => char.IsControl(c) ? ' ' : c)).Trim();
    }
}
