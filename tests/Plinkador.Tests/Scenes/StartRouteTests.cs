using Plinkador.Scenes;

namespace Plinkador.Tests.Scenes;

public class StartRouteTests
{
    [Theory]
    [InlineData(0, StartDestination.Tutorial)]
    [InlineData(1, StartDestination.NextStage)]
    [InlineData(-3, StartDestination.NextStage)]
    public void ANewPlayerGoesToTheTutorialAReturningOneOn(int level0, StartDestination expected) =>
        Assert.Equal(expected, StartRoute.For(level0));
}
