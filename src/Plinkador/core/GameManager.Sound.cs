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

    public void setBGM(AudioClip? clip, float pitch)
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
    public void setBGM(string path, float pitch = 1f)
    {
        if (GameObject.GetComponent<ClipsWhenReady>() is not { } clips) { setBGM(Engine.Clips.Load(path), pitch); return; }
        _tuneWaited = path;
        clips.Load(path, c => { if (_tuneWaited == path) setBGM(c, pitch); });
    }

    /// <summary>Plays the tune of the stored music set: the first path for set 1, the second for set 2.</summary>
    public void setBGMBySet(string animePath, string bitPath, float pitch = 1f)
    {
        switch (gamedata.charaData.soundType)
        {
            case 1: setBGM(animePath, pitch); break;
            case 2: setBGM(bitPath, pitch); break;
        }
    }

    public void fadeOutBGM() { _tuneWaited = null; FadeMusic(0f, MusicFadeSeconds); }
    public void fadeInBGM() => FadeMusic(MusicVolume, MusicFadeSeconds);
    public void stopBGM() { _tuneWaited = null; FadeMusic(0f, 0.2f); }

    public void changeBGMVolume(float value)
    {
        gamedata.soundData.BGM = value;
        gamedata.SaveSetting();
        Engine.Tweens.KillSlot(soundBGM, TweenSlots.Volume);
        soundBGM.Volume = value / 5f * MusicGain;
    }

    public void changeSEVolume(float value)
    {
        gamedata.soundData.SE = value;
        gamedata.SaveSetting();
        ApplySEVolume(value);
        playSoundTap();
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

    public void playSoundTap() => soundTap.Play();
    public void playSoundDialog() => soundDialog.Play();
    public void playSoundLevelup() => soundLevelup.Play();
    public void playSoundCoin() => soundCoin.Play();
    public void playSoundSpin() => soundSpin.Play();
    public void playSoundHone() => soundHone.Play();
    public void playSoundAttack() => soundAttack.Play();
    public void playSoundSuperShot() => soundSuperShot.Play();
    public void playSoundMagic() => soundMagic.Play();
    public void playSoundEAttack() => soundEAttack.Play();
    public void playSoundThrow() => soundThrow.Play();
    public void playSoundDamage() => soundDamage.Play();
    public void playSoundRocket() => soundRocket.Play();
    public void playSoundDead() => soundDead.Play();
    public void playSoundPowerUp() => soundPowerUp.Play();
    public void playSoundCat() => soundCat.Play();
    public void playSoundPi() => soundPi.Play();
    public void playSoundAlert() => soundAlert.Play();
    public void playSoundBoyon() => soundBoyon.Play();
}
