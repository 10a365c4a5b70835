using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;

namespace Plinkador.Battle;

/// <summary>
/// A life label's pop at a hit: set large, then eased back to its size by its owner's update.
/// A volley hits every few frames, so this costs no tween and no allocation per hit.
/// </summary>
internal struct LabelPop
{
    const float Seconds = 0.4f;

    Transform? _target;
    double _start;
    float _from;

    public readonly bool Running => _target != null;

    public void Begin(Transform target, float from, double now)
    {
        _target = target;
        _from = from;
        _start = now;
        target.LocalScale = new Vector3(from);
    }

    /// <summary>Moves the label to <paramref name="now"/>; true in the update it reaches its size.</summary>
    public bool Step(double now)
    {
        if (_target == null) return false;
        if (_target.IsDestroyed) { _target = null; return false; }
        double p = (now - _start) / Seconds;
        if (p >= 1 - GameClock.Epsilon)
        {
            _target.LocalScale = Vector3.One;
            _target = null;
            return true;
        }
        _target.LocalScale = Vector3.Lerp(new Vector3(_from), Vector3.One, Easing.Evaluate(Ease.OutSine, (float)p));
        return false;
    }
}
