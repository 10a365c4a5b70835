namespace Plinkador.Hub;

/// <summary>The store pages the hub opens: this game's (update) and the review target's. Settings, not code.</summary>
public static class StoreLinks
{
    public const string PageForm = "market://details?id=";
    public const string GamePackage = "com.plinkador.game";
    public const string ReviewPackage = "com.plinkador.game";

    public static string GamePage => PageForm + GamePackage;
    public static string ReviewPage => PageForm + ReviewPackage;
}
