using Plinkador.Battle;

namespace Plinkador.Tests.Battle.Boss;

public class BlastRuleTests
{
    [Theory]
    [InlineData(100, 20)] // 2.5 goes to the even 2
    [InlineData(200, 50)]
    [InlineData(300, 80)] // 7.5 goes to the even 8
    [InlineData(400, 100)]
    [InlineData(80, 20)]  // a level-8 boss phase
    [InlineData(40, 10)]
    [InlineData(120, 30)]
    [InlineData(0, 0)]
    public void SplashIsAQuarterRoundedToTensHalvesToEven(int superShotDamage, int splash) =>
        Assert.Equal(splash, BlastRules.SplashDamage(superShotDamage));

    [Theory]
    [InlineData(1, false, new float[0])]
    [InlineData(2, true, new float[0])]
    [InlineData(3, true, new[] { 0.6f })]
    [InlineData(4, true, new[] { 0.6f, 0.9f })]
    public void RingsGrowBySize(int size, bool largeBurst, float[] rings)
    {
        Assert.Equal(largeBurst, BlastRules.LargeBurst(size));
        Assert.Equal(rings, BlastRules.RingScales(size), (a, b) => MathF.Abs(a - b) < 1e-5f);
    }

    [Theory]
    // hit at column 2, row 3
    [InlineData(2f, 3, 1, false)] // the monster hit
    [InlineData(3f, 3, 1, false)] // size 1: no splash at all
    [InlineData(3f, 3, 2, true)]
    [InlineData(2f, 4, 2, true)]
    [InlineData(3f, 4, 2, false)] // distance 2 needs size 3
    [InlineData(3f, 4, 3, true)]
    [InlineData(5f, 3, 4, true)]
    [InlineData(5f, 4, 4, false)]
    [InlineData(2.5f, 2, 2, true)] // the boss between columns: 1.5 steps
    [InlineData(2.5f, 1, 2, false)] // 2.5 steps
    public void SplashReachesNeighboursCloserThanTheSize(float column, int level, int size, bool reached) =>
        Assert.Equal(reached, BlastRules.Reaches(BlastRules.Distance(2f, 3, column, level), size));
}
