using Plinkador.Platform;
using Plinkador.Platform.Ads;
using Plinkador.Platform.Audio;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Core;

/// <summary>
/// The root of the game: lives for the whole run in the root scene, owns the records, the text
/// table, the music and effect sources, the loading overlay and the scene changes by name.
/// </summary>
public sealed partial class GameManager : SceneSingleton<GameManager>
{
    public GameData gamedata = null!;
    public bool parkMode;
    public bool parkLoadMode;
    public bool showSecretStage;
    public int superShotDamage = 10;

    public AudioSource soundBGM = null!;
    public AudioSource soundAttack = null!, soundSuperShot = null!, soundMagic = null!, soundEAttack = null!,
        soundThrow = null!, soundDamage = null!, soundRocket = null!, soundDead = null!, soundPowerUp = null!,
        soundCoin = null!, soundCat = null!, soundAlert = null!, soundBoyon = null!, soundPi = null!,
        soundTap = null!, soundSpin = null!, soundDialog = null!, soundLevelup = null!, soundHone = null!;

    public LocalizeDataList localizeDataList = null!;
    public GameObject loading = null!;
    public FadeGroup loadingcolor = null!;
    public Text loadText = null!;

    TextTable _texts = null!;

    /// <summary>Every effect source, in the order of the fields.</summary>
    public IEnumerable<AudioSource> EffectSources => new[]
    {
        soundAttack, soundSuperShot, soundMagic, soundEAttack, soundThrow, soundDamage, soundRocket, soundDead,
        soundPowerUp, soundCoin, soundCat, soundAlert, soundBoyon, soundPi, soundTap, soundSpin, soundDialog,
        soundLevelup, soundHone,
    };

    protected override void OnSingletonAwake()
    {
        Engine.Time.TargetFrameRate = 60;
        Engine.Scenes.DontDestroyOnLoad(GameObject);
        var context = Engine.Services.Find<GameContext>() ?? new GameContext();
        gamedata = new GameData(context.Store, Engine.Random);
        gamedata.Init();
        gamedata.SaveFailed += OnSaveFailed;
        _dataFolder = context.DataFolder;
        ApplySEVolume(gamedata.soundData.SE);
        localizeDataList = context.LoadTexts();
        _texts = new TextTable(localizeDataList, context.Language);
    }

    protected override void Start()
    {
        // the ads service is initialised once, when the root scene has started
        Engine.Services.Find<IRewardedAdService>()?.Initialize(() => { });
        ShowLoadTrouble();
    }

    public string GetText(string key) => _texts.GetText(key);

    public void UseItem1() { gamedata.charaData.item1--; gamedata.SaveData(); }
    public void UseItem2() { gamedata.charaData.item2--; gamedata.SaveData(); }
    public void UseItem3() { gamedata.charaData.item3--; gamedata.SaveData(); }

    /// <summary>How many bombs the chicken-bomb item drops.</summary>
    public int GetBombNumber() => gamedata.charaData.SkillLevels[13] * 3 + 3;
}
