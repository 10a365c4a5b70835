using System.Numerics;
using Raylib_cs;
using Plinkador.Platform.Typeset;
using Plinkador.Platform.UI;

namespace Plinkador.Platform.Desktop.Text;

/// <summary>
/// Draws laid-out text from the glyph atlas through the distance-field shader. The transform maps layout
/// pixels (y down from the label's top left) to screen pixels, so labels scale and rotate with their
/// objects. An outline is the same glyphs drawn around the fill first.
/// </summary>
public sealed class TextDrawer : IDisposable
{
    /// <summary>
    /// The glyph's edge lies where the sampled value is 0.5. The blend width w follows how fast the
    /// value changes per screen pixel, which keeps the edge about equally soft at any scale; the
    /// 0.001 floor stops smoothstep from getting two equal edges.
    /// </summary>
    const string SdfShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float d = texture(texture0, fragTexCoord).r - 0.5;
            float w = max(length(vec2(dFdx(d), dFdy(d))) * 0.75, 0.001);
            float a = smoothstep(-w, w, d);
            finalColor = vec4(fragColor.rgb * colDiffuse.rgb, fragColor.a * colDiffuse.a * a);
        }
        """;

    readonly GlyphAtlas _atlas;
    readonly AtlasTextures _textures;
    readonly Shader _shader;
    readonly bool _haveShader;
    // left on after a label, so labels drawn one after another share a batch; off before anything else draws
    bool _shaderOn;

    public TextDrawer(GlyphAtlas atlas)
    {
        _atlas = atlas;
        _textures = new AtlasTextures(atlas);
        _shader = Raylib.LoadShaderFromMemory(null, SdfShader);
        _haveShader = Raylib.IsShaderValid(_shader);
        if (!_haveShader) Log.Write("text: distance-field shader failed to compile; text will look soft");
    }

    public GlyphAtlas Atlas => _atlas;

    public void Draw(TextLayoutResult layout, Matrix3x2 toScreen, Plinkador.Platform.Color color,
        Plinkador.Platform.Color? outline = null, float outlineWidth = 0)
    {
        if (layout.Glyphs.Count == 0 || color.A <= 0) return;
        _atlas.Prepare(layout);
        if (_haveShader && !_shaderOn)
        {
            Raylib.BeginShaderMode(_shader);
            DrawCounters.Break();
            _shaderOn = true;
        }
        if (outline is { } oc && outlineWidth > 0)
        {
            var o = oc with { A = oc.A * color.A };
            int steps = outlineWidth > 3 ? 16 : 8;
            for (int k = 0; k < steps; k++)
            {
                float a = MathF.Tau * k / steps;
                Emit(layout, toScreen, o, new Vector2(MathF.Cos(a), MathF.Sin(a)) * outlineWidth, useRunColours: false);
            }
        }
        Emit(layout, toScreen, color, Vector2.Zero, useRunColours: true);
    }

    /// <summary>Back to the plain shader: before a picture or a shape draws, and at the end of a pass.</summary>
    public void EndText()
    {
        if (!_shaderOn) return;
        _shaderOn = false;
        Raylib.EndShaderMode();
        DrawCounters.Break();
    }

    void Emit(TextLayoutResult layout, Matrix3x2 m, Plinkador.Platform.Color baseColor, Vector2 shift, bool useRunColours)
    {
        int boundPage = -1;
        foreach (var pg in layout.Glyphs)
        {
            if (_atlas.Get(pg.Glyph.Face, pg.Glyph.Glyph) is not { } g) continue;
            var c = baseColor;
            var rc = pg.Style < layout.Runs.Count ? layout.Runs[pg.Style].Color : null;
            if (rc is { A: <= 0 }) continue; // text held in place but not shown yet (typing), outline too
            if (useRunColours && rc is { } run) c = run with { A = run.A * baseColor.A };
            if (g.Page != boundPage)
            {
                if (boundPage >= 0) Rlgl.SetTexture(0);
                var tex = _textures.Texture(g.Page);
                DrawCounters.Texture(tex.Id);
                Rlgl.SetTexture(tex.Id);
                boundPage = g.Page;
            }
            float k = pg.Size / g.EmPixels;
            float x0 = pg.X + g.OffsetXEm * pg.Size + shift.X, y0 = pg.Baseline + g.OffsetYEm * pg.Size + shift.Y;
            float x1 = x0 + g.W * k, y1 = y0 + g.H * k;
            DrawCounters.Quad();
            Quad(m, x0, y0, x1, y1, g, c);
        }
        if (boundPage >= 0) Rlgl.SetTexture(0);
    }

    static void Quad(Matrix3x2 m, float x0, float y0, float x1, float y1, AtlasGlyph g, Plinkador.Platform.Color c)
    {
        const float inv = 1f / GlyphAtlas.PageSize;
        float u0 = g.X * inv, v0 = g.Y * inv, u1 = (g.X + g.W) * inv, v1 = (g.Y + g.H) * inv;
        // Layout y runs down like v, so y0 pairs with v0 here, unlike in Quads.Rect.
        var p0 = Vector2.Transform(new Vector2(x0, y0), m);
        var p1 = Vector2.Transform(new Vector2(x0, y1), m);
        var p2 = Vector2.Transform(new Vector2(x1, y1), m);
        var p3 = Vector2.Transform(new Vector2(x1, y0), m);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(B(c.R), B(c.G), B(c.B), B(c.A));
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.End();
    }

    static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>
    /// Frees the shader and the page textures made in the constructor; the atlas was passed in and
    /// is not disposed here.
    /// </summary>
    public void Dispose()
    {
        if (_haveShader) Raylib.UnloadShader(_shader);
        _textures.Dispose();
    }
}
