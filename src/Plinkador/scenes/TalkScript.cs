namespace Plinkador.Scenes;

/// <summary>The story page after the tutorial: the story typed out, then the way to the hub.</summary>
public sealed class TalkScript : StoryPageScript
{
    public const string Music = "audio/anime/anime_04_loop";
    protected override float PerCharacter => 0.1f;

    protected override void Start()
    {
        Gm?.HideLoading();
        Gm?.SetBGM(Music, 1f);
        StartCoroutine(AppearText(Gm?.GetText("talk") ?? ""));
    }

    protected override void Announce()
    {
        Gm?.PlaySoundTap();
        Gm?.ShowLoading();
    }
}
