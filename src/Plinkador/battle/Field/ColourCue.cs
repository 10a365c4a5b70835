using System.Numerics;
using Plinkador.Art;
using Plinkador.Platform;
using static Plinkador.Art.UiKit;

namespace Plinkador.Battle;

/// <summary>
/// Shows one part of its object while the colour cues are on and another while they are off: a
/// monster's or shot's shape badge, the bold or the plain aim dot. It takes the setting whenever its
/// object comes into view, and <see cref="ColourCues.Refresh"/> brings it along when the switch flips.
/// </summary>
public sealed class ColourCue : Component
{
    public GameObject? whenOn;
    public GameObject? whenOff;

    /// <summary>What is shown now (for checks).</summary>
    public bool Shown { get; private set; }

    protected override void OnEnable() => Show(ColourCues.On);

    public void Show(bool on)
    {
        Shown = on;
        if (whenOn) whenOn!.SetActive(on);
        if (whenOff) whenOff!.SetActive(!on);
    }

    /// <summary>
    /// Pins the shape badge of a shot kind (a monster colour uses its shot's) on <paramref name="parent"/>,
    /// switched by a cue on <paramref name="root"/>, which stays in view while the badge comes and goes.
    /// </summary>
    public static ColourCue Badge(GameObject root, Transform parent, int shotKind, Vector3 at, float size)
    {
        var badge = Picture("cueBadge", parent, at, new Vector2(size, size), Color.White, CueArt.Badge(ColourCues.OfShot(shotKind), ColourCues.ColourOfShot(shotKind))).GameObject;
        badge.SetActive(false);
        var cue = root.AddComponent<ColourCue>();
        cue.whenOn = badge;
        return cue;
    }
}
