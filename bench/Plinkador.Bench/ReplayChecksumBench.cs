using BenchmarkDotNet.Attributes;
using Plinkador.Platform;
using Plinkador.Platform.Replay;
using Plinkador.Rig;

namespace Plinkador.Bench;

/// <summary>
/// What a recorded or replayed frame adds: the state checksum of a battle in mid-volley, with and
/// without the records (which a recording includes every frame).
/// </summary>
[MemoryDiagnoser]
public class ReplayChecksumBench
{
    GameRig _rig = null!;
    Func<string> _records = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _rig = GameRig.Battle(37, 3);
        _rig.PlayOpening();
        _rig.Run("drag 540 900 700 1500 0.3\nrelease 700 1500\nwait 1\n");
        _records = () => _rig.Chara.ToJson() + _rig.Gm.gamedata.soundData.ToJson();
    }

    [Benchmark(Baseline = true)]
    public ulong WorldOnly() => StateChecksum.Of(_rig.Engine);

    [Benchmark]
    public ulong WithRecords() => StateChecksum.Of(_rig.Engine, _records);
}
