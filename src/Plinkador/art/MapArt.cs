/*
 * Builds the names of the stage map's pictures and turns such a name back into a drawing. The name
 * methods pack a level state, group or area into the text, and Make unpacks it by character
 * position, picks colours from Areas and hands over to MapSprites, so both sides must change
 * together. Names lists what can be drawn, with the same loops and limits that Make accepts.
 * Nothing is kept here: each call to Make paints anew.
 */
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Art;

/// <summary>The stage map's pictures by name ("map/..."), drawn on first use through <see cref="ArtKit.Find"/>.</summary>
public static class MapArt
{
    /// <summary>
    /// Make cuts off this many characters without comparing them, so its caller must pass only
    /// names that start with this prefix.
    /// </summary>
    public const string Prefix = "map/";
    /// <summary>
    /// The fixed names from here to Cloud need a case of the same spelling in Make; without one
    /// they would reach the area lookup, where their last letter is no area digit, and give null.
    /// </summary>
    public const string Padlock = "map/padlock";
    public const string Shine = "map/shine";
    public const string RingWhite = "map/ring_white";
    public const string RingPurple = "map/ring_purple";
    public const string Cloud = "map/cloud";

    /// <summary>The node stone for a level state; anything unknown draws as locked.</summary>
    public static string Stone(int state) => state is >= 0 and <= 3 ? "map/stone" + state : "map/stone_locked";
    /// <summary>A group's tree: stage 0 young, 2 grown, 1 in full bloom.</summary>
    public static string Tree(int group, int stage) => "map/tree" + group + (stage == 0 ? "" : "_" + stage);
    /// <summary>
    /// Areas count from 1 to 3 in names. Make reads just the last character as the area, so a
    /// two-digit area would not be found: "path12" splits into "path1" and 2.
    /// </summary>
    public static string Path(int area) => "map/path" + area;
    public static string Gate(int area) => "map/gate" + area;
    /// <summary>The flat colour of an area's ground, and the blend where it meets the next area.</summary>
    public static Color GroundColour(int area) => Areas[Math.Clamp(area, 1, 3) - 1].Ground;
    public static string Blend(int lowerArea) => "map/blend" + lowerArea;
    public static string Patch(int area) => "map/patch" + area;
    public static string Bush(int area) => "map/bush" + area;
    public static string Rock(int area) => "map/rock" + area;
    public static string BigTree(int area) => "map/bigtree" + area;
    public static string Pond(int area) => "map/pond" + area;

    /// <summary>Area looks: ground, patches, path stones, gate, bush flowers, rocks, water.</summary>
    static readonly (Color Ground, Color Patch, Color Path, Color Gate, Color Leaf, Color Flower, Color Stone, Color Water)[] Areas =
    {
        (Color.Hex("#9BDD7C"), Color.Hex("#C4EE9F"), Color.Hex("#F3E2B8"), Color.Hex("#E9587A"), Color.Hex("#5DBB5A"), Color.Hex("#FF9EC4"), Color.Hex("#B9B4C9"), Color.Hex("#6EC6FF")),
        (Color.Hex("#F4CF8A"), Color.Hex("#FBE3AE"), Color.Hex("#D9A066"), Color.Hex("#FF9900"), Color.Hex("#E5893A"), Color.Hex("#FFD23F"), Color.Hex("#C98E5B"), Color.Hex("#45C7D8")),
        (Color.Hex("#DDEBFA"), Color.Hex("#FFFFFF"), Color.Hex("#A9C4E8"), Color.Hex("#3F9CFF"), Color.Hex("#5FA3B5"), Color.Hex("#FFFFFF"), Color.Hex("#9FB2CC"), Color.Hex("#B8E4FF")),
    };

    /// <summary>Every name this kit draws.</summary>
    public static IEnumerable<string> Names()
    {
        // Any state outside 0 to 3 gives the locked name; -1 stands for them all, so it is listed
        // once.
        yield return Stone(-1);
        for (int s = 0; s <= 3; s++) yield return Stone(s);
        yield return Padlock;
        for (int g = 1; g <= 7; g++) { yield return Tree(g, 0); yield return Tree(g, 1); yield return Tree(g, 2); }
        yield return Shine;
        yield return RingWhite;
        yield return RingPurple;
        yield return Cloud;
        for (int a = 1; a <= 3; a++)
        {
            yield return Path(a); yield return Gate(a); yield return Patch(a); yield return Bush(a);
            // A blend joins area a to a + 1, so the last area has none; Make refuses "blend3" for
            // the same reason.
            if (a < 3) yield return Blend(a);
            yield return Rock(a); yield return BigTree(a); yield return Pond(a);
        }
    }

    /// <summary>
    /// Returns null for a name it can't place, but needs at least one character after the prefix,
    /// because the area lookup reads the last one.
    /// </summary>
    public static Sprite? Make(string name)
    {
        var key = name[Prefix.Length..];
        switch (key)
        {
            case "stone_locked": return MapSprites.Stone(name, -1);
            case "padlock": return MapSprites.Padlock(name);
            case "shine": return MapSprites.Shine(name);
            case "ring_white": return MapSprites.Ring(name, Color.Hex("#FFFFFF"));
            case "ring_purple": return MapSprites.Ring(name, Color.Hex("#B05CFF"));
            case "cloud": return MapSprites.Cloud(name);
        }
        // The length test lets just one digit follow "stone". A digit above 3 still draws, in the
        // locked colours, by the default case in MapSprites.Stone.
        if (key.Length == 6 && key.StartsWith("stone", StringComparison.Ordinal)) return MapSprites.Stone(name, key[5] - '0');
        if (key.StartsWith("tree", StringComparison.Ordinal) && key.Length >= 5)
        {
            int g = key[4] - '0';
            // "tree3_2" has seven characters, so the stage is the one at index 6; "tree3" has five
            // and means stage 0.
            int stage = key.Length == 7 ? key[6] - '0' : 0;
            return g is >= 1 and <= 7 ? MapSprites.Tree(name, g, stage) : null;
        }
        // Turns the digit into an index into Areas: "path2" gives 1, the second row. BigTree gets
        // this zero-based index as its kind, not the area number.
        int area = key[^1] - '1';
        if (area is < 0 or > 2) return null;
        var a = Areas[area];
        return key[..^1] switch
        {
            "path" => MapSprites.PathDot(name, a.Path),
            "gate" => MapSprites.Gate(name, a.Gate),
            "patch" => MapSprites.Patch(name, a.Patch),
            "blend" when area < 2 => MapSprites.Blend(name, a.Ground, Areas[area + 1].Ground),
            "bush" => MapSprites.Bush(name, a.Leaf, a.Flower),
            "rock" => MapSprites.Rock(name, a.Stone),
            "bigtree" => MapSprites.BigTree(name, area),
            "pond" => MapSprites.Pond(name, a.Water),
            _ => null,
        };
    }
}
