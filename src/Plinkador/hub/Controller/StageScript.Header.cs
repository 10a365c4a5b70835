namespace Plinkador.Hub;

// The header's counters: gold, stars and hearts. The per-second refresh keeps them current; the
// map shows them at once so a new visit never starts with empty counters.
public sealed partial class StageScript
{
    public Platform.UI.Text goldInfo = null!, starlInfo = null!;

    public void ShowHeader()
    {
        var c = Chara;
        goldInfo.Value = c.gold + "G";
        starlInfo.Value = "★" + c.star;
        timers.ShowHearts();
    }
}
