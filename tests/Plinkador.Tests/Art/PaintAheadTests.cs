using Plinkador.Art;

namespace Plinkador.Tests.Art;

public class PaintAheadTests
{
    [Fact]
    public async Task APictureThatCannotBePaintedDoesNotStopTheOnesAfterIt()
    {
        string[] first = ["front/no_such_picture", FrontArt.Glow], then = ["front/confetti_pink", "battle/spark"];
        using var painting = PaintAhead.Start(2, first).Then(then);
        await painting.Done.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.True(FrontArt.IsReady(FrontArt.Glow));
        Assert.True(FrontArt.IsReady("front/confetti_pink"));
        // the scene that asks still gets the error itself
        Assert.Throws<KeyNotFoundException>(() => PaintAhead.Paint("front/no_such_picture"));
    }
}
