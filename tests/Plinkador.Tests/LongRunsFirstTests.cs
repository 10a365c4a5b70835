namespace Plinkador.Tests;

public class LongRunsFirstTests
{
    [Theory]
    [InlineData(LongRunsFirst.WindowCollection, 0)]
    [InlineData("Test collection for Plinkador.Tests.Behaviour.BehaviourFixtureTests", 1)]
    [InlineData("Test collection for Plinkador.Tests.Hub.BackKeyTests+Dialogs2", 1)] // a nested class is a collection of its own
    [InlineData("Test collection for Plinkador.Tests.Hub.BackKeyTests", 2)]
    [InlineData("Test collection for Plinkador.Tests.LongRunsFirstTests", 2)]
    [InlineData("Test collection for Plinkador.Tests.NoSuchClass", 2)]
    [InlineData("platform log", 2)]
    public void TheWindowChainStartsFirstThenTheLongClassesThenTheRest(string collection, int rank) =>
        Assert.Equal(rank, LongRunsFirst.Rank(collection));
}
