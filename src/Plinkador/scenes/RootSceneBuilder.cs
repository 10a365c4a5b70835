using Plinkador.Platform;

namespace Plinkador.Scenes;

/// <summary>The root scene "game": the one object that lives for the whole run.</summary>
public static class RootSceneBuilder
{
    public static void Build(Scene scene)
    {
        var root = new GameObject("GameManager");
        root.Engine.Scenes.DontDestroyOnLoad(root);
    }
}
