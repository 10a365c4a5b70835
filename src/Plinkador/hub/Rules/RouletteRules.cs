using Plinkador.Core;
using Plinkador.Platform.Tweening;

namespace Plinkador.Hub;

/// <summary>One segment of the gift wheel: what it pays and how the result dialog shows it.</summary>
public sealed record GiftSegment(string Text, int Picture, Action<CharaData> Pay);

/// <summary>The gift and item wheels: segment tables, stop angles, the turning profile and the payouts.</summary>
public static class RouletteRules
{
    public const int Segments = 8;
    public const float SegmentDegrees = 360f / Segments;
    public const float SpinSeconds = 3f;
    public const int GiftHours = 3, ItemHours = 6;

    /// <summary>Gift segments by index, in the order the wheel's artwork shows them clockwise.</summary>
    public static readonly GiftSegment[] Gift =
    [
        new("GET RAPID × 1", 12, c => c.item2 += 1),
        new("GET BOMB × 1", 13, c => c.item3 += 1),
        new("GET STAR × 1", 16, c => c.star += 1),
        new("GET CAT × 1", 11, c => c.item1 += 1),
        new("GET CARD × 1", 18, c => c.card += 1),
        new("GET MEDICINE × 1", 20, c => c.medicine += 1),
        new("GET STAR × 2", 16, c => c.star += 2),
        new("GET CARD × 1", 18, c => c.card += 1),
    ];

    /// <summary>Items paid per item-wheel segment.</summary>
    public static readonly int[] ItemValues = [3, 2, 1, 2, 1, 3, 2, 1];

    /// <summary>Three full turns, then the chosen segment under the pointer, a little past its middle.</summary>
    public static float EndAngle(int segment) => SegmentDegrees * segment + 22.5f - 15f + 1080f;

    /// <summary>The turning profile: quick start, long slow run-out, 0 to 1.</summary>
    public static float Curve(float t) => Easing.Evaluate(Ease.OutQuart, Math.Clamp(t, 0f, 1f));

    /// <summary>The wheel's angle t seconds into a spin towards <paramref name="end"/>.</summary>
    public static float AngleAt(float t, float end) => t >= SpinSeconds ? end : Curve(t / SpinSeconds) * end;

    /// <summary>How many segment borders have passed the pointer at this angle (one tick each).</summary>
    public static int BordersPassed(float angle) => (int)MathF.Floor((angle + SegmentDegrees / 2) / SegmentDegrees);

    /// <summary>The segment under the pointer at this wheel angle.</summary>
    public static int SegmentAt(float angle) => ((BordersPassed(angle) % Segments) + Segments) % Segments;

    public static string PayItems(CharaData c, int a, int b, int d)
    {
        c.item1 += ItemValues[a];
        c.item2 += ItemValues[b];
        c.item3 += ItemValues[d];
        return "CAT WALL × " + ItemValues[a] + "\nRAPID FIRE × " + ItemValues[b] + "\nCHICKEN BOMB × " + ItemValues[d];
    }

    /// <summary>Ready once the hours have run since the stored clock; never without a server time. A clock that is no date counts as run out.</summary>
    public static bool Ready(DateTime? stored, DateTime? now, int hours) =>
        now is { } n && (stored is not { } s || n - s >= TimeSpan.FromHours(hours));
}
