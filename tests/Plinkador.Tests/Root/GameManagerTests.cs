using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Storage;
using Plinkador.Rig;

namespace Plinkador.Tests.Root;

public class GameManagerTests
{
    [Fact]
    public void MusicVolumeRules()
    {
        var r = new GameRig().BootRoot();
        r.Gm.SetBGM((Platform.Audio.AudioClip?)null, 1f);
        r.Seconds(1.2);
        Assert.Equal(4f / 5f * 0.6f, r.Gm.soundBGM.Volume, 4); // default BGM 4

        r.Gm.ChangeBGMVolume(5);
        Assert.Equal(0.6f, r.Gm.soundBGM.Volume, 4);
        r.Gm.ChangeBGMVolume(0);
        Assert.Equal(0f, r.Gm.soundBGM.Volume);
        Assert.Contains("\"BGM\":0", r.Store.FlushedValue("SOUND"));
        Assert.Null(r.Store.FlushedValue("CHARA")); // a volume change writes the settings only

        r.Gm.ChangeBGMVolume(5);
        r.Gm.FadeOutBGM();
        r.Seconds(0.6);
        Assert.InRange(r.Gm.soundBGM.Volume, 0.01f, 0.59f);
        r.Seconds(0.6);
        Assert.Equal(0f, r.Gm.soundBGM.Volume, 4);
    }

    [Fact]
    public void StoredEffectVolumeAppliesFromTheFirstFrameAndChangingItTaps()
    {
        var store = new MemoryKeyValueStore();
        store.Set("SOUND", """{"BGM":4,"SE":0,"QUALITY":false}""");
        var r = new GameRig(store: store).BootRoot();
        Assert.All(r.Gm.EffectSources, s => Assert.Equal(0f, s.Volume));

        int taps = r.Gm.soundTap.PlayCount;
        r.Gm.ChangeSEVolume(5);
        Assert.Equal(1f, r.Gm.soundAttack.Volume);
        Assert.Equal(0.6f, r.Gm.soundPowerUp.Volume, 4);
        Assert.Equal(taps + (r.Gm.soundTap.Clip is null ? 0 : 1), r.Gm.soundTap.PlayCount);
        r.Gm.ChangeSEVolume(0);
        Assert.Equal(0f, r.Gm.soundTap.Volume);
    }

    [Fact]
    public void SceneChangesByNameIgnoreALoadedSceneAndFollowTheEndingFlag()
    {
        var r = new GameRig().BootRoot();
        var lines = new List<string>();
        using var _ = Log.Listen(lines.Add);
        var e = r.Engine;
        e.Scenes.Register("stage", _ => new GameObject("hub"));
        e.Scenes.Register("ending", _ => new GameObject("credits"));

        r.Gm.NextStage();
        r.Frames(5);
        Assert.Equal("stage", e.Scenes.ActiveScene?.Name);
        Assert.Equal(new[] { "SCENE LOAD START", "SCENE LOAD END" }, lines.Where(l => l.StartsWith("SCENE")));

        lines.Clear();
        r.Gm.LoadHandler("stage"); // already loaded: nothing happens
        r.Frames(5);
        Assert.Empty(lines);

        r.Gm.gamedata.charaData.endingOpen = true;
        r.Gm.NextStage();
        r.Frames(5);
        Assert.Equal("ending", e.Scenes.ActiveScene?.Name);
        Assert.NotNull(GameManager.Instance); // the root survives
    }

    [Fact]
    public void LoadingOverlayFadesAndHidesAndItemsSaveAtOnce()
    {
        var r = new GameRig(texts: """[{"key":"hello","English":"Hello","Japanese":"こんにちは"}]""").BootRoot();
        r.Gm.ShowLoading();
        Assert.True(r.Gm.loading.ActiveSelf);
        r.Seconds(0.6);
        Assert.Equal(1f, r.Gm.loadingcolor.Alpha, 3);
        r.Gm.FailLoading();
        Assert.Equal("ERROR", r.Gm.loadText.Value);
        r.Gm.HideLoading();
        r.Seconds(0.3);
        Assert.True(r.Gm.loading.ActiveSelf);
        r.Seconds(0.35);
        Assert.False(r.Gm.loading.ActiveSelf);

        int before = r.Gm.gamedata.charaData.item2;
        r.Gm.UseItem2();
        Assert.Contains($"\"item2\":{before - 1}", r.Store.FlushedValue("CHARA"));
        Assert.Equal(6, r.Gm.GetBombNumber());
        Assert.Equal("Hello", r.Gm.GetText("hello"));
    }
}
