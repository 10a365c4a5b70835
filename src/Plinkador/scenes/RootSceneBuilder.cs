using System.Numerics;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Audio;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;
using Plinkador.Sound;

namespace Plinkador.Scenes;

/// <summary>The root scene "game": the game manager, its sound sources and the loading overlay.</summary>
public static class RootSceneBuilder
{
    /// <summary>Draws above every scene's UI.</summary>
    public const int OverlaySortOrder = 1000;
    /// <summary>The key focus ring: over every scene's dialogs, under the loading overlay.</summary>
    public const int FocusSortOrder = OverlaySortOrder - 1;

    public static void Build(Scene scene)
    {
        var root = new GameObject("GameManager");
        var gm = root.AddComponent<GameManager>();
        var clips = root.AddComponent<ClipsWhenReady>();

        AudioSource Source(string name, string? clipPath)
        {
            var go = new GameObject(name, root.Transform);
            var s = go.AddComponent<AudioSource>();
            if (clipPath != null) clips.Load(clipPath, c => s.Clip = c);
            return s;
        }

        gm.soundBGM = Source("soundBGM", null); // loops as each tune says: fanfares play once
        AudioSource Effect(string field) => Source(field, EffectClips.PathFor(field));
        gm.soundAttack = Effect("soundAttack");
        gm.soundSuperShot = Effect("soundSuperShot");
        gm.soundMagic = Effect("soundMagic");
        gm.soundEAttack = Effect("soundEAttack");
        gm.soundThrow = Effect("soundThrow");
        gm.soundDamage = Effect("soundDamage");
        gm.soundRocket = Effect("soundRocket");
        gm.soundDead = Effect("soundDead");
        gm.soundPowerUp = Effect("soundPowerUp");
        gm.soundCoin = Effect("soundCoin");
        gm.soundCat = Effect("soundCat");
        gm.soundAlert = Effect("soundAlert");
        gm.soundBoyon = Effect("soundBoyon");
        gm.soundPi = Effect("soundPi");
        gm.soundTap = Effect("soundTap");
        gm.soundSpin = Effect("soundSpin");
        gm.soundDialog = Effect("soundDialog");
        gm.soundLevelup = Effect("soundLevelup");
        gm.soundHone = Effect("soundHone");

        BuildOverlay(gm, root.Transform);
        BuildFocusRing(root.Transform);
        gm.saveNotice = SaveNoticeBuilder.Build(root.Transform);
    }

    static void BuildFocusRing(Transform parent)
    {
        var canvasGo = new GameObject("FocusCanvas", parent);
        canvasGo.AddComponent<Canvas>().SortOrder = FocusSortOrder;
        var ring = UiKit.Picture("focusRing", canvasGo.Transform, Vector3.Zero, Vector2.One, Color.White, "focus_ring", fill: ImageFill.Sliced);
        ring.GameObject.SetActive(false);
        canvasGo.AddComponent<FocusRing>().ring = ring;
    }

    static void BuildOverlay(GameManager gm, Transform parent)
    {
        var canvasGo = new GameObject("LoadingCanvas", parent);
        canvasGo.AddComponent<Canvas>().SortOrder = OverlaySortOrder;
        var loading = new GameObject("loading", canvasGo.Transform);
        loading.Transform.LocalPosition = new Vector3(Screen.Width / 2f, Screen.Height / 2f, 0);
        loading.Transform.Size = new Vector2(Screen.Width, Screen.Height);
        gm.loadingcolor = loading.AddComponent<FadeGroup>();
        gm.loadingcolor.Alpha = 0f;
        var bg = loading.AddComponent<Image>();
        bg.Color = Palette.Dim;
        // three hopping stars while the next scene loads
        for (int i = 0; i < 3; i++)
        {
            var star = new GameObject($"loadingStar{i}", loading.Transform);
            star.Transform.LocalPosition = new Vector3(-130 + i * 130, 90, 0);
            star.Transform.Size = new Vector2(96, 96);
            star.AddComponent<Image>().Sprite = ArtKit.Get("star");
            star.Transform.LocalMoveY(150, 0.35f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo).SetDelay(i * 0.12f).SetUnscaled();
        }
        var caption = new GameObject("loadText", loading.Transform);
        caption.Transform.LocalPosition = new Vector3(0, -40, 0);
        caption.Transform.Size = new Vector2(800, 140);
        gm.loadText = caption.AddComponent<Text>();
        gm.loadText.Value = "LOADING";
        gm.loadText.FontSize = 80;
        gm.loadText.Color = Color.White;
        gm.loadText.OutlineColor = Palette.Orange;
        gm.loadText.OutlineWidth = 6;
        gm.loading = loading;
        loading.SetActive(false);
    }
}
