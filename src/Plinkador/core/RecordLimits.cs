namespace Plinkador.Core;

/// <summary>
/// The ranges the game itself can put into the records. A hand-edited or older record may hold
/// anything; loading brings each field back into its range so that no payout can wrap, no volley
/// can be empty or endless, and no battle can run at a level that does not exist.
/// </summary>
public static class RecordLimits
{
    /// <summary>Upper bound of every count and currency; sums saturate here.</summary>
    public const int MaxCount = 999_999_999;

    /// <summary>Upper bound of a skill without a maximum of its own (damage stays far from the int limit).</summary>
    public const int MaxSkillLevel = 9_999;

    public const int MaxDragonShots = 3;
    public const int MaxShotsPerKind = 9;
    public const int MaxMinions = 7;

    /// <summary>What <c>currentGameLevel</c> can hold: -1 (nothing played this run), 0 (new record), star levels, the monster battle, the parks.</summary>
    public static readonly IReadOnlySet<int> GameLevels = new HashSet<int> { -1, 0, 1, 2, 3, 4, 112, 224, 336 };

    /// <summary>a + b, kept within 0 to <see cref="MaxCount"/>.</summary>
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, 0, MaxCount);

    /// <summary>Bring every field into range; the changes, one "field old -> new" each.</summary>
    public static List<string> Clamp(CharaData c)
    {
        var fixes = new List<string>();
        void Fix(ref int v, int lo, int hi, string name)
        {
            int was = v;
            v = Math.Clamp(v, lo, hi);
            if (v != was) fixes.Add($"{name} {was} -> {v}");
        }
        void FixAll(RecordFamily<int> family, int lo, int hi)
        {
            for (int n = family.First; n <= family.Last; n++) Fix(ref family[n], lo, hi, family.Key(n));
        }

        FixAll(c.ParkBest, 0, MaxCount);
        FixAll(c.ParkBox, 1, MaxCount);
        Fix(ref c.buyCounter, 0, MaxCount, nameof(c.buyCounter));
        Fix(ref c.parkLevel, 1, 3, nameof(c.parkLevel));
        Fix(ref c.stageLong, 1, 3, nameof(c.stageLong));
        // Every battle entry writes 1 to 336 before the battle reads it; a battle at node 0 never ends.
        Fix(ref c.currentGameID, 1, CharaData.NodeCount, nameof(c.currentGameID));
        if (!GameLevels.Contains(c.currentGameLevel))
        {
            fixes.Add($"{nameof(c.currentGameLevel)} {c.currentGameLevel} -> 1");
            c.currentGameLevel = 1;
        }
        Fix(ref c.winNum, 0, MaxCount, nameof(c.winNum));
        Fix(ref c.winSheet, 0, MaxCount, nameof(c.winSheet));
        Fix(ref c.monster, 0, MaxMinions, nameof(c.monster));
        FixAll(c.Coins, 0, MaxCount);
        Fix(ref c.star, 0, MaxCount, nameof(c.star));
        Fix(ref c.gold, 0, MaxCount, nameof(c.gold));
        Fix(ref c.lastHeart, 0, MaxCount, nameof(c.lastHeart));
        Fix(ref c.MissionBattle, 0, MaxCount, nameof(c.MissionBattle));
        Fix(ref c.MissionWin, 0, MaxCount, nameof(c.MissionWin));
        Fix(ref c.item1, 0, MaxCount, nameof(c.item1));
        Fix(ref c.item2, 0, MaxCount, nameof(c.item2));
        Fix(ref c.item3, 0, MaxCount, nameof(c.item3));
        Fix(ref c.card, 0, MaxCount, nameof(c.card));
        Fix(ref c.medicine, 0, MaxCount, nameof(c.medicine));

        for (int id = 0; id < SkillTable.Count; id++)
        {
            var row = SkillTable.Rows[id];
            Fix(ref c.SkillLevels[row.Field], 1, row.MaxLevel > 0 ? row.MaxLevel : MaxSkillLevel, c.SkillLevels.Key(row.Field));
        }
        Fix(ref c.ShotCounts[0], 0, MaxDragonShots, c.ShotCounts.Key(0));
        for (int kind = 1; kind <= c.ShotCounts.Last; kind++) Fix(ref c.ShotCounts[kind], 0, MaxShotsPerKind, c.ShotCounts.Key(kind));

        Fix(ref c.level0, 0, 1, nameof(c.level0));
        FixAll(c.Levels, LevelStates.Locked, LevelStates.Complete);
        int badMarkers = 0;
        for (int i = 0; i < c.states.Count; i++)
            if (c.states[i] is < 0 or > 2) { c.states[i] = 0; badMarkers++; }
        if (badMarkers > 0) fixes.Add($"states: {badMarkers} marker(s) -> 0");

        Stamp(ref c.lastHeartYear, ref c.lastHeartMonth, ref c.lastHeartDay, "lastHeart", fixes);
        Clock(ref c.lastHeartHour, ref c.lastHeartMinute, ref c.lastHeartSecond, "lastHeart", fixes);
        Stamp(ref c.lastGiftYear, ref c.lastGiftMonth, ref c.lastGiftDay, "lastGift", fixes);
        Clock(ref c.lastGiftHour, ref c.lastGiftMinute, ref c.lastGiftSecond, "lastGift", fixes);
        Stamp(ref c.lastItemYear, ref c.lastItemMonth, ref c.lastItemDay, "lastItem", fixes);
        Clock(ref c.lastItemHour, ref c.lastItemMinute, ref c.lastItemSecond, "lastItem", fixes);
        Stamp(ref c.MissionYear, ref c.MissionMonth, ref c.MissionDay, "Mission", fixes);
        return fixes;
    }

    /// <summary>Volumes lie within 0 to 5; a value that is not a finite number takes the default.</summary>
    public static List<string> Clamp(SoundData s)
    {
        var fixes = new List<string>();
        void Fix(ref float v, string name)
        {
            float was = v;
            v = float.IsFinite(v) ? Math.Clamp(v, 0f, 5f) : new SoundData().BGM;
            if (!v.Equals(was)) fixes.Add(FormattableString.Invariant($"{name} {was} -> {v}"));
        }
        Fix(ref s.BGM, nameof(s.BGM));
        Fix(ref s.SE, nameof(s.SE));
        return fixes;
    }

    /// <summary>The fields of a record that lie outside their range (the record itself is left as it is).</summary>
    public static List<string> OutOfRange(CharaData record)
    {
        RecordJson.TryRead(record.ToJson(), out CharaData copy, out _);
        return Clamp(copy);
    }

    // A stored date must make a real calendar day, or the timers cannot build a time from it.
    static void Stamp(ref int year, ref int month, ref int day, string name, List<string> fixes)
    {
        var was = (year, month, day);
        year = Math.Clamp(year, 1, 9999);
        month = Math.Clamp(month, 1, 12);
        day = Math.Clamp(day, 1, DateTime.DaysInMonth(year, month));
        if ((year, month, day) != was) fixes.Add($"{name} date {was.year}-{was.month}-{was.day} -> {year}-{month}-{day}");
    }

    static void Clock(ref int hour, ref int minute, ref int second, string name, List<string> fixes)
    {
        var was = (hour, minute, second);
        hour = Math.Clamp(hour, 0, 23);
        minute = Math.Clamp(minute, 0, 59);
        second = Math.Clamp(second, 0, 59);
        if ((hour, minute, second) != was) fixes.Add($"{name} time {was.hour}:{was.minute}:{was.second} -> {hour}:{minute}:{second}");
    }
}
