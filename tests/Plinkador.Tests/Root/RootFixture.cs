using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Storage;
using Plinkador.Scenes;
using Plinkador.Tests.Engine;

namespace Plinkador.Tests.Root;

/// <summary>An engine with the root scene loaded over an in-memory store.</summary>
public sealed class RootFixture
{
    public RootFixture(MemoryKeyValueStore? store = null, string lang = "en")
    {
        Engine = new EngineFixture();
        Store = store ?? new MemoryKeyValueStore();
        Engine.Engine.Services.Set(new GameContext
        {
            Store = Store,
            Language = DeviceLanguage.Source(lang),
            LoadTexts = () => LocalizeLoader.Parse("""[{"key":"hello","English":"Hello","Japanese":"こんにちは"}]"""),
        });
        SceneCatalog.RegisterAll(Engine.Engine);
        Engine.Engine.Scenes.LoadScene(SceneCatalog.Root, LoadSceneMode.Additive);
        Gm = GameManager.Instance!;
    }

    public EngineFixture Engine { get; }
    public MemoryKeyValueStore Store { get; }
    public GameManager Gm { get; }
}
