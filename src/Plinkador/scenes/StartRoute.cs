namespace Plinkador.Scenes;

/// <summary>Where the start scene sends the player once the title has faded out.</summary>
public enum StartDestination
{
    /// <summary>The tutorial battle ("episode000").</summary>
    Tutorial,
    /// <summary>The root's next stage: the hub, or the ending when it is due.</summary>
    NextStage,
}

public static class StartRoute
{
    public const string TutorialScene = "episode000";

    /// <summary>A player who never accepted the hub's welcome (<c>level0</c> 0) is new and starts with the tutorial.</summary>
    public static StartDestination For(int level0) =>
        level0 != 0 ? StartDestination.NextStage : StartDestination.Tutorial;
}
