using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using Plinkador.Art;
using Plinkador.Core;
using static Plinkador.Art.UiKit;

namespace Plinkador.Battle;

// The menu button in the top bar and the settings panel it opens, above everything of the battle
// but its end dialogs.
public static partial class EpisodeSceneBuilder
{
    static void BuildSettings(EpisodeScript ep, Transform c)
    {
        var menu = new SettingsMenu(ep, ep.end, c.GameObject.Engine);
        ep.settings = menu;
        BuildMenuButton(ep, menu);

        // the card grows by the switch rows past the first and the text-speed row and stays centred;
        // the rows hang from its top, so they sit half that growth higher
        float more = SwitchRows.Height(SettingSwitch.All.Count);
        var shell = new DialogShell(c, new DialogLook
        {
            Name = "setting",
            RootName = "settingObject",
            BackgroundName = "settingObjectBackground",
            FrameName = "settingObjectFrame",
            PanelSize = new Vector2(880, 1240 + more),
            TitleName = "settingTitle",
            Title = "SETTING",
        });
        menu.settingObject = shell;
        var f = Node("settingRows", shell.Frame.Transform, new Vector3(0, more / 2, 0)).Transform;

        menu.settingBGM = Label("settingBGM", f, new Vector3(0, 330, 0), new Vector2(420, 90), 54, Ink);
        menu.settingBGMMinus = Stepper(f, "bgmMinus", false, new Vector3(-300, 330, 0), menu.bgmMinus);
        menu.settingBGMPlus = Stepper(f, "bgmPlus", true, new Vector3(300, 330, 0), menu.bgmPlus);
        menu.settingSE = Label("settingSE", f, new Vector3(0, 180, 0), new Vector2(420, 90), 54, Ink);
        menu.settingSEMinus = Stepper(f, "seMinus", false, new Vector3(-300, 180, 0), menu.seMinus);
        menu.settingSEPlus = Stepper(f, "sePlus", true, new Vector3(300, 180, 0), menu.sePlus);

        // the quality label is the switch itself
        var quality = SettingButton(f, "QualityChange", "", "button_purple", Color.Hex("#8E6BFF"), new Vector3(0, 25, 0), new Vector2(700, 124), menu.QualityChange);
        menu.settingQuality = Label("settingQuality", quality.Transform, Vector3.Zero, new Vector2(660, 100), 50, Color.White, "", outline: 5, outlineColor: Ink);

        menu.settingSwitches = SwitchRows.Build(f, new Vector3(0, -125, 0), SettingSwitch.All,
            (parent, name, at, size, press) => SettingButton(parent, name, "", "button_purple", Color.Hex("#8E6BFF"), at, size, press), menu.switchSetting);
        // under the switches, the text speed: its caption names the pace, a press moves to the next
        var pace = SettingButton(f, "textSpeedChange", "", "button_purple", Color.Hex("#8E6BFF"), new Vector3(0, -125 - SwitchRows.Height(SettingSwitch.All.Count), 0), SwitchRows.RowSize, menu.textSpeedChange);
        menu.settingTextSpeed = Label("settingTextSpeed", pace.Transform, Vector3.Zero, new Vector2(660, 100), 50, Color.White, "", outline: 5, outlineColor: Ink, fit: true);

        SettingButton(f, "reStart", "RESTART", "button_orange", Color.Hex("#FFB020"), new Vector3(-185, -295 - more, 0), new Vector2(340, 130), menu.reStart, 40);
        SettingButton(f, "finishGame", "BACK TO MAP", "button_blue", Color.Hex("#3F9CFF"), new Vector3(185, -295 - more, 0), new Vector2(340, 130), menu.finishGame, 40);
        SettingButton(f, "closeSetting", "CLOSE", "button_grey", Color.Hex("#B4B0C2"), new Vector3(0, -470 - more, 0), new Vector2(380, 120), menu.closeSetting);

        shell.Frame.SetActive(false);
    }

    /// <summary>The menu button: three bars on a round button at the right end of the top bar.</summary>
    static void BuildMenuButton(EpisodeScript ep, SettingsMenu menu)
    {
        var btn = SettingButton(ep.head.Transform, "callSetting", "", "button_purple", Color.Hex("#8E6BFF"), new Vector3(1005, 1797, 0), new Vector2(112, 86), menu.callSetting);
        ep.menuButton = btn.GameObject;
        for (int i = 0; i < 3; i++)
            Picture("callSettingBar" + (i + 1), btn.Transform, new Vector3(0, 16 - i * 16, 0), new Vector2(52, 9), Color.White, "white", keepTint: true);
    }

    /// <summary>A round minus or plus button; the signs are drawn bars, the same weight either way.</summary>
    static Image Stepper(Transform parent, string name, bool plus, Vector3 at, Action onClick)
    {
        var img = SettingButton(parent, name, "", "button_pink", Pink, at, new Vector2(130, 120), onClick);
        Picture(name + "Bar", img.Transform, new Vector3(0, 4, 0), new Vector2(52, 14), Color.White, "white", keepTint: true);
        if (plus) Picture(name + "Bar2", img.Transform, new Vector3(0, 4, 0), new Vector2(14, 52), Color.White, "white", keepTint: true);
        return img;
    }

    static Image SettingButton(Transform parent, string name, string caption, string sprite, Color face, Vector3 at, Vector2 size, Action onClick, float fontSize = 46)
    {
        var b = Button(name, parent, at, size, sprite, caption, fontSize, face);
        b.AddListener(onClick);
        return b.GameObject.GetComponent<Image>()!;
    }
}
