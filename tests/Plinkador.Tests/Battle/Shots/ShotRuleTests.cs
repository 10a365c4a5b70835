using Plinkador.Battle;

namespace Plinkador.Tests.Battle.Shots;

public class ShotRuleTests
{
    static (float X, float Y) At(float degrees, float speed = 10f)
    {
        float r = degrees * MathF.PI / 180f;
        return (MathF.Sin(r) * speed, MathF.Cos(r) * speed);
    }

    [Theory]
    [InlineData(84f, 84f)]
    [InlineData(85f, 85f)]    // the band is open at 85
    [InlineData(85.5f, 85f)]
    [InlineData(89f, 85f)]
    [InlineData(89.99f, 85f)]
    [InlineData(90f, 95f)]    // flying exactly right: turned slightly down
    [InlineData(94.9f, 95f)]
    [InlineData(95f, 95f)]
    [InlineData(96f, 96f)]
    [InlineData(-84f, -84f)]
    [InlineData(-85f, -85f)]  // [-90, -85) is closed at -90, open at -85
    [InlineData(-89f, -85f)]
    [InlineData(-90f, -85f)]  // flying exactly left: turned slightly up
    [InlineData(-90.5f, -95f)]
    [InlineData(-94.9f, -95f)]
    [InlineData(-95f, -95f)]
    [InlineData(0f, 0f)]
    [InlineData(179f, 179f)]
    [InlineData(-179f, -179f)]
    public void NoShotFliesWithinFiveDegreesOfHorizontal(float c, float after)
    {
        var (vx, vy) = At(c);
        var (got, velocity) = ShotRules.Guard(vx, vy, 10f);
        Assert.Equal(after, got, 2);
        if (MathF.Abs(after - c) < 0.005f) { Assert.Null(velocity); return; }
        var v = Assert.NotNull(velocity);
        var want = At(after);
        Assert.Equal(want.X, v.X, 4);
        Assert.Equal(want.Y, v.Y, 4);
        Assert.Equal(10f, MathF.Sqrt(v.X * v.X + v.Y * v.Y), 4); // the guard keeps the speed
    }

    [Theory]
    [InlineData(5, 0, 1, 0, 2, 0, 0, 0, 0, 7)]  // five orange shots and two minions
    [InlineData(5, 0, 3, 0, 2, 0, 0, 0, 0, 17)] // the same under rapid fire of three
    [InlineData(3, 0, 3, 2, 0, 0, 0, 0, 0, 11)] // missiles are never multiplied
    [InlineData(1, 4, 1, 1, 1, 1, 1, 1, 1, 11)] // boss bombs, specials and the hero shot each owe one
    public void TheVolleyOwesOneReturnForEverythingItSends(int shotNum, int bossBombs, int times, int missiles, int minions,
        int s1, int s2, int s3, int hero, int size) =>
        Assert.Equal(size, ShotRules.VolleySize(bossBombs, shotNum, times, missiles, minions, s1, s2, s3, hero));

    [Fact]
    public void TheLaunchDepthSlidesTowardsTheField()
    {
        float z = -0.2f;
        z = ShotRules.DriftZ(z);
        Assert.Equal(-0.165f, z, 5);
        for (int i = 0; i < 200; i++) z = ShotRules.DriftZ(z);
        Assert.InRange(z, 0.29f, 0.3f);
        Assert.Equal(0.295f, ShotRules.DriftZ(0.295f)); // past 0.29 it stays
    }

    [Theory]
    [InlineData(1500f, 1212f, true)]   // 15 % of 1920 down
    [InlineData(1500f, 1308f, false)]  // exactly a tenth is not enough
    [InlineData(1500f, 1307f, true)]
    [InlineData(1000f, 1400f, false)]  // upward
    public void ARecallIsAQuickSwipeDownOfMoreThanATenth(float from, float to, bool recall) =>
        Assert.Equal(recall, ShotRules.IsRecall(from, to, 1920));
}
