using Plinkador.Core;
using Plinkador.Platform;

namespace Plinkador.Scenes;

/// <summary>Hides the root's loading overlay once the scene it sits in has started.</summary>
public sealed class HideLoadingOnStart : Component
{
    protected override void Start() => GameManager.Instance?.HideLoading();
}
