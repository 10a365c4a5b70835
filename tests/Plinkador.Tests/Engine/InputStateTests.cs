using Plinkador.Platform;

namespace Plinkador.Tests.Engine;

public class InputStateTests
{
    // Each row: the events queued before one frame, then what the frame sees for Left.
    [Theory]
    [InlineData("tap", true, false)]
    [InlineData("down", true, true)]
    [InlineData("down up", true, false)]      // pressed and let go within one frame still counts as a press
    [InlineData("up", false, false)]          // a stray release of a key never held
    public void A_frame_sees_presses_and_holds(string events, bool pressed, bool held)
    {
        var f = new EngineFixture();
        foreach (var e in events.Split(' '))
            f.Engine.Input.QueueKey(new KeyInput(e switch { "tap" => KeyAction.Tap, "down" => KeyAction.Down, _ => KeyAction.Up }, Key.Left));
        f.Frames(1);
        Assert.Equal(pressed, f.Engine.Input.GetKeyDown(Key.Left));
        Assert.Equal(held, f.Engine.Input.GetKey(Key.Left));
        Assert.Equal(pressed, f.Engine.Input.AnyKeyDown);
    }

    [Fact]
    public void A_held_key_stays_held_but_is_pressed_once()
    {
        var f = new EngineFixture();
        f.Engine.Input.QueueKey(new KeyInput(KeyAction.Down, Key.Right));
        f.Frames(1);
        f.Engine.Input.QueueKey(new KeyInput(KeyAction.Down, Key.Right)); // a host's key repeat
        f.Frames(1);
        Assert.True(f.Engine.Input.GetKey(Key.Right));
        Assert.False(f.Engine.Input.GetKeyDown(Key.Right));
        f.Frames(3);
        Assert.True(f.Engine.Input.GetKey(Key.Right));
        f.Engine.Input.QueueKey(new KeyInput(KeyAction.Up, Key.Right));
        f.Frames(1);
        Assert.False(f.Engine.Input.GetKey(Key.Right));
    }
}
