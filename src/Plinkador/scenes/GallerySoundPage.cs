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

        UiKit.Label("soundTitle", page.Transform, new Vector3(0, 870, 0), new Vector2(600, 100), 64, Palette.Purple.Darken(0.3f), "SOUND");
        var anime = SoundLibrary.MusicPaths.Where(p => p.StartsWith("audio/anime/", StringComparison.Ordinal)).ToList();
        var bit = SoundLibrary.MusicPaths.Where(p => p.StartsWith("audio/bit/", StringComparison.Ordinal)).ToList();
        Column(page.Transform, "warm", -350, anime, "button_pink", p => GameManager.Instance?.SetBGM(p));
        Column(page.Transform, "chip", 0, bit, "button_blue", p => GameManager.Instance?.SetBGM(p));
        Column(page.Transform, "effects", 350, SoundLibrary.EffectPaths.ToList(), "button_green", p =>
        {
            effects.Clip = page.Engine.Clips.Load(p);
            effects.Play();
        });

        var stop = UiKit.Button("stopMusic", page.Transform, new Vector3(-200, -880, 0), new Vector2(340, 110), "button_grey", "STOP");
        stop.AddListener(() => GameManager.Instance?.StopBGM());
        var open = UiKit.Button("openSoundPage", canvas, new Vector3(960, 1836, 0), new Vector2(200, 100), "button_purple", "SOUND");
        var back = UiKit.Button("closeSoundPage", page.Transform, new Vector3(200, -880, 0), new Vector2(340, 110), "button_orange", "ART");
        open.AddListener(() => { page.SetActive(true); open.GameObject.SetActive(false); });
        back.AddListener(() => { page.SetActive(false); open.GameObject.SetActive(true); });
        page.SetActive(false);
        page.Transform.SetAsLastSibling();
    }

    static void Column(Transform parent, string heading, float x, IReadOnlyList<string> paths, string sprite, Action<string> play)
    {
        UiKit.Label(heading + "Heading", parent, new Vector3(x, Top - 960 + 70, 0), new Vector2(330, 64), 40, Palette.Ink, heading.ToUpperInvariant());
        for (int i = 0; i < paths.Count; i++)
        {
            var path = paths[i];
            var label = path[(path.LastIndexOf('/') + 1)..];
            var b = UiKit.Button("play:" + path, parent, new Vector3(x, Top - 960 - i * RowH, 0), new Vector2(330, 66), sprite, label);
            b.AddListener(() => play(path));
        }
    }
}
