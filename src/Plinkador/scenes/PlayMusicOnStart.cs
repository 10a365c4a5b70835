using Plinkador.Core;
using Plinkador.Platform;

namespace Plinkador.Scenes;

/// <summary>Starts a scene's tune through the root when the scene starts.</summary>
public sealed class PlayMusicOnStart : Component
{
    public string Path { get; set; } = "";
    public float Pitch { get; set; } = 1f;

    protected override void Start() => GameManager.Instance?.SetBGM(Path, Pitch);
}
