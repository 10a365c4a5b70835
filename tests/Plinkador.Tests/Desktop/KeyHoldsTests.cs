using Plinkador.Platform;
using Plinkador.Platform.Desktop;

namespace Plinkador.Tests.Desktop;

public class KeyHoldsTests
{
    [Fact]
    public void HoldsBecomeDownAndUpEventsOnceEachAndLosingTheWindowLetsAllGo()
    {
        var engine = new Platform.Engine(1);
        var input = engine.Input;
        var holds = new KeyHolds();
        var held = new HashSet<Key> { Key.Left, Key.FastForward };
        holds.Update(input, held.Contains);
        holds.Update(input, held.Contains); // still held: nothing new
        engine.Step(1 / 60.0);
        Assert.Equal(new[] { new KeyInput(KeyAction.Down, Key.Left), new KeyInput(KeyAction.Down, Key.FastForward) }, input.FrameKeys);
        Assert.True(input.GetKey(Key.Left) && input.GetKeyDown(Key.Left));

        held.Remove(Key.Left);
        holds.Update(input, held.Contains);
        engine.Step(1 / 60.0);
        Assert.Equal(new[] { new KeyInput(KeyAction.Up, Key.Left) }, input.FrameKeys);
        Assert.False(input.GetKey(Key.Left));
        Assert.True(input.GetKey(Key.FastForward));

        holds.ReleaseAll(input);
        engine.Step(1 / 60.0);
        Assert.Equal(new[] { new KeyInput(KeyAction.Up, Key.FastForward) }, input.FrameKeys);
        Assert.False(input.GetKey(Key.FastForward));
    }

    [Theory]
    [InlineData(0.2f, false, false)] // inside the dead zone
    [InlineData(0.45f, false, false)]
    [InlineData(KeyHolds.StickPress, false, true)]
    [InlineData(0.4f, true, true)]   // leaning back a little keeps it pressed: no flicker at the edge
    [InlineData(0.3f, true, false)]
    [InlineData(-0.9f, true, false)] // the other way
    public void AStickPressesPastItsDeadZoneAndLetsGoALittleBelow(float axis, bool wasHeld, bool leans) =>
        Assert.Equal(leans, KeyHolds.Leans(axis, wasHeld));
}
