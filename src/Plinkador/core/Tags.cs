namespace Plinkador.Core;

/// <summary>The object tags the physics callbacks tell their contacts apart by.</summary>
public static class Tags
{
    public const string Ball = "Ball";
    public const string Bottom = "Bottom";
    public const string Wall = "Wall";
    public const string Enemy = "Enemy";
    public const string Sampler = "Sampler";
}
