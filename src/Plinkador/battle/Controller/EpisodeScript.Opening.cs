using System.Collections;
using System.Globalization;
using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;

namespace Plinkador.Battle;

// The opening: the stage's title card, the first two monsters with a line of talk, the first turn.
public sealed partial class EpisodeScript
{
    /// <summary>The two opening monsters stand in the middle columns.</summary>
    public static readonly int[] OpeningColumns = { 2, 3 };

    // the talk starts once even when the next button is pressed again while the card folds
    bool _openingTalkStarted;

    private partial void OnOpeningPanelShown() => StartCoroutine(StartTitle());

    /// <summary>Types the stage title and the opening line, then offers the next button.</summary>
    public IEnumerator StartTitle()
    {
        string title = ParkBattle ? "PARK" : "Place" + Chara.currentGameID.ToString(CultureInfo.InvariantCulture);
        yield return StartCoroutine(FinTTLHandler(title));
        yield return new WaitForSeconds(0.4f);
        yield return StartCoroutine(FinTextHandler(Root.GetText("battlestart")));
        yield return new WaitForSeconds(1f);
        Typewriter.PopButton(resultCard.gamefinNext);
    }

    /// <summary>The result panel's next button.</summary>
    public void nextStep()
    {
        var root = Root;
        root.PlaySoundTap();
        if (isDead)
        {
            end.NextLost();
            return;
        }
        if (!gamefinishflag)
        {
            if (!_openingTalkStarted)
            {
                _openingTalkStarted = true;
                StartCoroutine(StartTalk());
            }
            return;
        }
        end.NextWon();
    }

    /// <summary>Folds the title card, brings the first monsters with a line of talk and starts the first turn.</summary>
    public IEnumerator StartTalk()
    {
        var card = resultCard;
        card.Fold();
        yield return new WaitForSeconds(0.3f);

        card.gamefinFrame.SetActive(false);
        ThawField();
        yield return new WaitForSeconds(0.2f);

        card.gamefinBackground.Fade(0f, 0.6f);
        yield return new WaitForSeconds(0.6f);

        card.gamefin.SetActive(false);
        MoveTxtBox(0f).SetDelay(0.6f);
        head.Transform.LocalMove(Vector3.Zero, 0.6f).SetEase(Ease.InOutQuint);
        yield return new WaitForSeconds(0.6f);

        cinema_magic.SetActive(false);
        cinema_add.SetActive(true);
        PlaceOpeningMonsters();
        yield return StartCoroutine(AppearText(Root.GetText("appear")));

        yield return new WaitForSeconds(1f);

        yubi.SetActive(true);
        yubi.Transform.LocalMove(new Vector3(300, 0, 0), 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        gauge.Transform.LocalMove(new Vector3(480, -350, 0), 0.6f).SetEase(Ease.InOutQuint);
        MoveTxtBox(-600f).OnComplete(() =>
        {
            cinema_add.SetActive(false);
            magic.Transform.LocalMove(Vector3.Zero, 0.6f).SetEase(Ease.InOutQuint);
            cinema.SetActive(true);
            cinema_3.SetActive(true);
            // the first turn step comes without a volley
            ForceTurnStep(false);
        });
    }

    /// <summary>Two monsters of the stage (strong ones in an emergency, weak ones in a park).</summary>
    void PlaceOpeningMonsters()
    {
        string template = overStage ? enemy2Object : enemyObject;
        int life = ParkBattle ? 10 : overStage ? 3 * BASE_HP : BASE_HP;
        foreach (int i in OpeningColumns) PlaceMonster(template, i, life);
    }
}
