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

    /// <summary>How fast texts are typed (<see cref="TextSpeed"/>: 0 normal, 1 fast, 2 at once). Added after
    /// the first release; a record saved before it lacks the key and reads as normal.</summary>
    public int TEXTSPEED = 0;

    /// <summary>The stored form: compact JSON, one key per field in declaration order.</summary>
    public string ToJson() => RecordJson.Write(this);
}
