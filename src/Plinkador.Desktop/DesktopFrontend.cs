using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Plinkador.Platform.Audio;
using Plinkador.Platform.Desktop.Text;
using Plinkador.Platform.Typeset;
using Plinkador.Platform.Host;
using Plinkador.Platform.UI;

namespace Plinkador.Platform.Desktop;

/// <summary>
/// The game's window: a resizable portrait window showing the 1080 x 1920 canvas letterboxed, the mouse
/// as the finger, the keyboard and a gamepad as the game's keys (Escape is the back key), and the sound
/// device. Scripts run here too, one virtual frame per drawn frame, as fast as the machine draws.
/// </summary>
public sealed partial class DesktopFrontend : IFrontend
{
    public const int DefaultWidth = 540, DefaultHeight = 960;
    public const string Title = "PLINKADOR";
    static readonly Raylib_cs.Color Bars = new(30, 20, 51, 255);

    readonly SpriteTextures _sprites = new();
    readonly GlyphAtlas _atlas;
    readonly TextDrawer _text;
    readonly TreeRenderer _tree;
    readonly CameraRenderer _cameras;
    readonly DesktopAudio? _audio;
    readonly List<(Canvas Canvas, int Order)> _canvases = new();
    Letterbox _box;
    Vector2 _lastMouse = new(float.NaN);
    bool _audioAttached, _disposed;

    /// <exception cref="NoDisplayException">There is no display to open the window on.</exception>
    public DesktopFrontend(GameOptions options, bool openAudio = true)
    {
        if (DisplayCheck.Missing() is { } noDisplay) throw new NoDisplayException(noDisplay);
        // the fonts are read and the first glyphs rasterised while the window and its GL context come up
        var atlas = Task.Run(() =>
        {
            var a = new GlyphAtlas(FontChain.Shared);
            a.Prepare(Enumerable.Range(0x20, 0x5F));
            return a;
        });
        RaylibLog.Attach();
        GlLibraries.KeepLoaded();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady()) throw new NoDisplayException(DisplayCheck.NoDisplay("the window library could not start"));
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the back key, not "quit"
        // A script steps the virtual clock per frame: no need to wait for the wall clock.
        Raylib.SetTargetFPS(options.ScriptPath is null ? 60 : 0);
        Rlgl.DisableBackfaceCulling(); // mirrored objects must still show

        _atlas = atlas.Result;
        _text = new TextDrawer(_atlas);
        _tree = new TreeRenderer(_sprites, _text);
        _cameras = new CameraRenderer(_tree);
        if (openAudio) _audio = DesktopAudio.TryOpen();
        _box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>The window's icon, from the game's art (the window layer knows no sprites by name); set
    /// at the first frame after it is painted, so painting it never holds up the window.</summary>
    public Task<Sprite?>? Icon { get; init; }

    public bool CloseRequested { get; private set; }

    readonly TaskCompletionSource _settled = new(TaskCreationOptions.RunContinuationsAsynchronously);
    public Task FirstSettled => _settled.Task;

    /// <summary>Resizes the window (tests check the letterbox this way).</summary>
    public void Resize(int width, int height) => Raylib.SetWindowSize(width, height);
    public Letterbox Box => _box;
    public TreeRenderer Tree => _tree;

    public double Poll(Engine engine, bool realInput)
    {
        _lastEngine = engine;
        BeginFrameTiming();
        SetIconWhenPainted();
        AttachAudio(engine);
        if (Raylib.WindowShouldClose()) CloseRequested = true;
        _box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (!realInput) return FrameDriver.VirtualFrame;

        if (ToggleRequested()) ToggleFullscreen();
        bool paused = PausedByFocus();
        var input = engine.Input;
        var mouse = _box.ToCanvas(Raylib.GetMousePosition());
        ShowHandOverButtons(engine, mouse);
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left), released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        bool shortTap = TapWithinOnePoll(); // drained every frame, so old presses never count twice
        if (pressed) input.QueuePointer(new PointerInput(PointerAction.Down, mouse));
        else if (mouse != _lastMouse) input.QueuePointer(new PointerInput(PointerAction.Move, mouse));
        if (released) input.QueuePointer(new PointerInput(PointerAction.Up, mouse));
        if (!pressed && !released && shortTap) QueueTap(input, mouse);
        _lastMouse = mouse;
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) input.QueuePointer(new PointerInput(PointerAction.Scroll, mouse, wheel));

        PollKeys(input, paused);

        return paused ? 0 : Math.Clamp(Raylib.GetFrameTime(), 0, 0.25);
    }

    // The engine is made after the window, so the device joins at the first frame; music started by
    // the first scene's set-up is picked up then.
    void AttachAudio(Engine engine)
    {
        if (_audioAttached) return;
        _audioAttached = true;
        if (_audio is null || engine.Audio is not NullAudioOutput) return;
        engine.Audio = _audio;
        foreach (var scene in engine.Scenes.LiveScenes())
            foreach (var go in scene.AllObjects())
                foreach (var c in go.Components)
                    if (c is AudioSource { IsPlaying: true, Loops: true } s) _audio.Play(s);
    }

    public void Render(Engine engine)
    {
        _lastEngine = engine;
        _box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        DrawCounters.BeginFrame();
        _tree.NextFrame();
        _cameras.RenderAll(engine, _box.WindowWidth, _box.WindowHeight);
        Raylib.BeginDrawing();
        DrawFrame(engine);
        Raylib.EndDrawing();
        CountFrameDrawing();
        if (_sprites.EndFrame(engine.Scenes.ActiveScene))
        {
            TrimMemory();
            _settled.TrySetResult();
        }
        else if (_sprites.FramesInScene == 1) CollectAndTrim();
        EndFrameTiming(engine);
    }

    void DrawFrame(Engine engine)
    {
        Raylib.ClearBackground(Bars);
        int sx = (int)MathF.Floor(_box.OffsetX), sy = (int)MathF.Floor(_box.OffsetY);
        int sw = (int)MathF.Ceiling(Screen.Width * _box.Scale), sh = (int)MathF.Ceiling(Screen.Height * _box.Scale);
        Raylib.BeginScissorMode(sx, sy, sw, sh);
        DrawCounters.Break();
        // the canvas's black backing: a clear held to the scissor, not a blended quad over every pixel
        DrawCounters.Clear();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        _tree.Clip = (sx, sy, sw, sh);
        var toWindow = _box.CanvasToWindow;
        _tree.Area = (sx, sy, sx + sw, sy + sh);
        foreach (var (canvas, _) in CanvasesInDrawOrder(engine))
            _tree.DrawTree(canvas.Transform, toWindow, 1f);
        _tree.EndText();
        _tree.Clip = null;
        Raylib.EndScissorMode();
        DrawReplayOverlay();
        DrawCounters.Break();
    }

    /// <summary>Canvases bottom to top: by sort order, then scene and tree order.</summary>
    List<(Canvas Canvas, int Order)> CanvasesInDrawOrder(Engine engine)
    {
        _canvases.Clear();
        int order = 0;
        var scenes = engine.Scenes;
        for (int s = 0; s < scenes.LiveSceneCount; s++)
        {
            var roots = scenes.LiveScene(s).Roots;
            for (int i = 0; i < roots.Count; i++) Collect(roots[i].Transform, ref order);
        }
        _canvases.Sort(DrawOrder);
        return _canvases;
    }

    static readonly Comparison<(Canvas Canvas, int Order)> DrawOrder = (a, b) => a.Canvas.SortOrder != b.Canvas.SortOrder
        ? a.Canvas.SortOrder.CompareTo(b.Canvas.SortOrder) : a.Order.CompareTo(b.Order);

    void Collect(Transform t, ref int order)
    {
        if (!t.GameObject.ActiveSelf || t.GameObject.IsDestroyed) return;
        var c = t.GameObject.GetComponent<Canvas>();
        if (c is { Enabled: true }) { _canvases.Add((c, order++)); return; }
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), ref order);
    }

    Engine? _lastEngine;

    /// <summary>Draws the current frame again and writes it as a PNG (read before the buffers swap).</summary>
    public bool Screenshot(string path)
    {
        var engine = _lastEngine ?? Engine.Current;
        if (engine is null) return false;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (IOException e) { Log.Write($"screenshot: cannot make the folder for {path}: {e.Message}"); return false; }
        catch (UnauthorizedAccessException e) { Log.Write($"screenshot: cannot make the folder for {path}: {e.Message}"); return false; }

        _cameras.RenderAll(engine, _box.WindowWidth, _box.WindowHeight);
        Raylib.BeginDrawing();
        DrawFrame(engine);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!ok) Log.Write($"screenshot: could not write {path}");
        return ok;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _audio?.Dispose();
        _rawTaps?.Dispose();
        _cameras.Dispose();
        _text.Dispose();
        _sprites.Dispose();
        Raylib.CloseWindow();
    }
}
