using System.Numerics;
using Raylib_cs;
using Plinkador.Platform.UI;

namespace Plinkador.Platform.Desktop;

/// <summary>
/// Renders each active camera's field into its picture before the frame: half the window by default,
/// twice that and filtered down in high quality (raylib has no multisampled render textures), with the
/// rig's shake offset and a mild perspective that makes objects nearer the viewer (negative z) larger.
/// The picture is shown by the UI image that names the camera, through the colour-aberration shader.
/// </summary>
public sealed class CameraRenderer : IDisposable
{
    /// <summary>Distance from the camera to the z = 0 plane, in world units; larger is milder.</summary>
    public const float PerspectiveDistance = 24f;
    public const float MaxAberration = 36f;

    const string AberrationShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float strength;
        uniform vec2 texel;
        out vec4 finalColor;
        void main()
        {
            vec2 off = (fragTexCoord - vec2(0.5)) * strength * 0.6 * texel;
            vec4 g = texture(texture0, fragTexCoord);
            float r = texture(texture0, fragTexCoord + off).r;
            float b = texture(texture0, fragTexCoord - off).b;
            finalColor = vec4(r, g.g, b, g.a) * fragColor * colDiffuse;
        }
        """;

    sealed class Target
    {
        public RenderTexture2D Picture, Super;
        public int W, H;
        public bool HasSuper;
        public readonly StillLayers Still = new();
    }

    readonly TreeRenderer _tree;
    readonly Dictionary<Camera, Target> _targets = new(ReferenceEqualityComparer.Instance);
    readonly Shader _aberration;
    readonly int _strengthLoc, _texelLoc;
    readonly bool _haveShader;
    readonly TreeRenderer.Adjust _depth;
    readonly Action<int> _drawRoots;

    public CameraRenderer(TreeRenderer tree)
    {
        _tree = tree;
        _depth = Depth;
        _drawRoots = n => DrawRoots(0, n);
        _aberration = Raylib.LoadShaderFromMemory(null, AberrationShader);
        _haveShader = Raylib.IsShaderValid(_aberration);
        if (_haveShader)
        {
            _strengthLoc = Raylib.GetShaderLocation(_aberration, "strength");
            _texelLoc = Raylib.GetShaderLocation(_aberration, "texel");
        }
        else Log.Write("render: colour-aberration shader failed to compile; the effect is off");
        tree.DrawCameraPicture = DrawPicture;
    }

    /// <summary>The picture size for a camera in a window of the given size.</summary>
    public static (int W, int H) PictureSize(Camera cam, int windowW, int windowH)
    {
        var s = cam.TargetSize;
        int w = s.X > 0 ? (int)s.X : Math.Max(1, windowW / 2);
        int h = s.Y > 0 ? (int)s.Y : Math.Max(1, windowH / 2);
        return (Math.Clamp(w, 1, 4096), Math.Clamp(h, 1, 4096));
    }

    /// <summary>World units to picture pixels (y down) for a camera and picture size, shake included unless told.</summary>
    public static Matrix3x2 WorldToPicture(Camera cam, int w, int h, bool shake = true)
    {
        float ppu = h / (2 * MathF.Max(0.01f, cam.OrthographicSize));
        var p = cam.Transform.Position;
        var offset = shake ? cam.ShakeOffset : Vector2.Zero;
        float cx = p.X + offset.X, cy = p.Y + offset.Y;
        return new Matrix3x2(ppu, 0, 0, -ppu, w / 2f - cx * ppu, h / 2f + cy * ppu);
    }

    /// <summary>The scale for an object at depth z: 1 on the z = 0 plane, larger towards the viewer.</summary>
    public static float DepthScale(float z) => PerspectiveDistance / MathF.Max(1f, PerspectiveDistance + z);

    readonly HashSet<Camera> _live = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<Camera> _renderedLive = new(ReferenceEqualityComparer.Instance);
    readonly List<Camera> _gone = new();

    /// <summary>
    /// Renders every enabled camera. A camera that is switched off keeps its last picture (the field
    /// freezes behind a dialog), rendered once more as it goes off without the passing shake, so the
    /// still never stays shifted; only a destroyed camera's picture is freed.
    /// </summary>
    public void RenderAll(Engine engine, int windowW, int windowH)
    {
        _live.Clear();
        var all = engine.AllComponents;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is Camera cam && !cam.IsDestroyed)
            {
                _live.Add(cam);
                if (cam.IsActiveAndEnabled) { Render(cam, windowW, windowH, shake: true); _renderedLive.Add(cam); }
                else if (_renderedLive.Remove(cam)) Render(cam, windowW, windowH, shake: false);
            }
        _renderedLive.IntersectWith(_live);
        _gone.Clear();
        foreach (var k in _targets.Keys) if (!_live.Contains(k)) _gone.Add(k);
        foreach (var dead in _gone) { Free(_targets[dead]); _targets.Remove(dead); }
    }

    void Render(Camera cam, int windowW, int windowH, bool shake)
    {
        var (w, h) = PictureSize(cam, windowW, windowH);
        var t = Ensure(cam, w, h, cam.HighQuality);
        int factor = t.HasSuper ? 2 : 1;
        var into = t.HasSuper ? t.Super : t.Picture;

        var background = Quads.ToRay(cam.Background);
        var worldToPic = WorldToPicture(cam, w * factor, h * factor, shake);
        _tree.Area = (0, 0, w * factor, h * factor);
        var camPos = cam.Transform.Position;
        var offset = shake ? cam.ShakeOffset : Vector2.Zero;
        _depthCentre = new Vector2(camPos.X + offset.X, camPos.Y + offset.Y);
        if (cam.WorldRoot is { } root)
        {
            Raylib.BeginTextureMode(into);
            DrawCounters.Break();
            Raylib.ClearBackground(background);
            _tree.DrawTree(root, worldToPic, 1f, _depth, SkipCanvas);
        }
        else
        {
            // drawing never changes the tree, so the roots are walked in place
            _roots = cam.GameObject.Scene.Roots;
            _worldToPic = worldToPic;
            int kept = t.Still.Prepare(_roots, worldToPic, _depth, SkipCanvas, background, w * factor, h * factor, _drawRoots);
            Raylib.BeginTextureMode(into);
            DrawCounters.Break();
            if (kept > 0) t.Still.CopyIn();
            else Raylib.ClearBackground(background);
            DrawRoots(kept, _roots.Count);
        }
        _tree.EndText();
        Raylib.EndTextureMode();
        DrawCounters.Break();

        if (t.HasSuper)
        {
            // Two by two texels into one with bilinear filtering: a box filter, the supersampled edge.
            // The quad sets every pixel of the picture, and premultiplied blending over a cleared
            // picture would only add zero: it is drawn with blending off and nothing cleared first,
            // the same to the bit without llvmpipe reading the picture back.
            Raylib.BeginTextureMode(t.Picture);
            Rlgl.DisableColorBlend();
            DrawCounters.Texture(t.Super.Texture.Id);
            DrawCounters.Quad();
            DrawCounters.FullScreen();
            Raylib.DrawTexturePro(t.Super.Texture, new Rectangle(0, 0, w * 2, -h * 2), new Rectangle(0, 0, w, h), Vector2.Zero, 0, Raylib_cs.Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            Raylib.EndTextureMode();
            // the texture mode draws the batch out going in and out, the blend switch once
            for (int i = 0; i < 3; i++) DrawCounters.Break();
        }
    }

    List<GameObject> _roots = new();
    Matrix3x2 _worldToPic;

    void DrawRoots(int from, int to)
    {
        for (int i = from; i < to; i++)
            if (_roots[i].GetComponent<Canvas>() == null) _tree.DrawTree(_roots[i].Transform, _worldToPic, 1f, _depth, SkipCanvas);
        _tree.EndText();
    }

    // a canvas inside the field is drawn by the frame, not by the camera
    static readonly Func<Transform, bool> SkipCanvas = tr => tr.GameObject.GetComponent<Canvas>() != null;

    Vector2 _depthCentre;

    Matrix3x2 Depth(Transform tr, Matrix3x2 local)
    {
        float k = DepthScale(tr.Position.Z);
        if (MathF.Abs(k - 1) < 1e-4f) return local;
        return local * Matrix3x2.CreateScale(k, _depthCentre);
    }

    Target Ensure(Camera cam, int w, int h, bool hq)
    {
        if (_targets.TryGetValue(cam, out var t) && t.W == w && t.H == h && t.HasSuper == hq) return t;
        if (t != null) Free(t);
        t = new Target { W = w, H = h, HasSuper = hq, Picture = Raylib.LoadRenderTexture(w, h) };
        Raylib.SetTextureFilter(t.Picture.Texture, TextureFilter.Bilinear);
        // the aberration samples past the edges: clamp, or the far edge bleeds in
        Raylib.SetTextureWrap(t.Picture.Texture, TextureWrap.Clamp);
        if (hq)
        {
            t.Super = Raylib.LoadRenderTexture(w * 2, h * 2);
            Raylib.SetTextureFilter(t.Super.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(t.Super.Texture, TextureWrap.Clamp);
        }
        _targets[cam] = t;
        return t;
    }

    static void Free(Target t)
    {
        Raylib.UnloadRenderTexture(t.Picture);
        if (t.HasSuper) Raylib.UnloadRenderTexture(t.Super);
        t.Still.Dispose();
    }

    void DrawPicture(UI.Image img, Matrix3x2 m, float x0, float y0, float x1, float y1, Raylib_cs.Color c)
    {
        var cam = img.Source!;
        if (!_targets.TryGetValue(cam, out var t)) return;
        // the aberration is an effect of the live picture: a still behind a dialog shows plain
        float strength = cam.IsActiveAndEnabled ? Math.Clamp(cam.Aberration, 0, MaxAberration) : 0;
        bool effect = _haveShader && strength > 0;
        if (effect)
        {
            Raylib.BeginShaderMode(_aberration);
            DrawCounters.Break();
            Raylib.SetShaderValue(_aberration, _strengthLoc, strength, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(_aberration, _texelLoc, new Vector2(1f / t.W, 1f / t.H), ShaderUniformDataType.Vec2);
        }
        Quads.Begin(t.Picture.Texture.Id);
        // Render textures are stored bottom row first.
        Quads.Rect(m, x0, y0, x1, y1, 0, 1, 1, 0, c);
        Quads.End();
        if (effect) { Raylib.EndShaderMode(); DrawCounters.Break(); }
    }

    public void Dispose()
    {
        foreach (var t in _targets.Values) Free(t);
        _targets.Clear();
        if (_haveShader) Raylib.UnloadShader(_aberration);
    }
}
