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
    public void dragBegin(Vector2 pos)
    {
        if (gamefinishflag || settingBool) return;
        if (prepare)
        {
            yubi.SetActive(false);
            cinema_3.SetActive(false);
            float a = AimRules.Angle(pos.X, pos.Y, AimRules.BeginPivotX(Screen.Width, positionNum), AimRules.PivotY(Screen.Width, Screen.Height));
            rad = a;
            radwimps = a;
            if (!AimRules.IsValid(a))
            {
                leadFlag = false;
                deleteLead();
                cinema_3.SetActive(true);
                return;
            }
            drag = true;
            leadFlag = true;
            charamuki(rad);
            head.Transform.LocalMove(HeadAway, BarSeconds).SetEase(Ease.InOutQuint);
            magic.Transform.LocalMove(MagicAway, BarSeconds).SetEase(Ease.InOutQuint);
        }
        else if (throwFlag)
        {
            returnFlag = true;
            returnY = pos.Y;
        }
    }

    /// <summary>The finger moved during a drag.</summary>
    public void dragMove(Vector2 pos)
    {
        if (!drag) return;
        rad = AimRules.Angle(pos.X, pos.Y, AimRules.MovePivotX(Screen.Width, positionNum), AimRules.PivotY(Screen.Width, Screen.Height));
        if (AimRules.IsValid(rad))
        {
            StartCoroutine(setRad(rad));
            sampler.setPosition(HeroX, BALL_START, -0.2f);
            sampler.setForce(rad);
            sampler.setStart();
            charamuki(rad);
            return;
        }
        // below the pivot: the aim is called off and the release launches nothing
        drag = false;
        leadFlag = false;
        deleteLead();
        cinema_3.SetActive(true);
        charaReset();
        head.Transform.LocalMove(Vector3.Zero, BarSeconds).SetEase(Ease.InOutQuint);
        if (!magicUsing) magic.Transform.LocalMove(Vector3.Zero, BarSeconds).SetEase(Ease.InOutQuint);
    }

    /// <summary>The finger was lifted at the end of a drag.</summary>
    public void dragEnd(Vector2 pos)
    {
        if (drag)
        {
            drag = false;
            // the angle of a tenth of a second ago: the last moment is often a slip of the finger
            rad = radwimps;
            if (AimRules.IsValid(rad))
            {
                charamuki(rad);
                returnNum = 0;
                StartCoroutine(scripted?.Volley(rad) ?? setDragon(rad));
                addText("");
                moveText = "";
                head.Transform.LocalMove(Vector3.Zero, BarSeconds).SetEase(Ease.InOutQuint);
            }
            leadFlag = false;
            deleteLead();
            cinema_3.SetActive(true);
        }
        else if (throwFlag && returnFlag) recallSwipe(pos.Y);
    }

    /// <summary>0.1 s later the release angle takes this one.</summary>
    public IEnumerator setRad(float r)
    {
        yield return new WaitForSeconds(0.1f);
        radwimps = r;
    }

    /// <summary>Turns the hero towards an aim angle.</summary>
    public void charamuki(float r) => chara.Transform.LocalEulerAngles = new Vector3(0, r * AimRules.RadToDeg + 180f, 0);

    /// <summary>Turns the hero back to rest (the same pose either way; the turn takes the other path).</summary>
    public void charaReset() =>
        chara.Transform.LocalRotate(minus ? Vector3.Zero : new Vector3(-360f, 0, 0), 0.4f);
}
