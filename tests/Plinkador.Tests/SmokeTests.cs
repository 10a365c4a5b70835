using Plinkador.Platform;

namespace Plinkador.Tests;

public class RandomSourceTests
{
    [Fact]
    public void SameSeedGivesSameDrawsAndUpperBoundIsExclusive()
    {
        var a = new GameRandom(7); var b = new GameRandom(7);
        for (int i = 0; i < 200; i++)
        {
            int x = a.Range(0, 3);
            Assert.Equal(x, b.Range(0, 3));
            Assert.InRange(x, 0, 2);
        }
        Assert.Equal(5, a.Range(5, 5));
    }
}
