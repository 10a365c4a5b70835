using Plinkador.Battle;
using Plinkador.Platform;

namespace Plinkador.Tests.Battle.Items;

public class ItemTests
{
    [Theory]
    [InlineData(1, 5)]
    [InlineData(3, 15)]
    public void TheCatWallPutsSixCatsAlongTheBottomFromRightToLeft(int skill, int life)
    {
        using var t = new ItemsFixture(c => { c.item1 = 1; c.SkillLevels[11] = skill; });
        t.Press(ItemRules.CatWall);
        Assert.Equal((0, "×0", 0), (t.Chara.item1, t.Ep.items.magic1.Value, t.SavedInt("item1")));
        Assert.True(t.Ep.magicUsing);
        Assert.True(t.Ep.cinema_cat.ActiveSelf);
        t.Seconds(1.0);
        Assert.Equal(new[] { 2.5f, 1.5f, 0.5f }, t.LiveCats().Select(c => c.Transform.Position.X));
        t.Seconds(2.1);
        var cats = t.LiveCats();
        Assert.Equal(new[] { 2.5f, 1.5f, 0.5f, -0.5f, -1.5f, -2.5f }, cats.Select(c => c.Transform.Position.X));
        Assert.All(cats, c => Assert.Equal((-5f, life), (c.Transform.Position.Y, c.GetComponent<WallScript>()!.life)));
        Assert.False(t.Ep.cinema_cat.ActiveSelf);
        Assert.False(t.Ep.magicCircle.ActiveSelf);
        Assert.Equal("ITEM : CAT WALL", t.Ep.ToastText.Value);

        // none left: nothing is spent, built or said
        t.Ep.ToastText.Value = "";
        t.Press(ItemRules.CatWall);
        t.Seconds(1);
        Assert.Equal((0, "×0", 6), (t.Chara.item1, t.Ep.items.magic1.Value, t.LiveCats().Count));
        Assert.Equal("", t.Ep.ToastText.Value);
    }

    [Fact]
    public void ASecondWallReplacesTheFirstEvenWhileItIsStillGoingUp()
    {
        using var t = new ItemsFixture(c => c.item1 = 3);
        t.Press(ItemRules.CatWall);
        t.Seconds(3.1);
        var first = t.LiveCats();
        first[0].GetComponent<WallScript>()!.SetLife(1);
        t.Press(ItemRules.CatWall);
        t.Seconds(0.5); // the second wall is half up: press a third
        t.Press(ItemRules.CatWall);
        t.Seconds(3.2);
        Assert.All(first, c => Assert.True(!c || c.DestroyRequested));
        var cats = t.LiveCats();
        Assert.Equal(6, cats.Count);
        Assert.All(cats, c => Assert.Equal(5, c.GetComponent<WallScript>()!.life));
        Assert.Equal(0, t.Chara.item1);
    }

    [Fact]
    public void ShotsBounceOffTheCatsAndEachHitCostsACatOneLife()
    {
        using var t = new ItemsFixture(c => { c.item1 = 1; c.ShotCounts[0] = 1; });
        t.Press(ItemRules.CatWall);
        t.Seconds(3.1);
        t.S.Monster(2, 0, 100000); // keeps the field from clearing
        // straight up under the hero: the shot comes back down onto the cat of its column
        t.S.Aim(540, 1500);
        Assert.True(t.S.UntilVolleyEnds(20));
        var lives = t.LiveCats().Select(c => c.GetComponent<WallScript>()!.life).ToList();
        Assert.True(lives.Sum() < 6 * 5 || lives.Count < 6, "no cat was hit: " + string.Join(",", lives));
    }

    [Fact]
    public void RapidFireLaunchesEveryShotSkillPlusOneTimesInThisTurnOnly()
    {
        using var t = new ItemsFixture(c => { c.item2 = 2; c.SkillLevels[12] = 2; c.ShotCounts[0] = 1; c.ShotCounts[7] = 1; });
        t.Ep.shotNum = 2;
        t.S.Monster(2, 0, 100000);
        t.Press(ItemRules.RapidFire);
        Assert.Equal((3, 1, "×1"), (t.Ep.timesDragon, t.Chara.item2, t.Ep.items.magic2.Value));
        Assert.True(t.Ep.magicCircle.ActiveSelf);
        Assert.True(t.Ep.cinema_magic.ActiveSelf);
        t.Press(ItemRules.RapidFire); // already on: a second would buy nothing
        Assert.Equal(1, t.Chara.item2);
        t.Seconds(2.3);
        Assert.False(t.Ep.cinema_magic.ActiveSelf);

        t.S.Aim(540, 1500);
        Assert.True(t.S.UntilVolleyEnds(30));
        Assert.Equal(6, t.S.Returned);
        Assert.Equal(1, t.Ep.timesDragon);
        Assert.False(t.Ep.magicUsing);

        // the next turn launches each shot once
        t.Seconds(3);
        Assert.True(t.Ep.prepare);
        t.S.Aim(540, 1500);
        Assert.True(t.S.UntilVolleyEnds(30));
        Assert.Equal(2, t.S.Returned);
    }

    public static TheoryData<string> BadMoments => new() { "volley", "opening", "revival", "victory", "menu", "aiming" };

    [Theory]
    [MemberData(nameof(BadMoments))]
    public void ItemsPressedOutsideThePlayersTurnSpendNothingAndTheVolleyStillEnds(string moment)
    {
        using var t = new ItemsFixture(c => { c.ShotCounts[0] = 3; });
        t.S.Monster(2, 0, 100000);
        switch (moment)
        {
            case "volley":
                t.S.Aim(540, 1500);
                t.Seconds(0.05); // the launch sequence runs
                break;
            case "opening": t.Ep.Phase.Stage(BattlePhase.Opening); break;
            case "revival": t.Ep.Phase.Stage(BattlePhase.RevivalOffer); break;
            case "victory": t.Ep.Phase.Stage(BattlePhase.Won); break;
            case "menu": t.Ep.settings.callSetting(); break;
            case "aiming": t.Ep.drag = true; break;
        }
        var before = (t.Chara.item1, t.Chara.item2, t.Chara.item3);
        // straight on the handlers: the bar may be covered or away at these moments
        t.Ep.items.fireSkill_1();
        t.Ep.items.fireSkill_2();
        t.Ep.items.fireSkill_3();
        Assert.Equal(before, (t.Chara.item1, t.Chara.item2, t.Chara.item3));
        Assert.False(t.Ep.items.Bombing);
        Assert.False(t.Ep.magicUsing);
        if (moment == "volley")
        {
            Assert.True(t.S.UntilVolleyEnds(30));
            Assert.Equal(3, t.S.Returned);
        }
        else Assert.Equal(1, t.Ep.timesDragon);
    }

    [Fact]
    public void APressWithNoneLeftShakesTheButtonAndFlashesItsCounter()
    {
        using var t = new ItemsFixture(c => c.item3 = 0);
        var button = t.S.B.Find("fireSkill_3").Transform;
        var home = button.LocalPosition;
        t.Press(ItemRules.ChickenBomb);
        Assert.True(t.Ep.prepare);
        Assert.False(t.Ep.items.Bombing);
        Assert.Equal("×0", t.Ep.items.magic3.Value);
        Assert.True(t.Ep.items.magic3.Color.G < 0.5f, "the counter flashes red");
        t.Seconds(0.08);
        Assert.NotEqual(home.X, button.LocalPosition.X);
        t.Seconds(1);
        Assert.Equal(home, button.LocalPosition);
        Assert.Equal(Color.White, t.Ep.items.magic3.Color);
        Assert.Equal("", t.Ep.ToastText.Value);
    }
}
