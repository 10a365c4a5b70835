using System.Globalization;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

// The sound dialog (which music set plays) and the settings panel (music and effect volumes, 0 to 5,
// and the battle's on/off settings).
public sealed partial class StageScript
{
    public DialogShell soundDialog = null!;
    public GameObject soundButton1 = null!, soundButton2 = null!;
    public Text soundDialogSE = null!, soundDialogBGM = null!;
    public DialogShell settingObject = null!;
    public Text settingSE = null!, settingBGM = null!;
    /// <summary>The on/off rows: colour cues, aim assist, reduced motion (the battle reads them).</summary>
    internal SwitchRows settingSwitches = null!;

    const int MaxVolume = 5;

    SoundData Sound => Gm!.gamedata.soundData;

    static string Volume(string label, float v) => label + ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);

    void SetSettingLabels()
    {
        settingSE.Value = Volume("SE : ", Sound.SE);
        settingBGM.Value = Volume("BGM : ", Sound.BGM);
        ShowSwitches();
        ShowTextSpeed();
    }

    /// <summary>Flips an on/off setting of the battle and saves it.</summary>
    public void switchSetting(SettingSwitch sw)
    {
        sw.Flip(Sound);
        Gm!.gamedata.SaveSetting();
        ShowSwitches();
    }

    void ShowSwitches() => settingSwitches.Show(Sound, Gm!.GetText);

    public void openSoundDialog()
    {
        soundDialogSE.Value = Volume("SE : ", Sound.SE);
        soundDialogBGM.Value = Volume("BGM : ", Sound.BGM);
        ShowSongButtons();
        DialogPopIn.Open(soundDialog.Parts, BG_OPACITY);
    }

    public void closeSoundDialog() => DialogPopIn.Close(soundDialog.Parts);

    public void selectSong(int id)
    {
        if (id == Chara.soundType) return;
        Chara.soundType = id;
        Gm!.gamedata.SaveData();
        Gm.SetBGMBySet("audio/anime/anime_04_loop", "audio/bit/town");
        ShowSongButtons();
    }

    void ShowSongButtons()
    {
        if (Chara.soundType is not (1 or 2)) return;
        soundButton1.SetActive(Chara.soundType == 1);
        soundButton2.SetActive(Chara.soundType == 2);
    }

    public void openSettingDialog() => DialogPopIn.OpenSettings(settingObject.Parts, BG_OPACITY);
    public void closeSettingDialog() => DialogPopIn.CloseSettings(settingObject.Parts);

    public void bgmPlus() { if (Sound.BGM < MaxVolume) SetBgm(Sound.BGM + 1); }
    public void bgmMinus() { if (Sound.BGM > 0) SetBgm(Sound.BGM - 1); }
    public void sePlus() { if (Sound.SE < MaxVolume) SetSe(Sound.SE + 1); }
    public void seMinus() { if (Sound.SE > 0) SetSe(Sound.SE - 1); }

    void SetBgm(float v)
    {
        Gm!.ChangeBGMVolume(v);
        settingBGM.Value = soundDialogBGM.Value = Volume("BGM : ", v);
    }

    void SetSe(float v)
    {
        Gm!.ChangeSEVolume(v);
        settingSE.Value = soundDialogSE.Value = Volume("SE : ", v);
    }
}
