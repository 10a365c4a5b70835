namespace Plinkador.Tests.Core;

/// <summary>The stored key order of the progress record, written out independently of the record class.</summary>
static class RecordKeys
{
    static IEnumerable<string> Family(string prefix, int from, int to) =>
        Enumerable.Range(from, to - from + 1).Select(i => prefix + i);

    static IEnumerable<string> Stamp(string prefix) =>
        new[] { "Year", "Month", "Day", "Hour", "Minute", "Second" }.Select(s => prefix + s);

    public static readonly string[] Chara =
    [
        "soundType", "dayFirst", "park1Best", "park2Best", "park3Best", "park1Box", "park2Box", "park3Box",
        "buyCounter", "parkLevel", "dayHint", "stageLong", "currentGameID", "currentGameLevel", "stageType",
        "monsterType", "nextOpen", "endingOpen", "parkOpen", "consent", "winNum", "winSheet",
        .. Family("winReward", 1, 10),
        "monster",
        .. Family("coin_", 1, 8),
        "star", "gold",
        .. Stamp("lastHeart"),
        "lastHeart",
        .. Family("skillLevel", 1, 16),
        "MissionYear", "MissionMonth", "MissionDay",
        .. Family("MissionDone", 1, 5),
        "MissionBattle", "MissionWin", "MissionCM",
        .. Stamp("lastGift"),
        .. Stamp("lastItem"),
        "LEVEL", "item1", "item2", "item3", "card", "medicine",
        .. Family("shotNum", 0, 8),
        .. Family("level", 0, 336),
        "states",
    ];

    public static readonly HashSet<string> Bools =
    [
        "dayFirst", "dayHint", "nextOpen", "endingOpen", "parkOpen", "consent", "MissionCM",
        .. Family("winReward", 1, 10), .. Family("MissionDone", 1, 5),
    ];

    /// <summary>Defaults that are not 0 or false.</summary>
    public static readonly Dictionary<string, object> NonZeroDefaults = BuildDefaults();

    static Dictionary<string, object> BuildDefaults()
    {
        var d = new Dictionary<string, object>
        {
            ["soundType"] = 1, ["dayFirst"] = true, ["park1Box"] = 1, ["park2Box"] = 1, ["park3Box"] = 1,
            ["parkLevel"] = 1, ["dayHint"] = true, ["stageLong"] = 1, ["monsterType"] = 1, ["gold"] = 1000,
            ["lastHeart"] = 3, ["MissionYear"] = 2019, ["MissionMonth"] = 6, ["MissionDay"] = 7, ["LEVEL"] = 1,
            ["item1"] = 2, ["item2"] = 2, ["item3"] = 2, ["card"] = 10, ["medicine"] = 1, ["shotNum0"] = 3,
        };
        foreach (var p in new[] { "lastHeart", "lastGift", "lastItem" })
        {
            d[p + "Year"] = 2019; d[p + "Month"] = 6; d[p + "Day"] = 7; d[p + "Hour"] = 17;
        }
        foreach (var k in Family("skillLevel", 1, 16)) d[k] = 1;
        foreach (var k in Family("level", 2, 336)) d[k] = -1;
        return d;
    }
}
