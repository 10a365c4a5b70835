using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Plinkador.Platform.Physics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Plinkador.Tests.Engine;

public class BroadPhaseTests
{
    const Category Shot = (Category)PhysicsCategories.Ball;

    /// <summary>
    /// A walled box with static blocks, a kinematic bar sweeping through, plain balls that meet
    /// everything and a stream of shots that pass through one another.
    /// </summary>
    static List<Body> Build(World w)
    {
        var bodies = new List<Body>();
        Body Add(AVec at, BodyType type, Shape shape, Category cat = Category.Cat1, Category mask = Category.All)
        {
            var b = w.CreateBody(at, 0f, type);
            b.FixedRotation = true;
            b.SleepingAllowed = false;
            b.IsBullet = type == BodyType.Dynamic;
            var f = b.CreateFixture(shape);
            f.Restitution = 1f;
            f.Friction = 0f;
            f.CollisionCategories = cat;
            f.CollidesWith = mask;
            bodies.Add(b);
            return b;
        }
        Add(AVec.Zero, BodyType.Static, new EdgeShape(new AVec(-4, -6), new AVec(4, -6)));
        Add(AVec.Zero, BodyType.Static, new EdgeShape(new AVec(-4, 6), new AVec(4, 6)));
        Add(AVec.Zero, BodyType.Static, new EdgeShape(new AVec(-4, -6), new AVec(-4, 6)));
        Add(AVec.Zero, BodyType.Static, new EdgeShape(new AVec(4, -6), new AVec(4, 6)));
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 5; col++)
                Add(new AVec(-3 + 1.5f * col, 4.5f - 1.2f * row), BodyType.Static, new PolygonShape(PolygonTools.CreateRectangle(0.4f, 0.4f), 1f));
        Add(new AVec(-3, -1), BodyType.Kinematic, new PolygonShape(PolygonTools.CreateRectangle(1f, 0.1f), 1f)).LinearVelocity = new AVec(1.5f, 0);
        for (int i = 0; i < 6; i++)
            Add(new AVec(-2 + i * 0.8f, -3), BodyType.Dynamic, new CircleShape(0.25f, 1f)).LinearVelocity = Dir(i * 0.37f + 0.2f, 7f);
        for (int i = 0; i < 240; i++)
            Add(new AVec(0.01f * (i % 7), -5.2f), BodyType.Dynamic, new CircleShape(0.2f, 1f), Shot, Category.All & ~Shot)
                .LinearVelocity = Dir(-1.2f + 2.4f * ((i * 0.618034f) % 1f), 9f);
        return bodies;
    }

    static AVec Dir(float a, float speed) => new(MathF.Sin(a) * speed, MathF.Cos(a) * speed);

    static List<(int, int)> Contacts(World w, Dictionary<Body, int> index)
    {
        var list = new List<(int, int)>();
        foreach (var c in w.ContactList) list.Add((index[c.FixtureA.Body], index[c.FixtureB.Body]));
        return list;
    }

    [Fact]
    public void TheWorldMovesAndMeetsExactlyAsWithThePlainBroadphase()
    {
        var plain = new World(AVec.Zero);
        var split = new World(new SplitBroadPhase()) { Gravity = AVec.Zero };
        var a = Build(plain);
        var b = Build(split);
        var ia = a.Select((x, i) => (x, i)).ToDictionary(p => p.x, p => p.i);
        var ib = b.Select((x, i) => (x, i)).ToDictionary(p => p.x, p => p.i);
        int shotsFrom = a.Count - 240, touching = 0;
        for (int step = 0; step < 900; step++)
        {
            // some shots stop passing through each other for a while, some leave and come back
            if (step == 200 || step == 500)
                foreach (var bodies in new[] { a, b })
                    for (int i = shotsFrom; i < shotsFrom + 40; i++)
                        bodies[i].FixtureList[0].CollidesWith = step == 200 ? Category.All : Category.All & ~Shot;
            if (step is 100 or 150 or 300 or 400)
                foreach (var bodies in new[] { a, b })
                    for (int i = shotsFrom + (step < 200 ? 0 : 50); i < shotsFrom + 90; i++) bodies[i].Enabled = step is 150 or 400;
            plain.Step(0.02f);
            split.Step(0.02f);
            for (int i = 0; i < a.Count; i++)
                Assert.True(a[i].Position == b[i].Position && a[i].LinearVelocity == b[i].LinearVelocity,
                    $"step {step}: body {i} at {b[i].Position} instead of {a[i].Position}");
            var ca = Contacts(plain, ia);
            Assert.Equal(ca, Contacts(split, ib));
            touching += plain.ContactList.Count(c => c.IsTouching);
        }
        Assert.True(touching > 1000, $"only {touching} touching contacts: the scene does not test much");
        Assert.True(split.ContactCount < 3 * a.Count, "shots that pass through each other make no contacts");
    }
}
