using System.Numerics;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using static Plinkador.Art.UiKit;

namespace Plinkador.Hub;

// The clock-driven parts of the hub: the time service, the gift and item buttons' countdowns and
// badges, the network-error panel and the "NEXT DAY" banner.
public static partial class StageSceneBuilder
{
    static void BuildTimers(StageScript s, Transform c)
    {
        s.timeScript = c.GameObject.AddComponent<TimeScript>();
        var t = s.timers;
        t.red = Color.Hex("#FF6B6B");
        t.blue = Color.Hex("#6FA8FF");
        t.disable = Color.Hex("#A8A8B0");

        // the gift button shows its countdown in place of its caption; grey art takes the tint
        var gift = c.Find("openGiftDialog")!.GameObject.GetComponent<Image>()!;
        gift.Sprite = ArtKit.Find("button_grey");
        gift.Color = t.blue;
        t.giftImage = gift;
        t.giftInfo = c.Find("openGiftDialogCaption")!.GameObject.GetComponent<Text>()!;
        t.giftInfo.Value = "-";

        var item = c.Find("openItemDialog")!.GameObject.GetComponent<Image>()!;
        item.Sprite = ArtKit.Find("button_grey");
        item.Color = t.disable;
        t.itemBnr = item;
        var it = item.Transform;
        var pill = Picture("itemTimer", it, new Vector3(0, 98, 0), new Vector2(170, 52), Color.White.WithAlpha(0.9f), "panel", fill: ImageFill.Sliced);
        t.itemText = Label("itemText", pill.Transform, Vector3.Zero, new Vector2(150, 44), 32, Palette.Ink, "", fit: true);
        var badge = Picture("itemBadge", it, new Vector3(56, 58, 0), new Vector2(56, 56), Color.Hex("#FF3B5C"), keepTint: true);
        Label("itemBadgeMark", badge.Transform, Vector3.Zero, new Vector2(50, 50), 40, Color.White, "!", outline: 3);
        t.itemBadge = badge.GameObject.Hidden();
        var play = Picture("itemPlay", it, new Vector3(-52, 58, 0), new Vector2(52, 52), Color.Hex("#2E2A4A").WithAlpha(0.8f), keepTint: true);
        Label("itemPlayMark", play.Transform, new Vector3(3, 0, 0), new Vector2(46, 46), 34, Color.White, "▶");
        t.itemPlay = play.GameObject.Hidden();

        // network error: a strip above the menu bar, so the map can still be looked at
        var net = Picture("networkError", c, new Vector3(540, 1080, 0), new Vector2(900, 420), Color.White, "dialog_frame_blue", raycast: true, fill: ImageFill.Sliced);
        Label("networkErrorTitle", net.Transform, new Vector3(0, 120, 0), new Vector2(760, 80), 56, Palette.Ink, "NETWORK ERROR", fit: true);
        Label("networkErrorText", net.Transform, new Vector3(0, 20, 0), new Vector2(760, 110), 38, Palette.Ink, "No connection to the game server.\nTimers and battles wait for it.");
        Button("reConnect", net.Transform, new Vector3(0, -130, 0), new Vector2(420, 120), "button_green", "RECONNECT", 52).AddListener(s.reConnect);
        t.networkError = net.GameObject.Hidden();

        // the day banner covers the screen while it plays; it blocks taps too
        var banner = s.dayBanner = new DayBanner(s.StartCoroutine);
        var day = Picture("dayDialog", c, new Vector3(540, 960, 0), new Vector2(Screen.Width, Screen.Height), Color.Hex("#1B1840").WithAlpha(0f), raycast: true, keepTint: true);
        banner.dayDialog = day.GameObject;
        var icon = Picture("dayIcon", day.Transform, new Vector3(0, 140, 0), new Vector2(300, 300), Color.White, "star");
        banner.dayIcon = icon.GameObject.Hidden();
        banner.dayText = Label("dayText", day.Transform, new Vector3(0, -120, 0), new Vector2(900, 140), 110, Color.White, "", outline: 6, outlineColor: Palette.Purple.Darken(0.5f));
        banner.dayDialog.Hidden();
    }
}
