using System.Numerics;
using Plinkador.Platform;

namespace Plinkador.Battle;

/// <summary>The aim guide's simulation ball: runs a shot's path and hands the points to its callback.</summary>
public sealed partial class SampleScript : Component
{
    /// <summary>Receives the guide points of each run; the list is the guide's own, refilled by the next run (copy it to keep it).</summary>
    public Action<List<Vector2>>? callBack;
}
