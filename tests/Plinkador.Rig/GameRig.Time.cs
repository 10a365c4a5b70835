using System.Globalization;
using Plinkador.Core;
using Plinkador.Platform.Http;

namespace Plinkador.Rig;

// The game's web server for the hub's time service: a fake that answers at once, and a device in
// UTC whose clock ticks in whole seconds of game time, so countdowns can be checked to the second.
public sealed partial class GameRig
{
    /// <summary>The server's clock when the hub first asks for it, unless a caller says otherwise.</summary>
    public static readonly DateTime DefaultServerTime = new(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>The fake web server (after <see cref="ServeTime"/>).</summary>
    public FakeHttpGet Http { get; } = new();

    /// <summary>Answers the time endpoint with <paramref name="utc"/>, or fails it as a network error when null.</summary>
    public GameRig ServeTime(DateTime? utc)
    {
        AnswerTime(utc);
        Http.Answer(GameServerClient.VersionPath, FakeReply.Text("1.0.0"));
        Engine.Services.Set(new GameServerClient(Http, new Uri("https://game.test/")));
        Engine.Services.Set<ITimeDevice>(new WholeSecondUtcDevice(() => Engine.Time.RealtimeSinceStartup));
        return this;
    }

    /// <summary>What the time endpoint answers from now on (null: a network error).</summary>
    public void AnswerTime(DateTime? utc) =>
        Http.Answer(GameServerClient.TimePath, utc is { } t
            ? FakeReply.Text(((long)(t - DateTime.UnixEpoch).TotalSeconds).ToString(CultureInfo.InvariantCulture))
            : FakeReply.NetworkError());

    sealed class WholeSecondUtcDevice(Func<double> seconds) : ITimeDevice
    {
        public double SecondsSinceLaunch => Math.Floor(seconds());
        public TimeZoneInfo LocalZone => TimeZoneInfo.Utc;
    }
}
