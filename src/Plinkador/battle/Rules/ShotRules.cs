namespace Plinkador.Battle;

/// <summary>Per-step motion corrections of a shot and the size of a volley.</summary>
public static class ShotRules
{
    /// <summary>Speed gained every physics step.</summary>
    public const float SpeedGrowth = 1.002f;

    /// <summary>Below this horizontal speed a shot is thought trapped in a vertical line.</summary>
    public const float TrapVX = 0.01f;

    /// <summary>The launch depth slides towards this one.</summary>
    public const double DriftTarget = 0.3, DriftLimit = 0.29, DriftRate = 0.07;

    /// <summary>Depth after one step of drift (compared in double precision).</summary>
    public static float DriftZ(float z) => (double)z < DriftLimit ? (float)(z + (DriftTarget - z) * DriftRate) : z;

    /// <summary>
    /// The near-horizontal guard: c is the flight direction in degrees (0 up, 90 right, ±180 down).
    /// Within 5 degrees of horizontal the shot is turned to 5 degrees off it, keeping its side and its
    /// up or down. Returns the direction after the guard and the new velocity when it changed.
    /// </summary>
    public static (float C, (float X, float Y)? Velocity) Guard(float vx, float vy, float speed)
    {
        float c = MathF.Atan2(vx, vy) * AimRules.RadToDeg;
        if (c >= 90f && c < 95f) return (95f, (speed * 0.9961947f, speed * -0.08715577f));
        if (c > 85f && c < 90f) return (85f, (speed * 0.9961947f, speed * 0.087155804f));
        if (c >= -90f && c < -85f) return (-85f, (speed * -0.9961947f, speed * 0.087155804f));
        if (c > -95f && c < -90f) return (-95f, (speed * -0.9961947f, speed * -0.08715577f));
        return (c, null);
    }

    /// <summary>
    /// Returns owed by one volley: every regular copy, missile, minion, special shot or bomb and hero
    /// shot, plus the boss bombs of the turn. Evaluated at every return with the values of the moment.
    /// </summary>
    public static int VolleySize(int bossAttackNum, int shotNum, int timesDragon, int shotNum8, int monster,
        int special1, int special2, int special3, int hero) =>
        bossAttackNum + shotNum * timesDragon + shotNum8 + monster + special1 + special2 + special3 + hero;

    /// <summary>A recall is a downward swipe of more than a tenth of the screen height.</summary>
    public static bool IsRecall(float startY, float endY, int screenHeight) => (startY - endY) / screenHeight > 0.1f;
}
