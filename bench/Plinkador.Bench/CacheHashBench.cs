using System.IO.Hashing;
using System.Security.Cryptography;
using BenchmarkDotNet.Attributes;

namespace Plinkador.Bench;

/// <summary>
/// The disk cache's payload checksum over what a start with filled caches reads (33 MB of
/// pictures), against the SHA-256 it replaced.
/// </summary>
public class CacheHashBench
{
    byte[] _data = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _data = new byte[33 << 20];
        new Random(7).NextBytes(_data);
    }

    [Benchmark(Baseline = true)]
    public byte[] Sha256() => SHA256.HashData(_data);

    [Benchmark]
    public ulong XxHash64Sum() => XxHash64.HashToUInt64(_data);
}
