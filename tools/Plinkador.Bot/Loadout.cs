using Plinkador.Core;

namespace Plinkador.Bot;

/// <summary>What the hero brings to a battle: shots per kind (0 dragon … 8 missile), skill levels by draw id, minions.</summary>
public sealed record Loadout(int[] Shots, int[] Skills, int Minions)
{
    /// <summary>Writes the loadout into the progress record the battle starts from.</summary>
    public void Apply(CharaData c)
    {
        for (int kind = 0; kind < Shots.Length; kind++) c.ShotCounts[kind] = Shots[kind];
        for (int id = 0; id < Skills.Length; id++) c.SkillLevels[SkillTable.Rows[id].Field] = Skills[id];
        c.monster = Minions;
    }
}

/// <summary>
/// The shots and skills a player plausibly has when they first meet a level at a star level. Progress
/// is counted in wins: every node before this one once, and half an area more for each star level
/// above the first (a player comes back for the harder star levels after going on for a while).
/// Coins buy a new colour about every ten wins and one more of each kind every forty; the missile
/// comes with the second area. A skill draw is paid about every third win and, as the game's draw
/// favours the skills that lag behind, raises the lowest skill the player can draw.
/// </summary>
public static class LoadoutRules
{
    public const int WinsPerStarLevel = CharaData.AreaSize / 2;
    public const int WinsPerDraw = 3;
    public const int WinsPerGradeUp = 40;
    public const int WinsPerMinion = 40;
    public const int MaxColourShots = 4, MaxMissiles = 3;

    /// <summary>The win at which each colour kind (1 orange … 7 blue) is first bought.</summary>
    static readonly int[] ColourFirstWin = [2, 10, 20, 32, 46, 62, 80];
    const int MissileFirstWin = CharaData.AreaSize;
    const int WinsPerMissile = 80;

    /// <summary>Wins a player has when they first play <paramref name="level"/> at <paramref name="star"/>.</summary>
    public static int Wins(int level, int star)
    {
        if (level < 1 || level > CharaData.NodeCount) throw new ArgumentOutOfRangeException(nameof(level), level, "no such level");
        if (star < 1 || star > 3) throw new ArgumentOutOfRangeException(nameof(star), star, "star levels are 1 to 3");
        return level - 1 + (star - 1) * WinsPerStarLevel;
    }

    public static Loadout For(int level, int star) => AfterWins(Wins(level, star));

    /// <summary>Replays the wins one by one, so a later loadout always holds everything of an earlier one.</summary>
    public static Loadout AfterWins(int wins)
    {
        var shots = new int[9];
        var skills = Enumerable.Repeat(1, SkillTable.Count).ToArray();
        shots[0] = 1; // the dragon is free in the hub
        int minions = 0;
        for (int w = 1; w <= wins; w++)
        {
            for (int kind = 1; kind <= 7; kind++)
                shots[kind] = Count(w, ColourFirstWin[kind - 1], WinsPerGradeUp, MaxColourShots);
            shots[8] = Count(w, MissileFirstWin, WinsPerMissile, MaxMissiles);
            minions = Math.Min(RecordLimits.MaxMinions, w / WinsPerMinion);
            if (w % WinsPerDraw == 0 && Lowest(skills, shots, minions) is int id and >= 0) skills[id]++;
        }
        return new Loadout(shots, skills, minions);
    }

    static int Count(int wins, int first, int every, int max) =>
        wins < first ? 0 : Math.Min(max, 1 + (wins - first) / every);

    /// <summary>The drawable skill with the lowest level (the first such by draw id), or -1.</summary>
    static int Lowest(int[] skills, int[] shots, int minions)
    {
        int best = -1;
        foreach (var row in SkillTable.Rows)
        {
            if (row.ShotKind >= 0 && shots[row.ShotKind] < 1) continue;
            if (row.NeedsMinion && minions < 1) continue;
            if (row.MaxLevel > 0 && skills[row.Id] >= row.MaxLevel) continue;
            if (best < 0 || skills[row.Id] < skills[best]) best = row.Id;
        }
        return best;
    }
}
