using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;

namespace Plinkador.Battle;

// The turn step between two volleys: specials, the next wave, then the monsters' step or attack.
public sealed partial class EpisodeScript
{
    public const float StepSeconds = 1f;

    /// <summary>The turn step, run when a volley has ended (or is skipped).</summary>
    public void NextTurn2()
    {
        // specials earned in the volley work from now on, for the rest of the battle
        special1 = special_pre1;
        special2 = special_pre2;
        special3 = special_pre3;
        if (special4 != special_pre4)
        {
            RebuildFlowerWall();
            special4 = special_pre4;
        }

        ClearHitTexts();
        returnNum = 0;
        CharaReset();

        // the boss is entering: its intro runs the field from here
        if (interruption) return;

        if (ParkBattle) PlaceParkWave(); else PlaceNormalWave();

        enemyList.RemoveAll(go => !OnField(go));
        bool attackTurn = false;
        foreach (var go in enemyList)
        {
            var enemy = go.GetComponent<EnemyScript>();
            if (enemy != null && TurnRules.AttackDue(enemy.level, ParkBattle, ParkLevel)) attackTurn = true;
        }

        turnNum += 1;

        if (bossBattle || attackTurn) Phase.To(BattlePhase.Attacks);
        if (bossBattle) StartCoroutine(BossAttack());
        else if (attackTurn) StartCoroutine(EnemyAttack());
        else Advance();

        ShowWaveCounter();
    }

    /// <summary>Every monster and box steps one row down (two in the fast parks), then the hero moves.</summary>
    void Advance()
    {
        MoveTxtBox(-600f);
        bool park = ParkBattle;
        int parkLevel = ParkLevel;
        enemyList.RemoveAll(go => !OnField(go));
        foreach (var go in enemyList)
        {
            var enemy = go.GetComponent<EnemyScript>();
            if (enemy == null) continue;
            enemy.level = TurnRules.StepRow(enemy.level, park, parkLevel);
            StepTo(go, enemy.level);
        }
        boxList.RemoveAll(go => !OnField(go));
        for (int i = boxList.Count - 1; i >= 0; i--)
        {
            var go = boxList[i];
            var box = go.GetComponent<WallScript>();
            if (box == null) continue;
            int row = box.GetLevel();
            if (!TurnRules.BoxLeaves(row))
            {
                StepTo(go, row);
                continue;
            }
            var p = go.Transform.Position;
            Place(smokeObject, new Vector3(p.X, p.Y, -0.5f));
            GameObject.Destroy(go);
            boxList.RemoveAt(i);
        }
        NextPrepare();
    }

    static void StepTo(GameObject go, int row)
    {
        var p = go.Transform.LocalPosition;
        go.Transform.LocalMove(new Vector3(p.X, TopY - row, p.Z), StepSeconds).SetEase(Ease.OutQuint);
    }

    /// <summary>The wave counter and the gauge's marker follow the wave just reached.</summary>
    void ShowWaveCounter()
    {
        bool park = ParkBattle;
        string text = TurnRules.WaveText(turnNum, turnMax, park);
        foreach (var t in TurnTexts) t.Value = text;
        var (y, seconds) = TurnRules.GaugeMark(turnNum, turnMax, park);
        progress.Transform.LocalMove(new Vector3(0, y, 0), seconds).SetEase(Ease.InOutQuint);
    }

    internal Tween MoveTxtBox(float y) => txtBox.Transform.LocalMove(new Vector3(0, y, 0), 0.6f).SetEase(Ease.InOutQuint);
}
