namespace Plinkador.Battle;

// The aim assist's way into the battle: a tap on the field accepts its offer, and an accepted angle
// launches as a drag let go there would.
public sealed partial class EpisodeScript
{
    /// <summary>The assist (null in a battle built without it).</summary>
    public AimAssist? aimAssist;

    /// <summary>A tap on the field that was no drag.</summary>
    public void FieldTap()
    {
        if (!gamefinishflag && !settingBool) aimAssist?.Accept();
    }

    /// <summary>Launches at an angle as a drag that began and ended there would.</summary>
    internal void LaunchAt(float r)
    {
        yubi.SetActive(false);
        cinema_3.SetActive(false);
        rad = releaseRad = r;
        GuideUp();
        Release(r);
    }
}
