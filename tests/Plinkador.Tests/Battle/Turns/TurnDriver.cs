using Plinkador.Battle;

namespace Plinkador.Tests.Battle.Turns;

/// <summary>Steps a battle through its opening and its turns on the virtual clock.</summary>
static class TurnDriver
{
    /// <summary>Advances until the condition holds; fails after the budget.</summary>
    public static void Until(this BattleFixture b, Func<bool> done, double budget = 30, string what = "condition") =>
        b.Rig.Until(done, budget, what);

    /// <summary>Taps the title card's next button when it shows and waits until the hero may aim.</summary>
    public static void Open(this BattleFixture b) => b.Rig.PlayOpening();

    /// <summary>Ends the volley (or the aim) and runs the turn step, as a cleared field does.</summary>
    public static void EndVolley(this BattleFixture b) => b.Ep.ForceTurnStep(false);

    /// <summary>The monsters still on the field.</summary>
    public static List<EnemyScript> Monsters(this BattleFixture b) => b.Rig.Monsters();

    /// <summary>Clears the field as a perfect volley would.</summary>
    public static void KillAll(this BattleFixture b)
    {
        // as by a volley still in flight: the deaths leave the end of the turn to the volley
        b.Ep.is_shooting = true;
        foreach (var m in b.Monsters()) m.Attack(m.life);
        b.Ep.is_shooting = false;
        b.Ep.interruptDragon = false;
        b.F.Frames(1);
    }

    public static string Kind(EnemyScript m) => m.GameObject.GetComponent<MonsterLook>()!.kind;
    public static int Colour(EnemyScript m) => m.GameObject.GetComponent<MonsterLook>()!.colour;
}
