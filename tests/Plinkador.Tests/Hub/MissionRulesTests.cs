using Plinkador.Core;
using Plinkador.Hub;

namespace Plinkador.Tests.Hub;

public class MissionRulesTests
{
    static CharaData Day(int battles = 0, int wins = 0, params int[] claimed)
    {
        var c = new CharaData { MissionBattle = battles, MissionWin = wins };
        foreach (var m in claimed) MissionRules.MarkClaimed(c, m);
        return c;
    }

    public static TheoryData<CharaData, string[], int, string> Days => new()
    {
        // a new day with no battles: the gift and the video can be claimed
        { Day(), ["1/1", "0/5", "0/3", "1/1", "0/4"], 2, "0/5" },
        // claimed 1 and 4, five battles played
        { Day(5, 0, 1, 4), ["done", "5/5", "0/3", "done", "2/4"], 1, "2/5" },
        { Day(9, 4, 1, 2, 3, 4), ["done", "done", "done", "done", "4/4"], 1, "4/5" },
        { Day(5, 3, 1, 2, 3, 4, 5), ["done", "done", "done", "done", "done"], 0, "5/5" },
        { Day(4, 2), ["1/1", "4/5", "2/3", "1/1", "0/4"], 2, "0/5" },
    };

    [Theory, MemberData(nameof(Days))]
    public void The_list_shows_progress_and_counts_what_can_be_claimed(CharaData c, string[] labels, int badge, string info)
    {
        Assert.Equal(labels, Enumerable.Range(1, 5).Select(m => MissionRules.Entry(c, m).Label));
        Assert.Equal(badge, MissionRules.Claimable(c));
        Assert.Equal(info, MissionRules.Info(c));
    }

    [Fact]
    public void Open_entries_are_not_claimable_until_their_count_is_reached()
    {
        Assert.Equal(MissionState.Open, MissionRules.Entry(Day(4), 2).State);
        Assert.Equal(MissionState.Claimable, MissionRules.Entry(Day(5), 2).State);
        Assert.Equal(MissionState.Open, MissionRules.Entry(Day(0, 2), 3).State);
        Assert.Equal(MissionState.Open, MissionRules.Entry(Day(9, 9, 1, 2, 3), 5).State);
    }

    [Theory]
    [InlineData(2, 2, "Win 3 Battles", " CLEAR!\n600G", 600)]
    [InlineData(1, 1, "Daily Gift", " CLEAR!\nCARD : 2", 2)]
    [InlineData(5, 4, "All", " CLEAR!\n2500G", 2500)]
    [InlineData(4, 0, "Video", " CLEAR!\n200G", 200)]
    public void The_slot_multiplies_the_base_by_its_face(int mission, int face, string title, string tail, int paid)
    {
        var (amount, kind) = MissionRules.Base(mission);
        Assert.Equal(paid, SlotFaces.Amount(amount, face));
        Assert.Equal(title + tail, SlotFaces.Message(title, kind, paid));
        Assert.Equal(kind == SlotKind.Card ? 18 : 19, SlotFaces.Picture(kind));
    }

    [Theory]
    [InlineData(SlotKind.Gold, 5)]
    [InlineData(SlotKind.Card, 3)]
    public void The_next_face_differs_from_the_last_and_stays_on_the_reel(SlotKind kind, int faces)
    {
        var draws = new Queue<int>([2, 2, 2, 1]);
        Assert.Equal(1, SlotFaces.Next(kind, 2, n => { Assert.Equal(faces, n); return draws.Dequeue(); }));
        Assert.Equal(faces, SlotFaces.Faces(kind));
    }

    [Fact]
    public void A_new_day_clears_claims_and_counters()
    {
        var c = Day(7, 3, 1, 2, 3, 4, 5);
        c.MissionCM = true;
        MissionRules.Reset(c);
        Assert.Equal(2, MissionRules.Claimable(c));
        Assert.Equal((0, 0, false), (c.MissionBattle, c.MissionWin, c.MissionCM));
    }
}
