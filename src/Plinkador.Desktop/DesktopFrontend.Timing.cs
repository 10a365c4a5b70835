using System.Diagnostics;

namespace Plinkador.Platform.Desktop;

/// <summary>
/// What the log tells about the window's pace: when the first frame showed, and for each scene the
/// game changes to, how long the frame that built it took, the longest of the frames after it and the
/// process's memory then, and what the frames after it drew (<see cref="DrawCounters"/>).
/// </summary>
public sealed partial class DesktopFrontend
{
    /// <summary>Frames watched after a scene change for a late stall (pictures or glyphs made on first show).</summary>
    public const int FramesWatchedAfterChange = 120;

    long _frameStart;
    bool _firstFrameLogged;
    Scene? _shownScene;
    string? _changedTo;
    double _changeMs, _longestAfterMs;
    int _framesAfterChange;
    // over the frames after a change: the sums and the most of draw calls, batch breaks, quads, full-screen layers, clears
    long _draws, _breaks, _quads, _layers, _clears;
    int _drawnFrames, _mostDraws, _mostBreaks, _mostQuads, _mostLayers, _mostClears;

    void CountFrameDrawing()
    {
        if (_changedTo == null) return;
        _drawnFrames++;
        _draws += DrawCounters.Draws;
        _breaks += DrawCounters.Breaks;
        _quads += DrawCounters.Quads;
        _layers += DrawCounters.FullScreenLayers;
        _clears += DrawCounters.Clears;
        _mostDraws = Math.Max(_mostDraws, DrawCounters.Draws);
        _mostBreaks = Math.Max(_mostBreaks, DrawCounters.Breaks);
        _mostQuads = Math.Max(_mostQuads, DrawCounters.Quads);
        _mostLayers = Math.Max(_mostLayers, DrawCounters.FullScreenLayers);
        _mostClears = Math.Max(_mostClears, DrawCounters.Clears);
    }

    /// <summary>A frame begins at its poll (the engine steps between poll and render).</summary>
    void BeginFrameTiming() => _frameStart = Stopwatch.GetTimestamp();

    void EndFrameTiming(Engine engine)
    {
        double ms = Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds;
        if (!_firstFrameLogged)
        {
            _firstFrameLogged = true;
            var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Log.Write($"window: first frame {since.TotalSeconds:0.00} s after start");
        }
        var active = engine.Scenes.ActiveScene;
        if (active != _shownScene)
        {
            if (_changedTo != null) LogChange();
            bool first = _shownScene == null;
            _shownScene = active;
            // the launch's own scene is built before the first poll: only later changes are a frame's work
            _changedTo = first ? null : active?.Name;
            _changeMs = ms;
            _longestAfterMs = 0;
            _framesAfterChange = 0;
            _draws = _breaks = _quads = _layers = _clears = 0;
            _drawnFrames = _mostDraws = _mostBreaks = _mostQuads = _mostLayers = _mostClears = 0;
            return;
        }
        if (_changedTo == null) return;
        _longestAfterMs = Math.Max(_longestAfterMs, ms);
        if (++_framesAfterChange >= FramesWatchedAfterChange) LogChange();
    }

    void LogChange()
    {
        using var me = Process.GetCurrentProcess();
        Log.Write($"window: scene {_changedTo}: the change frame took {_changeMs:0} ms, the longest of the {_framesAfterChange} after it {_longestAfterMs:0} ms; resident {me.WorkingSet64 >> 20} MB, managed heap {GC.GetGCMemoryInfo().HeapSizeBytes >> 20} MB, pictures {_sprites.Count} in {_sprites.Bytes >> 20} MB; "
            + $"drawn per frame (mean, most) {Mean(_draws)}, {_mostDraws} draw calls, {Mean(_breaks)}, {_mostBreaks} batch breaks, {Mean(_quads)}, {_mostQuads} quads, {Mean(_layers)}, {_mostLayers} full-screen layers, {Mean(_clears)}, {_mostClears} clears");
        _changedTo = null;
    }

    string Mean(long sum) => (sum / (double)Math.Max(1, _drawnFrames)).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);
}
