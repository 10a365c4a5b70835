using System.Numerics;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Scenes;

/// <summary>
/// "stage" until the stage map exists: a card with the player's progress and a button that starts
/// the next node at its next star level, so a won or lost battle always leads somewhere.
/// </summary>
public static class StageMenuSceneBuilder
{
    public const string Name = "stage";

    public static void Build(Scene scene)
    {
        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<Canvas>();
        var menu = canvasGo.AddComponent<StageMenu>();
        var root = canvasGo.Transform;

        var bg = UiKit.Rect("background", root, new Vector3(Screen.Center, 0), new Vector2(Screen.Width, Screen.Height));
        bg.AddComponent<Image>().Color = Palette.Cream;

        var ribbon = UiKit.Rect("title", root, new Vector3(540, 1700, 0), new Vector2(760, 160));
        ribbon.AddComponent<Image>().Sprite = ArtKit.Get("ribbon");
        var title = UiKit.Label("titleText", ribbon.Transform, new Vector3(0, 14, 0), new Vector2(600, 100), 72, Color.White, "PLINKADOR");
        title.OutlineColor = Palette.Pink.Darken(0.5f);
        title.OutlineWidth = 5;

        var card = UiKit.Rect("progressCard", root, new Vector3(540, 1080, 0), new Vector2(900, 760));
        var cardImage = card.AddComponent<Image>();
        cardImage.Sprite = ArtKit.Get("dialog_frame_blue");
        menu.summary = UiKit.Label("progressText", card.Transform, new Vector3(0, 90, 0), new Vector2(760, 460), 52, Palette.Ink, "");
        menu.nextLabel = UiKit.Label("nextLevelText", card.Transform, new Vector3(0, -250, 0), new Vector2(760, 110), 60, Palette.Pink.Darken(0.2f), "");

        var battle = UiKit.Button("nextBattle", root, new Vector3(540, 520, 0), new Vector2(640, 200), "button_orange", "BATTLE!");
        battle.AddListener(menu.startNext);
        battle.Transform.Scale(1.05f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var gallery = UiKit.Button("openGallery", root, new Vector3(540, 260, 0), new Vector2(420, 130), "button_blue", "GALLERY");
        gallery.AddListener(menu.openGallery);
    }
}

/// <summary>The stage menu's behaviour: shows the record and starts the next battle behind the loading overlay.</summary>
public sealed class StageMenu : Component
{
    public Text summary = null!;
    public Text nextLabel = null!;
    bool _leaving;

    protected override void Start()
    {
        var gm = GameManager.Instance;
        if (gm is null) return;
        gm.hideLoading();
        gm.setBGMBySet("audio/anime/anime_04_loop", "audio/bit/town");
        var c = gm.gamedata.charaData;
        summary.Value = $"GOLD  {c.gold}\nSTAR  {c.star}\nHEART  {c.lastHeart}\nWINS  {c.winNum}";
        var (level, stars) = NextBattle(gm.gamedata);
        nextLabel.Value = $"NEXT  Place{level}  " + new string('★', stars) + new string('☆', 3 - stars);
    }

    /// <summary>The first node not yet won at all three star levels, and the star level it is played at.</summary>
    public static (int Level, int StarLevel) NextBattle(GameData data)
    {
        int best = 1;
        for (int n = 1; n <= 336; n++)
        {
            int s = data.getLevelState(n);
            if (s < 0) break;
            best = n;
            if (s == 0) break; // open and never won: play it first
        }
        int state = Math.Clamp(data.getLevelState(best), 0, 2);
        return (best, state + 1);
    }

    public void startNext()
    {
        if (_leaving) return;
        var gm = GameManager.Instance;
        if (gm is null) return;
        _leaving = true;
        var c = gm.gamedata.charaData;
        (c.currentGameID, c.currentGameLevel) = NextBattle(gm.gamedata);
        // stamina does not refill here yet, so an empty stock still lets the player in
        if (c.lastHeart > 0) c.lastHeart--;
        gm.parkMode = false;
        gm.gamedata.saveData();
        gm.playSoundTap();
        gm.fadeOutBGM();
        gm.showLoading();
        gm.nextBattle();
    }

    public void openGallery()
    {
        if (_leaving || GameManager.Instance is not { } gm) return;
        _leaving = true;
        gm.playSoundTap();
        gm.showLoading();
        gm.loadHandler(GallerySceneBuilder.Name);
    }
}
