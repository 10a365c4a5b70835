namespace Plinkador.Battle;

// The park run's side of its end: what its result (ParkResult) reads of the battle and asks of it.
public sealed partial class EpisodeScript : IParkResultHost
{
    public ParkResult park = null!;

    int IParkResultHost.Waves => turnNum;

    void IParkResultHost.ShowMessage(string ttl, string text, bool light) => ShowGeneral(ttl, text, light);

    /// <summary>The bonus dialog is being closed: the park's result offers its next bonus.</summary>
    private partial void OnGeneralClosing() => park.GeneralClosing();
}
