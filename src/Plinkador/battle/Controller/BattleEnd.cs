using System.Collections;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

/// <summary>What the end of a battle asks of the battle itself.</summary>
public interface IBattleEndHost
{
    BattlePhases Phase { get; }
    /// <summary>The field goes quiet under the result: its picture stops, its counter and log go, the result's tune starts.</summary>
    void QuietFieldForResult(string animeTune, string bitTune);
    void FreezeField();
    /// <summary>What the battle has won, for the result's text and the payout.</summary>
    BattleTally Tally { get; }
    /// <summary>An emergency's treasure is still to spin: its dialog opens and the way out waits for it.</summary>
    bool TreasureFirst();
    Coroutine StartCoroutine(IEnumerator routine);
}

/// <summary>What a battle has won: the stage's colour, its coins and an emergency's treasure.</summary>
public readonly record struct BattleTally(int EnemyType, int Coins, int MissileCoins, int TreasureGold);

/// <summary>One kind of end: the card it puts up and what the card says once the field is quiet.</summary>
public interface IEnding
{
    /// <summary>The backdrop that darkens over the field before the result.</summary>
    Image Backdrop { get; }
    float BackdropSeconds { get; }
    string AnimeTune { get; }
    string BitTune { get; }
    /// <summary>The card goes up, still flat, as its backdrop starts to darken.</summary>
    void Show();
    /// <summary>The backdrop is dark and the field quiet: the card opens and says its result.</summary>
    void Present();
}

/// <summary>
/// The one way every battle ends (a win, a defeat, a park run's fall): the end's card goes up, its
/// backdrop darkens, the field goes quiet under it with the result's tune and the card says its
/// result; a way out folds the card, writes what that end keeps and leaves for the hub, or plays
/// the same battle again. A win and a defeat share the result card and differ only by what the
/// card says (<see cref="CardResult"/>); a park run's end puts up a card of its own.
/// </summary>
public sealed class BattleEnd
{
    /// <summary>How a win's and a defeat's result cards differ.</summary>
    sealed record CardResult(string AnimeTune, string BitTune, bool Defeat);

    static readonly CardResult Won = new("audio/anime/victory", "audio/bit/victory", Defeat: false);
    static readonly CardResult Lost = new("audio/anime/gameover", "audio/bit/gameover", Defeat: true);

    const float RewardCountSeconds = 0.6f;

    readonly IBattleEndHost _host;
    readonly ResultCard _card;
    readonly Engine _engine;
    // a second press of battle again would take a second heart
    bool _againPressed;

    public BattleEnd(IBattleEndHost host, ResultCard card, Engine engine)
    {
        _host = host;
        _card = card;
        _engine = engine;
    }

    static GameManager Root => GameManager.Required;
    static CharaData Chara => Root.gamedata.charaData;

    /// <summary>The battle is won: the result card's backdrop darkens after <paramref name="delay"/> seconds.</summary>
    public void Win(float delay) => Begin(new CardEnding(this, Won), delay);

    /// <summary>The hero fell: the result card's game over.</summary>
    public void Lose() => Begin(new CardEnding(this, Lost), 1.2f);

    /// <summary>The one path of an end: the card, the backdrop, the quiet field, the result.</summary>
    public void Begin(IEnding ending, float delay)
    {
        ending.Show();
        ending.Backdrop.Fade(1f, ending.BackdropSeconds).SetDelay(delay).OnComplete(() =>
        {
            _host.QuietFieldForResult(ending.AnimeTune, ending.BitTune);
            ending.Present();
        });
    }

    // --- the ways out ---

    /// <summary>The won card's next button: an emergency's treasure first, then the payout and the way home.</summary>
    public void NextWon()
    {
        if (_host.TreasureFirst()) return;
        if (_host.Phase.Is(BattlePhase.Leaving)) return;
        _host.Phase.To(BattlePhase.Leaving);
        _host.FreezeField();
        // the loading screen fades in while the card closes, so no empty frame shows between them
        Root.ShowLoading();
        LeaveBy(_card.Fold(), WritePayout);
    }

    /// <summary>The lost card's next button: home, the next node still closed.</summary>
    public void NextLost()
    {
        Root.PlaySoundTap();
        LeaveBy(_card.Fold(), StayOnMap);
    }

    /// <summary>
    /// Folds a card, then writes what the end keeps and leaves; <paramref name="keep"/> runs once
    /// the card is flat, so a press in the fold still leaves once.
    /// </summary>
    public void LeaveBy(Tween fold, Action keep) => fold.OnComplete(() =>
    {
        keep();
        Leave();
    });

    /// <summary>Writes the win into the progress record, saves it and leaves the battle.</summary>
    public void Payout()
    {
        WritePayout();
        Leave();
    }

    /// <summary>A battle left without a win keeps the next node closed.</summary>
    public static void StayOnMap()
    {
        var root = Root;
        root.gamedata.charaData.nextOpen = false;
        root.gamedata.SaveData();
    }

    /// <summary>Leaves the battle for the hub, or for the ending after the first clear of the last node of the first area.</summary>
    public void Leave() => _host.StartCoroutine(LeaveForTheMap());

    /// <summary>Battle again: one stamina heart, and the same level and star level from the start.</summary>
    public void finishGame0()
    {
        if (_againPressed || Chara.lastHeart <= 0) return;
        _againPressed = true;
        Root.PlaySoundTap();
        _card.Fold().OnComplete(() =>
        {
            var root = Root;
            root.gamedata.charaData.lastHeart -= 1;
            root.gamedata.SaveData();
            _engine.Scenes.ReloadActiveScene();
        });
    }

    static IEnumerator LeaveForTheMap()
    {
        var root = Root;
        root.FadeOutBGM();
        root.ShowLoading();
        yield return new WaitForSeconds(0.8f);
        root.NextStage();
    }

    void WritePayout()
    {
        var tally = _host.Tally;
        var gd = Root.gamedata;
        var c = gd.charaData;
        ResultRules.AddColourCoins(c, tally.EnemyType, tally.Coins);
        c.Coins[8] = RecordLimits.Add(c.Coins[8], tally.MissileCoins);
        int reward;
        if (c.currentGameLevel == ResultRules.Emergency)
        {
            reward = tally.TreasureGold;
            int marker = c.currentGameID - 1;
            if (marker >= 0 && marker < c.states.Count) c.states[marker] = 0;
        }
        else
        {
            c.star = RecordLimits.Add(c.star, 1);
            reward = ResultRules.ClearGold(c.currentGameLevel);
        }
        c.gold = RecordLimits.Add(c.gold, reward);
        // the node's state, the next node and the ending and park flags
        gd.ApplyWin(c.currentGameID, c.currentGameLevel);
        c.winNum = RecordLimits.Add(c.winNum, 1);
        c.lastHeart = RecordLimits.Add(c.lastHeart, 1);
        c.MissionWin = RecordLimits.Add(c.MissionWin, 1);
        gd.SaveData();
    }

    // --- what the result card says ---

    /// <summary>A win or a defeat on the result card.</summary>
    sealed class CardEnding(BattleEnd end, CardResult result) : IEnding
    {
        ResultCard Card => end._card;
        public Image Backdrop => Card.gamefinBackground;
        public float BackdropSeconds => 0.4f;
        public string AnimeTune => result.AnimeTune;
        public string BitTune => result.BitTune;

        public void Show() => Card.gamefin.SetActive(true);

        public void Present()
        {
            if (result.Defeat) Card.gamefinSubTtl.Value = "GAME OVER";
            Card.Blank();
            Card.LayOutResult(twoButtons: result.Defeat && Chara.lastHeart > 0);
            if (result.Defeat) Card.LayOutDefeat();
            Card.Grow(() => end._host.StartCoroutine(result.Defeat ? end.TypeDefeat() : end.TypeWin()));
        }
    }

    /// <summary>The result of a win: "CLEAR!!", the reward, then the next button.</summary>
    IEnumerator TypeWin()
    {
        _card.gamefinEffect.SetActive(true);
        yield return _card.TypeTitle("CLEAR!!");
        yield return new WaitForSeconds(0.4f);
        var root = Root;
        // read afresh each time: a coin still flying home counts on the card
        string Body(float shown)
        {
            var tally = _host.Tally;
            return ResultRules.ClearText(Chara.currentGameLevel, root.GetText("savecity"), root.GetText("treasure"),
                tally.EnemyType, tally.Coins, tally.MissileCoins, shown);
        }
        // typed with the rewards at 0, then they count up to what was won
        yield return _card.TypeText(Body(0f));
        for (float t = 0; t < RewardCountSeconds; t += _engine.Time.DeltaTime)
        {
            _card.gamefinText.Value = TypingSteps.Colour(Body(Easing.Evaluate(Ease.OutQuad, t / RewardCountSeconds)));
            yield return null;
        }
        _card.gamefinText.Value = TypingSteps.Colour(Body(1f));
        yield return new WaitForSeconds(0.4f);
        Typewriter.PopButton(_card.gamefinNext);
    }

    /// <summary>The result of a defeat: "LOSE", then battle again and home while a heart is left, else home alone.</summary>
    IEnumerator TypeDefeat()
    {
        yield return _card.TypeTitle("LOSE");
        yield return new WaitForSeconds(0.4f);
        var root = Root;
        if (Chara.lastHeart > 0)
        {
            _card.gamefinText.Value = "";
            yield return _card.TypeText2(root.GetText("battleagain"));
            yield return new WaitForSeconds(0.4f);
            Typewriter.PopButton(_card.gamefinHome);
            yield return new WaitForSeconds(1.2f);
            Typewriter.PopButton(_card.gamefinNext);
        }
        else
        {
            yield return _card.TypeText(root.GetText("nostamina"));
            yield return new WaitForSeconds(0.4f);
            Typewriter.PopButton(_card.gamefinNext);
        }
    }
}
