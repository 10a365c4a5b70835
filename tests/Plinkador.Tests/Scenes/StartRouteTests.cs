using Plinkador.Scenes;

namespace Plinkador.Tests.Scenes;

public class StartRouteTests
{
    [Theory]
    [InlineData(0, true, StartDestination.Tutorial)]
    [InlineData(0, false, StartDestination.Talk)]
    [InlineData(1, true, StartDestination.NextStage)]
    [InlineData(1, false, StartDestination.NextStage)]
    [InlineData(-3, true, StartDestination.NextStage)]
    public void ANewPlayerGoesToTheTutorialOrTheStoryAReturningOneOn(int level0, bool tutorialBuilt, StartDestination expected) =>
        Assert.Equal(expected, StartRoute.For(level0, tutorialBuilt));
}
