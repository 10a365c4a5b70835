using System.Collections;
using Plinkador.Platform.Http;

namespace Plinkador.Core;

/// <summary>
/// The hub's time service: fetches the server's time when the hub starts (and on reconnect) and
/// reports a running date from that reply and the monotonic clock.
/// </summary>
public sealed class TimeScript(GameServerClient server, ITimeDevice device)
{
    readonly TimeScriptState _state = new();

    public DateTime ntpDate => _state.ntpDate;

    public double rcvAppDate => _state.rcvAppDate;

    /// <summary>The server's date and time now; a year before 2019 means none was received.</summary>
    public DateTime Date => _state.Date(device.SecondsSinceLaunch);

    public bool HasServerTime => !TimeScriptState.IsMissing(Date);

    /// <summary>
    /// The fetch sequence: GET the time endpoint, wait frame by frame, and on success record the
    /// reply on the main thread. A failed request changes nothing.
    /// </summary>
    public IEnumerator lft()
    {
        var request = server.GetTime();
        while (!request.IsDone) yield return null;
        if (!request.Succeeded) yield break;
        if (!_state.Receive(request.Text ?? "", device.SecondsSinceLaunch, device.LocalZone))
            Platform.Log.Write("time: server reply is not a whole number of seconds");
    }
}
