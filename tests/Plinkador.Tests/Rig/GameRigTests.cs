using Plinkador.Battle;
using Plinkador.Platform;
using Plinkador.Rig;

namespace Plinkador.Tests.Rig;

public class GameRigTests
{
    sealed class Breaks : Component
    {
        protected override void Update() => throw new InvalidOperationException("broken update");
    }

    [Fact]
    public void TheGameStartsAsTheHostStartsItAndATapByNameLeavesTheStartScene()
    {
        // a returning player: the tap fades straight out to the hub
        var rig = new GameRig().Boot(edit: c => { c.level0 = 1; c.consent = true; });
        Assert.Equal("start\nTAP TO START\n", rig.Run("scene\ntext next\n"));
        rig.Tap("Next");
        rig.Until(() => rig.Engine.Scenes.ActiveScene?.Name == "stage", budget: 5, what: "the hub");
    }

    [Fact]
    public void ABattleOpensThroughItsNextButtonWithTheTwoOpeningMonsters()
    {
        var rig = GameRig.Battle(gameId: 3, gameLevel: 1);
        Assert.Equal(-1, rig.Ep.turnNum);
        rig.PlayOpening();
        Assert.True(rig.Ep.prepare);
        Assert.False(rig.Shown("gamefin"));
        Assert.Equal(EpisodeScript.OpeningColumns, rig.Monsters().Select(m => (int)m.column).Order());
        Assert.Equal(0, rig.Ep.turnNum);
    }

    [Fact]
    public void AScenarioFailsWhereTheGameReportsAnErrorUnlessItAsksForErrors()
    {
        var rig = new GameRig();
        new GameObject("broken").AddComponent<Breaks>();
        var failure = Assert.Throws<RigFailure>(() => rig.Frames(2));
        Assert.Contains("broken update", failure.Message);

        var lenient = new GameRig { AllowErrors = true };
        new GameObject("broken").AddComponent<Breaks>();
        lenient.Frames(3);
        Assert.Equal(3, lenient.Engine.Errors.Count);
    }

    [Fact]
    public void UntilFailsWhenItsBudgetIsSpentAndAMissingNameFailsClearly()
    {
        var rig = new GameRig();
        var failure = Assert.Throws<RigFailure>(() => rig.UntilShown("nobody", budget: 0.5));
        Assert.Equal("'nobody' shown not reached within 0.5 s", failure.Message);
        Assert.InRange(rig.Engine.Time.UnscaledTime, 0.5, 0.55);
        Assert.Equal("script line 1: tap nobody: no object named 'nobody'", Assert.Throws<RigFailure>(() => rig.Tap("nobody")).Message);
    }
}
