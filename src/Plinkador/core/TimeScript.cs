using System.Collections;
using Plinkador.Platform;
using Plinkador.Platform.Device;
using Plinkador.Platform.Http;

namespace Plinkador.Core;

/// <summary>
/// The hub's time service: fetches the server's time when the hub starts (and on reconnect) and
/// reports a running date from that reply and the monotonic clock. Every timer of the game reads
/// <see cref="Date"/> afresh. The server client and the device come from the engine's services
/// (<see cref="GameServerClient"/>, <see cref="ITimeDevice"/>) unless a builder or test sets them.
/// </summary>
public sealed class TimeScript : Component
{
    readonly TimeScriptState _state = new();
    GameServerClient? _server;
    ITimeDevice? _device;

    /// <summary>Sets the server and the device explicitly (otherwise taken from the engine's services).</summary>
    public void Use(GameServerClient server, ITimeDevice device) { _server = server; _device = device; }

    GameServerClient Server => _server ??= GameServerClient.For(Engine);

    // Without a registered device: the engine's monotonic clock and the system's zone.
    ITimeDevice Device => _device ??= Engine.Services.Find<ITimeDevice>() ?? new DeviceTime(() => Engine.Time.RealtimeSinceStartup,
        Engine.Services.Find<IDevice>() ?? SystemDevice.Instance);

    /// <summary>The server's time when its reply arrived, in the device's zone; year 1 before any reply.</summary>
    public DateTime ntpDate => _state.ntpDate;

    /// <summary>Monotonic seconds since launch when the reply arrived; 0 before any reply.</summary>
    public double rcvAppDate => _state.rcvAppDate;

    /// <summary>The server's date and time now; a year before 2019 means none was received.</summary>
    public DateTime Date => _state.Date(Device.SecondsSinceLaunch);

    /// <summary>False while <see cref="Date"/> counts as missing server time.</summary>
    public bool HasServerTime => !TimeScriptState.IsMissing(Date);

    protected override void Start() => StartCoroutine(FetchTime());

    /// <summary>Fetches the server's time again (the hub's reconnect control).</summary>
    public void LoadFromServer() => StartCoroutine(FetchTime());

    /// <summary>
    /// The fetch sequence: GET the time endpoint and wait for it frame by frame; the reply is taken
    /// here, on the main thread. A failed request changes nothing.
    /// </summary>
    public IEnumerator FetchTime()
    {
        var request = Server.GetTime();
        yield return new WaitUntil(() => request.IsDone);
        if (!request.Succeeded) yield break;
        if (_state.Receive(request.Text ?? "", Device.SecondsSinceLaunch, Device.LocalZone))
            Log.Write($"time: server time {ntpDate:yyyy-MM-dd HH:mm:ss} at {rcvAppDate:0.000} s");
        else
            Log.Write("time: server reply is not a whole number of seconds");
    }
}
