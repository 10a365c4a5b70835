using System.Numerics;
using Plinkador.Platform;

namespace Plinkador.Battle;

/// <summary>The aim guide's simulation ball: runs a shot's path and hands the points to its callback.</summary>
public sealed partial class SampleScript : Component
{
    /// <summary>Receives the guide points of each run.</summary>
    public Action<List<Vector2>>? callBack;
}
