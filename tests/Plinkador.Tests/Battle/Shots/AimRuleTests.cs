using Plinkador.Battle;

namespace Plinkador.Tests.Battle.Shots;

public class AimRuleTests
{
    [Theory]
    [InlineData(-1, 540f, 540f)]
    [InlineData(0, 16f, 115.714287f)]  // (135 * 1) / 8, integer; 1.5 * 1080 / 14
    [InlineData(2, 50f, 424.285706f)]  // (135 * 3) / 8
    [InlineData(5, 101f, 887.142883f)] // (135 * 6) / 8
    public void PivotsDifferAtDragBeginAndMove(int column, float begin, float move)
    {
        Assert.Equal(312f, AimRules.PivotY(1080, 1920)); // 960 + 540 * -1.2
        Assert.Equal(begin, AimRules.BeginPivotX(1080, column));
        Assert.Equal(move, AimRules.MovePivotX(1080, column), 3);
        Assert.Equal(2f, AimRules.BeginPivotX(81, 1)); // ((81 / 8) * 2) / 8 = 20 / 8: halves and eighths are whole
        Assert.Equal(2f, AimRules.PivotY(81, 101), 4); // 50 + 40 * -1.2
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(100f)]
    [InlineData(539f)]
    [InlineData(1079f)]
    public void ATouchAtThePivotsHeightIsNotAValidAim(float tx)
    {
        const float py = 312f;
        Assert.False(AimRules.IsValid(AimRules.Angle(tx, py, 540f, py)));
        Assert.False(AimRules.IsValid(AimRules.Angle(tx, py - 1, 540f, py)));
        Assert.True(AimRules.IsValid(AimRules.Angle(tx, py + 1, 540f, py)));
        Assert.False(AimRules.IsValid(AimRules.Angle(540f, py, 540f, py))); // on the pivot itself
    }

    [Fact]
    public void AnAimAboveThePivotLaunchesTowardsTheFinger()
    {
        var up = AimRules.Direction(AimRules.Angle(540, 1500, 540, 312));
        Assert.Equal((0f, 1f), (MathF.Round(up.X, 5), MathF.Round(up.Y, 5)));
        var right = AimRules.Direction(AimRules.Angle(900, 672, 540, 312)); // 45 degrees up and right
        Assert.Equal(MathF.Sqrt(0.5f), right.X, 5);
        Assert.Equal(MathF.Sqrt(0.5f), right.Y, 5);
        var left = AimRules.Direction(AimRules.Angle(100, 400, 540, 312));
        Assert.True(left.X < -0.9f && left.Y > 0);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(-30f)]
    [InlineData(AimRules.KeyTiltLimit)]
    [InlineData(-AimRules.KeyTiltLimit)]
    public void AKeyTiltIsAValidAimTowardsItsSide(float tilt)
    {
        float rad = AimRules.RadOfTilt(tilt);
        Assert.True(AimRules.IsValid(rad));
        Assert.Equal(tilt, AimRules.TiltOfRad(rad), 3);
        var (x, y) = AimRules.Direction(rad);
        Assert.Equal(MathF.Sin(tilt / AimRules.RadToDeg), x, 4);
        Assert.Equal(MathF.Cos(tilt / AimRules.RadToDeg), y, 4);
        // straight up is the very angle a drag straight above the pivot gives
        if (tilt == 0) Assert.Equal(AimRules.Angle(540, 1500, 540, 312), rad);
    }

    [Fact]
    public void AHeldKeyTurnsSlowlyThenSpeedsUpAndTheTiltStaysInsideTheLimit()
    {
        Assert.Equal(AimRules.KeySlowRate, AimRules.KeyTurnRate(0));
        Assert.Equal(AimRules.KeySlowRate, AimRules.KeyTurnRate(AimRules.KeySpeedUpAfter));
        Assert.Equal((AimRules.KeySlowRate + AimRules.KeyFastRate) / 2, AimRules.KeyTurnRate(AimRules.KeySpeedUpAfter + AimRules.KeySpeedUpOver / 2), 3);
        Assert.Equal(AimRules.KeyFastRate, AimRules.KeyTurnRate(AimRules.KeySpeedUpAfter + AimRules.KeySpeedUpOver));
        Assert.Equal(AimRules.KeyFastRate, AimRules.KeyTurnRate(60));

        Assert.Equal(AimRules.KeyTiltLimit, AimRules.TurnTilt(84f, 5f));
        Assert.Equal(-AimRules.KeyTiltLimit, AimRules.TurnTilt(-84f, -5f));
        Assert.Equal(-1.5f, AimRules.TurnTilt(-2f, AimRules.KeyFineStep));
    }
}
