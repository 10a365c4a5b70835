using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;

namespace Plinkador.Hub;

// The map: node states and markers at entry, the focus on the last node, the staggered culling and
// the menus that step aside while the player scrolls up.
public sealed partial class StageScript
{
    void SetUpNodes(int[] table)
    {
        _levels = new LevelScript[levelList.Count];
        var states = Chara.states;
        for (int i = 0; i < levelList.Count; i++)
        {
            var node = _levels[i] = levelList[i].GetComponent<LevelScript>()!;
            node.SetState(i + 1 < table.Length ? table[i + 1] : -1, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            // a record with fewer markers than nodes shows no marker on the rest; extra markers are ignored
            int marker = i < states.Count ? states[i] : 0;
            node.SetCoin(marker);
            if (marker == 1) collectBtn.SetActive(true);
        }
    }

    /// <summary>Puts node <paramref name="index"/> in view (within the map's edges) and shows what is near it.</summary>
    public void Focus(int index)
    {
        if (index < 0 || index >= levelList.Count) index = 0;
        if (levelList.Count == 0) return;
        var y = levelList[index].Transform.LocalPosition.Y;
        scrl.LocalPosition = scrl.LocalPosition with { Y = MapLayout.FocusY(y) };
        scrollView.NormalizedPosition = scrollView.NormalizedPosition; // clamps to the edges, stops coasting
        prevPositionY = scrollView.NormalizedPosition;
        _lastContentY = scrl.LocalPosition.Y;
        CullAll();
    }

    /// <summary>A move this far in one frame is a jump, not a scroll (a script's or a dialog's): everything is checked at once.</summary>
    const float JumpDistance = 600f;
    float _lastContentY;

    /// <summary>The per-frame work of the map: culling, and the menus when the scroll position moved.</summary>
    void UpdateMap()
    {
        var y = scrl.LocalPosition.Y;
        if (MathF.Abs(y - _lastContentY) > JumpDistance) CullAll();
        _lastContentY = y;
        Cull();
        var position = scrollView.NormalizedPosition;
        if (position != prevPositionY) OnChangedScrollPosition(position);
    }

    /// <summary>Every sixth frame each node and section is checked against the screen, a sixth of them per frame.</summary>
    void Cull()
    {
        updateCount++;
        int start = (6 - updateCount % 6) % 6;
        for (int i = start; i < levelList.Count; i += 6) CullNode(levelList[i]);
        for (int i = start; i < stageList.Count; i += 6) stageList[i].UpdateFunction();
    }

    /// <summary>Checks everything at once (entry and jumps, so nothing pops in late).</summary>
    public void CullAll()
    {
        foreach (var node in levelList) CullNode(node);
        foreach (var section in stageList) section.UpdateFunction();
    }

    static void CullNode(GameObject node)
    {
        bool shown = MapLayout.NodeShown(node.Transform.Position.Y);
        if (node.ActiveSelf != shown) node.SetActive(shown);
    }

    public void OnChangedScrollPosition(float y)
    {
        if (y > 0 && y > prevPositionY && showMenu)
        {
            showMenu = false;
            menu1.Transform.LocalMove(new Vector3(0, 360, 0), 0.4f).SetEase(Ease.OutQuad);
            menu2.Transform.LocalMove(new Vector3(0, -480, 0), 0.4f).SetEase(Ease.OutQuad);
            menu3.Transform.LocalMove(new Vector3(0, -480, 0), 0.4f).SetEase(Ease.OutQuad);
        }
        else
        {
            ShowMenuHandler();
        }
        prevPositionY = y;
    }

    public void ShowMenuHandler()
    {
        if (showMenu) return;
        showMenu = true;
        menu1.Transform.LocalMove(Vector3.Zero, 0.4f).SetEase(Ease.OutQuad);
        menu2.Transform.LocalMove(Vector3.Zero, 0.4f).SetEase(Ease.OutQuad);
        menu3.Transform.LocalMove(Vector3.Zero, 0.4f).SetEase(Ease.OutQuad);
    }
}
