using System.Numerics;
using Plinkador.Platform.Audio;
using Plinkador.Platform.Desktop;

namespace Plinkador.Tests.Desktop;

public class DesktopMathTests
{
    [Theory]
    [InlineData(540, 960, 0.5f, 0, 0)]
    [InlineData(800, 800, 800f / 1920, (800 - 1080 * 800f / 1920) / 2, 0)]
    [InlineData(1080, 3000, 1f, 0, (3000 - 1920) / 2f)]
    public void LetterboxFitsTheCanvasAndMapsTheMouseBack(int w, int h, float scale, float ox, float oy)
    {
        var box = Letterbox.For(w, h);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(ox, box.OffsetX, 2);
        Assert.Equal(oy, box.OffsetY, 2);
        // Window top left of the canvas is canvas (0, 1920): origin bottom left.
        Assert.Equal(new Vector2(0, 1920), box.ToCanvas(new Vector2(ox, oy)));
        var p = new Vector2(123, 456);
        var back = box.ToCanvas(box.ToWindow(p));
        Assert.Equal(p.X, back.X, 2);
        Assert.Equal(p.Y, back.Y, 2);
        Assert.Equal(box.ToWindow(p), Vector2.Transform(p, box.CanvasToWindow));
        Assert.False(box.Inside(new Vector2(-1, -1)));
    }

    [Fact]
    public void MusicClipsBecomeWellFormedWaveFiles()
    {
        var clip = new AudioClip("audio/test", new short[] { 0, 1000, -1000, short.MaxValue }, 22050, loop: true);
        var wav = DesktopAudio.WavBytes(clip);
        Assert.Equal(44 + 8, wav.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(wav.Length - 8, BitConverter.ToInt32(wav, 4));
        Assert.Equal(22050, BitConverter.ToInt32(wav, 24));
        Assert.Equal(16, BitConverter.ToInt16(wav, 34));
        Assert.Equal(8, BitConverter.ToInt32(wav, 40));
        Assert.Equal(short.MaxValue, BitConverter.ToInt16(wav, 50));
    }

    [Fact]
    public void CameraMapsWorldUnitsAndDepth()
    {
        Assert.Equal(1f, CameraRenderer.DepthScale(0), 4);
        Assert.True(CameraRenderer.DepthScale(-6) > 1.2f);
        Assert.True(CameraRenderer.DepthScale(6) < 1f);
        Assert.True(float.IsFinite(CameraRenderer.DepthScale(-1000)));
    }
}
