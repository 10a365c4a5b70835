using System.Collections;
using System.Numerics;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Platform.Ads;

/// <summary>
/// The house rewarded video: a full-screen promo over everything with a countdown. When it runs
/// out the reward is paid and a close button appears (the back key presses it); the small cross closes
/// early without reward.
/// </summary>
internal static class AdVideo
{
    public const int SortOrder = 2000;

    public static void Play(Component runner, float seconds, Action onReward, Action onClosed) =>
        runner.StartCoroutine(Run(runner, seconds, onReward, onClosed));

    static IEnumerator Run(Component runner, float seconds, Action onReward, Action onClosed)
    {
        var ui = Build(runner.Transform);
        bool closed = false;
        void Close()
        {
            if (closed) return;
            closed = true;
            GameObject.Destroy(ui.Root);
            onClosed();
        }
        ui.Skip.AddListener(Close);
        ui.Close.AddListener(Close);

        for (int left = (int)MathF.Ceiling(seconds); left > 0 && !closed; left--)
        {
            ui.Countdown.Value = $"Reward in {left}";
            ui.Countdown.Transform.LocalScale = new Vector3(1.25f, 1.25f, 1);
            ui.Countdown.Transform.Scale(1f, 0.3f).SetEase(Ease.OutBack).SetUnscaled();
            yield return new WaitForSecondsRealtime(1f);
        }
        if (closed) yield break;
        ui.Countdown.Value = "Reward earned!";
        ui.Skip.GameObject.SetActive(false);
        ui.Close.GameObject.SetActive(true);
        ui.Close.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        ui.Close.Transform.Scale(1f, 0.5f).SetEase(Ease.OutBack).SetUnscaled();
        onReward();
    }

    sealed record Parts(GameObject Root, Text Countdown, Button Skip, Button Close);

    static Parts Build(Transform parent)
    {
        var root = new GameObject("adVideo", parent);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var bg = Rect(root.Transform, "adBackground", new Vector2(Screen.Width / 2f, Screen.Height / 2f), new Vector2(Screen.Width, Screen.Height));
        bg.AddComponent<Image>().Color = Color.Hex("#3B2A78");

        // bouncing creature shots: the promo's moving picture
        string[] colours = { "#FF9F1C", "#5BD16A", "#FF4D5E", "#A0683A", "#3A3A48", "#F4F4F4", "#4DA3FF" };
        for (int i = 0; i < colours.Length; i++)
        {
            var ball = Rect(root.Transform, $"adBall{i}", new Vector2(180 + i * 120, 980), new Vector2(96, 96));
            var img = ball.AddComponent<Image>();
            img.Color = Color.Hex(colours[i]);
            ball.Transform.LocalMoveY(1180, 0.45f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo).SetDelay(i * 0.08f).SetUnscaled();
        }

        var title = Rect(root.Transform, "adTitle", new Vector2(540, 1450), new Vector2(1000, 220));
        var t = title.AddComponent<Text>();
        t.Value = "PLINKADOR";
        t.FontSize = 140;
        t.Color = Color.Hex("#FFD23F");
        t.OutlineColor = Color.Hex("#1E1442");
        t.OutlineWidth = 10;
        title.Transform.Scale(1.06f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();

        var tag = Rect(root.Transform, "adTagline", new Vector2(540, 1280), new Vector2(1000, 120));
        var tl = tag.AddComponent<Text>();
        tl.Value = "Aim. Bounce. Save the town!";
        tl.FontSize = 60;
        tl.Color = Color.White;

        var count = Rect(root.Transform, "adCountdown", new Vector2(540, 700), new Vector2(900, 140));
        var c = count.AddComponent<Text>();
        c.FontSize = 80;
        c.Color = Color.White;
        c.OutlineColor = Color.Hex("#1E1442");
        c.OutlineWidth = 6;

        var skip = Rect(root.Transform, "adSkip", new Vector2(980, 1820), new Vector2(110, 110));
        skip.AddComponent<Image>().Color = Color.Black.WithAlpha(0.45f);
        var skipLabel = Rect(skip.Transform, "adSkipLabel", Vector2.Zero, new Vector2(110, 110)).AddComponent<Text>();
        skipLabel.Value = "×";
        skipLabel.FontSize = 72;
        skipLabel.Color = Color.White;

        var close = Rect(root.Transform, "adClose", new Vector2(540, 420), new Vector2(520, 160));
        close.AddComponent<Image>().Color = Color.Hex("#FF8A3D");
        var closeLabel = Rect(close.Transform, "adCloseLabel", Vector2.Zero, new Vector2(520, 160)).AddComponent<Text>();
        closeLabel.Value = "CLOSE";
        closeLabel.FontSize = 72;
        closeLabel.Color = Color.White;
        var closeButton = close.AddComponent<Button>();
        close.AddComponent<BackButton>(); // once the reward is paid the back key closes, as on the phone
        close.SetActive(false);

        return new Parts(root, c, skip.AddComponent<Button>(), closeButton);
    }

    static GameObject Rect(Transform parent, string name, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(pos, 0);
        go.Transform.Size = size;
        return go;
    }
}
