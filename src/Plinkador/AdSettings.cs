namespace Plinkador;

/// <summary>The ad unit identifiers of the game (settings, not secrets).</summary>
public static class AdSettings
{
    public static string BattleRewardedUnit { get; set; } = "plinkador-battle-rewarded";
    public static string HubRewardedUnit { get; set; } = "plinkador-hub-rewarded";
}
