using System.Numerics;
using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

/// <summary>One node of the stage map: its look by level state, its coin and its wandering monster.</summary>
public sealed class LevelScript : Component
{
    public int STATE = -1;
    public int NO;
    public Sprite? locked, val0, val1, val2, val3;
    public Sprite? star1, star2, star3, star4, star5, star6, star7;
    public Sprite? star1_1, star1_2, star2_1, star2_2, star3_1, star3_2, star4_1, star4_2, star5_1, star5_2, star6_1, star6_2, star7_1, star7_2;
    public Image tree = null!, baseStage = null!;
    public Text num = null!;
    public GameObject shine = null!, btn = null!, light_white = null!, light_purple = null!, monster = null!;
    public bool coinFlag;
    public GameObject coin = null!;
    public FadeGroup coinGroup = null!;

    /// <summary>Shows a level state; a value the map does not know keeps the locked look.</summary>
    public void SetState(int state, string numText)
    {
        STATE = state;
        NO = int.TryParse(numText, out var n) ? n : 0;
        if (state != -1) num.Value = numText;
        int group = MapLayout.Group(NO);
        tree.Sprite = Young(group);
        tree.Color = Color.White;
        switch (state)
        {
            case -1:
                baseStage.Sprite = locked;
                tree.Color = Color.Hex("#B8B2C8"); // a locked node's tree waits in grey
                break;
            case 0:
                baseStage.Sprite = val0;
                shine.SetActive(true);
                break;
            case 1:
                baseStage.Sprite = val1;
                break;
            case 2:
                tree.Sprite = Grown(group);
                baseStage.Sprite = val2;
                break;
            case 3:
                tree.Sprite = Bloom(group);
                baseStage.Sprite = val3;
                break;
        }
    }

    /// <summary>Shows a node marker: 1 a coin to pick up, 2 a wandering monster, anything else none.</summary>
    public void SetCoin(int state)
    {
        coinFlag = state == 1;
        coin.SetActive(state == 1);
        if (state == 1) { coinGroup.Alpha = 1f; }
        if (state == 2)
        {
            monster.SetActive(true);
            light_purple.SetActive(true);
            light_white.SetActive(false);
            btn.SetActive(false);
        }
        else
        {
            monster.SetActive(false);
            light_purple.SetActive(false);
            btn.SetActive(true);
        }
    }

    /// <summary>Picks up the coin once, however fast the taps come.</summary>
    public void CoinGet()
    {
        if (!coinFlag) return;
        coinFlag = false;
        coin.Transform.LocalMove(new Vector3(120, 110, 0), 0.1f).OnComplete(() => coin.SetActive(false));
        StageScript.Instance?.CoinGetHandler(NO, 10);
        coinGroup.Fade(0f, 0.1f);
    }

    public void ClickEventHandler()
    {
        var stage = StageScript.Instance;
        if (stage is null) return;
        switch (STATE)
        {
            case 0: case 1: case 2: stage.OpenBattleDialog(NO, STATE + 1); break;
            case 3: stage.OpenPeaceDialog(); break;
            default: stage.OpenLockDialog(); break;
        }
    }

    public void ClickMonster() => StageScript.Instance?.OpenBossDialog(NO, STATE + 1);

    Sprite? Young(int g) => g switch { 1 => star1, 2 => star2, 3 => star3, 4 => star4, 5 => star5, 6 => star6, _ => star7 };
    Sprite? Grown(int g) => g switch { 1 => star1_2, 2 => star2_2, 3 => star3_2, 4 => star4_2, 5 => star5_2, 6 => star6_2, _ => star7_2 };
    Sprite? Bloom(int g) => g switch { 1 => star1_1, 2 => star2_1, 3 => star3_1, 4 => star4_1, 5 => star5_1, 6 => star6_1, _ => star7_1 };
}
