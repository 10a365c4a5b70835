namespace Plinkador.Sound.Instruments;

/// <summary>
/// Where an instrument adds a note: a whole buffer, or the stretch of a longer one that one note can
/// reach, held on its own. Either way it is indexed by the long bus's sample positions and reports its
/// length, so a note is clipped and seeded exactly as in the whole buffer; a tune's notes then need a
/// note-long buffer, not another tune-long one.
/// </summary>
public readonly struct Bus
{
    readonly float[] _held;
    readonly int _offset;

    /// <param name="held">the samples from <paramref name="offset"/> on</param>
    /// <param name="length">the length of the whole bus</param>
    public Bus(float[] held, int offset, int length)
    {
        _held = held;
        _offset = offset;
        Length = length;
    }

    public int Length { get; }

    public ref float this[int i] => ref _held[i - _offset];

    public static implicit operator Bus(float[] whole) => new(whole, 0, whole.Length);
}
