using Plinkador.Core;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

// The settings panel's text-speed row: normal, fast, at once; saved with the other settings.
public sealed partial class StageScript
{
    internal Text settingTextSpeed = null!;

    public void textSpeedChange()
    {
        Sound.TEXTSPEED = (int)TextPace.Next(TextPace.Read(Sound.TEXTSPEED));
        Gm!.gamedata.SaveSetting();
        ShowTextSpeed();
    }

    void ShowTextSpeed() => settingTextSpeed.Value = TextPace.Caption(TextPace.Read(Sound.TEXTSPEED));
}
