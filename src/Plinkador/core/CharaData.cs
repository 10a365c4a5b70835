/*
 * Holds a player's progress as one mutable object whose field initialisers are the state of a new
 * game. Rules read and change the fields directly by name, or by number through the ref accessors
 * in the other part of this partial class. Node n is described in two places, its level field and
 * entry n - 1 of the states list, and both are sized for NodeCount nodes. ToJson hands the whole
 * object to RecordJson. The fields check nothing, so ranges are up to the code that writes them.
 */
namespace Plinkador.Core;

/// <summary>
/// The progress record. Fields are public and declared in the stored order: the JSON written for
/// this record has one key per field, named exactly as the field, in this order. Numbered
/// families are written out member by member so the stored keys stay plain.
/// </summary>
public sealed partial class CharaData
{
    /// <summary>Level nodes on the map (three areas of 112).</summary>
    public const int NodeCount = 336;

    /// <summary>Nodes per area; the last node of an area never opens the next one.</summary>
    public const int AreaSize = 112;

    /// <summary>
    /// The stored order starts here and ends with the states list. Moving a declaration moves its
    /// key in the JSON, and renaming a field renames its key, so neither is a harmless tidy-up.
    /// </summary>
    public int soundType = 1;
    public bool dayFirst = true;
    public int park1Best = 0, park2Best = 0, park3Best = 0;
    public int park1Box = 1, park2Box = 1, park3Box = 1;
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
    /// <summary>
    /// Ten separate flags and not an array, because each has to be a key of its own; an array would
    /// be stored as one key holding a list, as states is.
    /// </summary>
    public bool winReward1 = false, winReward2 = false, winReward3 = false, winReward4 = false, winReward5 = false;
    public bool winReward6 = false, winReward7 = false, winReward8 = false, winReward9 = false, winReward10 = false;
    public int monster = 0;
    /// <summary>
    /// The underscore is part of the stored key. Bringing these names into line with item1 or
    /// skillLevel1 would change the keys.
    /// </summary>
    public int coin_1 = 0, coin_2 = 0, coin_3 = 0, coin_4 = 0, coin_5 = 0, coin_6 = 0, coin_7 = 0, coin_8 = 0;
    public int star = 0;
    public int gold = 1000;
    /// <summary>
    /// One moment split into six numbers, which have to be written together: changing only some of
    /// them yields a time that never occurred. No time zone is stored, so the code that writes the
    /// parts and the code that reads them must use the same clock.
    /// </summary>
    public int lastHeartYear = 2019, lastHeartMonth = 6, lastHeartDay = 7;
    public int lastHeartHour = 17, lastHeartMinute = 0, lastHeartSecond = 0;
    /// <summary>
    /// Shares its prefix with the six time parts above but is a number of its own, starting at 3.
    /// </summary>
    public int lastHeart = 3;
    /// <summary>
    /// All sixteen skills start at 1, not 0, so the levels of a new record add up to 16.
    /// SkillLevelField reaches these by number.
    /// </summary>
    public int skillLevel1 = 1, skillLevel2 = 1, skillLevel3 = 1, skillLevel4 = 1, skillLevel5 = 1, skillLevel6 = 1, skillLevel7 = 1, skillLevel8 = 1;
    public int skillLevel9 = 1, skillLevel10 = 1, skillLevel11 = 1, skillLevel12 = 1, skillLevel13 = 1, skillLevel14 = 1, skillLevel15 = 1, skillLevel16 = 1;
    /// <summary>
    /// Only a calendar day, with no time. A test for "same day" has to compare all three parts,
    /// since the day number alone comes round again every month.
    /// </summary>
    public int MissionYear = 2019, MissionMonth = 6, MissionDay = 7;
    public bool MissionDone1 = false, MissionDone2 = false, MissionDone3 = false, MissionDone4 = false, MissionDone5 = false;
    public int MissionBattle = 0;
    public int MissionWin = 0;
    public bool MissionCM = false;
    /// <summary>
    /// Same six-part form and same starting moment as the lastHeart time, but kept separately, as
    /// is the lastItem time below; setting one leaves the other two as they were.
    /// </summary>
    public int lastGiftYear = 2019, lastGiftMonth = 6, lastGiftDay = 7;
    public int lastGiftHour = 17, lastGiftMinute = 0, lastGiftSecond = 0;
    public int lastItemYear = 2019, lastItemMonth = 6, lastItemDay = 7;
    public int lastItemHour = 17, lastItemMinute = 0, lastItemSecond = 0;
    /// <summary>
    /// Not a member of the numbered level family, and LevelField cannot reach it. Only its spelling
    /// comes close to the node states.
    /// </summary>
    public int LEVEL = 1;
    public int item1 = 2, item2 = 2, item3 = 2;
    public int card = 10;
    public int medicine = 1;
    /// <summary>
    /// Declared apart from the other kinds because it starts at 3 and they start at 0.
    /// </summary>
    public int shotNum0 = 3;
    public int shotNum1 = 0, shotNum2 = 0, shotNum3 = 0, shotNum4 = 0, shotNum5 = 0, shotNum6 = 0, shotNum7 = 0, shotNum8 = 0;

    // level0 is the start-dialog flag; level1..level336 are the node states (-1 locked, 0 open, 1-3 won).
    public int level0 = 0;
    /// <summary>
    /// The only node open in a new record. Its 0 means "open", whereas the 0 of level0 is a flag
    /// value.
    /// </summary>
    public int level1 = 0;
    /// <summary>
    /// Each of these needs its own -1, since an int field without an initialiser starts at 0 and
    /// the node would be open from the beginning. Locked nodes also count as negative in a plain
    /// sum: levels 1 to 336 of a new record add up to -335, so totals of results must skip values
    /// below 1.
    /// </summary>
    public int level2 = -1, level3 = -1, level4 = -1, level5 = -1, level6 = -1, level7 = -1, level8 = -1, level9 = -1;
    public int level10 = -1, level11 = -1, level12 = -1, level13 = -1, level14 = -1, level15 = -1, level16 = -1, level17 = -1;
    public int level18 = -1, level19 = -1, level20 = -1, level21 = -1, level22 = -1, level23 = -1, level24 = -1, level25 = -1;
    public int level26 = -1, level27 = -1, level28 = -1, level29 = -1, level30 = -1, level31 = -1, level32 = -1, level33 = -1;
    public int level34 = -1, level35 = -1, level36 = -1, level37 = -1, level38 = -1, level39 = -1, level40 = -1, level41 = -1;
    public int level42 = -1, level43 = -1, level44 = -1, level45 = -1, level46 = -1, level47 = -1, level48 = -1, level49 = -1;
    public int level50 = -1, level51 = -1, level52 = -1, level53 = -1, level54 = -1, level55 = -1, level56 = -1, level57 = -1;
    public int level58 = -1, level59 = -1, level60 = -1, level61 = -1, level62 = -1, level63 = -1, level64 = -1, level65 = -1;
    public int level66 = -1, level67 = -1, level68 = -1, level69 = -1, level70 = -1, level71 = -1, level72 = -1, level73 = -1;
    public int level74 = -1, level75 = -1, level76 = -1, level77 = -1, level78 = -1, level79 = -1, level80 = -1, level81 = -1;
    public int level82 = -1, level83 = -1, level84 = -1, level85 = -1, level86 = -1, level87 = -1, level88 = -1, level89 = -1;
    public int level90 = -1, level91 = -1, level92 = -1, level93 = -1, level94 = -1, level95 = -1, level96 = -1, level97 = -1;
    public int level98 = -1, level99 = -1, level100 = -1, level101 = -1, level102 = -1, level103 = -1, level104 = -1, level105 = -1;
    /// <summary>
    /// Node 113 opens the second area and starts locked like its neighbours. As node 112 never
    /// opens it, something other than that win has to set it to 0.
    /// </summary>
    public int level106 = -1, level107 = -1, level108 = -1, level109 = -1, level110 = -1, level111 = -1, level112 = -1, level113 = -1;
    public int level114 = -1, level115 = -1, level116 = -1, level117 = -1, level118 = -1, level119 = -1, level120 = -1, level121 = -1;
    public int level122 = -1, level123 = -1, level124 = -1, level125 = -1, level126 = -1, level127 = -1, level128 = -1, level129 = -1;
    public int level130 = -1, level131 = -1, level132 = -1, level133 = -1, level134 = -1, level135 = -1, level136 = -1, level137 = -1;
    public int level138 = -1, level139 = -1, level140 = -1, level141 = -1, level142 = -1, level143 = -1, level144 = -1, level145 = -1;
    public int level146 = -1, level147 = -1, level148 = -1, level149 = -1, level150 = -1, level151 = -1, level152 = -1, level153 = -1;
    public int level154 = -1, level155 = -1, level156 = -1, level157 = -1, level158 = -1, level159 = -1, level160 = -1, level161 = -1;
    public int level162 = -1, level163 = -1, level164 = -1, level165 = -1, level166 = -1, level167 = -1, level168 = -1, level169 = -1;
    public int level170 = -1, level171 = -1, level172 = -1, level173 = -1, level174 = -1, level175 = -1, level176 = -1, level177 = -1;
    public int level178 = -1, level179 = -1, level180 = -1, level181 = -1, level182 = -1, level183 = -1, level184 = -1, level185 = -1;
    public int level186 = -1, level187 = -1, level188 = -1, level189 = -1, level190 = -1, level191 = -1, level192 = -1, level193 = -1;
    public int level194 = -1, level195 = -1, level196 = -1, level197 = -1, level198 = -1, level199 = -1, level200 = -1, level201 = -1;
    public int level202 = -1, level203 = -1, level204 = -1, level205 = -1, level206 = -1, level207 = -1, level208 = -1, level209 = -1;
    /// <summary>
    /// The same holds for node 225, the first of the third area, which winning node 224 does not
    /// open.
    /// </summary>
    public int level210 = -1, level211 = -1, level212 = -1, level213 = -1, level214 = -1, level215 = -1, level216 = -1, level217 = -1;
    public int level218 = -1, level219 = -1, level220 = -1, level221 = -1, level222 = -1, level223 = -1, level224 = -1, level225 = -1;
    public int level226 = -1, level227 = -1, level228 = -1, level229 = -1, level230 = -1, level231 = -1, level232 = -1, level233 = -1;
    public int level234 = -1, level235 = -1, level236 = -1, level237 = -1, level238 = -1, level239 = -1, level240 = -1, level241 = -1;
    public int level242 = -1, level243 = -1, level244 = -1, level245 = -1, level246 = -1, level247 = -1, level248 = -1, level249 = -1;
    public int level250 = -1, level251 = -1, level252 = -1, level253 = -1, level254 = -1, level255 = -1, level256 = -1, level257 = -1;
    public int level258 = -1, level259 = -1, level260 = -1, level261 = -1, level262 = -1, level263 = -1, level264 = -1, level265 = -1;
    public int level266 = -1, level267 = -1, level268 = -1, level269 = -1, level270 = -1, level271 = -1, level272 = -1, level273 = -1;
    public int level274 = -1, level275 = -1, level276 = -1, level277 = -1, level278 = -1, level279 = -1, level280 = -1, level281 = -1;
    public int level282 = -1, level283 = -1, level284 = -1, level285 = -1, level286 = -1, level287 = -1, level288 = -1, level289 = -1;
    public int level290 = -1, level291 = -1, level292 = -1, level293 = -1, level294 = -1, level295 = -1, level296 = -1, level297 = -1;
    public int level298 = -1, level299 = -1, level300 = -1, level301 = -1, level302 = -1, level303 = -1, level304 = -1, level305 = -1;
    public int level306 = -1, level307 = -1, level308 = -1, level309 = -1, level310 = -1, level311 = -1, level312 = -1, level313 = -1;
    public int level314 = -1, level315 = -1, level316 = -1, level317 = -1, level318 = -1, level319 = -1, level320 = -1, level321 = -1;
    public int level322 = -1, level323 = -1, level324 = -1, level325 = -1, level326 = -1, level327 = -1, level328 = -1, level329 = -1;
    /// <summary>
    /// The last number equals NodeCount. Adding a node takes a field here with its -1, a case in
    /// LevelField and a higher NodeCount; the states list of a new record then grows by itself.
    /// </summary>
    public int level330 = -1, level331 = -1, level332 = -1, level333 = -1, level334 = -1, level335 = -1, level336 = -1;

    /// <summary>Node markers, entry n - 1 for node n: 0 none, 1 coin, 2 wandering monster.</summary>
    public List<int> states = new(new int[NodeCount]);

    /// <summary>The stored form: compact JSON, one key per field in declaration order.</summary>
    public string ToJson() => RecordJson.Write(this);
}
