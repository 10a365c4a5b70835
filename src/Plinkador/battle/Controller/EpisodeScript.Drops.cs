using System.Collections;
using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;

namespace Plinkador.Battle;

// What hits leave behind: flashes, smoke, explosions, coins and special boxes flying to the hero.
public sealed partial class EpisodeScript
{
    Coroutine? _toastTyping;

    // hit flashes that have faded, kept switched off for the next hits: a volley flashes every step
    readonly Stack<AttackScript> _idleFlashes = new();

    public void SetAttack(float x, float y, float z)
    {
        var at = new Vector3(x, y, z);
        while (_idleFlashes.TryPop(out var idle))
            if (!idle.IsDestroyed) { idle.ShowAgain(at); return; }
        var flash = Place(attackObject, at)?.GetComponent<AttackScript>();
        if (flash != null) flash.recycle = _idleFlashes.Push;
    }

    public void SetSmoke(float x, float y) => Place(smokeObject, new Vector3(x, y, 0));

    /// <summary>A monster's destruction: shake, explosion and the coin chance.</summary>
    public void SetExplosion(float x, float y, float z, float rate)
    {
        var shake = cinema_3.GetComponent<CameraShake>();
        if (shake != null) { shake.moving = true; shake.m_Range = 0.6f; }
        var boom = Place(explosionObject, new Vector3(x, y, z));
        if (boom != null) boom.Transform.LocalScale = new Vector3(rate);

        var chara = Chara;
        int e = Engine.Random.Range(0, HitRules.CoinDrawRange(getCoin, chara.currentGameID, chara.currentGameLevel, turnNum));
        if (!HitRules.CoinDrops(e, ParkBattle, getCoin)) return;
        Root.PlaySoundCoin();
        var coin = Place(coinObject, new Vector3(x, y, z));
        OpenToast();
        FlyToHero(coin);
        getCoin += 1;
        if (enemyType >= 1 && enemyType <= 7) TypeToast(StageLook.CoinToast(enemyType));
    }

    /// <summary>A box's destruction: explosion and the season's special.</summary>
    public void SetItem(float x, float y, float z, float rate)
    {
        var boom = Place(explosionObject, new Vector3(x, y, z));
        if (boom != null) boom.Transform.LocalScale = new Vector3(rate);
        Root.PlaySoundCoin();
        var look = StageLook.SeasonOf(Chara.currentGameID);
        string template;
        switch (look.SpecialBox)
        {
            case 4: template = boxcoin4Object; special_pre4 += 1; break;
            case 1: template = boxcoin1Object; special_pre1 += 1; break;
            case 2: template = boxcoin2Object; special_pre2 += 1; break;
            default: template = boxcoin3Object; special_pre3 += 1; break;
        }
        var box = Place(template, new Vector3(x, y, z));
        OpenToast();
        FlyToHero(box);
        TypeToast(look.SpecialToast);
    }

    /// <summary>The boss's missile coin.</summary>
    public void SetMissileCoin(float x, float y, float z, float rate)
    {
        Root.PlaySoundCoin();
        var coin = Place(coinMissileObject, new Vector3(x, y, z));
        OpenToast();
        FlyToHero(coin);
        getMissileCoin += 1;
        TypeToast("GET : MISSILE COIN");
    }

    internal GameObject? Place(string template, Vector3 at) =>
        string.IsNullOrEmpty(template) ? null : Engine.Templates.TryInstantiate(template, at);

    internal Tween OpenToast() => ToastScaleY(1f, 0.4f);

    internal Tween ToastScaleY(float to, float seconds)
    {
        var t = ToastObject.Transform;
        return Tweens.To(ToastObject, () => t.LocalScale.Y, v => t.LocalScale = t.LocalScale with { Y = v }, to, seconds).SetEase(Ease.OutSine);
    }

    /// <summary>
    /// A drop flies to where the hero stands now (a later hero move does not change its target);
    /// the toast closes a second after it arrives.
    /// </summary>
    internal void FlyToHero(GameObject? drop)
    {
        var target = new Vector3(HeroX, -4.7f, -2f);
        if (drop == null) { Tweens.DelayedCall(ToastObject, 1.8f, () => ToastScaleY(0f, 0.3f)); return; }
        drop.Transform.LocalMove(target, 0.8f).SetEase(Ease.InSine)
            .OnComplete(() => Tweens.DelayedCall(ToastObject, 1f, () => ToastScaleY(0f, 0.3f)));
    }

    void TypeToast(string text)
    {
        ToastText.Value = "";
        if (_toastTyping != null && !_toastTyping.IsDone) StopCoroutine(_toastTyping);
        _toastTyping = StartCoroutine(TypeToastText(text));
    }

    /// <summary>Types the toast one more character every 0.05 s at the normal text speed; opening and closing the banner is the caller's.</summary>
    public IEnumerator TypeToastText(string str) => TextPace.Type(ToastText, str, 0.05f);
}
