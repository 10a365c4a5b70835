using Plinkador.Battle;
using Plinkador.Platform;

namespace Plinkador.Tests.Battle.Turns;

/// <summary>Steps a battle through its opening and its turns on the virtual clock.</summary>
static class TurnDriver
{
    /// <summary>Advances until the condition holds; fails after the budget.</summary>
    public static void Until(this BattleFixture b, Func<bool> done, double budget = 30, string what = "condition")
    {
        var end = b.Engine.Time.UnscaledTime + budget;
        while (!done())
        {
            if (b.Engine.Time.UnscaledTime > end) throw new Xunit.Sdk.XunitException(what + " not reached within " + budget + " s");
            b.F.Frames(1);
        }
    }

    /// <summary>Waits for the title card's next button, presses it and waits until the hero may aim.</summary>
    public static void Open(this BattleFixture b)
    {
        b.Until(() => b.Ep.gamefinNext.ActiveInHierarchy, what: "the next button");
        b.Ep.nextStep();
        b.Until(() => b.Ep.prepare, what: "the first aim");
    }

    /// <summary>Ends a volley the way its last return does and runs the turn step.</summary>
    public static void EndVolley(this BattleFixture b)
    {
        var ep = b.Ep;
        ep.prepare = false;
        ep.returnNum = 1000;
        ep.throwFlag = false;
        ep.nextTurn2();
    }

    /// <summary>The monsters still on the field.</summary>
    public static List<EnemyScript> Monsters(this BattleFixture b) =>
        b.Ep.enemyList.Where(go => go && !go.DestroyRequested).Select(go => go.GetComponent<EnemyScript>()!).ToList();

    /// <summary>Clears the field as a perfect volley would.</summary>
    public static void KillAll(this BattleFixture b)
    {
        // as by a volley still in flight: the deaths leave the end of the turn to the volley
        b.Ep.is_shooting = true;
        foreach (var m in b.Monsters()) m.attack(m.life);
        b.Ep.is_shooting = false;
        b.Ep.interruptDragon = false;
        b.F.Frames(1);
    }

    public static string Kind(EnemyScript m) => m.GameObject.GetComponent<MonsterLook>()!.kind;
    public static int Colour(EnemyScript m) => m.GameObject.GetComponent<MonsterLook>()!.colour;
}
