namespace Plinkador.Core;

/// <summary>
/// An on/off setting of the settings record as both settings panels show it: the button's name (a
/// tap target), its caption's name and text key, and the field it flips.
/// </summary>
public sealed record SettingSwitch(string Name, string CaptionName, string TextKey, Func<SoundData, bool> Get, Action<SoundData, bool> Set)
{
    public static readonly SettingSwitch ColourCues = new("colourCuesChange", "settingCues", "colourcues", s => s.COLOURCUES, (s, v) => s.COLOURCUES = v);
    public static readonly SettingSwitch AimAssist = new("aimAssistChange", "settingAimAssist", "aimassist", s => s.AIMASSIST, (s, v) => s.AIMASSIST = v);
    public static readonly SettingSwitch ReducedMotion = new("reducedMotionChange", "settingReducedMotion", "reducedmotion", s => s.REDUCEDMOTION, (s, v) => s.REDUCEDMOTION = v);

    /// <summary>The switches both panels show, top to bottom.</summary>
    public static readonly IReadOnlyList<SettingSwitch> All = [ColourCues, AimAssist, ReducedMotion];

    public void Flip(SoundData s) => Set(s, !Get(s));
}
