/*
 * Checks that a scene singleton keeps its first instance, drops a second, and accepts a new one
 * once the first is destroyed. Asking while there is none returns null and logs a line naming the
 * type.
 */
using Plinkador.Platform;

namespace Plinkador.Tests.Engine;

public class SingletonTests
{
    sealed class Boss : SceneSingleton<Boss> { }

    [Fact]
    public void FirstRegistersASecondRemovesItselfAndAMissingOneIsLogged()
    {
        var f = new EngineFixture();
        var lines = new List<string>();
        using var _ = Log.Listen(lines.Add);

        Assert.Null(Boss.Instance);
        Assert.Contains("BossをアタッチしているGameObjectはありません", lines);

        var first = f.Make<Boss>("a");
        // The duplicate loses its component, but its GameObject must survive, as it may carry
        // other things.
        var second = new GameObject("b").AddComponent<Boss>();
        f.Frames(1);
        Assert.Same(first, Boss.Instance);
        Assert.True(second == null);           // its component is gone
        Assert.True(second!.GameObject != null); // its object stays

        GameObject.Destroy(first.GameObject);
        f.Frames(1);
        var third = f.Make<Boss>("c");
        Assert.Same(third, Boss.Instance);
    }
}
