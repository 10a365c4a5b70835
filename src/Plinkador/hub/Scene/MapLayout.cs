using System.Numerics;

namespace Plinkador.Hub;

/// <summary>
/// Where things sit on the stage map and which node the map opens on. The thresholds and the focus
/// formula are fixed by the saved map positions players know; the winding of the path is ours.
/// </summary>
public static class MapLayout
{
    public const int NodeCount = 336;
    public const int AreaNodes = 112;
    public const int Areas = 3;
    public const float AreaHeight = 26000f;
    public const float TopMargin = 1000f;
    public const float SectionHeight = 960f;

    /// <summary>Content y of the first node of an area, and the rise from one node to the next.</summary>
    const float FirstNodeY = 620f;
    const float NodeStep = 222f;

    /// <summary>
    /// The node layer's offset in the content: the focus formula puts scrl at -11995 - y - 1580 for a
    /// node at local y; with this offset that centres the node a little below the middle of the screen.
    /// </summary>
    public const float LevelLayerY = 13475f;

    public static float ContentHeight(int stageLong) => Math.Clamp(stageLong, 1, Areas) * AreaHeight + TopMargin;

    /// <summary>The scroll content's local y that brings a node at local y into view.</summary>
    public static float FocusY(float nodeLocalY) => -11995f - nodeLocalY - 1580f;

    /// <summary>A node's position in the content (x from the left edge, y from the bottom), by index 0..335.</summary>
    public static Vector2 NodeInContent(int index)
    {
        int area = index / AreaNodes, j = index % AreaNodes;
        float y = area * AreaHeight + FirstNodeY + j * NodeStep;
        // a path that winds left and right, with a wider swing every few nodes
        float x = 540f + 250f * MathF.Sin(j * 0.58f + area * 1.7f) + 60f * MathF.Sin(j * 0.21f + 0.5f);
        return new Vector2(x, y);
    }

    /// <summary>A node's local position under the node layer.</summary>
    public static Vector2 NodeLocal(int index) => NodeInContent(index) - new Vector2(0, LevelLayerY);

    /// <summary>The park gate of an area (1..3): above the area's last node, before the next area starts.</summary>
    public static Vector2 GateInContent(int area) => new(540f, (area - 1) * AreaHeight + 25720f);

    public static int SectionCount => (int)MathF.Ceiling((Areas * AreaHeight + TopMargin) / SectionHeight);

    /// <summary>The centre of background section s in the content.</summary>
    public static float SectionCentreY(int s) => s * SectionHeight + SectionHeight / 2f;

    /// <summary>The area (1..3) a content height belongs to.</summary>
    public static int AreaAt(float contentY) => Math.Clamp((int)(contentY / AreaHeight) + 1, 1, Areas);

    /// <summary>The node group (1..7) by level number: the tree it shows and the picture that announces it.</summary>
    public static int Group(int no)
    {
        int n = ((no % 28) + 28) % 28;
        return n == 0 ? 7 : Math.Min((n - 1) / 4 + 1, 7);
    }

    /// <summary>The info picture of a newly opened node, from the level just played.</summary>
    public static int OpenedPicture(int currentGameId)
    {
        int m = ((currentGameId % 28) + 28) % 28;
        return m < 4 ? 1 : m < 8 ? 2 : m < 12 ? 3 : m < 16 ? 4 : m < 20 ? 5 : m < 24 ? 6 : 7;
    }

    /// <summary>
    /// The node the map opens on: the last battle entered, else the highest opened node (never the last
    /// in the list). A level outside the map falls back to node 0.
    /// </summary>
    public static int FocusIndex(IReadOnlyList<int> table, int count, int currentGameLevel, int currentGameId)
    {
        if (currentGameLevel > 0)
            return currentGameId >= 1 && currentGameId <= count ? currentGameId - 1 : 0;
        int a = 0;
        for (int i = 0; i < count - 1; i++)
            if (i + 1 < table.Count && table[i + 1] != -1) a = i;
        return a;
    }

    public static bool NodeShown(float worldY) => worldY < 2700f && worldY > -270f;
    public static bool SectionShown(float worldY) => worldY < 2400f && worldY > -1080f;
}
