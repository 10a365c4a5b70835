namespace Plinkador.Platform.Desktop;

/// <summary>
/// The pixels an unturned quad sets: those whose centres lie inside it. A flat rectangle set by a
/// scissored clear must set exactly these, so an edge too near a pixel centre (where the rasteriser's
/// edge rule and its rounding decide) is left to the quad.
/// </summary>
public static class PixelSpans
{
    /// <summary>Beyond the rasteriser's sub-pixel snapping and the vertex transform's rounding.</summary>
    public const float Margin = 1f / 64;

    /// <summary>The pixels [first, end) whose centres lie between a and b; false when an edge is too near a centre to tell.</summary>
    public static bool Inside(float a, float b, out int first, out int end)
    {
        first = end = 0;
        float lo = MathF.Min(a, b), hi = MathF.Max(a, b);
        if (!(lo > -1e6f && hi < 1e6f) || NearCentre(lo) || NearCentre(hi)) return false;
        first = (int)MathF.Floor(lo - 0.5f) + 1;
        end = (int)MathF.Floor(hi - 0.5f) + 1;
        return true;
    }

    static bool NearCentre(float edge)
    {
        float d = edge - 0.5f;
        return MathF.Abs(d - MathF.Round(d)) <= Margin;
    }
}
