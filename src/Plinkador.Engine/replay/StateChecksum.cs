using Plinkador.Platform.Physics;

namespace Plinkador.Platform.Replay;

/// <summary>
/// A cheap fingerprint of the game's state after a frame: the clock, how many random draws were
/// made, the active scene, every object's active flag and place, every physics body's place and
/// speed, and whatever the game adds (its records). Two runs that agree on it frame after frame
/// played the same game.
/// </summary>
public static class StateChecksum
{
    const ulong Offset = 14695981039346656037UL, Prime = 1099511628211UL;

    public static ulong Of(Engine engine, Func<string>? gameState = null)
    {
        ulong h = Offset;
        Add(ref h, BitConverter.DoubleToInt64Bits(engine.Time.Time));
        Add(ref h, engine.Time.FrameCount);
        Add(ref h, engine.Random.Draws);
        Add(ref h, engine.Scenes.ActiveScene?.Name);
        foreach (var scene in engine.Scenes.LiveScenes())
        {
            Add(ref h, scene.Name);
            foreach (var root in scene.Roots) AddTree(ref h, root.Transform);
        }
        foreach (var body in PhysicsWorld.Of(engine).Aether.BodyList)
        {
            Add(ref h, body.Enabled ? 1 : 0);
            Add(ref h, BitConverter.SingleToInt32Bits(body.Position.X));
            Add(ref h, BitConverter.SingleToInt32Bits(body.Position.Y));
            Add(ref h, BitConverter.SingleToInt32Bits(body.LinearVelocity.X));
            Add(ref h, BitConverter.SingleToInt32Bits(body.LinearVelocity.Y));
        }
        if (gameState is not null) Add(ref h, gameState());
        return h;
    }

    // Scene.AllObjects's order (depth first, children in order) without its enumerator and stack:
    // a recorded or replayed run takes this every frame.
    static void AddTree(ref ulong h, Transform t)
    {
        var go = t.GameObject;
        var p = t.LocalPosition;
        Add(ref h, go.ActiveSelf ? 1 : 0);
        Add(ref h, (long)BitConverter.SingleToInt32Bits(p.X) << 32 | (uint)BitConverter.SingleToInt32Bits(p.Y));
        for (int i = 0; i < t.ChildCount; i++) AddTree(ref h, t.GetChild(i));
    }

    static void Add(ref ulong h, long v)
    {
        for (int i = 0; i < 8; i++) { h ^= (byte)(v >> (8 * i)); h *= Prime; }
    }

    static void Add(ref ulong h, string? s)
    {
        if (s is null) { Add(ref h, -1L); return; }
        foreach (char c in s) { h ^= c; h *= Prime; }
        Add(ref h, s.Length);
    }
}
