using System.Numerics;
using Raylib_cs;
using Plinkador.Platform.UI;

namespace Plinkador.Platform.Desktop;

/// <summary>
/// The field's bottom layers while they hold still: the leading roots that drew the same as in the
/// frame before (the scenery and its light, while the camera neither shakes nor moves) are kept in a
/// picture of their own, and a frame copies that in with blending off instead of drawing them again.
/// llvmpipe's time goes per pixel, and the light's blending over the sky is the bulk of the field.
/// The copy is one texel to one pixel of a picture the same size, so the result is the same to the bit.
/// </summary>
sealed class StillLayers : IDisposable
{
    /// <summary>What an image draws with; equal records draw equal pixels.</summary>
    readonly record struct Drawn(UI.Image Image, Matrix3x2 M, Vector4 Rect, uint C, Sprite? Sprite, int Version,
        ImageFill Fill, float Amount, bool FlipX, bool Aspect);

    List<Drawn> _now = new(), _before = new();
    List<GameObject> _rootsNow = new(), _rootsBefore = new();
    List<int> _endsNow = new(), _endsBefore = new();
    readonly List<Drawn> _kept = new();
    readonly List<GameObject> _keptRoots = new();
    Raylib_cs.Color _keptBackground;
    RenderTexture2D _picture;
    bool _have, _valid;
    int _w, _h;

    /// <summary>
    /// Looks at the leading roots and returns how many of them the kept picture holds, after
    /// rendering it again when they changed and have since held still for a frame; 0: draw them all.
    /// <paramref name="draw"/> draws roots [0, n) into the current target.
    /// </summary>
    public int Prepare(List<GameObject> roots, Matrix3x2 worldToPic, TreeRenderer.Adjust depth, Func<Transform, bool> skip,
        Raylib_cs.Color background, int w, int h, Action<int> draw)
    {
        (_now, _before) = (_before, _now);
        (_rootsNow, _rootsBefore) = (_rootsBefore, _rootsNow);
        (_endsNow, _endsBefore) = (_endsBefore, _endsNow);
        _now.Clear(); _rootsNow.Clear(); _endsNow.Clear();
        for (int i = 0; i < roots.Count; i++)
        {
            if (!Record(roots[i].Transform, worldToPic, 1f, depth, skip)) break;
            _rootsNow.Add(roots[i]);
            _endsNow.Add(_now.Count);
        }

        if (_valid && (w != _w || h != _h || !Same(background, _keptBackground))) _valid = false;
        if (_valid && Holds(_kept, _keptRoots)) return _keptRoots.Count;
        _valid = false;

        // the roots that drew the same as in the frame before, and drew something
        int still = 0, records = 0;
        while (still < _rootsNow.Count && still < _rootsBefore.Count && _rootsNow[still] == _rootsBefore[still]
            && _endsNow[still] == _endsBefore[still] && SameRecords(records, _endsNow[still]))
            records = _endsNow[still++];
        if (!AnyCovers(records, w, h)) return 0;

        Ensure(w, h);
        Raylib.BeginTextureMode(_picture);
        DrawCounters.Break();
        Raylib.ClearBackground(background);
        draw(still);
        Raylib.EndTextureMode();
        DrawCounters.Break();
        _kept.Clear();
        for (int i = 0; i < records; i++) _kept.Add(_now[i]);
        _keptRoots.Clear();
        for (int i = 0; i < still; i++) _keptRoots.Add(_rootsNow[i]);
        _keptBackground = background;
        _valid = true;
        return still;
    }

    /// <summary>Sets every pixel of the current target to the kept picture's.</summary>
    public void CopyIn()
    {
        Rlgl.DrawRenderBatchActive();
        DrawCounters.Break();
        Rlgl.DisableColorBlend();
        DrawCounters.StillCopy();
        DrawCounters.Texture(_picture.Texture.Id);
        DrawCounters.Quad();
        DrawCounters.FullScreen();
        Raylib.DrawTexturePro(_picture.Texture, new Rectangle(0, 0, _w, -_h), new Rectangle(0, 0, _w, _h), Vector2.Zero, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        DrawCounters.Break();
        Rlgl.EnableColorBlend();
    }

    bool Holds(List<Drawn> kept, List<GameObject> keptRoots)
    {
        int n = keptRoots.Count;
        if (_rootsNow.Count < n) return false;
        for (int i = 0; i < n; i++) if (_rootsNow[i] != keptRoots[i]) return false;
        if (_endsNow[n - 1] != kept.Count) return false;
        for (int i = 0; i < kept.Count; i++) if (_now[i] != kept[i]) return false;
        return true;
    }

    /// <summary>Whether one of the first records draws over the whole picture: then the copy costs no more than that layer alone.</summary>
    bool AnyCovers(int records, int w, int h)
    {
        for (int i = 0; i < records; i++)
        {
            var d = _now[i];
            if (d.M.M12 != 0 || d.M.M21 != 0) continue;
            float x0 = -d.Rect.X * d.Rect.Z, y0 = -d.Rect.Y * d.Rect.W;
            var a = Vector2.Transform(new Vector2(x0, y0), d.M);
            var b = Vector2.Transform(new Vector2(x0 + d.Rect.Z, y0 + d.Rect.W), d.M);
            if (MathF.Min(a.X, b.X) <= 0 && MathF.Max(a.X, b.X) >= w && MathF.Min(a.Y, b.Y) <= 0 && MathF.Max(a.Y, b.Y) >= h) return true;
        }
        return false;
    }

    bool SameRecords(int from, int to)
    {
        for (int i = from; i < to; i++) if (_now[i] != _before[i]) return false;
        return true;
    }

    static bool Same(Raylib_cs.Color a, Raylib_cs.Color b) => Packed(a) == Packed(b);

    // a plain number: compared without boxing, so a steady frame allocates nothing
    static uint Packed(Raylib_cs.Color c) => (uint)c.R << 24 | (uint)c.G << 16 | (uint)c.B << 8 | c.A;

    /// <summary>Records what the tree walk would draw of t; false when it draws what is not recorded (text, a mask, a camera's picture).</summary>
    bool Record(Transform t, Matrix3x2 rootToScreen, float alpha, TreeRenderer.Adjust depth, Func<Transform, bool> skip)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed || skip(t)) return true;
        var group = go.GetComponent<FadeGroup>();
        if (group is { Enabled: true }) alpha *= Math.Clamp(group.Alpha, 0, 1);
        if (alpha <= 0.001f) return true;
        if (go.GetComponent<RectMask>() is { Enabled: true }) return false;
        var m = depth(t, TreeRenderer.To3x2(t.LocalToWorld)) * rootToScreen;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            if (c is UI.Text { Value.Length: > 0 }) return false;
            if (c is not UI.Image img) continue;
            if (img.Source != null) return false;
            var col = img.Color;
            var s = t.Size;
            var sprite = img.Sprite;
            _now.Add(new Drawn(img, m, new Vector4(t.Pivot, s.X, s.Y), Packed(Quads.ToRay(col with { A = col.A * alpha })), sprite,
                sprite?.Version ?? 0, img.Fill, img.FillAmount, img.FlipX, img.PreserveAspect));
        }
        for (int i = 0; i < t.ChildCount; i++)
            if (!Record(t.GetChild(i), rootToScreen, alpha, depth, skip)) return false;
        return true;
    }

    void Ensure(int w, int h)
    {
        if (_have && _w == w && _h == h) return;
        Dispose();
        _picture = Raylib.LoadRenderTexture(w, h);
        _w = w; _h = h; _have = true;
    }

    public void Dispose()
    {
        if (_have) Raylib.UnloadRenderTexture(_picture);
        _have = _valid = false;
    }
}
