using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

// Aiming with keys: Left and Right turn the aim in fine steps (faster after a while held), Up points it
// straight up again, and the guide shows as during a drag; Space lets go exactly as a drag's release
// does. Escape opens the menu and closes it again, unless a dialog's back button took it. The finger
// can take over at any moment.
public sealed partial class EpisodeScript : IKeyHandler
{
    /// <summary>The keys' aim: degrees from straight up, to the right positive. Kept between turns.</summary>
    public float keyTilt;
    /// <summary>The guide is up because of the keys (not a drag).</summary>
    public bool keyAiming;
    float _keyHeldFor;

    /// <summary>The menu button of the top bar (the back key presses it).</summary>
    internal GameObject? menuButton;

    /// <summary>While the hero may aim, the arrows and Space turn and launch instead of walking the buttons.</summary>
    bool AimKeysTaken => prepare && !gamefinishflag && !settingBool;

    protected override void OnEnable() => Engine.Events.Focus.KeyOwner = this;

    protected override void OnDisable()
    {
        if (ReferenceEquals(Engine.Events.Focus.KeyOwner, this)) Engine.Events.Focus.KeyOwner = null;
    }

    /// <summary>Runs in the input phase, where a drag's release launches too.</summary>
    public bool OnKeys(InputState input)
    {
        if (Engine.Events.Focus.SceneBack && scripted == null) BackKey();
        if (!AimKeysTaken || drag)
        {
            if (keyAiming) DropKeyAim();
            _keyHeldFor = 0;
            return AimKeysTaken;
        }

        float turn = KeyTurn(input, Key.Right) - KeyTurn(input, Key.Left);
        bool held = input.GetKey(Key.Left) || input.GetKey(Key.Right);
        _keyHeldFor = held ? _keyHeldFor + Engine.Time.UnscaledDeltaTime : 0;
        bool centre = input.GetKeyDown(Key.Up);
        bool launch = input.GetKeyDown(Key.Space);
        if (turn == 0 && !centre && !launch) return true;
        // the assist's offer is taken with the launch key before the arrows have turned anything
        if (launch && !keyAiming && aimAssist?.Accept() == true) return true;

        if (!keyAiming) BeginKeyAim();
        keyTilt = centre ? 0 : AimRules.TurnTilt(keyTilt, turn);
        rad = releaseRad = AimRules.RadOfTilt(keyTilt);
        if (launch)
        {
            keyAiming = false;
            Release(rad);
        }
        else ShowGuide(rad);
        return true;
    }

    /// <summary>Degrees one arrow turns the aim this frame: a fine step when pressed, then by the hold's rate.</summary>
    float KeyTurn(InputState input, Key key) =>
        input.GetKeyDown(key) ? AimRules.KeyFineStep
        : input.GetKey(key) ? AimRules.KeyTurnRate(_keyHeldFor) * Engine.Time.UnscaledDeltaTime
        : 0f;

    void BeginKeyAim()
    {
        keyAiming = true;
        // from the last aim when there was one, so the next volley starts where the last went
        if (AimRules.IsValid(rad)) keyTilt = AimRules.TurnTilt(AimRules.TiltOfRad(rad), 0);
        rad = AimRules.RadOfTilt(keyTilt);
        yubi.SetActive(false);
        cinema_3.SetActive(false);
        GuideUp();
    }

    void DropKeyAim()
    {
        keyAiming = false;
        CallOffAim();
    }

    /// <summary>The back key: closes the menu when it is open, otherwise opens it where its button could be tapped.</summary>
    void BackKey()
    {
        if (settingBool) { settings.closeSetting(); return; }
        bool reachable = keyAiming || menuButton != null && Engine.Events.Focus.CanTap(menuButton);
        if (!reachable || drag || gamefinishflag) return;
        if (keyAiming) DropKeyAim();
        settings.callSetting();
    }
}
