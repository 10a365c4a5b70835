using BenchmarkDotNet.Attributes;
using Plinkador.Core;

namespace Plinkador.Bench;

/// <summary>
/// Writing and reading the progress record, as every save and the start do: about 450 keys, most of
/// them members of the numbered families that the contract modifier spells out.
/// </summary>
[MemoryDiagnoser]
public class RecordJsonBench
{
    readonly CharaData _record = new();
    string _text = "";

    [GlobalSetup]
    public void SetUp()
    {
        for (int n = 1; n <= CharaData.NodeCount; n++) _record.Levels[n] = n % 4 - 1;
        _text = _record.ToJson();
    }

    [Benchmark]
    public string Write() => _record.ToJson();

    [Benchmark]
    public CharaData Read()
    {
        RecordJson.TryRead(_text, out CharaData read, out _);
        return read;
    }
}
