namespace Plinkador.Scenes;

/// <summary>
/// The ending after the first clear of node 112: slow credits, then back to the hub. The flag that
/// brought the player here is cleared and saved as the scene starts, so it is shown once.
/// </summary>
public sealed class EndingScript : StoryPageScript
{
    public const string Music = "audio/anime/casual_02_loop";
    public const string Credits = "CONGRATULATIONS\n\nPLINKADOR\n\n112 STAGE CLEAR!!\n\nTHANK YOU FOR PLAYING\n\nCREATED BY THE PLINKADOR TEAM";
    protected override float PerCharacter => 0.3f;

    protected override void Start()
    {
        var gm = Gm;
        gm?.HideLoading();
        gm?.SetBGM(Music, 1f);
        if (gm != null)
        {
            gm.gamedata.charaData.endingOpen = false;
            gm.gamedata.SaveData();
        }
        StartCoroutine(AppearText(Credits));
    }

    protected override void Announce()
    {
        Gm?.ShowLoading();
        Gm?.PlaySoundTap();
    }
}
