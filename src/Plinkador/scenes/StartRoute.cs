using Plinkador.Platform;

namespace Plinkador.Scenes;

/// <summary>Where the start scene sends the player once the title has faded out.</summary>
public enum StartDestination
{
    /// <summary>The tutorial battle ("episode000").</summary>
    Tutorial,
    /// <summary>The story page ("talk"), which leads on to the hub: a new player's way while this build has no tutorial.</summary>
    Talk,
    /// <summary>The root's next stage: the hub, or the ending when it is due.</summary>
    NextStage,
}

public static class StartRoute
{
    public const string TutorialScene = "episode000";

    /// <summary>A player who never accepted the hub's welcome (<c>level0</c> 0) is new and starts with the tutorial.</summary>
    public static StartDestination For(int level0, bool tutorialSceneBuilt) =>
        level0 != 0 ? StartDestination.NextStage
        : tutorialSceneBuilt ? StartDestination.Tutorial
        : StartDestination.Talk;

    /// <summary>
    /// The tutorial scene is in this build's scene catalog. Until it is, a new player goes to the story
    /// page instead of a scene load that cannot succeed.
    /// </summary>
    public static bool TutorialSceneBuilt(Engine engine) => engine.Scenes.IsRegistered(TutorialScene);
}
