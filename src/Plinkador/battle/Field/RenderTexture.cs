namespace Plinkador.Battle;

/// <summary>The field picture's size and anti-aliasing, as the camera and the monitor take them.</summary>
public sealed record RenderTexture(int width, int height, int depth, int antiAliasing)
{
    /// <summary>High quality renders supersampled.</summary>
    public bool HighQuality => antiAliasing >= 8;
}
