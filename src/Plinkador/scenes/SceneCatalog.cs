using Plinkador.Platform;

namespace Plinkador.Scenes;

/// <summary>Every scene of the game by name, with the builder that makes its object tree.</summary>
public static class SceneCatalog
{
    public const string Root = "game";
    public const string Start = "start";

    public static void RegisterAll(Engine engine)
    {
        engine.Scenes.Register(Root, RootSceneBuilder.Build, root: true);
        engine.Scenes.Register(Start, StartSceneBuilder.Build);
        engine.Scenes.Register(StoryPageBuilders.TalkScene, StoryPageBuilders.BuildTalk);
        engine.Scenes.Register(StoryPageBuilders.EndingScene, StoryPageBuilders.BuildEnding);
        engine.Scenes.Register(GallerySceneBuilder.Name, GallerySceneBuilder.Build);
        engine.Scenes.Register(Plinkador.Hub.StageSceneBuilder.Name, Plinkador.Hub.StageSceneBuilder.Build);
        engine.Scenes.Register(Plinkador.Battle.EpisodeSceneBuilder.SceneName, Plinkador.Battle.EpisodeSceneBuilder.Build);
        engine.Scenes.Register(Plinkador.Tutorial.TutorialSceneBuilder.SceneName, Plinkador.Tutorial.TutorialSceneBuilder.Build);
    }
}
