using Plinkador.Platform;
using Plinkador.Platform.Audio;
using Plinkador.Platform.Desktop;

namespace Plinkador.Tests.Desktop;

[Collection("window")]
public class DesktopAudioWindowTests
{
    [WindowFact]
    public void AMusicStreamPlaysOnThroughCollectionsThatMoveAndFreeMemory()
    {
        WindowHost.RequireDisplay();
        Log.EchoToConsole = false;
        // a device that plays into nothing, so the test needs no sound card
        var config = Path.Combine(Path.GetTempPath(), $"plk-alsa-{Guid.NewGuid():N}.conf");
        File.WriteAllText(config, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        try
        {
            WindowHost.OnWindowThread(() =>
            {
                WindowHost.SetNativeEnvironment("ALSA_CONFIG_PATH", config);
                var engine = new Plinkador.Platform.Engine(1);
                using var audio = DesktopAudio.TryOpen();
                Assert.NotNull(audio);
                engine.Audio = audio;
                var samples = Enumerable.Range(0, 32000).Select(i => (short)(Math.Sin(i * 0.05) * 8000)).ToArray();
                var source = new GameObject("music").AddComponent<AudioSource>();
                source.Clip = new AudioClip("tune", samples, 32000, loop: true);
                source.Play();
                for (int i = 0; i < 40; i++)
                {
                    // what the stream reads from must survive a compacting collection and the garbage after it
                    for (int k = 0; k < 8; k++) _ = new byte[256 << 10];
                    GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                    audio!.Update(engine);
                    Thread.Sleep(10);
                }
                Assert.True(source.IsPlaying);
                source.Stop();
            });
        }
        finally { File.Delete(config); }
    }
}
