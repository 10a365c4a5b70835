using System.Numerics;
using Plinkador.Platform;

namespace Plinkador.Battle;

// Waves: the stage's twelve rows, or the endless park waves, placed at the top of the field.
public sealed partial class EpisodeScript
{
    /// <summary>Monsters enter at the top row.</summary>
    public const float TopY = 4.5f;

    /// <summary>The park being played: 1 to 3.</summary>
    int ParkLevel => Chara.parkLevel;

    /// <summary>A listed object that is still on the field (not destroyed, not about to be).</summary>
    static bool OnField(GameObject? go) => go && !go!.DestroyRequested;

    /// <summary>The next row of the stage's table, strong monsters and one box drawn as it is placed.</summary>
    void PlaceNormalWave()
    {
        if (turnNum == -1 || turnNum >= enemyArray.Count) return;
        var row = enemyArray[turnNum];
        var data = Chara;
        bool boxPlaced = false;
        for (int i = 0; i < row.Count && i < WaveRules.Columns; i++)
        {
            int hp = row[i];
            if (hp > 0)
            {
                var pick = TurnRules.DrawMonster(Engine.Random, data.currentGameID, overStage, hp);
                PlaceMonster(pick.Strong ? enemy2Object : enemyObject, i, pick.Life);
            }
            else if (TurnRules.DrawBox(Engine.Random, data.currentGameID, boxPlaced))
            {
                PlaceBox(i);
                boxPlaced = true;
            }
        }
    }

    /// <summary>A park wave: a new colour each wave, two (or four in park 3) monsters, stronger each time.</summary>
    void PlaceParkWave()
    {
        if (turnNum >= 0) enemyObject = TurnRules.ParkTemplate(turnNum);
        if (turnNum == -1)
        {
            prevEneList = TurnRules.OpeningColumns();
            var root = Root;
            if (root.parkLoadMode)
            {
                root.parkLoadMode = false;
                turnNum = TurnRules.ResumeTurn(ParkRules.Best(Chara, ParkLevel));
            }
            return;
        }
        var set = TurnRules.ParkColumns(n => GetEnemyList(n, BASE_HP), ParkLevel, prevEneList);
        int life = TurnRules.ParkLife(turnNum);
        for (int i = 0; i < set.Count; i++)
            if (set[i] != 0) PlaceMonster(enemyObject, i, life);
        prevEneList = new List<int>(set);
    }

    /// <summary>A monster at the top of column <paramref name="column"/>, named and bound to the battle.</summary>
    public EnemyScript? PlaceMonster(string template, int column, int life)
    {
        var go = Place(template, new Vector3(2.5f - column, TopY, 0));
        var enemy = go?.GetComponent<EnemyScript>();
        if (go == null || enemy == null)
        {
            Log.Write("battle: no monster template " + template);
            return null;
        }
        enemy.SetLife(life);
        enemy.SetName("ロボ" + idcount);
        enemy.SetColumn(column);
        enemy.SetLevel(0);
        BindMonster(enemy);
        idcount += 1;
        enemyList.Add(go);
        return enemy;
    }

    void BindMonster(EnemyScript enemy)
    {
        enemy.callBackExplosion += (x, y, z) => SetExplosion(x, y, z, 1);
        enemy.callBackAttack += SetAttack;
        enemy.callBackMissile += (x, y, z) => SetMissile(x, y, z, 1);
        enemy.callBackSpecial += SetSpecial;
        enemy.callBackAddText += AddText;
        enemy.callBackDeadMonster += DeadMonster;
        enemy.callBackDeadBoss += DeadBoss;
    }

    /// <summary>An item box at the top of a free column: breaking it grants the season's special.</summary>
    void PlaceBox(int column)
    {
        float x = 2.5f - column;
        var go = Place(boxObject, new Vector3(x, TopY, 0));
        var wall = go?.GetComponent<WallScript>();
        if (go == null || wall == null) return;
        wall.NotCat();
        wall.SetLife(10);
        wall.level = 0;
        wall.callBackExplosion += (bx, by, _) => SetItem(bx, by, 0, 1);
        wall.callBackAttack += SetAttack;
        wall.callBackAddText += AddText;
        wall.callBackDeadMonster += DeadMonster;
        boxList.Add(go);
    }

    /// <summary>A new flower special was earned: the flower wall along the floor grows back whole.</summary>
    void RebuildFlowerWall()
    {
        foreach (var piece in flowerList) if (piece) GameObject.Destroy(piece);
        flowerList.Clear();
        for (int i = 0; i < 6; i++)
        {
            float x = 2.5f - i;
            var go = Place(addObject, new Vector3(x, -5.01f, 0.1f));
            var wall = go?.GetComponent<WallScript>();
            if (go != null && wall != null)
            {
                wall.SetLife(1);
                wall.NotCat();
                wall.Blossom();
                wall.callBackExplosion += (fx, fy, _) => SetSmoke(fx, fy);
                wall.callBackAttack += SetAttack;
                wall.callBackAddText += AddText;
                wall.callBackDeadMonster += DeadMonster;
                flowerList.Add(go);
            }
            SetSmoke(x, -5f);
        }
    }
}
