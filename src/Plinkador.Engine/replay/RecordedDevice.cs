using Plinkador.Platform.Device;

namespace Plinkador.Platform.Replay;

/// <summary>The device a recorded run saw: its language and time zone, whatever this machine's are.</summary>
public sealed class RecordedDevice : IDevice
{
    public RecordedDevice(string language, string zone)
    {
        LanguageCode = language;
        try { LocalZone = TimeZoneInfo.FromSerializedString(zone); }
        catch (Exception e) when (e is ArgumentException or System.Runtime.Serialization.SerializationException or InvalidTimeZoneException)
        {
            throw new ReplayFileException("the recording is damaged: its time zone cannot be read");
        }
    }

    public string LanguageCode { get; }
    public TimeZoneInfo LocalZone { get; }

    /// <summary>How a recording writes the device's zone.</summary>
    public static string Zone(IDevice device) => device.LocalZone.ToSerializedString();
}
