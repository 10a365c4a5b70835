using Plinkador.Tests.Replay;

namespace Plinkador.Tests.Behaviour;

/// <summary>
/// Each run of <see cref="BehaviourRuns"/> prints exactly its kept transcript. After a change meant
/// to move behaviour, set PLINKADOR_WRITE_FIXTURES=1 and run these to write the transcripts anew,
/// then read their diff.
/// </summary>
[RunsLong]
public class BehaviourFixtureTests
{
    public static TheoryData<string> Runs => new(BehaviourRuns.Names);

    static string Expected(string name) => ReplayRuns.RepoFile("tests", "Plinkador.Tests", "Behaviour", "Expected", name + ".txt");

    [Theory]
    [MemberData(nameof(Runs))]
    public void TheRunPrintsItsKeptTranscript(string run)
    {
        string actual = BehaviourRuns.Play(run);
        var path = Expected(run);
        if (Environment.GetEnvironmentVariable("PLINKADOR_WRITE_FIXTURES") == "1") File.WriteAllText(path, actual);
        var expected = File.ReadAllText(path).ReplaceLineEndings("\n").Split('\n');
        var lines = actual.Split('\n');
        int at = Enumerable.Range(0, Math.Max(lines.Length, expected.Length))
            .FirstOrDefault(i => i >= lines.Length || i >= expected.Length || lines[i] != expected[i], -1);
        Assert.True(at < 0, at < 0 ? "" : Difference(run, at, expected.ElementAtOrDefault(at) ?? "", lines.ElementAtOrDefault(at) ?? ""));
    }

    /// <summary>Where a line differs, with a little of it either side (a record is one long line).</summary>
    static string Difference(string run, int line, string kept, string printed)
    {
        int col = 0;
        while (col < kept.Length && col < printed.Length && kept[col] == printed[col]) col++;
        string Near(string s) => s[Math.Max(0, col - 60)..Math.Min(s.Length, col + 60)];
        return $"{run}: line {line + 1} differs at column {col + 1}\nkept:    ...{Near(kept)}...\nprinted: ...{Near(printed)}...";
    }
}
