using System.Globalization;

namespace Plinkador.Platform.Replay;

/// <summary>
/// The replay viewer's controls as rules: pause (Space), one frame on (Right, which pauses), speed
/// 0.25× to 8× (Up, Down). At a speed the recorded frames play as their recorded lengths say, so
/// a run plays as it was played, only faster or slower.
/// </summary>
public sealed class ReplayViewer
{
    public static readonly double[] Speeds = [0.25, 0.5, 1, 2, 4, 8];
    /// <summary>Recorded time one drawn frame may catch up at most (a slow machine plays slower, never in a rush).</summary>
    const double MostBehind = 0.25;

    int _speed = Array.IndexOf(Speeds, 1.0);
    double _budget;
    bool _stepOnce;

    public bool Paused { get; private set; }
    public double Speed => Speeds[_speed];

    public void Press(Key key)
    {
        switch (key)
        {
            case Key.Space: Paused = !Paused; _budget = 0; break;
            case Key.Right: Paused = true; _stepOnce = true; break;
            case Key.Up: _speed = Math.Min(_speed + 1, Speeds.Length - 1); break;
            case Key.Down: _speed = Math.Max(_speed - 1, 0); break;
        }
    }

    /// <summary>
    /// How many recorded frames to play in a drawn frame of <paramref name="drawnSeconds"/>, given the
    /// lengths of the frames ahead (null past the last).
    /// </summary>
    public int FramesNow(double drawnSeconds, Func<int, double?> lengthAhead)
    {
        if (Paused)
        {
            bool step = _stepOnce && lengthAhead(0) is not null;
            _stepOnce = false;
            return step ? 1 : 0;
        }
        _budget = Math.Min(_budget + drawnSeconds * Speed, MostBehind * Speed);
        int n = 0;
        while (lengthAhead(n) is { } length && _budget >= length - 1e-9)
        {
            _budget -= length;
            n++;
        }
        return n;
    }

    /// <summary>The line over the picture: the frame, the speed, and whether it stands.</summary>
    public string Caption(ReplayPlayer player)
    {
        var c = CultureInfo.InvariantCulture;
        if (player.DivergedAt is { } at) return string.Create(c, $"DIVERGED AT FRAME {at} OF {player.Total}");
        return string.Create(c, $"FRAME {player.Played} / {player.Total}   {Speed:0.##}x") + (Paused ? "   PAUSED" : "");
    }
}

/// <summary>What the window shows over a replay: a line of text and a bar of the run, played part filled.</summary>
public sealed record ReplayOverlay(string Caption, float Played, bool Diverged);

/// <summary>A frontend that can carry the replay viewer: the viewer's keys, and the overlay it draws over the picture.</summary>
public interface IReplayScreen
{
    /// <summary>The viewer's keys pressed since the last frame (Space, Right, Up, Down); the game gets none.</summary>
    IReadOnlyList<Key> ViewerKeys();
    ReplayOverlay? Overlay { get; set; }
}
