using System.Numerics;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Audio;
using Plinkador.Platform.UI;
using Plinkador.Sound;

namespace Plinkador.Scenes;

/// <summary>
/// The gallery's sound page: a button for every tune of both music sets and every effect, so each
/// can be heard. Tunes play on the root's music source, effects on a source of the page.
/// </summary>
public static class GallerySoundPage
{
    const float RowH = 74, Top = 1640;

    public static void Build(Transform canvas)
    {
        var page = new GameObject("soundPage", canvas);
        page.Transform.LocalPosition = new Vector3(540, 960, 0);
        page.Transform.Size = new Vector2(Screen.Width, Screen.Height);
        page.AddComponent<Image>().Color = Palette.Lavender;
        var effects = page.AddComponent<AudioSource>();

        Caption(page.Transform, "soundTitle", new Vector2(0, 870), "SOUND", 64, Palette.Purple.Darken(0.3f));
        var anime = SoundLibrary.MusicPaths.Where(p => p.StartsWith("audio/anime/", StringComparison.Ordinal)).ToList();
        var bit = SoundLibrary.MusicPaths.Where(p => p.StartsWith("audio/bit/", StringComparison.Ordinal)).ToList();
        Column(page.Transform, "warm", -350, anime, "button_pink", p => GameManager.Instance?.setBGM(p));
        Column(page.Transform, "chip", 0, bit, "button_blue", p => GameManager.Instance?.setBGM(p));
        Column(page.Transform, "effects", 350, SoundLibrary.EffectPaths.ToList(), "button_green", p =>
        {
            effects.Clip = page.Engine.Clips.Load(p);
            effects.Play();
        });

        var stop = Button(page.Transform, "stopMusic", new Vector2(-200, -880), new Vector2(340, 110), "button_grey", "STOP");
        stop.AddListener(() => GameManager.Instance?.stopBGM());
        var open = Button(canvas, "openSoundPage", new Vector2(960, 1836), new Vector2(200, 100), "button_purple", "SOUND");
        var back = Button(page.Transform, "closeSoundPage", new Vector2(200, -880), new Vector2(340, 110), "button_orange", "ART");
        open.AddListener(() => { page.SetActive(true); open.GameObject.SetActive(false); });
        back.AddListener(() => { page.SetActive(false); open.GameObject.SetActive(true); });
        page.SetActive(false);
        page.Transform.SetAsLastSibling();
    }

    static void Column(Transform parent, string heading, float x, IReadOnlyList<string> paths, string sprite, Action<string> play)
    {
        Caption(parent, heading + "Heading", new Vector2(x, Top - 960 + 70), heading.ToUpperInvariant(), 40, Palette.Ink);
        for (int i = 0; i < paths.Count; i++)
        {
            var path = paths[i];
            var label = path[(path.LastIndexOf('/') + 1)..];
            var b = Button(parent, "play:" + path, new Vector2(x, Top - 960 - i * RowH), new Vector2(330, 66), sprite, label);
            b.AddListener(() => play(path));
        }
    }

    static Button Button(Transform parent, string name, Vector2 pos, Vector2 size, string sprite, string caption)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(pos, 0);
        go.Transform.Size = size;
        go.AddComponent<Image>().Sprite = ArtKit.Get(sprite);
        var t = new GameObject(name + "Label", go.Transform).AddComponent<Text>();
        t.Transform.Size = size - new Vector2(24, 8);
        t.Value = caption;
        t.FontSize = size.Y * 0.42f;
        t.BestFit = true;
        t.Wrap = false;
        t.Color = Color.White;
        t.OutlineColor = Palette.Ink.WithAlpha(0.6f);
        t.OutlineWidth = 3;
        return go.AddComponent<Button>();
    }

    static void Caption(Transform parent, string name, Vector2 pos, string text, float size, Color colour)
    {
        var t = new GameObject(name, parent).AddComponent<Text>();
        t.Transform.LocalPosition = new Vector3(pos, 0);
        t.Transform.Size = new Vector2(600, size * 1.6f);
        t.Value = text;
        t.FontSize = size;
        t.Color = colour;
    }
}
