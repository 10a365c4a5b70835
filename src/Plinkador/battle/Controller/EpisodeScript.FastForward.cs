using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

// Fast-forward: a long volley may run at two or three times its speed, by more engine steps per
// drawn frame (never longer ones), so it ends exactly as it would have at its own pace. Holding
// the fast-forward key runs it at the top speed; the ">>" button that shows after a few seconds
// of a volley steps through the speeds. Every volley starts at its own pace.
public sealed partial class EpisodeScript
{
    /// <summary>Seconds of a volley before the button shows.</summary>
    public const float FastForwardAfter = 3f;
    public const int FastForwardTop = 3;

    public GameObject fastForward = null!;
    public Text fastForwardText = null!;
    /// <summary>The speed the button has chosen for this volley: 1, 2 or 3.</summary>
    public int fastForwardSpeed = 1;
    float _volleySeconds;

    /// <summary>A volley of a real battle is in flight (not a tutorial's scripted one).</summary>
    bool VolleyUnderWay => scripted == null && turnNum >= 0 && (is_shooting || throwFlag) && !gamefinishflag && !isDead;

    /// <summary>Something is over the field (the menu, the revival offer): the volley runs at its own pace meanwhile.</summary>
    bool VolleyCovered => settingBool || isDying;

    /// <summary>The button: 1× → 2× → 3× → 1×.</summary>
    public void toggleFastForward() => fastForwardSpeed = fastForwardSpeed % FastForwardTop + 1;

    protected override void Update()
    {
        bool volley = VolleyUnderWay, open = volley && !VolleyCovered;
        if (volley) _volleySeconds += Engine.Time.DeltaTime;
        else { _volleySeconds = 0; fastForwardSpeed = 1; }
        bool show = open && _volleySeconds >= FastForwardAfter;
        if (fastForward.ActiveSelf != show) fastForward.SetActive(show);
        int speed = !open ? 1 : Engine.Input.GetKey(Key.FastForward) ? FastForwardTop : fastForwardSpeed;
        fastForwardText.Value = speed == 1 ? ">>" : ">> ×" + speed;
        Engine.Time.StepsPerFrame = speed;
    }

    protected override void OnDestroy() => Engine.Time.StepsPerFrame = 1;
}
