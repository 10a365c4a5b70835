using Plinkador.Platform.Audio;
using Plinkador.Platform.Tweening;

namespace Plinkador.Core;

// Music and sound effects with the volume rules of the settings record.
public sealed partial class GameManager
{
    public const float MusicFadeSeconds = 1.2f;
    const float MusicGain = 0.6f;

    float MusicVolume => gamedata.soundData.BGM / 5f * MusicGain;

    // the tune asked for last while it is still being made; a later call replaces or cancels it
    string? _tuneWaited;

    public void SetBGM(AudioClip? clip, float pitch)
    {
        _tuneWaited = null;
        soundBGM.Clip = clip;
        soundBGM.Play();
        soundBGM.Pitch = pitch;
        soundBGM.Volume = 0f;
        FadeMusic(MusicVolume, MusicFadeSeconds);
    }

    /// <summary>Looks the clip up by resource path; a missing clip leaves the source without one.
    /// A tune still being made starts when it is ready, not in this frame.</summary>
    public void SetBGM(string path, float pitch = 1f)
    {
        if (GameObject.GetComponent<ClipsWhenReady>() is not { } clips) { SetBGM(Engine.Clips.Load(path), pitch); return; }
        _tuneWaited = path;
        clips.Load(path, c => { if (_tuneWaited == path) SetBGM(c, pitch); });
    }

    /// <summary>Plays the tune of the stored music set: the first path for set 1, the second for set 2.</summary>
    public void SetBGMBySet(string animePath, string bitPath, float pitch = 1f)
    {
        switch (gamedata.charaData.soundType)
        {
            case 1: SetBGM(animePath, pitch); break;
            case 2: SetBGM(bitPath, pitch); break;
        }
    }

    public void FadeOutBGM() { _tuneWaited = null; FadeMusic(0f, MusicFadeSeconds); }
    public void FadeInBGM() => FadeMusic(MusicVolume, MusicFadeSeconds);
    public void StopBGM() { _tuneWaited = null; FadeMusic(0f, 0.2f); }

    public void ChangeBGMVolume(float value)
    {
        gamedata.soundData.BGM = value;
        gamedata.SaveSetting();
        Engine.Tweens.KillSlot(soundBGM, TweenSlots.Volume);
        soundBGM.Volume = value / 5f * MusicGain;
    }

    public void ChangeSEVolume(float value)
    {
        gamedata.soundData.SE = value;
        gamedata.SaveSetting();
        ApplySEVolume(value);
        PlaySoundTap();
    }

    void ApplySEVolume(float value)
    {
        foreach (var s in EffectSources) s.Volume = value / 5f;
        soundPowerUp.Volume = value / 5f * MusicGain;
    }

    void FadeMusic(float to, float seconds)
    {
        soundBGM.TweenVolume(to, seconds);
    }

    public void PlaySoundTap() => soundTap.Play();
    public void PlaySoundDialog() => soundDialog.Play();
    public void PlaySoundLevelup() => soundLevelup.Play();
    public void PlaySoundCoin() => soundCoin.Play();
    public void PlaySoundSpin() => soundSpin.Play();
    public void PlaySoundHone() => soundHone.Play();
    public void PlaySoundAttack() => soundAttack.Play();
    public void PlaySoundSuperShot() => soundSuperShot.Play();
    public void PlaySoundMagic() => soundMagic.Play();
    public void PlaySoundEAttack() => soundEAttack.Play();
    public void PlaySoundThrow() => soundThrow.Play();
    public void PlaySoundDamage() => soundDamage.Play();
    public void PlaySoundRocket() => soundRocket.Play();
    public void PlaySoundDead() => soundDead.Play();
    public void PlaySoundPowerUp() => soundPowerUp.Play();
    public void PlaySoundCat() => soundCat.Play();
    public void PlaySoundPi() => soundPi.Play();
    public void PlaySoundAlert() => soundAlert.Play();
    public void PlaySoundBoyon() => soundBoyon.Play();
}
