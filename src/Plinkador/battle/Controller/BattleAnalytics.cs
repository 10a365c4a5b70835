using Plinkador.Platform;
using Plinkador.Platform.Analytics;

namespace Plinkador.Battle;

/// <summary>
/// The battle's analytics: a content selection with the level at every start, which says whether the
/// aim assist is on, and one event the first time a battle launches an assisted aim.
/// </summary>
public static class BattleAnalytics
{
    public const string ItemId = "item_id";
    public const string ItemName = "item_name";

    public const string AimAssist = "aim_assist";
    public const string AimAssistUsedEvent = "aim_assist_used";

    public static (string Key, object Value)[] BattleStartParameters(int gameId, int gameLevel, bool aimAssist) => new (string, object)[]
    {
        (ItemId, gameId),
        (ItemName, "PLAY:" + gameId + "-" + gameLevel),
        ("level", gameLevel),
        (AimAssist, aimAssist ? 1 : 0),
    };

    /// <summary>Sends the event to the analytics service (nothing when none is registered).</summary>
    public static void LogBattleStart(Engine engine, int gameId, int gameLevel, bool aimAssist) =>
        engine.Services.Find<IAnalytics>()?.LogEvent(FileAnalytics.SelectContentEvent, BattleStartParameters(gameId, gameLevel, aimAssist));

    /// <summary>The first assisted launch of a battle, so balance reports can tell assisted runs apart.</summary>
    public static void LogAssistUsed(Engine engine, int gameId, int gameLevel) =>
        engine.Services.Find<IAnalytics>()?.LogEvent(AimAssistUsedEvent, [(ItemId, gameId), ("level", gameLevel)]);
}
