/*
 * Turns a run-time number into a reference to one field of the progress record, so code can loop
 * over a family that is declared as separate members. Three switches do this: levels take 0 to
 * 336, skills 1 to 16 and shots 0 to 8, and a number outside its range throws. HasLevelField is
 * the test to make before LevelField when the number may run off the map; the other two families
 * have no such test here. Nothing is kept in this part of the class: the fields, their starting
 * values and NodeCount are declared with the record itself.
 */
namespace Plinkador.Core;

// Access to the numbered field families by number, so rules can loop over them while the
// stored record keeps one plain key per field.
public sealed partial class CharaData
{
    /// <summary>True for 0 (the start-dialog flag) to 336.</summary>
    public static bool HasLevelField(int n) => n >= 0 && n <= NodeCount;

    /// <summary>The field <c>level{n}</c>; n must satisfy <see cref="HasLevelField"/>.</summary>
    public ref int LevelField(int n)
    {
        // What comes back is the field's own storage, not its value: LevelField(5) = 2 sets
        // level5, and the change shows at once to whoever reads level5 by name. Assigning the
        // result to a plain int local takes a copy, and later changes to that copy do not reach
        // the record; a ref local keeps the link. The compiler rejects a repeated case number but
        // not a wrong target, so a case 7 that returned level8 would build and quietly mix up two
        // nodes. Check number against name when editing.
        switch (n)
        {
            // Number 0 reaches the start-dialog flag, which is not a node. HasLevelField accepts
            // it as well, so a loop over the map must start at 1 and run through NodeCount; one
            // that starts at 0 would read the flag as a node state, and its 0 would look like an
            // open node.
            case 0: return ref level0; case 1: return ref level1; case 2: return ref level2; case 3: return ref level3; case 4: return ref level4; case 5: return ref level5;
            // Node numbers are used here as they are, while the states list holds the marker of
            // node n at index n - 1. For node 6 that pairs LevelField(6) with states[5]. Passing a
            // list index to this method without adding 1 still returns a valid field, only that of
            // the node before, so no exception gives the slip away.
            case 6: return ref level6; case 7: return ref level7; case 8: return ref level8; case 9: return ref level9; case 10: return ref level10; case 11: return ref level11;
            case 12: return ref level12; case 13: return ref level13; case 14: return ref level14; case 15: return ref level15; case 16: return ref level16; case 17: return ref level17;
            case 18: return ref level18; case 19: return ref level19; case 20: return ref level20; case 21: return ref level21; case 22: return ref level22; case 23: return ref level23;
            case 24: return ref level24; case 25: return ref level25; case 26: return ref level26; case 27: return ref level27; case 28: return ref level28; case 29: return ref level29;
            case 30: return ref level30; case 31: return ref level31; case 32: return ref level32; case 33: return ref level33; case 34: return ref level34; case 35: return ref level35;
            case 36: return ref level36; case 37: return ref level37; case 38: return ref level38; case 39: return ref level39; case 40: return ref level40; case 41: return ref level41;
            case 42: return ref level42; case 43: return ref level43; case 44: return ref level44; case 45: return ref level45; case 46: return ref level46; case 47: return ref level47;
            case 48: return ref level48; case 49: return ref level49; case 50: return ref level50; case 51: return ref level51; case 52: return ref level52; case 53: return ref level53;
            case 54: return ref level54; case 55: return ref level55; case 56: return ref level56; case 57: return ref level57; case 58: return ref level58; case 59: return ref level59;
            case 60: return ref level60; case 61: return ref level61; case 62: return ref level62; case 63: return ref level63; case 64: return ref level64; case 65: return ref level65;
            case 66: return ref level66; case 67: return ref level67; case 68: return ref level68; case 69: return ref level69; case 70: return ref level70; case 71: return ref level71;
            case 72: return ref level72; case 73: return ref level73; case 74: return ref level74; case 75: return ref level75; case 76: return ref level76; case 77: return ref level77;
            case 78: return ref level78; case 79: return ref level79; case 80: return ref level80; case 81: return ref level81; case 82: return ref level82; case 83: return ref level83;
            case 84: return ref level84; case 85: return ref level85; case 86: return ref level86; case 87: return ref level87; case 88: return ref level88; case 89: return ref level89;
            case 90: return ref level90; case 91: return ref level91; case 92: return ref level92; case 93: return ref level93; case 94: return ref level94; case 95: return ref level95;
            case 96: return ref level96; case 97: return ref level97; case 98: return ref level98; case 99: return ref level99; case 100: return ref level100; case 101: return ref level101;
            case 102: return ref level102; case 103: return ref level103; case 104: return ref level104; case 105: return ref level105; case 106: return ref level106; case 107: return ref level107;
            // The first area ends inside this row: 112 is its last node and 113 the first of the
            // second. The zero-based area of a node is (n - 1) / AreaSize, so 112 gives 111 / 112
            // = 0 and 113 gives 112 / 112 = 1. Without the - 1, node 112 would be counted in the
            // wrong area.
            case 108: return ref level108; case 109: return ref level109; case 110: return ref level110; case 111: return ref level111; case 112: return ref level112; case 113: return ref level113;
            case 114: return ref level114; case 115: return ref level115; case 116: return ref level116; case 117: return ref level117; case 118: return ref level118; case 119: return ref level119;
            case 120: return ref level120; case 121: return ref level121; case 122: return ref level122; case 123: return ref level123; case 124: return ref level124; case 125: return ref level125;
            case 126: return ref level126; case 127: return ref level127; case 128: return ref level128; case 129: return ref level129; case 130: return ref level130; case 131: return ref level131;
            case 132: return ref level132; case 133: return ref level133; case 134: return ref level134; case 135: return ref level135; case 136: return ref level136; case 137: return ref level137;
            case 138: return ref level138; case 139: return ref level139; case 140: return ref level140; case 141: return ref level141; case 142: return ref level142; case 143: return ref level143;
            case 144: return ref level144; case 145: return ref level145; case 146: return ref level146; case 147: return ref level147; case 148: return ref level148; case 149: return ref level149;
            case 150: return ref level150; case 151: return ref level151; case 152: return ref level152; case 153: return ref level153; case 154: return ref level154; case 155: return ref level155;
            case 156: return ref level156; case 157: return ref level157; case 158: return ref level158; case 159: return ref level159; case 160: return ref level160; case 161: return ref level161;
            case 162: return ref level162; case 163: return ref level163; case 164: return ref level164; case 165: return ref level165; case 166: return ref level166; case 167: return ref level167;
            case 168: return ref level168; case 169: return ref level169; case 170: return ref level170; case 171: return ref level171; case 172: return ref level172; case 173: return ref level173;
            case 174: return ref level174; case 175: return ref level175; case 176: return ref level176; case 177: return ref level177; case 178: return ref level178; case 179: return ref level179;
            case 180: return ref level180; case 181: return ref level181; case 182: return ref level182; case 183: return ref level183; case 184: return ref level184; case 185: return ref level185;
            case 186: return ref level186; case 187: return ref level187; case 188: return ref level188; case 189: return ref level189; case 190: return ref level190; case 191: return ref level191;
            case 192: return ref level192; case 193: return ref level193; case 194: return ref level194; case 195: return ref level195; case 196: return ref level196; case 197: return ref level197;
            case 198: return ref level198; case 199: return ref level199; case 200: return ref level200; case 201: return ref level201; case 202: return ref level202; case 203: return ref level203;
            case 204: return ref level204; case 205: return ref level205; case 206: return ref level206; case 207: return ref level207; case 208: return ref level208; case 209: return ref level209;
            case 210: return ref level210; case 211: return ref level211; case 212: return ref level212; case 213: return ref level213; case 214: return ref level214; case 215: return ref level215;
            case 216: return ref level216; case 217: return ref level217; case 218: return ref level218; case 219: return ref level219; case 220: return ref level220; case 221: return ref level221;
            // The second area ends at 224 and the third begins at 225, by the same sum: 223 / 112
            // = 1 and 224 / 112 = 2. The switch itself knows no areas, so a rule that steps from n
            // to n + 1 has to stop at these borders itself.
            case 222: return ref level222; case 223: return ref level223; case 224: return ref level224; case 225: return ref level225; case 226: return ref level226; case 227: return ref level227;
            case 228: return ref level228; case 229: return ref level229; case 230: return ref level230; case 231: return ref level231; case 232: return ref level232; case 233: return ref level233;
            case 234: return ref level234; case 235: return ref level235; case 236: return ref level236; case 237: return ref level237; case 238: return ref level238; case 239: return ref level239;
            case 240: return ref level240; case 241: return ref level241; case 242: return ref level242; case 243: return ref level243; case 244: return ref level244; case 245: return ref level245;
            case 246: return ref level246; case 247: return ref level247; case 248: return ref level248; case 249: return ref level249; case 250: return ref level250; case 251: return ref level251;
            case 252: return ref level252; case 253: return ref level253; case 254: return ref level254; case 255: return ref level255; case 256: return ref level256; case 257: return ref level257;
            case 258: return ref level258; case 259: return ref level259; case 260: return ref level260; case 261: return ref level261; case 262: return ref level262; case 263: return ref level263;
            case 264: return ref level264; case 265: return ref level265; case 266: return ref level266; case 267: return ref level267; case 268: return ref level268; case 269: return ref level269;
            case 270: return ref level270; case 271: return ref level271; case 272: return ref level272; case 273: return ref level273; case 274: return ref level274; case 275: return ref level275;
            case 276: return ref level276; case 277: return ref level277; case 278: return ref level278; case 279: return ref level279; case 280: return ref level280; case 281: return ref level281;
            case 282: return ref level282; case 283: return ref level283; case 284: return ref level284; case 285: return ref level285; case 286: return ref level286; case 287: return ref level287;
            case 288: return ref level288; case 289: return ref level289; case 290: return ref level290; case 291: return ref level291; case 292: return ref level292; case 293: return ref level293;
            case 294: return ref level294; case 295: return ref level295; case 296: return ref level296; case 297: return ref level297; case 298: return ref level298; case 299: return ref level299;
            case 300: return ref level300; case 301: return ref level301; case 302: return ref level302; case 303: return ref level303; case 304: return ref level304; case 305: return ref level305;
            case 306: return ref level306; case 307: return ref level307; case 308: return ref level308; case 309: return ref level309; case 310: return ref level310; case 311: return ref level311;
            case 312: return ref level312; case 313: return ref level313; case 314: return ref level314; case 315: return ref level315; case 316: return ref level316; case 317: return ref level317;
            case 318: return ref level318; case 319: return ref level319; case 320: return ref level320; case 321: return ref level321; case 322: return ref level322; case 323: return ref level323;
            case 324: return ref level324; case 325: return ref level325; case 326: return ref level326; case 327: return ref level327; case 328: return ref level328; case 329: return ref level329;
            case 330: return ref level330; case 331: return ref level331; case 332: return ref level332; case 333: return ref level333; case 334: return ref level334; case 335: return ref level335;
            // The last case has to equal NodeCount, because HasLevelField takes its upper bound
            // from that constant and not from this switch. If NodeCount were raised without new
            // fields and cases, HasLevelField(337) would answer true and LevelField(337) would
            // still throw.
            case 336: return ref level336;
            // Reached for -1, 337 and the like, for which HasLevelField is false. A ref return
            // needs a real variable to point at, so there is no neutral value to hand back. A rule
            // that looks at neighbours such as n - 1 or n + 1 must therefore test the number
            // first.
            default: throw new ArgumentOutOfRangeException(nameof(n), n, "no level field with this number");
        }
    }

    /// <summary>The field <c>skillLevel{n}</c> for n 1 to 16.</summary>
    public ref int SkillLevelField(int n)
    {
        // Returns a live reference in the same way as LevelField, so SkillLevelField(3)++ raises
        // skillLevel3 in the record. Numbering starts at 1 and there is no skillLevel0: code that
        // walks a zero-based list of sixteen skills has to pass its index plus 1.
        switch (n)
        {
            case 1: return ref skillLevel1; case 2: return ref skillLevel2; case 3: return ref skillLevel3; case 4: return ref skillLevel4;
            case 5: return ref skillLevel5; case 6: return ref skillLevel6; case 7: return ref skillLevel7; case 8: return ref skillLevel8;
            case 9: return ref skillLevel9; case 10: return ref skillLevel10; case 11: return ref skillLevel11; case 12: return ref skillLevel12;
            case 13: return ref skillLevel13; case 14: return ref skillLevel14; case 15: return ref skillLevel15; case 16: return ref skillLevel16;
            // Both 0 and 17 end here. The exception comes before any reference exists, so a
            // statement such as SkillLevelField(17)++ leaves the record unchanged.
            default: throw new ArgumentOutOfRangeException(nameof(n), n, "no skill with this number");
        }
    }

    /// <summary>The field <c>shotNum{kind}</c> for shot kinds 0 to 8.</summary>
    public ref int ShotNumField(int kind)
    {
        // Shot kinds count from 0, unlike skills, so the nine fields end at 8 and a loop runs
        // while kind < 9. Here too the result is the field itself: ShotNumField(2) -= 1 lowers
        // shotNum2. No lower limit is applied, so the caller has to check that the number is above
        // 0 before taking one away.
        switch (kind)
        {
            // Kind 0 is an ordinary member of the family and not a "none" value; in a new record
            // it is the one kind with a number above zero.
            case 0: return ref shotNum0; case 1: return ref shotNum1; case 2: return ref shotNum2;
            case 3: return ref shotNum3; case 4: return ref shotNum4; case 5: return ref shotNum5;
            case 6: return ref shotNum6; case 7: return ref shotNum7; case 8: return ref shotNum8;
            // Kinds below 0 or above 8 throw, so a caller that uses -1 for "no shot chosen" must
            // handle that before the call.
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "no shot kind with this number");
        }
    }
}
