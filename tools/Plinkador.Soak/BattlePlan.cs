using System.Globalization;
using Plinkador.Core;
using Plinkador.Platform;

namespace Plinkador.Soak;

public enum BattleKind { Star, Emergency, Park }

/// <summary>One battle of the soak, drawn from the run's seed: which level, how strong the player is, how they play.</summary>
public sealed record BattlePlan(int RunSeed, int Index, int Seed, BattleKind Kind, int GameId, int GameLevel, int Park,
    int Shots, int SkillLevel, int Minions, int Medicine, bool AdsFill, float ReviveChance)
{
    public static BattlePlan Draw(int runSeed, int index)
    {
        var r = new GameRandom(unchecked(runSeed * 7919 + index));
        var kind = r.Range(0, 10) switch { < 6 => BattleKind.Star, < 8 => BattleKind.Emergency, _ => BattleKind.Park };
        int park = r.Range(1, 4);
        int id = r.Range(1, CharaData.NodeCount + 1);
        int level = kind switch
        {
            BattleKind.Star => r.Range(1, 4),
            BattleKind.Emergency => 4,
            _ => park * CharaData.AreaSize,
        };
        return new BattlePlan(runSeed, index, r.Range(0, int.MaxValue), kind, id, level, park,
            Shots: r.Range(0, RecordLimits.MaxShotsPerKind + 1), SkillLevel: r.Range(1, 40), Minions: r.Range(0, RecordLimits.MaxMinions + 1),
            Medicine: r.Range(0, 3), AdsFill: r.Range(0, 2) == 0, ReviveChance: r.Range(0, 3) / 2f);
    }

    /// <summary>Make the progress record this battle starts from.</summary>
    public void Apply(CharaData c)
    {
        c.currentGameID = GameId;
        c.currentGameLevel = GameLevel;
        c.parkLevel = Park;
        c.ShotCounts[0] = 3;
        for (int kind = 1; kind <= 8; kind++) c.ShotCounts[kind] = (kind + Shots) % (RecordLimits.MaxShotsPerKind + 1) / 2;
        for (int id = 0; id < SkillTable.Count; id++)
        {
            var row = SkillTable.Rows[id];
            c.SkillLevels[row.Field] = row.MaxLevel > 0 ? Math.Min(row.MaxLevel, SkillLevel) : SkillLevel;
        }
        c.monster = Minions;
        c.medicine = Medicine;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"--seed {RunSeed} --from {Index} (engine seed {Seed}): {Kind} level {GameId} at {GameLevel}{(Kind == BattleKind.Park ? $" park {Park}" : "")}, shots {Shots}, skills {SkillLevel}, minions {Minions}, medicine {Medicine}, ads {(AdsFill ? "fill" : "nofill")}");
}
