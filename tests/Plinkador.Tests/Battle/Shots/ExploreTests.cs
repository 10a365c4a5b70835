/*
 * Fires one volley of five shots at four full rows of very tough monsters and prints its counts;
 * it asserts nothing, so only a thrown exception fails it.
 */
using Plinkador.Battle;
using Plinkador.Platform;

namespace Plinkador.Tests.Battle.Shots;

public class ExploreTests
{
    [Fact]
    public void Explore()
    {
        using var s = new ShotsFixture(edit: c => c.shotNum0 = 5);
        s.FillRows(0, 3, 100000);
        s.Aim(700, 1200);
        Console.WriteLine($"dragons {s.Ep.dragonList.Count} shooting {s.Ep.is_shooting} returns {s.Ep.returnNum}");
        bool ended = s.UntilVolleyEnds(60);
        Console.WriteLine($"ended {ended} t={s.Engine.Time.Time} returns {s.Ep.returnNum} steps {s.TurnSteps} exc {s.Engine.ExceptionCount} {s.Engine.LastException}");
    }
}
