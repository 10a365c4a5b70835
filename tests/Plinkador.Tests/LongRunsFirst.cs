using Xunit.Abstractions;

[assembly: TestCollectionOrderer("Plinkador.Tests.LongRunsFirst", "Plinkador.Tests")]

namespace Plinkador.Tests;

/// <summary>
/// Marks a class whose tests take many seconds together: it is started among the first, so it runs
/// beside the many short classes instead of being the last one left.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunsLongAttribute : Attribute;

/// <summary>
/// The order test collections are started in: the window tests first (one window at a time, so they
/// are one long chain), then the classes marked <see cref="RunsLongAttribute"/>, then the rest in
/// xunit's own order. The runner starts as many at once as there are cores and takes the next as one
/// ends; a long chain started late would end the run alone while the other cores wait.
/// </summary>
public sealed class LongRunsFirst : ITestCollectionOrderer
{
    public const string WindowCollection = "window";
    const string PerClass = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.Select((collection, index) => (collection, index))
            .OrderBy(c => Rank(c.collection))
            .ThenBy(c => c.index)
            .Select(c => c.collection);

    internal static int Rank(ITestCollection collection) => Rank(collection.DisplayName);

    internal static int Rank(string collectionName) =>
        collectionName == WindowCollection ? 0
        : collectionName.StartsWith(PerClass, StringComparison.Ordinal)
          && typeof(LongRunsFirst).Assembly.GetType(collectionName[PerClass.Length..]) is { } type
          && type.IsDefined(typeof(RunsLongAttribute), inherit: false) ? 1
        : 2;
}
