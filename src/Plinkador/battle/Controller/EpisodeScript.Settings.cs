namespace Plinkador.Battle;

// The battle's side of its settings menu (SettingsMenu): the field's picture stands still behind it
// and what is on the field follows a changed setting.
public sealed partial class EpisodeScript : ISettingsHost
{
    public SettingsMenu settings = null!;

    /// <summary>The settings menu is open: aiming and the items wait.</summary>
    public bool settingBool => settings.Open;

    void ISettingsHost.RefreshAimAssist() => aimAssist?.Refresh();
}
