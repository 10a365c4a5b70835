namespace Plinkador.Bot;

/// <summary>
/// Plays the whole set of battles on several threads. The engine is one per thread, so each thread
/// takes the next battle off a shared counter and plays it to its end with a rig of its own.
/// </summary>
public static class BotRun
{
    public static int Count(BotOptions o) => o.Stars.Count * (o.LastLevel - o.FirstLevel + 1) * o.Seeds;

    public static List<BotResult> Play(BotOptions o, Action<int>? progress = null) => Play(o, o.Aim, progress);

    public static List<BotResult> Play(BotOptions o, BotAim aim, Action<int>? progress = null)
    {
        var jobs = (from star in o.Stars
                    from level in Enumerable.Range(o.FirstLevel, o.LastLevel - o.FirstLevel + 1)
                    from k in Enumerable.Range(0, o.Seeds)
                    select (level, star, seed: o.Seed + k)).ToList();
        var results = new BotResult[jobs.Count];
        int next = -1, done = 0;
        var threads = Enumerable.Range(0, Math.Min(o.Threads, jobs.Count)).Select(_ => new Thread(() =>
        {
            int j;
            while ((j = Interlocked.Increment(ref next)) < jobs.Count)
            {
                var (level, star, seed) = jobs[j];
                results[j] = BotBattle.Play(level, star, seed, aim);
                progress?.Invoke(Interlocked.Increment(ref done));
            }
        })
        { IsBackground = true, Name = "bot" }).ToList();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();
        return results.ToList();
    }
}
