using System.Globalization;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Http;
using Plinkador.Platform.UI;

namespace Plinkador.Scenes;

/// <summary>
/// Shows the server's time, refreshed five times a second, or the network-error text while none has
/// arrived; asks the server for the minimum version once and shows the update text when the
/// game is older.
/// </summary>
public sealed class ServerStatusLabel : Component
{
    public TimeScript time = null!;
    public Text label = null!;
    public Text notice = null!;
    double _nextRefresh;

    protected override void Start()
    {
        StartCoroutine(VersionCheck.checkVer(GameServerClient.For(Engine), VersionCheckCaller.StartScene, () =>
        {
            notice.Value = GameManager.Instance?.getText("update") ?? "";
            notice.GameObject.SetActive(true);
        }));
    }

    protected override void Update()
    {
        if (Engine.Time.UnscaledTime < _nextRefresh) return;
        _nextRefresh = Engine.Time.UnscaledTime + 0.2;
        label.Value = time.HasServerTime
            ? "SERVER TIME  " + time.Date.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture)
            : GameManager.Instance?.getText("networkerror") ?? "";
    }
}
