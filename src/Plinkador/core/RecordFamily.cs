namespace Plinkador.Core;

/// <summary>
/// A numbered family of record values (<c>level1</c>..<c>level336</c>, <c>winReward1</c>..<c>winReward10</c>...),
/// kept in one array and indexed by the number its stored key carries. The record is stored with one
/// key per member all the same; <see cref="RecordFamilies"/> spells the keys out.
/// </summary>
public sealed class RecordFamily<T> : IRecordFamily where T : struct
{
    readonly T[] _values;
    readonly string _prefix, _suffix;

    public RecordFamily(string prefix, int first, int last, T value, string suffix = "")
    {
        if (last < first) throw new ArgumentOutOfRangeException(nameof(last), last, "a family needs one member at least");
        _prefix = prefix;
        _suffix = suffix;
        First = first;
        _values = new T[last - first + 1];
        Array.Fill(_values, value);
    }

    public int First { get; }
    public int Last => First + _values.Length - 1;
    public Type ValueType => typeof(T);

    public bool Has(int n) => n >= First && n <= Last;

    /// <summary>The member numbered <paramref name="n"/>; a number outside the family is a caller's fault.</summary>
    public ref T this[int n]
    {
        get
        {
            if (!Has(n)) throw new ArgumentOutOfRangeException(nameof(n), n, $"{Key(n)} is not in the record");
            return ref _values[n - First];
        }
    }

    public string Key(int n) => _prefix + n + _suffix;

    object IRecordFamily.Get(int n) => this[n];

    void IRecordFamily.Set(int n, object value) => this[n] = (T)value;
}

/// <summary>What the stored form needs of a family without knowing its value type.</summary>
public interface IRecordFamily
{
    int First { get; }
    int Last { get; }
    Type ValueType { get; }
    string Key(int n);
    object Get(int n);
    void Set(int n, object value);
}
