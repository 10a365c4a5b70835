using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Ads;
using Plinkador.Platform.Analytics;
using Plinkador.Platform.Bridge;
using Plinkador.Platform.Device;
using Plinkador.Platform.Http;

namespace Plinkador;

/// <summary>
/// The services the game runs on, set on an engine in one place: the host, the test rig and the
/// tools all assemble them here before <see cref="GameHost.Boot"/>. One left null is not set and
/// the game does without it (no server answers, no ad loads).
/// </summary>
public sealed class GameServices
{
    /// <summary>The record store, the language and the text table.</summary>
    public required GameContext Context { get; init; }
    public IDevice? Device { get; init; }
    public IAnalytics? Analytics { get; init; }
    public GameServerClient? Server { get; init; }
    public IRewardedAdService? Ads { get; init; }
    public IPlatformBridge? Bridge { get; init; }

    public void Install(Engine engine)
    {
        var services = engine.Services;
        if (Device is not null) services.Set(Device);
        services.Set(Context);
        if (Analytics is not null) services.Set(Analytics);
        if (Server is not null) services.Set(Server);
        if (Ads is not null) services.Set(Ads);
        if (Bridge is not null) services.Set(Bridge);
    }
}
