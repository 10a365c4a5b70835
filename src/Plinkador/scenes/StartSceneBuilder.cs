using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Scenes;

/// <summary>The start scene: a title and a start button.</summary>
public static class StartSceneBuilder
{
    public static void Build(Scene scene)
    {
        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<Canvas>();
        var bg = new GameObject("background", canvasGo.Transform);
        bg.Transform.Size = new Vector2(Screen.Width, Screen.Height);
        bg.Transform.Pivot = Vector2.Zero;
        var bgImage = bg.AddComponent<Image>();
        bgImage.Color = Color.Hex("#BFE6FF");

        var title = new GameObject("title", canvasGo.Transform);
        title.Transform.LocalPosition = new Vector3(540, 1200, 0);
        title.Transform.Size = new Vector2(1000, 200);
        var t = title.AddComponent<Text>();
        t.Value = "PLINKADOR";
        t.FontSize = 120;
        t.Color = Color.Hex("#FF7A45");
        t.OutlineColor = Color.White;
        t.OutlineWidth = 8;

        var button = new GameObject("startGame", canvasGo.Transform);
        button.Transform.LocalPosition = new Vector3(540, 600, 0);
        button.Transform.Size = new Vector2(560, 170);
        button.AddComponent<Image>().Color = Color.Hex("#FFB020");
        var b = button.AddComponent<Button>();
        var caption = new GameObject("caption", button.Transform);
        caption.Transform.Size = button.Transform.Size;
        var c = caption.AddComponent<Text>();
        c.Value = "START";
        c.FontSize = 72;
        b.AddListener(() => c.Value = "GO!");
    }
}
