using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Physics;
using Plinkador.Tests.Engine;

namespace Plinkador.Tests.Battle;

public class PhysicsTests
{
    sealed class Recorder : Component, ICollisionEnter2D, ITriggerEnter2D
    {
        public readonly List<Collision2D> Hits = new();
        public readonly List<Collider2D> Entered = new();
        public Action<Collision2D>? OnHit;
        public void OnCollisionEnter2D(Collision2D c) { Hits.Add(c); OnHit?.Invoke(c); }
        public void OnTriggerEnter2D(Collider2D other) => Entered.Add(other);
    }

    static (GameObject Go, Rigidbody2D Body, Recorder Rec) Ball(Vector2 at, Vector2 velocity, bool ballCategory = true)
    {
        var go = new GameObject("ball") { Tag = "Ball" };
        go.Transform.LocalPosition = new Vector3(at, 0.3f);
        var rb = go.AddComponent<Rigidbody2D>();
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = 0.2f;
        if (ballCategory) { c.Category = PhysicsCategories.Ball; c.CollidesWith = PhysicsCategories.All & ~PhysicsCategories.Ball; }
        rb.Velocity = velocity;
        return (go, rb, go.AddComponent<Recorder>());
    }

    static Recorder Wall(string tag, Vector2 from, Vector2 to)
    {
        var go = new GameObject("wall") { Tag = tag };
        var e = go.AddComponent<EdgeCollider2D>();
        e.From = from;
        e.To = to;
        return go.AddComponent<Recorder>();
    }

    [Fact]
    public void ABallBouncesFullyOffAWallAndBothHearTheContactPoint()
    {
        var f = new EngineFixture();
        var wall = Wall("Top", new Vector2(-3, 5), new Vector2(3, 5));
        var (ball, rb, rec) = Ball(new Vector2(1, 0), new Vector2(0, 10));
        f.Seconds(1.0);
        var hit = Assert.Single(rec.Hits);
        Assert.Equal("Top", hit.GameObject.Tag);
        Assert.Equal(5f, hit.Point.Y, 1);
        Assert.Equal(1f, hit.Point.X, 1);
        Assert.Equal("Ball", Assert.Single(wall.Hits).GameObject.Tag);
        Assert.Equal(-10f, rb.Velocity.Y, 2);       // restitution 1, no friction
        Assert.True(ball.Transform.Position.Y < 5f);
        Assert.Equal(0.3f, ball.Transform.Position.Z); // depth is the game's own
    }

    [Fact]
    public void ShotsPassThroughEachOtherButNotThroughOtherThings()
    {
        var f = new EngineFixture();
        var a = Ball(new Vector2(0, -2), new Vector2(0, 10));
        var b = Ball(new Vector2(0, 2), new Vector2(0, -10));
        var plain = Ball(new Vector2(3, -2), new Vector2(0, 10), ballCategory: false);
        var blocker = Ball(new Vector2(3, 2), new Vector2(0, -10), ballCategory: false);
        f.Seconds(0.5);
        Assert.Empty(a.Rec.Hits);
        Assert.Empty(b.Rec.Hits);
        Assert.True(a.Go.Transform.Position.Y > 2f);
        Assert.NotEmpty(plain.Rec.Hits); // two ordinary bodies do meet
        Assert.NotEmpty(blocker.Rec.Hits);
    }

    [Fact]
    public void ATriggerReportsTheEntryAndDoesNotPush()
    {
        var f = new EngineFixture();
        var zone = new GameObject("zone");
        zone.Transform.LocalPosition = new Vector3(0, 2, 0);
        var box = zone.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(2, 0.5f);
        var zoneRec = zone.AddComponent<Recorder>();
        var (ball, rb, rec) = Ball(Vector2.Zero, new Vector2(0, 10));
        f.Seconds(0.5);
        Assert.Equal("ball", Assert.Single(zoneRec.Entered).GameObject.Name);
        Assert.Single(rec.Entered);
        Assert.Empty(rec.Hits);
        Assert.Equal(10f, rb.Velocity.Y, 3);
        Assert.True(ball.Transform.Position.Y > 3f);
    }

    [Fact]
    public void ManualSteppingWithAutomaticSteppingOff()
    {
        var f = new EngineFixture();
        var world = PhysicsWorld.Of(f.Engine);
        var (ball, _, _) = Ball(Vector2.Zero, new Vector2(10, 0));
        world.AutoSimulation = false;
        f.Seconds(0.5);
        Assert.Equal(0f, ball.Transform.Position.X);
        for (int i = 0; i < 10; i++) world.Step(GameClock.FixedDeltaTime);
        Assert.Equal(2f, ball.Transform.Position.X, 2);
        world.AutoSimulation = true;
        f.Seconds(0.1);
        Assert.True(ball.Transform.Position.X > 2.5f);
    }

    [Fact]
    public void HandlersMayDestroyAndCreateBodiesDuringContacts()
    {
        var f = new EngineFixture();
        var world = PhysicsWorld.Of(f.Engine);
        var target = new GameObject("monster");
        target.Transform.LocalPosition = new Vector3(0, 3, 0);
        var col = target.AddComponent<BoxCollider2D>();
        var rec = target.AddComponent<Recorder>();
        rec.OnHit = c =>
        {
            GameObject.Destroy(target);
            col.Enabled = false;
            var drop = new GameObject("coin");
            drop.AddComponent<CircleCollider2D>().IsTrigger = true;
        };
        var (ball, rb, _) = Ball(Vector2.Zero, new Vector2(0, 10));
        f.Seconds(1.0);
        Assert.Single(rec.Hits);
        Assert.True(target.IsDestroyed);
        Assert.Equal(0, f.Engine.ExceptionCount);
        Assert.Equal(2, world.BodyCount); // the ball and the coin
        Assert.True(rb.Velocity.Y < 0);
    }

    [Fact]
    public void BodiesWithoutARigidbodyFollowTheirTransformAndScale()
    {
        var f = new EngineFixture();
        var target = new GameObject("monster");
        var box = target.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1, 1);
        target.Transform.LocalPosition = new Vector3(2, 3, 0); // moved after the body was made
        target.Transform.LocalScale = new Vector3(3, 3, 1);     // grown: the box spans x 0.5 to 3.5
        var (_, _, rec) = Ball(new Vector2(0.8f, 0), new Vector2(0, 10));
        f.Seconds(1.0);
        var hit = Assert.Single(rec.Hits);
        Assert.Equal(1.5f, hit.Point.Y, 1);
    }

    [Fact]
    public void AFastShotDoesNotTunnelThroughAThinWall()
    {
        var f = new EngineFixture();
        Wall("Side", new Vector2(3, -5), new Vector2(3, 5));
        var (ball, _, rec) = Ball(Vector2.Zero, new Vector2(400, 0));
        f.Frames(3);
        Assert.Single(rec.Hits);
        Assert.True(ball.Transform.Position.X < 3f);
    }

    [Fact]
    public void DeactivatedObjectsLeaveTheWorldAndComeBack()
    {
        var f = new EngineFixture();
        var world = PhysicsWorld.Of(f.Engine);
        var wallGo = new GameObject("wall");
        var e = wallGo.AddComponent<EdgeCollider2D>();
        e.From = new Vector2(-3, 2); e.To = new Vector2(3, 2);
        wallGo.SetActive(false);
        var (ball, rb, rec) = Ball(Vector2.Zero, new Vector2(0, 10));
        f.Seconds(0.4);
        Assert.Empty(rec.Hits);
        rb.MovePosition(Vector2.Zero);
        rb.Velocity = new Vector2(0, 10);
        wallGo.SetActive(true);
        f.Seconds(0.4);
        Assert.Single(rec.Hits);
        GameObject.Destroy(wallGo);
        GameObject.Destroy(ball);
        f.Frames(1);
        Assert.Equal(0, world.BodyCount);
    }
}
