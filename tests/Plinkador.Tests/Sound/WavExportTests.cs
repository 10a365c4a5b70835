using System.Buffers.Binary;
using Plinkador.Platform.Audio;
using Plinkador.Sound;

namespace Plinkador.Tests.Sound;

public class WavExportTests
{
    [Fact]
    public void WavHeaderDescribesMono16BitPcmAndCarriesTheSamples()
    {
        var clip = new AudioClip("x", [0, 1, -1, short.MaxValue, short.MinValue], 32000, loop: false);
        var b = WavWriter.ToBytes(clip);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
        Assert.Equal(b.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(b, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(20)));      // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)));      // mono
        Assert.Equal(32000, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)));
        Assert.Equal(64000, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34)));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40)));
        var back = Enumerable.Range(0, 5).Select(i => BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + 2 * i))).ToArray();
        Assert.Equal(clip.Samples, back);
    }

    [Fact]
    public void ExportWritesOneFilePerPathAndRefusesPathsThatLeaveTheFolder()
    {
        string dir = Path.Combine(Path.GetTempPath(), "plinkador-wav-" + Guid.NewGuid().ToString("N"));
        try
        {
            var r = new ClipRegistry();
            r.Register("se/a", () => new AudioClip("a", new short[100], 32000, false));
            r.Register("audio/bit/b", () => new AudioClip("b", new short[10], 32000, true));
            var files = SoundExport.WriteAll(r, dir);
            Assert.Equal(2, files.Count);
            Assert.Equal(44 + 200, new FileInfo(Path.Combine(dir, "se", "a.wav")).Length);
            Assert.True(File.Exists(Path.Combine(dir, "audio", "bit", "b.wav")));

            r.Register("../escape", () => new AudioClip("e", new short[10], 32000, false));
            Assert.Throws<InvalidOperationException>(() => SoundExport.WriteAll(r, dir));
            Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(dir)!, "escape.wav")));
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }
}
