using Plinkador.Platform;
using Plinkador.Platform.Analytics;

namespace Plinkador.Battle;

/// <summary>The battle's one analytics event: a content selection with the level at every start.</summary>
public static class BattleAnalytics
{
    public const string ItemId = "item_id";
    public const string ItemName = "item_name";

    public static (string Key, object Value)[] BattleStartParameters(int gameId, int gameLevel) => new (string, object)[]
    {
        (ItemId, gameId),
        (ItemName, "PLAY:" + gameId + "-" + gameLevel),
        ("level", gameLevel),
    };

    /// <summary>Sends the event to the analytics service (nothing when none is registered).</summary>
    public static void LogBattleStart(Engine engine, int gameId, int gameLevel) =>
        engine.Services.Find<IAnalytics>()?.LogEvent(FileAnalytics.SelectContentEvent, BattleStartParameters(gameId, gameLevel));
}
