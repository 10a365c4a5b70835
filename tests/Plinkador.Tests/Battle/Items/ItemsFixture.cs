using System.Text.Json;
using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Tests.Battle.Shots;

namespace Plinkador.Tests.Battle.Items;

/// <summary>The player's turn of a battle (as <see cref="ShotsFixture"/> leaves it) with the item bar and the saved record at hand.</summary>
public sealed class ItemsFixture : IDisposable
{
    public ItemsFixture(Action<CharaData>? edit = null, int seed = 1, int gameId = 37)
    {
        S = new ShotsFixture(gameId: gameId, edit: edit, seed: seed);
    }

    public ShotsFixture S { get; }
    public EpisodeScript Ep => S.Ep;
    public CharaData Chara => S.B.Chara;
    public void Seconds(double s) => S.B.F.Seconds(s);

    /// <summary>A monster the way a wave binds it, its death reported to the battle.</summary>
    public EnemyScript Monster(int column, int row, int life)
    {
        var e = S.Monster(column, row, life);
        e.callBackDeadMonster += Ep.DeadMonster;
        e.callBackDeadBoss += Ep.DeadBoss;
        return e;
    }

    /// <summary>Presses an item button where a finger would (it must not be covered).</summary>
    public void Press(int item) => Tap("fireSkill_" + item);

    public void Tap(string name) => S.B.Rig.Tap(name);

    /// <summary>The progress record as last saved.</summary>
    public JsonElement Saved => JsonDocument.Parse(S.B.Rig.Store.Get(GameData.CharaKey)!).RootElement;

    public int SavedInt(string field) => Saved.GetProperty(field).GetInt32();

    public List<GameObject> LiveCats() => Ep.catList.Where(c => c && !c.DestroyRequested).ToList();

    public void Dispose() => S.Dispose();
}
