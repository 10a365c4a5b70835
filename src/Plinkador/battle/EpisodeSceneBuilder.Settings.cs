using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using Plinkador.Art;
using static Plinkador.Art.UiKit;

namespace Plinkador.Battle;

// The menu button in the top bar and the settings panel it opens, above everything of the battle
// but its end dialogs.
public static partial class EpisodeSceneBuilder
{
    static void BuildSettings(EpisodeScript ep, Transform c)
    {
        BuildMenuButton(ep);

        var root = Node("settingObject", c, Vector3.Zero);
        ep.settingObject = root;
        ep.settingObjectBackground = Picture("settingObjectBackground", root.Transform, new Vector3(540, 960, 0), new Vector2(Screen.Width, Screen.Height), Color.Hex("#1E1433").WithAlpha(0f), raycast: true);
        var frame = Node("settingObjectFrame", root.Transform, new Vector3(540, 980, 0));
        ep.settingObjectFrame = frame;
        var f = frame.Transform;
        // the switch rows under the volumes, top to bottom; a further setting is one more entry
        (string Name, Action OnClick, Action<Transform> Dress)[] rows =
        [
            // the quality label is the switch itself
            ("QualityChange", ep.QualityChange, b => ep.settingQuality = Label("settingQuality", b, Vector3.Zero, new Vector2(660, 100), 50, Color.White, "", outline: 5, outlineColor: Ink)),
            ("colourCuesChange", ep.colourCuesChange, b => (ep.settingCues, ep.settingCuesSwitch) = CueSwitch.Build("settingCues", b, SwitchRowSize)),
            ("textSpeedChange", ep.textSpeedChange, b => ep.settingTextSpeed = Label("settingTextSpeed", b, Vector3.Zero, new Vector2(660, 100), 50, Color.White, "", outline: 5, outlineColor: Ink, fit: true)),
        ];
        // the card grows with the rows; the volumes keep to its top and the leaving buttons to its foot
        float top = 620 + (rows.Length - 2) * SwitchRowStep / 2;
        Picture("settingCard", f, Vector3.Zero, new Vector2(880, 2 * top), PanelWhite, "dialog_frame");
        Label("settingTitle", f, new Vector3(0, top - 120, 0), new Vector2(800, 110), 80, Pink, "SETTING", outline: 6, outlineColor: PanelWhite);

        ep.settingBGM = Label("settingBGM", f, new Vector3(0, top - 290, 0), new Vector2(420, 90), 54, Ink);
        ep.settingBGMMinus = Stepper(f, "bgmMinus", false, new Vector3(-300, top - 290, 0), ep.bgmMinus);
        ep.settingBGMPlus = Stepper(f, "bgmPlus", true, new Vector3(300, top - 290, 0), ep.bgmPlus);
        ep.settingSE = Label("settingSE", f, new Vector3(0, top - 440, 0), new Vector2(420, 90), 54, Ink);
        ep.settingSEMinus = Stepper(f, "seMinus", false, new Vector3(-300, top - 440, 0), ep.seMinus);
        ep.settingSEPlus = Stepper(f, "sePlus", true, new Vector3(300, top - 440, 0), ep.sePlus);

        float y = top - 595;
        foreach (var (name, onClick, dress) in rows)
        {
            dress(SettingButton(f, name, "", "button_purple", Color.Hex("#8E6BFF"), new Vector3(0, y, 0), SwitchRowSize, onClick).Transform);
            y -= SwitchRowStep;
        }

        y -= 20;
        SettingButton(f, "reStart", "RESTART", "button_orange", Color.Hex("#FFB020"), new Vector3(-185, y, 0), new Vector2(340, 130), ep.reStart, 40);
        SettingButton(f, "finishGame", "BACK TO MAP", "button_blue", Color.Hex("#3F9CFF"), new Vector3(185, y, 0), new Vector2(340, 130), ep.finishGame, 40);
        SettingButton(f, "closeSetting", "CLOSE", "button_grey", Color.Hex("#B4B0C2"), new Vector3(0, y - 175, 0), new Vector2(380, 120), ep.closeSetting);

        frame.SetActive(false);
        root.SetActive(false);
    }

    static readonly Vector2 SwitchRowSize = new(700, 124);
    const float SwitchRowStep = 150;

    /// <summary>The menu button: three bars on a round button at the right end of the top bar.</summary>
    static void BuildMenuButton(EpisodeScript ep)
    {
        var btn = SettingButton(ep.head.Transform, "callSetting", "", "button_purple", Color.Hex("#8E6BFF"), new Vector3(1005, 1797, 0), new Vector2(112, 86), ep.callSetting);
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
