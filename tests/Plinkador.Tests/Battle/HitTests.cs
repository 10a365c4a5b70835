using System.Numerics;
using Plinkador.Battle;
using Plinkador.Platform;
using Plinkador.Platform.Physics;

namespace Plinkador.Tests.Battle;

public class HitTests
{
    /// <summary>A monster placed the way the battle places one, with every callback counted.</summary>
    sealed class Placed
    {
        public EnemyScript Enemy = null!;
        public int Explosions, Attacks, Missiles, Specials, Deaths, BossDeaths;
        public readonly List<string> Messages = new();
    }

    static Placed Monster(BattleFixture b, int life, bool boss = false, string template = "enemy/Enemy3")
    {
        var go = b.Engine.Templates.Instantiate(template, new Vector3(0.5f, 4.5f, 0));
        var p = new Placed { Enemy = go.GetComponent<EnemyScript>()! };
        p.Enemy.SetLife(life);
        p.Enemy.is_Boss = boss;
        p.Enemy.SetName("ロボ7");
        p.Enemy.callBackExplosion += (_, _, _) => p.Explosions++;
        p.Enemy.callBackAttack += (_, _, z) => { p.Attacks++; Assert.Equal(-0.5f, z); };
        p.Enemy.callBackMissile += (_, _, _) => p.Missiles++;
        p.Enemy.callBackSpecial += (_, _, _, _, _) => p.Specials++;
        p.Enemy.callBackAddText += p.Messages.Add;
        p.Enemy.callBackDeadMonster += () => p.Deaths++;
        p.Enemy.callBackDeadBoss += () => p.BossDeaths++;
        return p;
    }

    /// <summary>A shot of a kind, parked far from everything, and the contact it makes.</summary>
    static (BallControlScript Shot, Collision2D Contact) Shot(BattleFixture b, int kind, Component target)
    {
        var go = b.Engine.Templates.Instantiate(BattleTemplates.Shot(kind), new Vector3(50, 50, 0));
        var ball = go.GetComponent<CircleCollider2D>()!;
        var own = target.GameObject.GetComponent<Collider2D>()!;
        return (go.GetComponent<BallControlScript>()!, new Collision2D(own, ball, new Vector2(0.5f, 4.1f), new Vector2(0, -1)));
    }

    [Fact]
    public void AnOrangeShotOfSkill3KillsA30LifeMonsterOnceUnderRepeatedHits()
    {
        var b = new BattleFixture(37, 2, edit: c => c.SkillLevels[1] = 3);
        var m = Monster(b, 30);
        b.F.Frames(1);
        var (_, contact) = Shot(b, 1, m.Enemy);
        m.Enemy.OnCollisionEnter2D(contact);
        m.Enemy.OnCollisionEnter2D(contact);
        m.Enemy.Attack(50);
        m.Enemy.Bomb(1);
        Assert.Equal((1, 1, 0), (m.Explosions, m.Deaths, m.Attacks));
        Assert.Equal("ロボ7をたおした！", Assert.Single(m.Messages));
        Assert.True(m.Enemy.life < 0);
        Assert.Equal("", m.Enemy.text!.Value);
        b.F.Frames(1);
        Assert.True(m.Enemy.GameObject.IsDestroyed);
    }

    [Fact]
    public void HurtHitsReportDamageAndPopTheLabels()
    {
        var b = new BattleFixture(37, 2, edit: c => c.SkillLevels[8] = 4);
        var m = Monster(b, 370);
        b.F.Frames(1);
        Assert.Equal("370", m.Enemy.text!.Value);
        Assert.Equal("370", m.Enemy.text_4!.Value);
        var (_, contact) = Shot(b, 0, m.Enemy); // dragon at skill 4: 90
        m.Enemy.OnCollisionEnter2D(contact);
        Assert.Equal(280, m.Enemy.life);
        Assert.Equal("ロボ7に90のダメージ！", Assert.Single(m.Messages));
        Assert.Equal(1, m.Attacks);
        Assert.Equal("280", m.Enemy.text.Value);
        Assert.Equal(1.6f, m.Enemy.text_go!.Transform.LocalScale.X, 3);
        b.F.Seconds(0.45);
        Assert.Equal(1f, m.Enemy.text_go.Transform.LocalScale.X, 3);
        Assert.Equal(1, m.Enemy.m_animator!.TriggerCounts["HurtFront"]);

        m.Enemy.Minion();             // skill 15 at 1: 50
        m.Enemy.Attack(30);           // and the missile callback for an attack that does not kill
        Assert.Equal(200, m.Enemy.life);
        Assert.Equal(1, m.Missiles);
    }

    [Fact]
    public void MissileAndSpecialShotsEndAtTheMonsterAndCallBackFirst()
    {
        var b = new BattleFixture(37, 2, edit: c => c.SkillLevels[9] = 2);
        var m = Monster(b, 150);
        b.F.Frames(1);
        var (missile, contact) = Shot(b, 8, m.Enemy);
        m.Enemy.OnCollisionEnter2D(contact);
        Assert.True(missile.finishFlag);
        Assert.Equal((1, 1, 1), (m.Missiles, m.Explosions, m.Deaths)); // 200 kills it, the missile still calls back
        Assert.Equal(200, b.Gm.superShotDamage);

        var m2 = Monster(b, 1000);
        b.F.Frames(1);
        var go = b.Engine.Templates.Instantiate("add/add1", new Vector3(60, 60, 0));
        var special = go.GetComponent<BallControlScript>()!;
        m2.Enemy.SetColumn(2);
        m2.Enemy.SetLevel(3);
        var c2 = new Collision2D(m2.Enemy.GameObject.GetComponent<Collider2D>()!, go.GetComponent<Collider2D>()!, Vector2.Zero, Vector2.UnitY);
        float col = -1; int row = -1;
        m2.Enemy.callBackSpecial += (_, _, z, c, l) => { col = c; row = l; Assert.Equal(-0.4f, z); };
        m2.Enemy.OnCollisionEnter2D(c2);
        Assert.True(special.finishFlag);
        Assert.Equal((2f, 3), (col, row));
        Assert.Equal(800, m2.Enemy.life);
    }

    [Fact]
    public void ABossDiesOnceAndStaysForItsFall()
    {
        var b = new BattleFixture(8, 2);
        var m = Monster(b, 100, boss: true);
        b.F.Frames(1);
        var (_, contact) = Shot(b, 0, m.Enemy);
        for (int i = 0; i < 12; i++) m.Enemy.OnCollisionEnter2D(contact);
        Assert.Equal((1, 1, 0), (m.Explosions, m.BossDeaths, m.Deaths));
        Assert.False(m.Enemy.GameObject.GetComponent<BoxCollider2D>()!.Enabled);
        b.F.Frames(2);
        Assert.False(m.Enemy.GameObject.IsDestroyed);
        Assert.Equal(1, m.Enemy.m_animator!.TriggerCounts["Die"]);
    }

    [Fact]
    public void OnlyShotsHurtMonsters()
    {
        var b = new BattleFixture(37, 2);
        var m = Monster(b, 100);
        b.F.Frames(1);
        var (shot, contact) = Shot(b, 1, m.Enemy);
        shot.GameObject.Tag = "Wall";
        m.Enemy.OnCollisionEnter2D(contact);
        Assert.Equal(100, m.Enemy.life);
        Assert.Empty(m.Messages);
    }

    [Fact]
    public void AShotFlyingUpTheFieldHitsTheMonsterAboveIt()
    {
        var b = new BattleFixture(37, 2);
        var m = Monster(b, 100);
        int hits = 0;
        m.Enemy.callBackAttack += (_, y, _) => { hits++; Assert.InRange(y, 3.9f, 4.2f); };
        b.F.Frames(1);
        var shot = b.Engine.Templates.Instantiate(BattleTemplates.Shot(1), new Vector3(0.5f, -4.5f, -0.2f));
        shot.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0, 12);
        b.F.Seconds(1.0);
        Assert.Equal(1, hits);
        Assert.Equal(90, m.Enemy.life);
        Assert.True(shot.GetComponent<Rigidbody2D>()!.Velocity.Y < 0); // bounced back down
    }

    [Fact]
    public void AnItemBoxTakesTenHitsWhateverTheShots()
    {
        var b = new BattleFixture(37, 2);
        var go = b.Engine.Templates.Instantiate("Box1", new Vector3(1.5f, 4.5f, 0));
        var wall = go.GetComponent<WallScript>()!;
        wall.NotCat();
        wall.SetLife(10);
        int explosions = 0, attacks = 0;
        wall.callBackExplosion += (_, _, _) => explosions++;
        wall.callBackAttack += (_, _, _) => attacks++;
        b.F.Frames(1);
        var (missile, missileHit) = Shot(b, 8, wall);
        wall.OnCollisionEnter2D(missileHit);
        Assert.True(missile.finishFlag);
        Assert.Equal(9, wall.life);
        Assert.True(wall.text_go!.ActiveSelf);
        b.F.Seconds(0.45);
        Assert.False(wall.text_go.ActiveSelf); // the number shows only while it pops
        var (dragon, hit) = Shot(b, 0, wall);
        for (int i = 0; i < 8; i++) wall.OnCollisionEnter2D(hit);
        Assert.False(dragon.finishFlag);
        Assert.Equal((0, 9), (explosions, attacks));
        wall.OnCollisionEnter2D(hit);
        wall.OnCollisionEnter2D(hit);
        Assert.Equal(1, explosions);
        b.F.Frames(1);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void ATriggerPieceBreaksAtTheFirstTouch()
    {
        var b = new BattleFixture(1, 1);
        var go = b.Engine.Templates.Instantiate("Cat2", new Vector3(0.5f, -5f, 0.1f));
        go.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var wall = go.GetComponent<WallScript>()!;
        wall.SetLife(5);
        int explosions = 0;
        wall.callBackExplosion += (_, _, _) => explosions++;
        b.F.Frames(1);
        var shot = b.Engine.Templates.Instantiate(BattleTemplates.Shot(2), new Vector3(0.5f, -3.5f, 0));
        shot.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0, -10);
        b.F.Seconds(0.3);
        Assert.Equal(1, explosions);
        Assert.Equal(5, wall.life);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void BlossomShowsExactlyOneFlowerEachOneInSeven()
    {
        var b = new BattleFixture(1, 1);
        var counts = new int[7];
        for (int n = 0; n < 2100; n++)
        {
            var wall = b.Engine.Templates.Instantiate("add/add4", new Vector3(0, -5.01f, 0.1f)).GetComponent<WallScript>()!;
            wall.Blossom();
            var shown = new[] { wall.flower1, wall.flower2, wall.flower3, wall.flower4, wall.flower5, wall.flower6, wall.flower7 }
                .Select((f, i) => (f!.ActiveSelf, i)).Where(x => x.ActiveSelf).ToList();
            counts[Assert.Single(shown).i]++;
            GameObject.Destroy(wall.GameObject);
        }
        Assert.All(counts, c => Assert.InRange(c, 230, 370));
    }
}
