using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Storage;
using Plinkador.Platform.UI;
using Plinkador.Scenes;
using Plinkador.Rig;

namespace Plinkador.Tests.Root;

/// <summary>The player hears about a save that could not be read or written, in their language, over any scene.</summary>
public class SaveNoticeTests
{
    sealed class Game
    {
        public Game(MemoryKeyValueStore store, string lang = "en")
        {
            F = new GameRig(store: store, lang: lang, texts: null, dataFolder: "/data/Plinkador").BootRoot();
            Gm = F.Gm;
            F.Frames(2);
        }

        public GameRig F { get; }
        public GameManager Gm { get; }
        public SaveNotice Notice => Gm.saveNotice!;
        public bool Shown => Notice.saveNoticeDialog.ActiveInHierarchy;
        public string Text => Notice.saveNoticeText.Value;
        public void TapOk() => Notice.saveNoticeFrame.Find("closeSaveNotice")!.GameObject.GetComponent<Button>()!.Invoke();
    }

    static MemoryKeyValueStore Damaged(bool withBackup)
    {
        var store = new MemoryKeyValueStore();
        store.Set(GameData.CharaKey, "{\"gold\":\"12\"}");
        if (withBackup) store.Backup[GameData.CharaKey] = "{\"gold\":12}";
        return store;
    }

    [Theory]
    [InlineData(true, "en", "saveunreadable")]
    [InlineData(false, "en", "savereset")]
    [InlineData(false, "ja", "savereset")]
    public void AnUnreadableSaveIsToldOnceInThePlayersLanguage(bool withBackup, string lang, string key)
    {
        var game = new Game(Damaged(withBackup), lang);
        Assert.True(game.Shown);
        Assert.Equal(game.Gm.GetText(key), game.Text);
        Assert.NotEqual("", game.Text);
        Assert.Equal(game.Gm.GetText("savetitle"), game.Notice.saveNoticeTitle.Value);
        Assert.Equal("memory:CHARA.bad", game.Notice.saveNoticePath.Value);
        if (lang == "ja") Assert.Contains("セーブデータ", game.Text);

        game.TapOk();
        game.F.Seconds(1);
        Assert.False(game.Shown);
        game.F.Seconds(5);
        Assert.False(game.Shown);
    }

    [Fact]
    public void ACleanStartShowsNothing()
    {
        var store = new MemoryKeyValueStore();
        store.Set(GameData.CharaKey, "{\"gold\":12}");
        var game = new Game(store);
        Assert.False(game.Shown);
    }

    [Fact]
    public void AFailedSaveShowsANoticeOncePerRunOfFailuresAndPlayGoesOn()
    {
        var store = new MemoryKeyValueStore { FailFlush = true };
        var game = new Game(store);
        game.Gm.gamedata.charaData.gold = 4321;
        game.Gm.gamedata.SaveData();
        game.F.Frames(1);
        Assert.True(game.Shown);
        Assert.Equal(game.Gm.GetText("savefailed"), game.Text);
        Assert.Equal("/data/Plinkador", game.Notice.saveNoticePath.Value);
        game.TapOk();
        game.F.Seconds(1);

        game.Gm.ChangeSEVolume(2); // still failing: no second dialog
        game.F.Seconds(1);
        Assert.False(game.Shown);
        Assert.Equal(4321, game.Gm.gamedata.charaData.gold);

        store.FailFlush = false;
        game.Gm.gamedata.SaveData();
        store.FailFlush = true;
        game.Gm.gamedata.SaveData();
        game.F.Seconds(1);
        Assert.True(game.Shown);
    }

    [Fact]
    public void ASecondNoticeFollowsTheFirst()
    {
        var store = Damaged(withBackup: false);
        store.FailFlush = true;
        var game = new Game(store);
        game.Gm.gamedata.SaveData();
        game.F.Seconds(1);
        Assert.Equal(game.Gm.GetText("savereset"), game.Text);
        game.TapOk();
        game.F.Seconds(1);
        Assert.True(game.Shown);
        Assert.Equal(game.Gm.GetText("savefailed"), game.Text);
        game.TapOk();
        game.F.Seconds(1);
        Assert.False(game.Shown);
    }
}
