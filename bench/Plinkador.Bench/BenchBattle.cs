using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Analytics;
using Plinkador.Platform.Storage;
using Plinkador.Scenes;

namespace Plinkador.Bench;

/// <summary>A headless engine with the root over an in-memory store and a battle scene loaded.</summary>
static class BenchBattle
{
    public static Engine Start(int level, int starLevel)
    {
        Log.EchoToConsole = false;
        var engine = new Engine(1);
        engine.Services.Set(new GameContext
        {
            Store = new MemoryKeyValueStore(),
            Language = DeviceLanguage.Source("en"),
            LoadTexts = () => LocalizeLoader.Parse("[]"),
        });
        engine.Services.Set<IAnalytics>(new MemoryAnalytics());
        SceneCatalog.RegisterAll(engine);
        engine.Scenes.LoadScene(SceneCatalog.Root, LoadSceneMode.Additive);
        var chara = GameManager.Instance!.gamedata.charaData;
        chara.currentGameID = level;
        chara.currentGameLevel = starLevel;
        engine.Scenes.LoadScene(EpisodeSceneBuilder.SceneName);
        return engine;
    }
}
