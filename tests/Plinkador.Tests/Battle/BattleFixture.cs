using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Analytics;
using Plinkador.Platform.Storage;
using Plinkador.Scenes;
using Plinkador.Tests.Engine;

namespace Plinkador.Tests.Battle;

/// <summary>The root over an in-memory store and a battle started from a stored level and star level.</summary>
public sealed class BattleFixture
{
    public BattleFixture(int gameId, int gameLevel, bool park = false, Action<CharaData>? edit = null, int seed = 1)
    {
        F = new EngineFixture(seed);
        Engine.Services.Set(new GameContext
        {
            Store = new MemoryKeyValueStore(),
            Language = DeviceLanguage.Source("en"),
            LoadTexts = () => LocalizeLoader.Parse("[]"),
        });
        Engine.Services.Set<IAnalytics>(Analytics);
        // stand-in tunes, named by their paths, so a check can see which one the battle chose
        foreach (var set in new[] { "anime", "bit" })
            for (int n = 1; n <= 4; n++)
            {
                var path = $"audio/{set}/bgm{n}";
                Engine.Clips.Register(path, () => new Platform.Audio.AudioClip(path, new short[100], 8000, loop: true));
            }
        SceneCatalog.RegisterAll(Engine);
        Engine.Scenes.LoadScene(SceneCatalog.Root, LoadSceneMode.Additive);
        Gm = GameManager.Instance!;
        var chara = Gm.gamedata.charaData;
        chara.currentGameID = gameId;
        chara.currentGameLevel = gameLevel;
        edit?.Invoke(chara);
        Gm.parkMode = park;
        Engine.Scenes.LoadScene(EpisodeSceneBuilder.SceneName);
        F.Frames(1); // set-up runs before the first frame's updates
        Ep = Find("EpisodeScript").GetComponent<EpisodeScript>()!;
    }

    public EngineFixture F { get; }
    public Platform.Engine Engine => F.Engine;
    public GameManager Gm { get; }
    public EpisodeScript Ep { get; }
    public MemoryAnalytics Analytics { get; } = new();
    public CharaData Chara => Gm.gamedata.charaData;

    public GameObject Find(string name)
    {
        foreach (var scene in Engine.Scenes.LiveScenes())
            foreach (var go in scene.AllObjects())
                if (go.Name == name && !go.IsDestroyed) return go;
        throw new InvalidOperationException("no object " + name);
    }

    public bool Shown(string name) => Find(name).ActiveInHierarchy;
}
