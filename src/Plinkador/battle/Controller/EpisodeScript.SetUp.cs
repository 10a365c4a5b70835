using System.Globalization;
using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

// Set-up: reads the level and mode chosen in the hub and prepares the whole battle.
public sealed partial class EpisodeScript
{
    static GameManager Root => GameManager.Required;
    static CharaData Chara => Root.gamedata.charaData;

    /// <summary>A park battle: endless waves, the dark field.</summary>
    public bool ParkBattle => Root.parkMode;

    /// <summary>The hero's x on the field (0 before the first move).</summary>
    public float HeroX => positionNum == -1 ? 0f : positionNum - 2.5f;

    // a scripted battle sets its own field up
    protected override void Start() { if (scripted == null) SetUp(); }

    /// <summary>The opening panel has popped in: the opening title sequence takes over.</summary>
    private partial void OnOpeningPanelShown();

    public void SetUp()
    {
        var root = Root;
        var data = Chara;
        bool park = root.parkMode;
        // 1
        root.HideLoading();
        // 2
        sampler.callBack = SetLead;
        // 3
        root.superShotDamage = data.SkillLevels[9] * 100;
        // 4
        for (int i = 0; i < monsterList.Count; i++) monsterList[i].SetActive(i < data.monster);
        // 5: drop what the last scene left behind before the battle's own objects pile up
        GC.Collect();
        // 6
        marklist = new List<GameObject>();
        for (int i = 0; i < 24; i++)
        {
            var mark = Engine.Templates.Instantiate(leadObject, Vector3.Zero);
            mark.SetActive(false);
            marklist.Add(mark);
        }
        // 7
        charaAnim = chara.GetComponent<Animator>() ?? charaAnim;
        // 8
        var sound = root.gamedata.soundData;
        settings.ShowVolumeLabels();
        // 9
        renderTexture = new RenderTexture(Screen.Width / 2, Screen.Height / 2, 8, sound.QUALITY ? 8 : 2);
        settings.ShowQuality();
        AttachPicture(renderTexture);
        // 10
        maxHP = currentHP = data.SkillLevels[10] + 2;
        for (int i = 0; i < heartListContainer.Transform.ChildCount; i++)
            if (i >= maxHP) heartListContainer.Transform.GetChild(i).GameObject.SetActive(false);
        // 11
        items.ShowCounts();
        // 12
        shotNum = data.ShotCounts[0] + data.ShotCounts[1] + data.ShotCounts[2] + data.ShotCounts[3]
            + data.ShotCounts[4] + data.ShotCounts[5] + data.ShotCounts[6] + data.ShotCounts[7];
        // 13
        items.ShowNames();
        // 14
        BattleAnalytics.LogBattleStart(Engine, data.currentGameID, data.currentGameLevel, root.gamedata.soundData.AIMASSIST);
        // 15
        ReceiveDamage(0);
        // 16
        PlayBattleMusic();
        // 17
        overStage = data.currentGameLevel == 4;
        heroObject = "help/help";
        // 18
        if (park || overStage)
        {
            sceneDark.SetActive(true);
            rain.SetActive(true);
            mainLight.SetActive(false);
            skip2.SetActive(true);
        }
        else
        {
            var look = StageLook.SeasonOf(data.currentGameID);
            SceneryOf(look.Season).SetActive(true);
            if (look.Weather != null) WeatherOf(look.Weather).SetActive(true);
            skip1.SetActive(true);
            addObject = look.SpecialTemplate;
        }
        // 19
        enemyArray = new List<List<int>>();
        BASE_HP = data.currentGameID * 10;
        // 20
        boxcoin1Object = "box/Box1";
        boxcoin2Object = "box/Box2";
        boxcoin3Object = "box/Box3";
        boxcoin4Object = "box/Box4";
        catObject = "Cat2";
        boxObject = "Box1";
        enemyType = StageLook.EnemyType(data.currentGameID, park);
        // paint what this stage will place, ahead and on all cores, so the first hits do not stall
        var stageSprites = BattleSprites.StageNames(enemyType).ToList();
        System.Threading.Tasks.Task.Run(() => BattleSprites.Warm(stageSprites));
        enemyObject = StageLook.EnemyTemplate(enemyType);
        enemy2Object = StageLook.StrongTemplate(enemyType, overStage && !park);
        coinObject = StageLook.CoinTemplate(enemyType);
        if (data.currentGameID % 4 == 0)
        {
            coinMissileObject = StageLook.MissileCoinTemplate;
            bossAttackObject = StageLook.BossBombTemplate(enemyType);
        }
        // 21
        enemyArray = WaveRules.Build(Engine.Random, data.currentGameLevel, BASE_HP);
        // 22
        if (park)
        {
            turnMax = 10000;
            resultCard.gamefinSubTtl.Value = "MONSTER IN";
        }
        else
        {
            turnMax = enemyArray.Count;
            resultCard.gamefinSubTtl.Value = StageLook.Subtitle(data.currentGameLevel, park: false);
        }
        // 23
        resultCard.gamefin.SetActive(true);
        resultCard.Grow(() => OnOpeningPanelShown());
        // 24
        data.MissionBattle = RecordLimits.Add(data.MissionBattle, 1);

        // the top bar and the opening card name the stage and show its monster
        headLevel.Value = park ? "PARK" : "LEVEL " + data.currentGameID;
        var monster = resultCard.gamefinMonster;
        monster.Sprite = BattleSprites.Get(overStage && !park ? BattleSprites.EmergencyMonster(enemyType) : BattleSprites.Monster(enemyType));
        monster.Color = monster.Sprite != null ? Color.White : BattleSprites.BodyOf(enemyType);
    }

    /// <summary>The battle tune: the star level's, or the fourth in a park or emergency battle.</summary>
    public void PlayBattleMusic()
    {
        var root = Root;
        int tune = StageLook.TuneNumber(Chara.currentGameLevel, root.parkMode);
        string? path = Chara.soundType switch
        {
            1 => "audio/anime/bgm" + tune,
            2 => "audio/bit/bgm" + tune,
            _ => null,
        };
        if (path != null) root.SetBGM(Engine.Clips.Load(path), 1f);
    }

    /// <summary>Shows a new field picture on the monitor and makes the camera draw into it.</summary>
    public void AttachPicture(RenderTexture picture)
    {
        renderTexture = picture;
        camera.TargetSize = new Vector2(picture.width, picture.height);
        camera.HighQuality = picture.HighQuality;
        monitor_.Source = camera;
    }

    GameObject SceneryOf(Season s) => s switch
    {
        Season.Spring => sceneSpring,
        Season.Summer => sceneSummer,
        Season.Autumn => sceneAutumn,
        _ => sceneWinter,
    };

    GameObject WeatherOf(string name) => name switch
    {
        "green" => green,
        "red" => red,
        "snow" => snow,
        _ => rain,
    };

    /// <summary>Six columns with <paramref name="num"/> monsters of life <paramref name="power"/>, shuffled.</summary>
    public List<int> GetEnemyList(int num, int power) => WaveRules.EnemyList(Engine.Random, num, power);

    public List<T> Shuffle<T>(List<T> list) => WaveRules.Shuffle(Engine.Random, list);
}
