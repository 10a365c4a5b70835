using System.Globalization;
using System.Numerics;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

/// <summary>What the battle's settings menu asks of the battle.</summary>
public interface ISettingsHost
{
    void FreezeField();
    void ThawField();
    /// <summary>The field is drawn into a new picture (of the other quality).</summary>
    void AttachPicture(RenderTexture picture);
    /// <summary>The aim assist's setting changed: its ghost on the field follows.</summary>
    void RefreshAimAssist();
}

/// <summary>
/// The battle's settings menu: volumes, picture quality, the on/off settings, the text speed,
/// restart and back to the map. The battle's clock runs on behind it; only the field's picture
/// stands still and aiming waits while it is open.
/// </summary>
public sealed class SettingsMenu
{
    public const int VolumeSteps = 5;

    public DialogShell settingObject = null!;
    public Text settingSE = null!, settingBGM = null!, settingQuality = null!;
    /// <summary>The text-speed row's caption: it names the pace.</summary>
    public Text settingTextSpeed = null!;
    /// <summary>The dimmed steppers at their ends, so a press that cannot change anything looks it.</summary>
    internal Image? settingBGMMinus, settingBGMPlus, settingSEMinus, settingSEPlus;
    /// <summary>The on/off rows: colour cues, aim assist, reduced motion.</summary>
    internal SwitchRows settingSwitches = null!;

    readonly ISettingsHost _host;
    readonly BattleEnd _end;
    readonly Engine _engine;
    // restart and back to the map leave the scene; once one is pressed the panel stays as it is
    bool _leaving;
    // a second close press while the card folds would fold it twice
    bool _closing;

    public SettingsMenu(ISettingsHost host, BattleEnd end, Engine engine)
    {
        _host = host;
        _end = end;
        _engine = engine;
    }

    static GameManager Root => GameManager.Required;
    static SoundData Sound => Root.gamedata.soundData;

    /// <summary>The menu is open (from the press until its backdrop has cleared).</summary>
    public bool Open { get; private set; }

    GameObject Frame => settingObject.Frame;

    public void callSetting()
    {
        if (Open) return;
        Root.PlaySoundTap();
        _host.FreezeField();
        var root = settingObject.Root;
        DialogStack.Of(root)?.Raise(root);
        root.SetActive(true);
        Frame.SetActive(true);
        Open = true;
        ShowVolumes();
        ShowSwitches();
        ShowTextSpeed();
        settingObject.Background.Fade(0.9f, 0.2f).OnComplete(() =>
        {
            Frame.Transform.LocalScale = new Vector3(1, 0, 0);
            Frame.Transform.Scale(Vector3.One, 0.4f).SetEase(Ease.OutSine);
        });
        // until the backdrop has darkened the card waits folded
        Frame.Transform.LocalScale = new Vector3(1, 0, 0);
    }

    public void closeSetting()
    {
        if (!Open || _leaving || _closing) return;
        _closing = true;
        Root.PlaySoundTap();
        Frame.Transform.Scale(new Vector3(1, 0, 0), 0.3f).SetEase(Ease.OutQuint).OnComplete(() =>
        {
            _host.ThawField();
            settingObject.Background.Fade(0f, 0.4f).OnComplete(() =>
            {
                settingObject.Root.SetActive(false);
                Frame.SetActive(false);
                Open = false;
                _closing = false;
            });
        });
    }

    public void bgmPlus() { if (Sound.BGM < VolumeSteps) SetBGMVolume(Sound.BGM + 1); }
    public void bgmMinus() { if (Sound.BGM > 0) SetBGMVolume(Sound.BGM - 1); }
    public void sePlus() { if (Sound.SE < VolumeSteps) SetSEVolume(Sound.SE + 1); }
    public void seMinus() { if (Sound.SE > 0) SetSEVolume(Sound.SE - 1); }

    void SetBGMVolume(float v) { Root.ChangeBGMVolume(v); ShowVolumes(); }
    void SetSEVolume(float v) { Root.ChangeSEVolume(v); ShowVolumes(); }

    /// <summary>The two volumes as set-up shows them, before the menu was ever opened.</summary>
    public void ShowVolumeLabels()
    {
        var s = Sound;
        settingSE.Value = "SE : " + Num(s.SE);
        settingBGM.Value = "BGM : " + Num(s.BGM);
    }

    /// <summary>The volumes, with the steppers at their ends dimmed.</summary>
    public void ShowVolumes()
    {
        var s = Sound;
        settingBGM.Value = "BGM : " + Num(s.BGM);
        settingSE.Value = "SE : " + Num(s.SE);
        Dim(settingBGMMinus, s.BGM <= 0);
        Dim(settingBGMPlus, s.BGM >= VolumeSteps);
        Dim(settingSEMinus, s.SE <= 0);
        Dim(settingSEPlus, s.SE >= VolumeSteps);
    }

    public void ShowQuality() => settingQuality.Value = Sound.QUALITY ? "QUALITY : HIGH" : "QUALITY : NORMAL";

    /// <summary>A volume step in its shortest form: 3, not 3.0.</summary>
    static string Num(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    static void Dim(Image? button, bool atEnd)
    {
        if (button == null) return;
        float a = atEnd ? 0.4f : 1f;
        button.Color = button.Color.WithAlpha(a);
        foreach (var part in button.Transform.Children)
            if (part.GameObject.GetComponent<Image>() is { } sign) sign.Color = sign.Color.WithAlpha(a);
    }

    /// <summary>Swaps the field picture for one of the other quality; the camera and the monitor hold exactly the new one.</summary>
    public void QualityChange()
    {
        var s = Sound;
        s.QUALITY = !s.QUALITY;
        ShowQuality();
        var picture = new RenderTexture(Screen.Width / 2, Screen.Height / 2, 8, s.QUALITY ? 8 : 2);
        Root.gamedata.SaveSetting();
        _host.AttachPicture(picture);
    }

    /// <summary>Flips an on/off setting, saves it and lets what is already on the field follow (the colour cues' badges, the assist's ghost).</summary>
    public void switchSetting(SettingSwitch sw)
    {
        sw.Flip(Sound);
        Root.gamedata.SaveSetting();
        ShowSwitches();
        if (sw == SettingSwitch.ColourCues) ColourCues.Refresh(_engine);
        else if (sw == SettingSwitch.AimAssist) _host.RefreshAimAssist();
    }

    void ShowSwitches() => settingSwitches.Show(Sound, Root.GetText);

    /// <summary>The text speed moves to the next pace: normal, fast, at once; saved with the other settings.</summary>
    public void textSpeedChange()
    {
        var s = Sound;
        s.TEXTSPEED = (int)TextPace.Next(TextPace.Read(s.TEXTSPEED));
        Root.gamedata.SaveSetting();
        ShowTextSpeed();
    }

    void ShowTextSpeed() => settingTextSpeed.Value = TextPace.Caption(TextPace.Read(Sound.TEXTSPEED));

    public void reStart()
    {
        if (_leaving) return;
        _leaving = true;
        Frame.Transform.Scale(new Vector3(1, 0, 0), 0.4f).SetEase(Ease.OutQuint);
        settingObject.Background.Fade(1f, 0.4f).OnComplete(() => _engine.Scenes.ReloadActiveScene());
    }

    public void finishGame()
    {
        if (_leaving) return;
        _leaving = true;
        Root.PlaySoundTap();
        Frame.Transform.Scale(new Vector3(1, 0, 0), 0.3f).SetEase(Ease.OutQuint).OnComplete(() =>
            settingObject.Background.Fade(1f, 0.2f).OnComplete(() =>
            {
                BattleEnd.StayOnMap();
                _end.Leave();
            }));
    }
}
