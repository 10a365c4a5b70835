using Plinkador.Core;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

// The settings panel's text-speed row: normal, fast, at once; saved with the other settings.
public sealed partial class EpisodeScript
{
    internal Text settingTextSpeed = null!;

    public void textSpeedChange()
    {
        var s = Sound;
        s.TEXTSPEED = (int)TextPace.Next(TextPace.Read(s.TEXTSPEED));
        Root.gamedata.SaveSetting();
        showTextSpeed();
    }

    void showTextSpeed() => settingTextSpeed.Value = TextPace.Caption(TextPace.Read(Sound.TEXTSPEED));
}
