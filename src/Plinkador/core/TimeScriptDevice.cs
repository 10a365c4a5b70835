using Plinkador.Platform.Device;

namespace Plinkador.Core;

/// <summary>The device services the time service needs; tests swap in a zone and a clock of their own.</summary>
public interface ITimeDevice
{
    /// <summary>Seconds since launch on a monotonic clock: changing the device's clock does not move it.</summary>
    double SecondsSinceLaunch { get; }

    /// <summary>The device's local time zone.</summary>
    TimeZoneInfo LocalZone { get; }
}

/// <summary>The real device: the engine's time since launch and the device's time zone.</summary>
public sealed class DeviceTime(Func<double> secondsSinceLaunch, IDevice device) : ITimeDevice
{
    public double SecondsSinceLaunch => secondsSinceLaunch();

    public TimeZoneInfo LocalZone => device.LocalZone;
}
