namespace Plinkador.Scenes;

/// <summary>The web pages the game links to (settings, not behaviour).</summary>
public static class LinkSettings
{
    /// <summary>The privacy policy, opened from the start screen and the privacy dialog.</summary>
    public static string PrivacyPage { get; set; } = "https://plinkador.example/privacy";

    /// <summary>
    /// Where a player whose version is too old gets the new one. A desktop has no phone store, so the
    /// update button opens the game's download page instead of a store link.
    /// </summary>
    public static string UpdatePage { get; set; } = "https://plinkador.example/download";

    /// <summary>Where a player who likes the game can leave a review (the hub's review dialog).</summary>
    public static string ReviewPage { get; set; } = "https://plinkador.example/review";
}
