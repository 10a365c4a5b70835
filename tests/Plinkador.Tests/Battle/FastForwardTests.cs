using Plinkador.Battle;
using Plinkador.Rig;

namespace Plinkador.Tests.Battle;

/// <summary>A volley run faster: more steps per drawn frame, the same battle.</summary>
public class FastForwardTests
{
    static string Script(string name) => File.ReadAllText(Replay.ReplayRuns.RepoFile("tests", "Plinkador.Tests", "Battle", "Attacks", "Scripts", name));

    [Fact]
    public void ABattleWithTheKeyHeldEndsInTheSameRecordAfterTheSameStepsInFewerFrames()
    {
        (string Record, long Steps, long Drawn) Play(bool held)
        {
            var rig = GameRig.Battle(1, 1, seed: 7);
            rig.Run((held ? "keydown fastforward\n" : "") + Script("win-level1.txt").Replace("chara\n", "", StringComparison.Ordinal));
            return (rig.Chara.ToJson(), rig.Engine.Time.FrameCount, rig.Driver.DriverFrames);
        }

        var normal = Play(held: false);
        var fast = Play(held: true);
        Assert.Contains("\"level1\":1", normal.Record); // the battle was won
        Assert.Equal(normal.Record, fast.Record);
        Assert.Equal(normal.Steps, fast.Steps);
        Assert.True(fast.Drawn < normal.Drawn - 500, $"fast-forward drew {fast.Drawn} frames, at its own pace {normal.Drawn}");
    }

    [Fact]
    public void TheButtonShowsInALongVolleyStepsThroughTheSpeedsGivesWayToTheMenuAndEveryVolleyStartsAtItsOwnPace()
    {
        // nine shots of each colour: a volley that takes its time
        var rig = GameRig.Battle(1, 1, seed: 7, edit: c => { for (int kind = 1; kind <= 7; kind++) c.ShotCounts[kind] = 9; });
        rig.PlayOpening();
        rig.Run("drag 540 900 700 1500 0.3\nrelease 700 1500\n");
        var released = rig.Engine.Time.Time;
        rig.UntilShown("fastForward", budget: 10);
        Assert.InRange(rig.Engine.Time.Time - released, EpisodeScript.FastForwardAfter, EpisodeScript.FastForwardAfter + 0.1);
        Assert.Equal(1, rig.Engine.Time.StepsPerFrame);

        foreach (var (speed, caption) in new[] { (2, ">> ×2"), (3, ">> ×3"), (1, ">>"), (2, ">> ×2") })
        {
            rig.Tap("fastForward");
            Assert.Equal(speed, rig.Engine.Time.StepsPerFrame);
            Assert.Equal(caption, rig.Find<Platform.UI.Text>("fastForwardText").Value);
        }

        // the menu over the field: its own pace while it is open, the chosen speed again after
        rig.Tap("callSetting");
        Assert.Equal(1, rig.Engine.Time.StepsPerFrame);
        Assert.False(rig.Shown("fastForward"));
        rig.Seconds(0.7); // the menu card pops in
        rig.Tap("closeSetting");
        rig.UntilShown("fastForward", budget: 3);
        Assert.Equal(2, rig.Engine.Time.StepsPerFrame);

        rig.Until(() => rig.Ep.prepare, budget: 60, what: "the next aim");
        Assert.False(rig.Shown("fastForward"));
        Assert.Equal(1, rig.Engine.Time.StepsPerFrame);
        Assert.Equal(1, rig.Ep.fastForwardSpeed);
    }
}
