using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

/// <summary>
/// The hub "stage": the player's home between battles. One controller split over partial files: the
/// map and its culling (Map), coins (Coins), node dialogs (Nodes), the battle's start (BattleEntry),
/// the general dialogs (Dialogs), sound and settings (Settings), the header (Header), the ads (Ads)
/// and the per-second refresh (Timers). The timers (HubTimers), the missions (Missions, MissionSlot),
/// the roulettes (GiftWheel, ItemRoulette, PrizeSlot), the arrival (HubEntry), the guides (Guides),
/// the shop (Shop, ShotShop, LevelUp), the win sheet (WinSheet), the park gates (ParkGates) and the
/// day banner (DayBanner) are objects of their own that the controller holds and lends what they
/// ask for, through the host interfaces it implements.
/// </summary>
public sealed partial class StageScript : SceneSingleton<StageScript>
{
    public const float BG_OPACITY = DialogPopIn.HubOpacity;

    // map
    public List<GameObject> levelList = new();
    public List<BgScript> stageList = new();
    public Transform scrl = null!;
    public Transform content = null!;
    public ScrollView scrollView = null!;
    public GameObject collectBtn = null!;
    public int sumCollect;
    public GameObject coinIcon = null!;
    public FadeGroup coinIconGroup = null!;
    public int updateCount;
    public float prevPositionY;
    public bool showMenu = true;
    public GameObject menu1 = null!, menu2 = null!, menu3 = null!;
    public bool prepareReview;
    public bool shotable, prizable;
    /// <summary>A rewarded ad is in progress (ads); the entry clears it, the day change waits for it.</summary>
    public bool adRunning { get => Ads.Running; set => Ads.Running = value; }

    /// <summary>The nodes' components in list order, looked up once.</summary>
    LevelScript[] _levels = [];

    GameManager? Gm => GameManager.Instance;
    CharaData Chara => Gm!.gamedata.charaData;

    protected override void Start()
    {
        var gm = Gm;
        if (gm is null) return;
        Engine.Time.TargetFrameRate = 60;
        var table = gm.gamedata.GetStageData();
        collectBtn.SetActive(false);
        SetUpNodes(table);
        parks.ShowGates(table);
        content.Size = content.Size with { Y = MapLayout.ContentHeight(Chara.stageLong) };
        Focus(MapLayout.FocusIndex(table, levelList.Count, Chara.currentGameLevel, Chara.currentGameID));
        SetSettingLabels();
        ShowHeader();
        StartRefresh();
        if (Chara.level0 != 0)
        {
            adRunning = false;
            entry.Arrive();
        }
        else
        {
            entry.Welcome();
        }
        levelUp.Refresh();
        shots.RefreshBadge();
        SetUpChances();
        SetFixedLabels();
        StartVersionCheck();
    }

    protected override void Update() => UpdateMap();

    static int StateOf(int[] table, int level) => level < table.Length ? table[level] : -1;

    void SetFixedLabels()
    {
        var gm = Gm!;
        battleDialog.Text!.Value = gm.GetText("battle");
        bossDialog.Text!.Value = gm.GetText("battle");
        lockDialog.Text!.Value = gm.GetText("unlock");
        peaceDialog.Text!.Value = gm.GetText("peace");
        loveDialog.Text!.Value = gm.GetText("enjoy");
        SetUpMissions();
    }
}
