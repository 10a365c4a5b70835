using System.Numerics;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

// The battle's settings menu: volumes, picture quality, the on/off settings, restart, back to the hub. The battle's clock
// runs on behind it; only the field picture stands still and aiming waits.
public sealed partial class EpisodeScript
{
    public const int VolumeSteps = 5;

    // restart and back to the hub leave the scene; once one is pressed the panel stays as it is
    bool _settingLeaving;
    // a second close press while the card folds would fold it twice
    bool _settingClosing;

    /// <summary>The dimmed steppers at their ends, so a press that cannot change anything looks it.</summary>
    internal Image? settingBGMMinus, settingBGMPlus, settingSEMinus, settingSEPlus;

    /// <summary>The on/off rows: colour cues, aim assist, reduced motion.</summary>
    internal SwitchRows settingSwitches = null!;

    public void callSetting()
    {
        if (settingBool) return;
        Root.playSoundTap();
        FreezeField();
        DialogStack.Of(settingObject)?.Raise(settingObject);
        settingObject.SetActive(true);
        settingObjectFrame.SetActive(true);
        settingBool = true;
        showVolumes();
        showSwitches();
        showTextSpeed();
        settingObjectBackground.Fade(0.9f, 0.2f).OnComplete(() =>
        {
            settingObjectFrame.Transform.LocalScale = new Vector3(1, 0, 0);
            settingObjectFrame.Transform.Scale(Vector3.One, 0.4f).SetEase(Ease.OutSine);
        });
        // until the backdrop has darkened the card waits folded
        settingObjectFrame.Transform.LocalScale = new Vector3(1, 0, 0);
    }

    public void closeSetting()
    {
        if (!settingBool || _settingLeaving || _settingClosing) return;
        _settingClosing = true;
        Root.playSoundTap();
        settingObjectFrame.Transform.Scale(new Vector3(1, 0, 0), 0.3f).SetEase(Ease.OutQuint).OnComplete(() =>
        {
            ThawField();
            settingObjectBackground.Fade(0f, 0.4f).OnComplete(() =>
            {
                settingObject.SetActive(false);
                settingObjectFrame.SetActive(false);
                settingBool = false;
                _settingClosing = false;
            });
        });
    }

    public void bgmPlus() { if (Sound.BGM < VolumeSteps) setBGMVolume(Sound.BGM + 1); }
    public void bgmMinus() { if (Sound.BGM > 0) setBGMVolume(Sound.BGM - 1); }
    public void sePlus() { if (Sound.SE < VolumeSteps) setSEVolume(Sound.SE + 1); }
    public void seMinus() { if (Sound.SE > 0) setSEVolume(Sound.SE - 1); }

    void setBGMVolume(float v) { Root.changeBGMVolume(v); showVolumes(); }
    void setSEVolume(float v) { Root.changeSEVolume(v); showVolumes(); }

    static SoundData Sound => Root.gamedata.soundData;

    internal void showVolumes()
    {
        var s = Sound;
        settingBGM.Value = "BGM : " + Num(s.BGM);
        settingSE.Value = "SE : " + Num(s.SE);
        Dim(settingBGMMinus, s.BGM <= 0);
        Dim(settingBGMPlus, s.BGM >= VolumeSteps);
        Dim(settingSEMinus, s.SE <= 0);
        Dim(settingSEPlus, s.SE >= VolumeSteps);
    }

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
        settingQuality.Value = s.QUALITY ? "QUALITY : HIGH" : "QUALITY : NORMAL";
        var picture = new RenderTexture(Screen.Width / 2, Screen.Height / 2, 8, s.QUALITY ? 8 : 2);
        Root.gamedata.SaveSetting();
        AttachPicture(picture);
    }

    /// <summary>Flips an on/off setting, saves it and lets what is already on the field follow (the colour cues' badges, the assist's ghost).</summary>
    public void switchSetting(SettingSwitch sw)
    {
        sw.Flip(Sound);
        Root.gamedata.SaveSetting();
        showSwitches();
        if (sw == SettingSwitch.ColourCues) ColourCues.Refresh(Engine);
        else if (sw == SettingSwitch.AimAssist) aimAssist?.Refresh();
    }

    void showSwitches() => settingSwitches.Show(Sound, Root.getText);

    public void reStart()
    {
        if (_settingLeaving) return;
        _settingLeaving = true;
        settingObjectFrame.Transform.Scale(new Vector3(1, 0, 0), 0.4f).SetEase(Ease.OutQuint);
        settingObjectBackground.Fade(1f, 0.4f).OnComplete(() => Engine.Scenes.ReloadActiveScene());
    }

    public void finishGame()
    {
        if (_settingLeaving) return;
        _settingLeaving = true;
        Root.playSoundTap();
        settingObjectFrame.Transform.Scale(new Vector3(1, 0, 0), 0.3f).SetEase(Ease.OutQuint).OnComplete(() =>
            settingObjectBackground.Fade(1f, 0.2f).OnComplete(() =>
            {
                BattleEnd.StayOnMap();
                end.Leave();
            }));
    }
}
