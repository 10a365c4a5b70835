using Plinkador.Platform;
using Plinkador.Platform.Desktop;
using Plinkador.Platform.Host;
using Xunit.Abstractions;

namespace Plinkador.Tests.Desktop;

/// <summary>
/// Drawing a frame that shows nothing new allocates nothing: the field through its camera, the canvases,
/// images of every fill, the labels and the pointer's hand. The game's own step is not counted here.
/// </summary>
[Collection("window")]
public class RendererAllocationWindowTests(ITestOutputHelper output)
{
    static readonly string Dir = Path.Combine(Path.GetTempPath(), "plinkador-alloc-window-tests");

    public static TheoryData<string, string> Scenes => new()
    {
        { "episode001", """{"CHARA":"{\"currentGameID\":37,\"currentGameLevel\":2}"}""" },
        { "stage", """{"CHARA":"{\"level0\":1,\"currentGameID\":5}"}""" },
    };

    [WindowTheory]
    [MemberData(nameof(Scenes))]
    public void ASteadyFrameIsDrawnWithoutAllocating(string scene, string prefs)
    {
        var data = Path.Combine(Dir, scene);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), prefs);
        WindowHost.WithGame(new GameOptions { Scene = scene, DataDir = data, Server = "none", Seed = 3 }, (window, session, driver) =>
        {
            var engine = session.Engine;
            for (int i = 0; i < 150; i++) driver.StepVirtual(draw: false); // past the opening animations
            for (int i = 0; i < 3; i++) driver.StepVirtual(); // pictures uploaded, labels laid out
            window.Poll(engine, realInput: true); // the first real poll notes the focus and the pointer
            long drawn = 0;
            const int frames = 20;
            for (int i = 0; i < frames; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                window.Poll(engine, realInput: true);
                window.Render(engine);
                drawn += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            output.WriteLine($"{scene}: {drawn / frames} bytes a frame");
            Assert.Equal(0, drawn);
        });
    }
}
