namespace Plinkador.Core;

/// <summary>The settings record, stored under "SOUND". Fields are declared in the stored order.</summary>
public sealed class SoundData
{
    /// <summary>Music volume step, 0 to 5.</summary>
    public float BGM = 4;

    /// <summary>Sound-effect volume step, 0 to 5.</summary>
    public float SE = 4;

    /// <summary>Battle picture quality: false normal, true high.</summary>
    public bool QUALITY = false;

    /// <summary>
    /// Shapes beside colours: a badge per monster colour and shot kind, and a bolder aim guide. Added
    /// after the first release; a record saved before it lacks the key and reads as off.
    /// </summary>
    public bool COLOURCUES = false;

    /// <summary>The battle offers the angle its own search finds best as a ghost guide, accepted with one tap or key. Missing in older records: off.</summary>
    public bool AIMASSIST = false;

    /// <summary>Shakes, flashes, camera punches and scrolling backgrounds softened or stilled; the play is the same. Missing in older records: off.</summary>
    public bool REDUCEDMOTION = false;

    /// <summary>How fast texts are typed (<see cref="TextSpeed"/>: 0 normal, 1 fast, 2 at once). Added after
    /// the first release; a record saved before it lacks the key and reads as normal.</summary>
    public int TEXTSPEED = 0;

    /// <summary>The stored form: compact JSON, one key per field in declaration order.</summary>
    public string ToJson() => RecordJson.Write(this);
}
