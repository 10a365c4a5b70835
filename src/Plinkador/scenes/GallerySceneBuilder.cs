using System.Numerics;
using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Scenes;

/// <summary>
/// "gallery": every sprite of the art kit with its name, and text samples in each language the game
/// speaks, so the art and the fonts can be looked over in one screen.
/// </summary>
public static class GallerySceneBuilder
{
    public const string Name = "gallery";

    /// <summary>One line per language, and the game's own tricky strings.</summary>
    public static readonly string[] Samples =
    {
        "English: Stage clear!", "日本語：ロボをたおした！",
        "简体中文：开始游戏", "繁體中文：開始遊戲",
        "한국어: 레벨 업!", "Français : Niveau réussi",
        "Deutsch: Größer, schöner", "Español: ¡Buen trabajo!",
        "Português: Você venceu!", "Italiano: Città più bella",
        "Русский: Уровень пройден", "Ελληνικά: Καλή επιτυχία",
        "ไทย: ผ่านด่านแล้ว", "Tiếng Việt: Qua màn rồi!",
        "العربية: فزت بالمرحلة 3", "ライムは1のダメージを受けた",
        "★☆☆  ×3  10 → 30", "RESULT <color=#E9587A><size=160%>25</size> WAVE</color>",
    };

    public static void Build(Scene scene)
    {
        ArtKit.Warm(); // every sprite is on screen at once: draw them on all cores
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<HideLoadingOnStart>();
        canvas.AddComponent<Canvas>();
        var root = canvas.Transform;

        var bg = UiKit.Rect("background", root, new Vector3(540, 960, 0), new Vector2(Screen.Width, Screen.Height));
        bg.AddComponent<Image>().Color = Palette.Sky;

        var ribbon = UiKit.Rect("title", root, new Vector3(540, 1836, 0), new Vector2(620, 130));
        ribbon.AddComponent<Image>().Sprite = ArtKit.Get("ribbon");
        var title = UiKit.Label("titleText", ribbon.Transform, new Vector3(0, 12, 0), new Vector2(500, 90), 64, Color.White, "ART KIT");
        title.OutlineColor = Palette.Pink.Darken(0.5f);
        title.OutlineWidth = 5;

        // Sprites: six to a row, each fitted into its cell with its name under it.
        var names = ArtKit.Names.ToList();
        const int cols = 6;
        const float cellW = 176, cellH = 150, top = 1720;
        for (int i = 0; i < names.Count; i++)
        {
            float cx = 100 + (i % cols) * cellW, cy = top - (i / cols) * cellH;
            var sprite = ArtKit.Get(names[i]);
            var cell = UiKit.Rect(names[i], root, new Vector3(cx, cy + 14, 0), FitIn(sprite, names[i], 150, 104));
            var img = cell.AddComponent<Image>();
            img.Sprite = sprite;
            if (names[i] == "dim") img.Color = Color.White.WithAlpha(0.7f);
            var caption = UiKit.Label(names[i] + "Name", root, new Vector3(cx, cy - 56, 0), new Vector2(cellW - 8, 30), 21, Color.White, names[i]);
            caption.Color = Palette.Ink;
            caption.Wrap = false;
            caption.BestFit = true;
        }

        // Text samples on a dialog frame, two columns.
        var frame = UiKit.Rect("samples", root, new Vector3(540, 440, 0), new Vector2(1040, 820));
        var frameImage = frame.AddComponent<Image>();
        frameImage.Sprite = ArtKit.Get("dialog_frame");
        frameImage.Fill = ImageFill.Sliced;
        for (int i = 0; i < Samples.Length; i++)
        {
            float x = i % 2 == 0 ? -240 : 240, y = 320 - (i / 2) * 68;
            var t = UiKit.Label($"sample{i + 1}", frame.Transform, new Vector3(x, y, 0), new Vector2(470, 64), 33, Color.White, Samples[i]);
            t.Color = Palette.Ink;
            t.Alignment = TextAnchor.MiddleLeft;
            t.BestFit = true;
        }
        var big = UiKit.Label("bigNumber", frame.Transform, new Vector3(-150, -305, 0), new Vector2(420, 110), 96, Color.White, "12<size=60%>HIT!</size>");
        big.Color = Palette.Gold;
        big.OutlineColor = Palette.Brown.Darken(0.3f);
        big.OutlineWidth = 7;
        var combo = UiKit.Label("comboText", frame.Transform, new Vector3(240, -305, 0), new Vector2(420, 110), 64, Color.White, "×3 COMBO");
        combo.Color = Color.White;
        combo.OutlineColor = Palette.Pink.Darken(0.2f);
        combo.OutlineWidth = 6;

        GallerySoundPage.Build(root);
        GalleryTextPage.Build(root);
        var back = canvas.AddComponent<GalleryBackKey>();
        back.pages = new[] { root.Find("soundPage")!.GameObject, root.Find("textPage")!.GameObject };
        back.pageButtons = new[] { root.Find("openSoundPage")!.GameObject, root.Find("openTextPage")!.GameObject };
    }

    static Vector2 FitIn(Sprite s, string name, float w, float h)
    {
        if (s.Border != default) return name.StartsWith("bar") ? new Vector2(w, 36) : new Vector2(w, h);
        float k = MathF.Min(w / s.Width, h / s.Height);
        return new Vector2(s.Width * k, s.Height * k);
    }

}
