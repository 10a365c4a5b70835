using System.Numerics;
using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Tests.Battle.Shots;

/// <summary>
/// A battle past its opening: the hero stands in a column and the player may aim, as the turn loop
/// leaves it. Monsters are placed the way a wave places them; the log's turn steps are counted.
/// </summary>
public sealed class ShotsFixture : IDisposable
{
    readonly IDisposable _listen;

    public ShotsFixture(int gameId = 37, int gameLevel = 1, Action<CharaData>? edit = null, int seed = 1, int column = 2)
    {
        B = new BattleFixture(gameId, gameLevel, edit: edit, seed: seed);
        _listen = Log.Listen(line =>
        {
            if (line == "nextTurn") { VolleyEnds++; ReturnsAtEnd = B.Ep.returnNum; }
            if (line == "GOGO??") Gogo++;
        });
        B.Rig.StageFirstAim(column);
        _turnAtStart = Ep.turnNum;
    }

    int _turnAtStart;
    /// <summary>The returns counted in this volley (the turn step that follows its end resets the count).</summary>
    public int Returned => VolleyEnds > 0 ? ReturnsAtEnd : Ep.returnNum;
    public int ReturnsAtEnd { get; private set; }

    public BattleFixture B { get; }
    public EpisodeScript Ep => B.Ep;
    public Platform.Engine Engine => B.Engine;
    public int VolleyEnds { get; private set; }
    /// <summary>Turn steps run since the set-up (each one counts a turn).</summary>
    public int TurnSteps => Ep.turnNum - _turnAtStart;
    public int Gogo { get; private set; }

    /// <summary>A monster of the stage at a column and row, bound as a wave binds it (no turn-loop death callback).</summary>
    public EnemyScript Monster(int column, int row, int life)
    {
        var go = Engine.Templates.Instantiate(Ep.enemyObject, new Vector3(2.5f - column, 4.5f - row, 0));
        var e = go.GetComponent<EnemyScript>()!;
        e.SetLife(life);
        e.SetColumn(column);
        e.SetLevel(row);
        e.callBackExplosion += (x, y, z) => Ep.SetExplosion(x, y, z, 1);
        e.callBackAttack += Ep.SetAttack;
        e.callBackAddText += Ep.AddText;
        Ep.enemyList.Add(go);
        return e;
    }

    /// <summary>Fills rows with monsters; every column of each row.</summary>
    public List<EnemyScript> FillRows(int fromRow, int toRow, int life)
    {
        var list = new List<EnemyScript>();
        for (int r = fromRow; r <= toRow; r++)
            for (int c = 0; c < 6; c++) list.Add(Monster(c, r, life));
        return list;
    }

    public void Pointer(PointerAction a, float x, float y) => Engine.Input.QueuePointer(new PointerInput(a, new Vector2(x, y)));

    /// <summary>Press, move over a few frames to the aim point and release there, as a finger does.</summary>
    public void Aim(float x, float y, double holdSeconds = 0.3)
    {
        Pointer(PointerAction.Down, x, y - 40);
        B.F.Frames(1);
        Pointer(PointerAction.Move, x, y - 20);
        B.F.Frames(1);
        Pointer(PointerAction.Move, x, y);
        B.F.Seconds(holdSeconds);
        Pointer(PointerAction.Up, x, y);
        B.F.Frames(1);
    }

    /// <summary>Steps until the volley has ended (or the budget is spent); true when it ended.</summary>
    public bool UntilVolleyEnds(double budgetSeconds)
    {
        int before = VolleyEnds;
        var end = Engine.Time.UnscaledTime + budgetSeconds;
        while (VolleyEnds == before && Engine.Time.UnscaledTime < end) B.F.Frames(1);
        return VolleyEnds > before;
    }

    public void Dispose() => _listen.Dispose();
}
