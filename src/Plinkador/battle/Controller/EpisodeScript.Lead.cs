using System.Numerics;

namespace Plinkador.Battle;

// The aim marks: 24 made at set-up, shown along the guide's points while aiming.
public sealed partial class EpisodeScript
{
    /// <summary>Shows the marks at the guide's points (only while the guide is up).</summary>
    public void SetLead(List<Vector2> points)
    {
        if (!leadFlag) return;
        for (int a = 0; a < marklist.Count; a++)
        {
            var mark = marklist[a];
            if (!mark) continue;
            if (a < leadNum && a < points.Count)
            {
                mark.SetActive(true);
                mark.Transform.Position = new Vector3(points[a].X, points[a].Y, 0);
            }
            else mark.SetActive(false);
        }
    }

    public void DeleteLead()
    {
        foreach (var mark in marklist) if (mark) mark.SetActive(false);
    }
}
