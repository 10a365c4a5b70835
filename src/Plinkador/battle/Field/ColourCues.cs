using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;

namespace Plinkador.Battle;

/// <summary>
/// Which shape goes with which colour. A monster colour and the shot of the same colour share
/// their shape, so one learnt pairing reads on both; the dragon and the missile have their own.
/// </summary>
public static class ColourCues
{
    static readonly CueGlyph[] ByColour =
    {
        CueGlyph.Triangle, // 1 orange
        CueGlyph.Square,   // 2 green
        CueGlyph.Diamond,  // 3 red
        CueGlyph.Cross,    // 4 brown
        CueGlyph.Star,     // 5 black
        CueGlyph.Moon,     // 6 white
        CueGlyph.Drop,     // 7 blue
    };

    /// <summary>The shape of a stage colour, 1 orange to 7 blue.</summary>
    public static CueGlyph OfColour(int colour) => ByColour[Math.Clamp(colour, 1, 7) - 1];

    /// <summary>The shape of a shot kind, 0 dragon to 8 missile.</summary>
    public static CueGlyph OfShot(int kind) => kind switch
    {
        0 => CueGlyph.Sparkle,
        8 => CueGlyph.Bolt,
        _ => OfColour(kind),
    };

    /// <summary>The colour a shot kind's pin is drawn in: the shot's own.</summary>
    public static Color ColourOfShot(int kind) => BattleTemplates.ShotTint(kind);

    /// <summary>Whether the cues are on: the stored setting, off while there is no game root.</summary>
    public static bool On => GameManager.Instance?.gamedata.soundData.COLOURCUES == true;

    /// <summary>Brings every cue of the running scenes to the setting at once (after it was switched).</summary>
    public static void Refresh(Engine engine)
    {
        bool on = On;
        foreach (var c in engine.AllComponents.ToList())
            if (c is ColourCue cue && !cue.IsDestroyed) cue.Show(on);
    }
}
