using Plinkador.Art;
using Plinkador.Battle;
using Plinkador.Platform;
using Plinkador.Platform.Physics;
using Plinkador.Tests.Scenes;

namespace Plinkador.Tests.Battle;

public class SceneTests
{
    [Fact]
    public void EverySceneObjectIsAssignedAndNamedAfterItsField()
    {
        var b = new BattleFixture(37, 2);
        // the hero's animator sits on the hero
        var missing = SceneBinding.Mismatches(b.Ep, new Dictionary<string, string> { ["charaAnim"] = "chara" });
        Assert.Empty(missing);
        Assert.Equal(7, b.Ep.monsterList.Count);
        Assert.Equal(12, b.Ep.heartList.Count);
    }

    public static TheoryData<string, string> BrokenBindings => new()
    {
        { "unassigned", "revival.recoverText is not assigned" },
        { "misnamed", "support.supportNext is named supportCloseBtn" },
        { "shell", "treasure.treasureDialog is named recoverDialog" },
        { "concern", "treasure is not assigned" },
    };

    /// <summary>The walk reaches into each offer the battle holds, and misses none the builder forgot.</summary>
    [Theory]
    [MemberData(nameof(BrokenBindings))]
    public void TheBindingCheckFindsAFaultInsideAConcern(string fault, string expected)
    {
        var b = new BattleFixture(37, 2);
        var ep = b.Ep;
        switch (fault)
        {
            case "unassigned": ep.revival.recoverText = null!; break;
            case "misnamed": ep.support.supportNext = ep.support.supportCloseBtn; break;
            case "shell": ep.treasure.treasureDialog = ep.revival.recoverDialog; break;
            case "concern": ep.treasure = null!; break;
        }
        var missing = SceneBinding.Mismatches(ep, new Dictionary<string, string> { ["charaAnim"] = "chara" });
        Assert.Equal([expected], missing);
    }

    [Fact]
    public void TheFieldHasItsWallsFloorAndColumns()
    {
        var b = new BattleFixture(37, 2);
        Assert.Equal("Bottom", b.Find("Bottom").Tag);
        Assert.NotNull(b.Find("wallLeft").GetComponent<BoxCollider2D>());
        Assert.NotNull(b.Find("ceiling").GetComponent<BoxCollider2D>());
        // a shot sent up the leftmost column comes back down and stays between the walls
        var shot = b.Engine.Templates.Instantiate(BattleTemplates.Shot(0), new System.Numerics.Vector3(-2.5f, b.Ep.BALL_START, -0.2f));
        var rb = shot.GetComponent<Rigidbody2D>()!;
        rb.Velocity = new System.Numerics.Vector2(-6, 8);
        float minX = 0, maxY = -10;
        for (int i = 0; i < 90; i++)
        {
            b.F.Frames(1);
            minX = MathF.Min(minX, shot.Transform.Position.X);
            maxY = MathF.Max(maxY, shot.Transform.Position.Y);
        }
        Assert.InRange(minX, -2.85f, -2.7f);   // bounced off the left wall (radius 0.2)
        Assert.InRange(maxY, 4.5f, 4.85f);     // and off the ceiling
        Assert.True(rb.Velocity.Y < 0);
    }

    [Fact]
    public void EveryBattlePictureIsDrawn()
    {
        var names = BattleSprites.SceneNames().ToList();
        for (int c = 1; c <= 7; c++) names.AddRange(BattleSprites.StageNames(c));
        foreach (var n in names.Distinct()) Assert.True(BattleSprites.Get(n) != null, n + " is not drawn");
        Assert.Null(BattleArt.Make("battle/monster_purple"));
        Assert.Null(BattleArt.Make("battle/nothing"));
        Assert.Null(BattleSprites.Get("no-such-kit-sprite"));
    }

    [Theory]
    [InlineData(1, 255, 154, 46)]
    [InlineData(3, 242, 82, 94)]
    [InlineData(7, 74, 157, 242)]
    public void MonstersWearTheirStageColour(int type, int r, int g, int b)
    {
        var s = BattleSprites.Get(BattleSprites.Monster(type))!;
        // a belly-side point of the body, away from the face and the number
        int x = 30, y = 140, i = (y * s.Width + x) * 4;
        Assert.InRange(s.Rgba[i + 3], 250, 255);
        Assert.InRange(s.Rgba[i], r - 50, r + 50);
        Assert.InRange(s.Rgba[i + 1], g - 50, g + 50);
        Assert.InRange(s.Rgba[i + 2], b - 50, b + 50);
    }
}
