using Plinkador.Platform;
using Plinkador.Platform.Physics;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

// The phase: where the battle stands is one value, `Phase` (BattlePhase.cs): every move goes
// through Phase.To, whose table (BattlePhaseRules) allows the moves below and nothing else; an
// illegal move is reported through Engine.Errors and the phase stays. `prepare`, `throwFlag`,
// `interruption`, `isDying`, `isDead`, `gamefinishflag` and `nextFinal` are read-only views of it.
//
// from          to            when                                               made in
// ------------  ------------  -------------------------------------------------  ------------------------------
// Opening       TurnStep      the talk forces the first turn step                Opening (ForceTurnStep)
//               Aiming        the tutorial's first aim                           Scripted (OpenAim)
// TurnStep      Attacks       a monster reached the hero, or the boss's turn     Turns
//               Aiming        the hero has run to its new column                 Prepare
// Aiming        Launching     a valid release                                    Launch (BeginLaunch), Scripted
//               Item          the chicken bomb                                   BattleItems
//               TurnStep      the skip button                                    Support
// Item          Aiming        the bombs are done                                 BattleItems
// Launching     Volley        every shot of the sequence is out                  Launch (ShotsOut), Scripted
// Volley        TurnStep      the last return                                    Shots (NextTurn)
// Attacks       RevivalOffer  the last heart went and a revival is left          Attacks
//               Lost          the last heart went and none is left               Attacks
//               Aiming        the attacks are over and the hero has run          Prepare
// RevivalOffer  Attacks       revived: the "RECOVERY" notice is closed           General
//               Lost          declined, or the countdown ran out                 Revival
// BossIntro     SupportOffer  the intro's last move                              Boss
// SupportOffer  Aiming        the offer is answered                              Support
// Won           Leaving       the result's next button                           BattleEnd (NextWon), Scripted (Leave)
// (field)       TurnStep      the field is cleared before the last wave          Victory, Launch (ForceTurnStep)
// (field)       BossIntro     the last wave is cleared on a boss stage           Victory
// (field)       Won           the last wave or the boss is cleared               Victory, Scripted (Win)
//
// (field) is any phase in which a monster can fall: TurnStep, Attacks, Aiming, Item, Launching, Volley
// (a blast or a bomb can land late); a launch cut short reaches TurnStep through Volley, as its
// sequence ends. A cleared field's step can overlap the attacks' own end: the later of the two
// hero's runs opens the aim only from TurnStep or Attacks. Lost and Leaving end the battle.
//
// Turn state beside the phase: the fields that several files of this class write, what each means,
// who writes it, and when it is reset. None of them is stored or named by a scene object.
//
// Nothing outside the battle writes these: a script (the tutorial) asks for each move through the
// seam, IBattleSeam (EpisodeScript.Scripted.cs), and a house rule scans the sources for a write.
//
// field             meaning                                        written in                        reset
// ----------------  ---------------------------------------------  --------------------------------  ------------------------------------
// turnNum           waves placed so far (-1 before the first turn)  Turns (+1 each step), Waves       set-up: -1; a resumed park run: Waves
//                                                                  (park resume)
// returnNum         returns counted in this volley                  Shots (+1), Launch, Aiming,       Turns and Launch: 0 at each turn/volley
//                                                                  Turns, Scripted
// returnFlag        a recall swipe has begun (pointer down while    Aiming, Launch (ShotsOut), Shots  ShotsOut and Shots: false
//                   shots fly): the gesture, not the phase
// is_shooting       the launch sequence is running: it outlives     Launch (BeginLaunch, EndLaunch)   EndLaunch when the sequence ends
//                   Launching when the field clears mid-launch
// interruptDragon   stop launching: the field was cleared or the    Victory (true), Launch            Launch: false at each release
//                   battle ended                                                                      and when it handled the stop
// hitCount,         hits of this volley / the number shown          HitCounter, Scripted (OpenVolley  OpenVolley: -1 at each release
// targetHitCount                                                   -1, a lesson's bombs 0), Items
//                                                                  (the chicken bomb's run 0)
// countingUpHits    the hit counter is counting up                  HitCounter, Victory, Boss,        false when counting ends or the
//                                                                  Stillness                         battle ends
// currentHP         hearts left (maxHP from the heart skill)        SetUp, Life (-damage), Revival    SetUp: maxHP; Revival: maxHP
// bossBattle        the boss part of the battle: it spans the       Victory                           never (a new battle)
//                   intro, the offer and the boss's turns
// positionNum       the hero's column (-1 before the first turn)    Prepare, Boss (-1)                Boss: -1, the hero to the middle
// minus, rad,       the aim: side of the last launch, the angle     Aiming, KeyAim, AimAssist;        each drag
// releaseRad        now and the angle of 0.1 s ago                  minus: Scripted (OpenVolley, at
//                                                                  each launch)
// keyAiming,        the guide is up from the keys / the keys' aim   KeyAim, Aiming (a drag takes      keyAiming: false at each launch
// keyTilt           in degrees from straight up                     over)                             and call-off; keyTilt: never
// leadNum,          the aim guide's length and the copies of each   Shots (read by Lead, Launch),      Shots: 24 and 1 at each volley's end;
// timesDragon       dragon shot in this volley                      Scripted (a script's lessons);     Boss: timesDragon 1 at the offer
//                                                                  timesDragon: Items (rapid fire),
//                                                                  Boss
// special1..4,      specials in effect / earned in this volley      Drops (pre), Turns                Turns: pre copied in at each step
// special_pre1..4

/// <summary>
/// The battle scene's controller: one object holds the whole state of a battle. Its behaviour is
/// split by concern over the EpisodeScript.*.cs files; the scene builder assigns every scene
/// object below, the way a scene file would, and the code only animates and switches them.
/// </summary>
public sealed partial class EpisodeScript : Component
{
    // --- battle state ---
    BattlePhases? _phase;
    /// <summary>Where the battle stands; every change of phase goes through its table.</summary>
    public BattlePhases Phase => _phase ??= new BattlePhases(Engine.Errors);
    // views of the phase, read where the battle once kept a flag of its own for each
    public bool prepare => Phase.Is(BattlePhase.Aiming);
    public bool throwFlag => Phase.Is(BattlePhase.Volley);
    public bool interruption => Phase.Is(BattlePhase.BossIntro);
    public bool isDying => Phase.Is(BattlePhase.RevivalOffer);
    public bool isDead => Phase.Is(BattlePhase.Lost);
    public bool gamefinishflag => Phase.Current is BattlePhase.Won or BattlePhase.Leaving;
    public bool nextFinal => Phase.Is(BattlePhase.Leaving);
    public bool drag;
    public float rad, releaseRad;
    public int positionNum = -1;
    public bool minus = true;
    public int returnNum;
    public int bossAttackNum;
    public int idcount;
    public int turnNum = -1;
    public int turnMax = 12;
    public int leadNum = 24;
    public int timesDragon = 1;
    public bool leadFlag;
    public int special1, special2, special3, special4;
    public int special_pre1, special_pre2, special_pre3, special_pre4;
    public int hero;
    public int shotNum;
    public int enemyType;
    public string moveText = "";
    public int hitCount, targetHitCount;
    public bool countingUpHits;
    public bool bossBattle;
    public int maxHP, currentHP;
    public int BASE_HP = 20;
    public bool overStage;
    public bool magicUsing;
    public List<int>? prevEneList;
    public float returnY;
    public bool returnFlag;
    public bool interruptDragon;
    public float BALL_START = -4.5f;
    public float BALL_WAIT = 0.1f;
    public bool is_shooting;
    public int getCoin, getMissileCoin;
    public bool resumeCamera;

    /// <summary>Rows of six column values: 0 no monster, else its life.</summary>
    public List<List<int>> enemyArray = new();

    // --- objects on the field; entries may refer to destroyed objects, users check ---
    public List<GameObject> enemyList = new();
    public List<GameObject> boxList = new();
    public List<GameObject> bossList = new();
    public List<GameObject> catList = new();
    public List<GameObject> flowerList = new();
    public List<GameObject> dragonList = new();
    public List<GameObject> marklist = new();

    // --- field view ---
    public Camera camera = null!;
    public Image monitor_ = null!;
    public GameObject cinema = null!, cinema_3 = null!, cinema_add = null!, cinema_magic = null!, cinema_cat = null!;
    public GameObject mainLight = null!;
    /// <summary>The picture the field camera renders into (made at set-up).</summary>
    public RenderTexture? renderTexture;

    // --- hero ---
    public GameObject chara = null!, chara_container = null!, magicCircle = null!, yubi = null!;
    public Animator charaAnim = null!;

    // --- bars ---
    public GameObject head = null!, magic = null!;
    public GameObject HP_Gauge = null!;
    public GameObject heartListContainer = null!;
    public List<GameObject> heartList = new();
    public GameObject gauge = null!, progress = null!;
    public Text turn1 = null!, turn2 = null!, turn3 = null!, turn4 = null!, turn5 = null!;
    public GameObject next = null!;

    // --- messages ---
    public GameObject txtBox = null!;
    public Text txt = null!;
    public Text hit1 = null!, hit2 = null!, hit3 = null!, hit4 = null!, hit5 = null!, hit6 = null!, hit7 = null!, hit8 = null!, hit9 = null!;
    public GameObject ToastObject = null!;
    public Text ToastText = null!;

    // --- scenery ---
    public GameObject sceneSpring = null!, sceneSummer = null!, sceneAutumn = null!, sceneWinter = null!, sceneDark = null!;
    public GameObject headDark = null!, headDark2 = null!;
    public GameObject rain = null!, green = null!, red = null!, snow = null!;
    public GameObject skip1 = null!, skip2 = null!;

    // --- templates set in the scene (resource paths) ---
    public string leadObject = "";
    public string dragonObject0 = "", dragonObject1 = "", dragonObject2 = "", dragonObject3 = "", dragonObject4 = "";
    public string dragonObject5 = "", dragonObject6 = "", dragonObject7 = "", dragonObject8 = "";
    public string ImpactObject = "", ImpactFireObject = "", ImpactSuperObject = "";
    public string SuperExplosion = "", SuperExplosion2 = "", SuperExplosion3 = "";
    public string attackObject = "", explosionObject = "", smokeObject = "", bombObject = "";
    public SampleScript sampler = null!;
    public List<GameObject> monsterList = new();
    public GameObject boss = null!;
    public GameObject bossAlert = null!;

    // --- templates loaded by path at set-up ---
    public string heroObject = "", addObject = "", enemyObject = "", enemy2Object = "";
    public string coinObject = "", coinMissileObject = "", bossAttackObject = "";
    public string boxcoin1Object = "", boxcoin2Object = "", boxcoin3Object = "", boxcoin4Object = "";
    public string catObject = "", boxObject = "";

    // --- the card of the opening and of the result, and the one way every battle ends ---
    public ResultCard resultCard = null!;
    public BattleEnd end = null!;
    /// <summary>The level and star level in the top bar.</summary>
    public Text headLevel = null!;

    /// <summary>The nine hit counter labels in order.</summary>
    public IEnumerable<Text> HitTexts => new[] { hit1, hit2, hit3, hit4, hit5, hit6, hit7, hit8, hit9 };

    /// <summary>The five wave labels in order.</summary>
    public IEnumerable<Text> TurnTexts => new[] { turn1, turn2, turn3, turn4, turn5 };

    /// <summary>True in the frame in which a key or touch went down that no button took (the menu button's press is not one).</summary>
    public bool Touch() => Engine.Events.FreePress;
}
