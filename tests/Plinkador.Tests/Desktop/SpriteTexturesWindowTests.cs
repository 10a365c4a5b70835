using Plinkador.Platform;
using Plinkador.Platform.Desktop;
using Plinkador.Platform.Host;
using Plinkador.Platform.UI;

namespace Plinkador.Tests.Desktop;

/// <summary>Uploaded pictures let their pixels go when they can be read back, and a scene change unloads what the new scene does not draw.</summary>
[Collection("window")]
public class SpriteTexturesWindowTests
{
    static Sprite Picture(string name, byte shade) => new(name, 2, 2, Enumerable.Repeat(shade, 16).ToArray());

    [WindowFact]
    public void PicturesTheNewSceneDoesNotDrawAreUnloadedAndUploadedAgainWhenDrawn()
    {
        WindowHost.WithWindow(window =>
        {
            using var textures = new SpriteTextures();
            int reads = 0;
            var hub = Picture("hub", 10).CanReload(() => { reads++; return Enumerable.Repeat((byte)10, 16).ToArray(); });
            var shared = Picture("shared", 20).CanReload(() => Enumerable.Repeat((byte)20, 16).ToArray());
            var handMade = Picture("hand", 30);
            object sceneA = new(), sceneB = new();

            textures.EndFrame(sceneA);
            foreach (var s in new[] { hub, shared, handMade }) textures.Prepare(s);
            Assert.Equal((false, false, true), (hub.Holds, shared.Holds, handMade.Holds));
            Assert.Equal(3, textures.Count);

            // scene B draws only the shared picture; a few frames in, nothing is unloaded yet
            textures.EndFrame(sceneB);
            bool trimmed = false;
            for (int i = 0; i < SpriteTextures.FramesBeforeUnload; i++)
            {
                textures.Prepare(shared);
                if (i == 10) Assert.Equal(3, textures.Count);
                trimmed |= textures.EndFrame(sceneB);
            }
            Assert.True(trimmed);
            Assert.Equal((false, true, false), (textures.IsUploaded(hub), textures.IsUploaded(shared), textures.IsUploaded(handMade)));
            Assert.Equal(16, textures.Bytes);

            // drawn again: its pixels are read back and it is uploaded anew
            textures.Prepare(hub);
            Assert.True(textures.IsUploaded(hub));
            Assert.Equal(1, reads);
            Assert.Equal(2, textures.Count);
        });
    }
}
