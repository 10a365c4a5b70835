using Plinkador.Core;
using Plinkador.Platform;

namespace Plinkador.Scenes;

/// <summary>The back key in the gallery: closes an open page, else returns to the stage.</summary>
public sealed class GalleryBackKey : Component
{
    public GameObject[] pages = Array.Empty<GameObject>();
    public GameObject[] pageButtons = Array.Empty<GameObject>();
    bool _leaving;

    protected override void Update()
    {
        if (!Engine.Events.Focus.SceneBack || _leaving) return;
        var gm = GameManager.Instance;
        bool closedOne = false;
        foreach (var page in pages)
            if (page.ActiveSelf) { page.SetActive(false); closedOne = true; }
        if (closedOne)
        {
            foreach (var b in pageButtons) b.SetActive(true);
            gm?.PlaySoundTap();
            return;
        }
        if (gm is null) return;
        _leaving = true;
        gm.PlaySoundTap();
        gm.ShowLoading();
        gm.NextStage();
    }
}
