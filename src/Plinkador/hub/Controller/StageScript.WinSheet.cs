namespace Plinkador.Hub;

// The win sheet is its own concern (WinSheet); the hub lends it the header, its messages and the item wheel.
public sealed partial class StageScript : IWinSheetHost
{
    public WinSheet winSheet = null!;

    void IWinSheetHost.OpenItemSpin()
    {
        PlayCasino();
        items.OpenSpin();
    }
    void IWinSheetHost.RefreshPrizable() => RefreshPrizable();
}
