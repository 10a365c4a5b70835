using Plinkador.Platform;

namespace Plinkador.Hub;

/// <summary>A background section of the map: its drawing is shown only while it is near the screen.</summary>
public sealed class BgScript : Component
{
    public GameObject content = null!;

    public void UpdateFunction()
    {
        bool shown = MapLayout.SectionShown(Transform.Position.Y);
        if (content.ActiveSelf != shown) content.SetActive(shown);
    }
}
