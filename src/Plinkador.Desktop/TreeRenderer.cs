using System.Numerics;
using Raylib_cs;
using Plinkador.Platform.Desktop.Text;
using Plinkador.Platform.Typeset;
using Plinkador.Platform.UI;

namespace Plinkador.Platform.Desktop;

/// <summary>
/// Draws an object tree in tree order (later siblings on top): images, camera pictures and text labels,
/// with fade groups multiplying the alpha of their subtree. The same walk draws canvases (canvas pixels)
/// and the battle field (world units, through a camera), only the root transform differs.
/// </summary>
public sealed class TreeRenderer
{
    readonly SpriteTextures _sprites;
    readonly TextDrawer _text;

    /// <summary>Shows a camera's finished picture; set by the frontend.</summary>
    public Action<UI.Image, Matrix3x2, float, float, float, float, Raylib_cs.Color>? DrawCameraPicture { get; set; }

    public TreeRenderer(SpriteTextures sprites, TextDrawer text)
    {
        _sprites = sprites;
        _text = text;
    }

    /// <summary>What a label's layout depends on; compared field by field, so a steady frame builds no key.</summary>
    readonly record struct LayoutKey(string Text, float FontSize, Vector2 Size, TextAnchor Alignment, bool Wrap,
        float LineSpacing, bool RichText, bool BestFit)
    {
        public static LayoutKey Of(UI.Text l) =>
            new(l.Value, l.FontSize, l.Transform.Size, l.Alignment, l.Wrap, l.LineSpacing, l.RichText, l.BestFit);
    }

    /// <summary>A layout of the shared cache, the key it was laid out for and the frame it was last
    /// drawn in; it gives way to a new text in time, so a label holding it checks the key first.</summary>
    sealed class SharedLayout(TreeRenderer owner)
    {
        public readonly TreeRenderer Owner = owner;
        public LayoutKey Key;
        public long Drawn;
        public readonly TextLayoutResult Result = new();
    }

    /// <summary>The rectangle the walk draws into, in the root's screen units: an image covering it is a full-screen layer.</summary>
    public (float X0, float Y0, float X1, float Y1) Area { get; set; }

    /// <summary>Optional per-object extra transform (the field's depth perspective).</summary>
    public delegate Matrix3x2 Adjust(Transform t, Matrix3x2 objectToRoot);

    public void DrawTree(Transform t, Matrix3x2 rootToScreen, float alpha, Adjust? adjust = null, Func<Transform, bool>? skip = null)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        if (skip != null && skip(t)) return;
        var group = go.GetComponent<FadeGroup>();
        if (group is { Enabled: true }) alpha *= Math.Clamp(group.Alpha, 0, 1);
        if (alpha <= 0.001f) return;

        var local = To3x2(t.LocalToWorld);
        if (adjust != null) local = adjust(t, local);
        var m = local * rootToScreen;
        var mask = go.GetComponent<RectMask>();
        var outer = Clip;
        if (mask is { Enabled: true }) SetClip(ClipOf(t, m, outer));
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            if (c is UI.Image img) DrawImage(img, m, alpha);
            else if (c is UI.Text txt) DrawText(txt, m, alpha);
        }
        // drawing never changes the tree, so the children are walked in place
        for (int i = 0; i < t.ChildCount; i++) DrawTree(t.GetChild(i), rootToScreen, alpha, adjust, skip);
        if (mask is { Enabled: true }) SetClip(outer);
    }

    /// <summary>The window rectangle drawing is held to (x, y from the top left), null for none; the
    /// frontend sets the letterbox's for a frame, a <see cref="RectMask"/> narrows it for its subtree.</summary>
    public (int X, int Y, int W, int H)? Clip { get; set; }

    void SetClip((int X, int Y, int W, int H)? clip)
    {
        Clip = clip;
        DrawCounters.Break(); // a new scissor ends the batch
        if (clip is { } c) Raylib.BeginScissorMode(c.X, c.Y, c.W, c.H);
        else Raylib.EndScissorMode();
    }

    /// <summary>The window pixels of t's rectangle, within the outer clip.</summary>
    static (int X, int Y, int W, int H) ClipOf(Transform t, Matrix3x2 m, (int X, int Y, int W, int H)? outer)
    {
        var (x0, y0, x1, y1) = RectOf(t);
        var a = Vector2.Transform(new Vector2(x0, y0), m);
        var b = Vector2.Transform(new Vector2(x1, y1), m);
        int left = (int)MathF.Round(MathF.Min(a.X, b.X)), right = (int)MathF.Round(MathF.Max(a.X, b.X));
        int top = (int)MathF.Round(MathF.Min(a.Y, b.Y)), bottom = (int)MathF.Round(MathF.Max(a.Y, b.Y));
        if (outer is { } o)
        {
            left = Math.Max(left, o.X); top = Math.Max(top, o.Y);
            right = Math.Min(right, o.X + o.W); bottom = Math.Min(bottom, o.Y + o.H);
        }
        return (left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    public static Matrix3x2 To3x2(Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    static (float X0, float Y0, float X1, float Y1) RectOf(Transform t)
    {
        var s = t.Size;
        float x0 = -t.Pivot.X * s.X, y0 = -t.Pivot.Y * s.Y;
        return (x0, y0, x0 + s.X, y0 + s.Y);
    }

    /// <summary>Ends the labels' shader: a pass that may have drawn labels calls this before it ends.</summary>
    public void EndText() => _text.EndText();

    void DrawImage(UI.Image img, Matrix3x2 m, float alpha)
    {
        var col = img.Color;
        var c = Quads.ToRay(col with { A = col.A * alpha });
        if (c.A == 0) return;
        var (x0, y0, x1, y1) = RectOf(img.Transform);
        if (x1 - x0 == 0 || y1 - y0 == 0) return;
        _text.EndText();
        if (img.Source is { } cam)
        {
            if (Covers(m, x0, y0, x1, y1)) DrawCounters.FullScreen();
            DrawCameraPicture?.Invoke(img, m, x0, y0, x1, y1, c);
            return;
        }
        var sprite = img.Sprite;
        var cover = PixelCover.White;
        uint tex = sprite != null ? _sprites.Get(sprite, out cover).Id : Rlgl.GetTextureIdDefault();
        if (Covers(m, x0, y0, x1, y1)) DrawCounters.FullScreen();
        // Every pixel a quad of an opaque picture sets is replaced, never blended: a big one draws
        // with blending off, a big flat colour is a clear held to its pixels (llvmpipe spends its time
        // per pixel, on the texture reads and the blending). Small ones stay in the batch.
        if (c.A == 255 && cover != PixelCover.Mixed && Big(m, x0, y0, x1, y1))
        {
            bool rect = img.Fill == ImageFill.Simple ? !img.PreserveAspect || sprite == null : img.Fill == ImageFill.Sliced;
            if (cover == PixelCover.White && rect && ClearRect(m, x0, y0, x1, y1, c)) return;
            Rlgl.DrawRenderBatchActive();
            DrawCounters.Break();
            Rlgl.DisableColorBlend();
            DrawQuads(img, m, x0, y0, x1, y1, sprite, tex, c);
            Rlgl.DrawRenderBatchActive();
            DrawCounters.Break();
            Rlgl.EnableColorBlend();
            return;
        }
        DrawQuads(img, m, x0, y0, x1, y1, sprite, tex, c);
    }

    /// <summary>A sixteenth of the pass or more: worth drawing out the batch for.</summary>
    bool Big(Matrix3x2 m, float x0, float y0, float x1, float y1)
    {
        var area = Area;
        float pass = (area.X1 - area.X0) * (area.Y1 - area.Y0);
        return MathF.Abs(m.GetDeterminant() * (x1 - x0) * (y1 - y0)) * 16 >= pass;
    }

    /// <summary>Sets the pixels an unturned flat quad would, within the clip, by a clear; false when it cannot tell them exactly.</summary>
    bool ClearRect(Matrix3x2 m, float x0, float y0, float x1, float y1, Raylib_cs.Color c)
    {
        if (m.M12 != 0 || m.M21 != 0) return false;
        var a = Vector2.Transform(new Vector2(x0, y0), m);
        var b = Vector2.Transform(new Vector2(x1, y1), m);
        if (!PixelSpans.Inside(a.X, b.X, out int left, out int right) || !PixelSpans.Inside(a.Y, b.Y, out int top, out int bottom)) return false;
        var area = Area;
        var bound = Clip ?? ((int)area.X0, (int)area.Y0, (int)(area.X1 - area.X0), (int)(area.Y1 - area.Y0));
        int l = Math.Max(left, bound.X), t = Math.Max(top, bound.Y);
        int r = Math.Min(right, bound.X + bound.W), btm = Math.Min(bottom, bound.Y + bound.H);
        if (r <= l || btm <= t) return true; // nothing of it shows
        Rlgl.DrawRenderBatchActive(); // the clear does not wait for the quads batched before it
        DrawCounters.Break();
        DrawCounters.Clear();
        bool whole = l == bound.X && t == bound.Y && r == bound.X + bound.W && btm == bound.Y + bound.H;
        if (whole)
        {
            Raylib.ClearBackground(c); // the scissor already holds it to the clip
            return true;
        }
        Raylib.BeginScissorMode(l, t, r - l, btm - t);
        Raylib.ClearBackground(c);
        if (Clip is { } k) Raylib.BeginScissorMode(k.X, k.Y, k.W, k.H);
        else Raylib.EndScissorMode();
        return true;
    }

    void DrawQuads(UI.Image img, Matrix3x2 m, float x0, float y0, float x1, float y1, Sprite? sprite, uint tex, Raylib_cs.Color c)
    {
        if (sprite != null && img.PreserveAspect && img.Fill == ImageFill.Simple)
        {
            float w = x1 - x0, h = y1 - y0, aspect = sprite.Width / (float)sprite.Height;
            if (w / h > aspect) { float nw = h * aspect; x0 += (w - nw) / 2; x1 = x0 + nw; }
            else { float nh = w / aspect; y0 += (h - nh) / 2; y1 = y0 + nh; }
        }
        float u0 = img.FlipX ? 1 : 0, u1 = img.FlipX ? 0 : 1;
        Quads.Begin(tex);
        bool bordered = sprite != null && sprite.Border != default;
        float amount = Math.Clamp(img.FillAmount, 0, 1);
        switch (img.Fill)
        {
            case ImageFill.Sliced or ImageFill.Simple when bordered:
                Quads.Sliced(m, x0, y0, x1, y1, sprite!, c, img.FlipX);
                break;
            case ImageFill.Horizontal:
                float xe = x0 + (x1 - x0) * amount;
                Quads.Rect(m, x0, y0, xe, y1, u0, 0, u0 + (u1 - u0) * amount, 1, c);
                break;
            case ImageFill.Vertical:
                float ye = y0 + (y1 - y0) * amount;
                Quads.Rect(m, x0, y0, x1, ye, u0, 1 - amount, u1, 1, c);
                break;
            case ImageFill.Radial:
                Quads.Radial(m, x0, y0, x1, y1, amount, img.FlipX, c);
                break;
            default:
                Quads.Rect(m, x0, y0, x1, y1, u0, 0, u1, 1, c);
                break;
        }
        Quads.End();
    }

    /// <summary>An unturned rectangle that covers the whole area (a turned one is not counted).</summary>
    bool Covers(Matrix3x2 m, float x0, float y0, float x1, float y1)
    {
        if (MathF.Abs(m.M12) > 1e-6f || MathF.Abs(m.M21) > 1e-6f) return false;
        var a = Vector2.Transform(new Vector2(x0, y0), m);
        var b = Vector2.Transform(new Vector2(x1, y1), m);
        var area = Area;
        return MathF.Min(a.X, b.X) <= area.X0 + 0.5f && MathF.Max(a.X, b.X) >= area.X1 - 0.5f
            && MathF.Min(a.Y, b.Y) <= area.Y0 + 0.5f && MathF.Max(a.Y, b.Y) >= area.Y1 - 0.5f;
    }

    void DrawText(UI.Text label, Matrix3x2 m, float alpha)
    {
        if (string.IsNullOrEmpty(label.Value)) return;
        var (x0, y0, x1, y1) = RectOf(label.Transform);
        var layout = LayoutFor(label);
        // Layout space is y down from the rectangle's top left.
        var toLocal = new Matrix3x2(1, 0, 0, -1, x0, y1);
        var col = label.Color with { A = label.Color.A * alpha };
        Platform.Color? outline = label.OutlineWidth > 0 ? label.OutlineColor : null;
        _text.Draw(layout, toLocal * m, col, outline, label.OutlineWidth);
    }

    /// <summary>The label's layout, kept until its text or settings change.</summary>
    public TextLayoutResult LayoutFor(UI.Text label)
    {
        var key = LayoutKey.Of(label);
        // the label keeps the layout it was drawn with: a steady frame looks nothing up
        if (label.DrawnWith is SharedLayout last && last.Owner == this && last.Key == key)
        {
            last.Drawn = _frame;
            return last.Result;
        }
        if (!_shared.TryGetValue(key, out var layout))
        {
            layout = Room();
            LabelLayout.Layout(label, _text.Atlas.Chain, layout.Result);
            layout.Key = key;
            _shared[key] = layout;
        }
        layout.Drawn = _frame;
        label.DrawnWith = layout;
        return layout.Result;
    }

    /// <summary>Counts the frames drawn, which age the layouts; the window calls it once a frame.</summary>
    public void NextFrame() => _frame++;

    /// <summary>A layout to lay a new text out into: the one drawn longest ago when the cache is full or it
    /// has not been drawn for a while (its lists take the new text, so a volley's new numbers make
    /// nothing new), otherwise a new one.</summary>
    SharedLayout Room()
    {
        SharedLayout? oldest = null;
        foreach (var l in _layouts)
            if (oldest == null || l.Drawn < oldest.Drawn) oldest = l;
        if (oldest != null && (_layouts.Count == SharedLayouts || _frame - oldest.Drawn > QuietFrames))
        {
            _shared.Remove(oldest.Key);
            oldest.Key = default;
            return oldest;
        }
        var made = new SharedLayout(this);
        _layouts.Add(made);
        return made;
    }

    // A layout depends on its key alone: labels that show the same text the same way (a counter's
    // numbers, a hit's damage line, again and again in a volley) share the few hundred drawn last.
    const int SharedLayouts = 256;
    // two seconds undrawn: the text is off the screen (a number counted past, a dialog closed)
    const int QuietFrames = 120;
    readonly Dictionary<LayoutKey, SharedLayout> _shared = new();
    readonly List<SharedLayout> _layouts = new();
    long _frame;
}
