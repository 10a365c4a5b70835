using System.Collections;
using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

// Aiming: drags on the field show the guide and turn the hero; the release launches the volley.
// While aiming is not possible a drag may be the recall swipe instead.
public sealed partial class EpisodeScript
{
    /// <summary>The bars slide off the screen while aiming and back after.</summary>
    static readonly Vector3 HeadAway = new(0, 300, 0), MagicAway = new(0, -300, 0);
    const float BarSeconds = 0.6f;

    /// <summary>A drag began at a screen position.</summary>
    public void DragBegin(Vector2 pos)
    {
        if (gamefinishflag || settingBool) return;
        if (prepare)
        {
            // the finger takes over from the keys: the bars they sent away come back if this aim is off
            bool fromKeys = keyAiming;
            keyAiming = false;
            yubi.SetActive(false);
            cinema_3.SetActive(false);
            float a = AimRules.Angle(pos.X, pos.Y, AimRules.BeginPivotX(Screen.Width, positionNum), AimRules.PivotY(Screen.Width, Screen.Height));
            rad = a;
            releaseRad = a;
            if (!AimRules.IsValid(a))
            {
                leadFlag = false;
                DeleteLead();
                cinema_3.SetActive(true);
                if (fromKeys) BarsBack();
                return;
            }
            drag = true;
            GuideUp();
        }
        else if (throwFlag)
        {
            returnFlag = true;
            returnY = pos.Y;
        }
    }

    /// <summary>The guide comes up at the aim angle and the bars slide away (a drag's start, the first aiming key).</summary>
    void GuideUp()
    {
        leadFlag = true;
        Charamuki(rad);
        head.Transform.LocalMove(HeadAway, BarSeconds).SetEase(Ease.InOutQuint);
        magic.Transform.LocalMove(MagicAway, BarSeconds).SetEase(Ease.InOutQuint);
    }

    /// <summary>The finger moved during a drag.</summary>
    public void DragMove(Vector2 pos)
    {
        if (!drag) return;
        rad = AimRules.Angle(pos.X, pos.Y, AimRules.MovePivotX(Screen.Width, positionNum), AimRules.PivotY(Screen.Width, Screen.Height));
        if (AimRules.IsValid(rad))
        {
            StartCoroutine(SetRad(rad));
            ShowGuide(rad);
            return;
        }
        // below the pivot: the aim is called off and the release launches nothing
        drag = false;
        CallOffAim();
    }

    /// <summary>The guide goes, the hero and the bars come back; nothing is launched.</summary>
    void CallOffAim()
    {
        leadFlag = false;
        DeleteLead();
        cinema_3.SetActive(true);
        CharaReset();
        BarsBack();
    }

    /// <summary>Runs the guide at an angle and turns the hero to it.</summary>
    void ShowGuide(float r)
    {
        sampler.SetPosition(HeroX, BALL_START, -0.2f);
        sampler.SetForce(r);
        sampler.SetStart();
        Charamuki(r);
    }

    void BarsBack()
    {
        head.Transform.LocalMove(Vector3.Zero, BarSeconds).SetEase(Ease.InOutQuint);
        if (!magicUsing) magic.Transform.LocalMove(Vector3.Zero, BarSeconds).SetEase(Ease.InOutQuint);
    }

    /// <summary>The finger was lifted at the end of a drag.</summary>
    public void DragEnd(Vector2 pos)
    {
        if (drag)
        {
            drag = false;
            // the angle of a tenth of a second ago: the last moment is often a slip of the finger
            Release(releaseRad);
        }
        else if (throwFlag && returnFlag) RecallSwipe(pos.Y);
    }

    /// <summary>Lets go of the aim at an angle: a valid one launches the volley (a drag's release and the launch key).</summary>
    void Release(float r)
    {
        // the aim can close under a held finger or key (a late blast clears the field, the boss
        // comes, the skip): letting go then launches nothing
        if (!prepare)
        {
            CallOffAim();
            return;
        }
        rad = r;
        if (AimRules.IsValid(rad))
        {
            Charamuki(rad);
            returnNum = 0;
            StartCoroutine(scripted?.Volley(rad) ?? SetDragon(rad));
            AddText("");
            moveText = "";
            head.Transform.LocalMove(Vector3.Zero, BarSeconds).SetEase(Ease.InOutQuint);
        }
        leadFlag = false;
        DeleteLead();
        cinema_3.SetActive(true);
    }

    /// <summary>0.1 s later the release angle takes this one.</summary>
    public IEnumerator SetRad(float r)
    {
        yield return new WaitForSeconds(0.1f);
        releaseRad = r;
    }

    /// <summary>Turns the hero towards an aim angle.</summary>
    public void Charamuki(float r) => chara.Transform.LocalEulerAngles = new Vector3(0, r * AimRules.RadToDeg + 180f, 0);

    /// <summary>Turns the hero back to rest (the same pose either way; the turn takes the other path).</summary>
    public void CharaReset() =>
        chara.Transform.LocalRotate(minus ? Vector3.Zero : new Vector3(-360f, 0, 0), 0.4f);
}
