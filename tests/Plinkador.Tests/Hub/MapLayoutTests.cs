using Plinkador.Hub;

namespace Plinkador.Tests.Hub;

public class MapLayoutTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(24, 6)]
    [InlineData(25, 7)]
    [InlineData(27, 7)]
    [InlineData(28, 7)]
    [InlineData(29, 1)]
    [InlineData(30, 1)]
    [InlineData(56, 7)]
    [InlineData(84, 7)]
    [InlineData(336, 7)]
    public void NodeGroupsRepeatEveryTwentyEightLevels(int no, int group) => Assert.Equal(group, MapLayout.Group(no));

    [Theory]
    [InlineData(28, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(15, 4)]
    [InlineData(23, 6)]
    [InlineData(27, 7)]
    [InlineData(112, 1)]
    public void TheOpenedNodesPictureFollowsTheLevelPlayed(int id, int picture) => Assert.Equal(picture, MapLayout.OpenedPicture(id));

    static int[] Table(params int[] openUpTo)
    {
        var t = new int[337];
        Array.Fill(t, -1);
        foreach (var n in openUpTo) t[n] = 0;
        return t;
    }

    [Theory]
    [InlineData(0, 0, 0)]      // a new record: node 1
    [InlineData(3, 57, 56)]    // back from a battle at 57
    [InlineData(1, 0, 0)]      // a level outside the map: node 1
    [InlineData(1, 337, 0)]
    [InlineData(2, -5, 0)]
    public void TheMapOpensOnTheLastBattleOrTheHighestOpenNode(int currentGameLevel, int currentGameId, int focus) =>
        Assert.Equal(focus, MapLayout.FocusIndex(Table(1), 336, currentGameLevel, currentGameId));

    [Fact]
    public void TheLastNodeIsNeverTheDefaultFocus()
    {
        var all = Table(Enumerable.Range(1, 336).ToArray());
        Assert.Equal(334, MapLayout.FocusIndex(all, 336, 0, 0));
        Assert.Equal(0, MapLayout.FocusIndex(new[] { 0, 0 }, 336, 0, 0)); // a short table
    }

    [Fact]
    public void ContentHeightFollowsTheOpenedAreasAndCullingTheScreenBand()
    {
        Assert.Equal(27000f, MapLayout.ContentHeight(1));
        Assert.Equal(79000f, MapLayout.ContentHeight(3));
        Assert.Equal(79000f, MapLayout.ContentHeight(9));
        Assert.Equal(27000f, MapLayout.ContentHeight(0));
        Assert.True(MapLayout.NodeShown(2699) && !MapLayout.NodeShown(2700) && MapLayout.NodeShown(-269) && !MapLayout.NodeShown(-270));
        Assert.True(MapLayout.SectionShown(2399) && !MapLayout.SectionShown(2400) && !MapLayout.SectionShown(-1080));
        Assert.Equal(-13575f - 100f, MapLayout.FocusY(100f));
    }
}
