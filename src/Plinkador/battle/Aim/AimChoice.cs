using System.Numerics;
using Plinkador.Platform;

namespace Plinkador.Battle;

/// <summary>One run of the aim guide: the angle it ran at, its points and the objects its ball touched, in order.</summary>
public sealed record GuideRun(float Rad, IReadOnlyList<Vector2> Points, IReadOnlyList<GameObject> Touched);

/// <summary>
/// Which of the guide's runs to launch, as the aim assist and the bot choose it: the one whose ball
/// touches the most monsters, a monster of the lowest row that any run reaches (the next to reach
/// the hero) counting three times; on a tie the one that reaches its first monster soonest, then the
/// steeper. When no run meets a monster, straight at the lowest one.
/// </summary>
public static class AimChoice
{
    /// <summary>Angles the search tries.</summary>
    public const int Angles = 33;
    public const int LowestRowWeight = 3;
    /// <summary>The flattest launch tried, in degrees above the horizontal, on either side.</summary>
    public const float FlattestDegrees = 12f;

    /// <summary><paramref name="count"/> launch angles from flat left to flat right, in the battle's angle convention.</summary>
    public static float[] Candidates(int count)
    {
        var angles = new float[count];
        for (int i = 0; i < count; i++)
        {
            float deg = FlattestDegrees + (180f - 2 * FlattestDegrees) * i / (count - 1);
            float t = deg / AimRules.RadToDeg;
            angles[i] = FromDirection(new Vector2(MathF.Cos(t), MathF.Sin(t)));
        }
        return angles;
    }

    /// <summary>The battle's angle for a launch direction (±π straight up).</summary>
    public static float FromDirection(Vector2 d) => MathF.Atan2(-d.X, -d.Y);

    /// <summary>
    /// The best run's angle, or null when no run touches a monster. <paramref name="rowOf"/> gives a
    /// monster's row (larger is nearer the hero) and null for anything else.
    /// </summary>
    public static float? Best(IReadOnlyList<GuideRun> runs, Func<GameObject, int?> rowOf)
    {
        float? best = null;
        (int Score, int First, float Steep) bestKey = default;
        int lowest = int.MinValue;
        foreach (var run in runs)
            foreach (var go in run.Touched)
                if (rowOf(go) is int row) lowest = Math.Max(lowest, row);
        foreach (var run in runs)
        {
            int score = 0, first = int.MaxValue;
            for (int i = 0; i < run.Touched.Count; i++)
            {
                if (rowOf(run.Touched[i]) is not int row) continue;
                score += row == lowest ? LowestRowWeight : 1;
                first = Math.Min(first, i);
            }
            if (score == 0) continue;
            var key = (score, first, MathF.Abs(MathF.Abs(run.Rad) - MathF.PI));
            if (best is null || key.score > bestKey.Score
                || key.score == bestKey.Score && (first < bestKey.First || first == bestKey.First && key.Item3 < bestKey.Steep))
            {
                best = run.Rad;
                bestKey = key;
            }
        }
        return best;
    }

    /// <summary>The search's angles, flat left to flat right.</summary>
    public static readonly IReadOnlyList<float> Searched = Candidates(Angles);

    /// <summary>
    /// The angle to launch at: the best run's, else straight at the monster nearest the hero
    /// (straight up when there is none). <paramref name="rows"/> holds the living monsters and their rows.
    /// </summary>
    public static float Pick(IReadOnlyList<GuideRun> runs, IReadOnlyDictionary<GameObject, int> rows, Vector2 launch) =>
        Best(runs, go => rows.TryGetValue(go, out var r) ? r : null) ?? Towards(launch, Lowest(rows.Keys, launch.X));

    /// <summary>The living monsters among <paramref name="monsters"/> and their rows (larger is nearer the hero).</summary>
    public static Dictionary<GameObject, int> Rows(IEnumerable<GameObject> monsters)
    {
        var rows = new Dictionary<GameObject, int>();
        foreach (var go in monsters)
            if (go && !go.DestroyRequested && go.GetComponent<EnemyScript>() is { } e && !e.IsDead()) rows[go] = e.level;
        return rows;
    }

    /// <summary>The monster nearest the hero's row; a point straight above the hero when there is none.</summary>
    static Vector2 Lowest(IEnumerable<GameObject> monsters, float heroX)
    {
        Vector2 best = new(heroX, 10f);
        foreach (var go in monsters)
        {
            var p = go.Transform.Position;
            if (p.Y < best.Y) best = new Vector2(p.X, p.Y);
        }
        return best;
    }

    /// <summary>Straight at a point from the launch point, kept within the flattest angle.</summary>
    public static float Towards(Vector2 from, Vector2 to)
    {
        var d = to - from;
        float deg = Math.Clamp(MathF.Atan2(d.Y, d.X) * AimRules.RadToDeg, FlattestDegrees, 180f - FlattestDegrees);
        if (d.Y <= 0) deg = d.X < 0 ? 180f - FlattestDegrees : FlattestDegrees;
        float t = deg / AimRules.RadToDeg;
        return FromDirection(new Vector2(MathF.Cos(t), MathF.Sin(t)));
    }
}
