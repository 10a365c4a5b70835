namespace Plinkador.Soak;

/// <summary>
/// Plays every battle of the run, spread over the workers: the engine is one per thread, so each
/// worker takes the next plan off a shared counter and plays it to its end. The results come back
/// in plan order whatever the number of workers.
/// </summary>
public static class SoakRun
{
    public static IReadOnlyList<BattlePlan> Plans(SoakOptions o) =>
        (from seed in o.Seeds
         from i in Enumerable.Range(o.From, o.Battles)
         select BattlePlan.Draw(seed, i)).ToList();

    /// <param name="done">called on the worker's thread as each battle ends</param>
    public static BattleResult[] Play(IReadOnlyList<BattlePlan> plans, SoakOptions o, Action<BattlePlan, BattleResult>? done = null)
    {
        var results = new BattleResult[plans.Count];
        int next = -1;
        void Work()
        {
            int j;
            while ((j = Interlocked.Increment(ref next)) < plans.Count)
            {
                results[j] = SoakBattle.Play(plans[j], o);
                done?.Invoke(plans[j], results[j]);
            }
        }
        var workers = Enumerable.Range(0, Math.Clamp(o.Workers, 1, Math.Max(1, plans.Count)))
            .Select(_ => new Thread(Work) { IsBackground = true, Name = "soak" }).ToList();
        foreach (var t in workers) t.Start();
        foreach (var t in workers) t.Join();
        return results;
    }
}
