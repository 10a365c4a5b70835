namespace Plinkador.Core;

/// <summary>
/// The progress record. Fields are public and declared in the stored order: the JSON written for
/// this record has one key per field, named exactly as the field, in this order. A numbered family
/// (<see cref="RecordFamily{T}"/>) stands in its place for one key per member, <c>level1</c> to
/// <c>level336</c> and the like.
/// </summary>
public sealed class CharaData
{
    /// <summary>Level nodes on the map (three areas of 112).</summary>
    public const int NodeCount = 336;

    /// <summary>Nodes per area; the last node of an area never opens the next one.</summary>
    public const int AreaSize = 112;

    public int soundType = 1;
    public bool dayFirst = true;
    /// <summary>Best wave reached in park 1 to 3.</summary>
    public readonly RecordFamily<int> ParkBest = new("park", 1, 3, 0, suffix: "Best");
    /// <summary>Next wave bonus of park 1 to 3, in tens of waves.</summary>
    public readonly RecordFamily<int> ParkBox = new("park", 1, 3, 1, suffix: "Box");
    public int buyCounter = 0;
    public int parkLevel = 1;
    public bool dayHint = true;
    public int stageLong = 1;
    public int currentGameID = 0;
    public int currentGameLevel = 0;
    public int stageType = 0;
    public int monsterType = 1;
    public bool nextOpen = false;
    public bool endingOpen = false;
    public bool parkOpen = false;
    public bool consent = false;
    public int winNum = 0;
    public int winSheet = 0;
    /// <summary>Panel 1 to 10 of the current win sheet has been collected.</summary>
    public readonly RecordFamily<bool> WinRewards = new("winReward", 1, 10, false);
    public int monster = 0;
    /// <summary>Shot coins of kinds 1 to 7 and of the missile (8); the dragon has none.</summary>
    public readonly RecordFamily<int> Coins = new("coin_", 1, 8, 0);
    public int star = 0;
    public int gold = 1000;
    public int lastHeartYear = 2019, lastHeartMonth = 6, lastHeartDay = 7;
    public int lastHeartHour = 17, lastHeartMinute = 0, lastHeartSecond = 0;
    public int lastHeart = 3;
    /// <summary>The sixteen skill levels, numbered as <see cref="SkillRow.Field"/>.</summary>
    public readonly RecordFamily<int> SkillLevels = new("skillLevel", 1, 16, 1);
    public int MissionYear = 2019, MissionMonth = 6, MissionDay = 7;
    /// <summary>Daily mission 1 to 5 has been collected.</summary>
    public readonly RecordFamily<bool> MissionsDone = new("MissionDone", 1, 5, false);
    public int MissionBattle = 0;
    public int MissionWin = 0;
    public bool MissionCM = false;
    public int lastGiftYear = 2019, lastGiftMonth = 6, lastGiftDay = 7;
    public int lastGiftHour = 17, lastGiftMinute = 0, lastGiftSecond = 0;
    public int lastItemYear = 2019, lastItemMonth = 6, lastItemDay = 7;
    public int lastItemHour = 17, lastItemMinute = 0, lastItemSecond = 0;
    public int LEVEL = 1;
    public int item1 = 2, item2 = 2, item3 = 2;
    public int card = 10;
    public int medicine = 1;
    /// <summary>Shots per volley of each shot kind, 0 (the dragon) to 8; 0 shots is a kind not yet owned.</summary>
    public readonly RecordFamily<int> ShotCounts = new("shotNum", 0, 8, 0);

    /// <summary>The start-dialog flag: 0 for a new player, 1 once the hub's welcome was accepted.</summary>
    public int level0 = 0;

    /// <summary>Level states of nodes 1 to 336 (<see cref="LevelStates"/>): node 1 open, the rest locked.</summary>
    public readonly RecordFamily<int> Levels = new("level", 1, NodeCount, LevelStates.Locked);

    /// <summary>Node markers, entry n - 1 for node n: 0 none, 1 coin, 2 wandering monster.</summary>
    public List<int> states = new(new int[NodeCount]);

    public CharaData()
    {
        ShotCounts[0] = 3;
        Levels[1] = LevelStates.Open;
    }

    /// <summary>The stored form: compact JSON, one key per field in declaration order.</summary>
    public string ToJson() => RecordJson.Write(this);
}
