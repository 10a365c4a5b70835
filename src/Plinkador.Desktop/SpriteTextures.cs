using Raylib_cs;
using Plinkador.Platform.UI;

namespace Plinkador.Platform.Desktop;

/// <summary>GPU copies of the art kit's sprites: uploaded on first draw, again when a sprite changes.</summary>
public sealed unsafe class SpriteTextures : IDisposable
{
    readonly Dictionary<Sprite, (Texture2D Texture, int Version)> _textures = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite, out var t))
        {
            if (t.Version == sprite.Version) return t.Texture;
            fixed (byte* p = sprite.Rgba) Raylib.UpdateTexture(t.Texture, p);
            _textures[sprite] = (t.Texture, sprite.Version);
            return t.Texture;
        }
        Texture2D tex;
        fixed (byte* p = sprite.Rgba)
        {
            var img = new Raylib_cs.Image
            {
                Data = p, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            tex = Raylib.LoadTextureFromImage(img);
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        _textures[sprite] = (tex, sprite.Version);
        return tex;
    }

    public int Count => _textures.Count;

    public void Dispose()
    {
        foreach (var (t, _) in _textures.Values) Raylib.UnloadTexture(t);
        _textures.Clear();
    }
}
