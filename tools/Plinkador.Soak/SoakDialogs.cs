using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Soak;

// Every dialog and card a battle can pause at or end on, answered as a player would: the revival
// and the support hero taken or declined, the park card's bonuses taken, now and then an ad
// closed early, battle again after a defeat, and the menu's every way out.
public sealed partial class SoakBattle
{
    // Dialogs with one way on, the ones that move the battle on first.
    static readonly string[] OneWayButtons =
    [
        "closeSaveNotice", "generalCloseBtn", "treasureSpinBtn", "adClose", "supportDoneCloseBtn",
        // the park card: each bonus due, then the way home
        "parkBtn", "parkCloseBtn",
    ];

    // The menu's switches; they change the picture and the stored settings, not the battle.
    static readonly string[] MenuSwitches = ["bgmPlus", "bgmMinus", "sePlus", "seMinus", "QualityChange", "colourCuesChange"];

    // A battle is played again at most this often (battle again, restart), so a run stays bounded.
    const int MaxAgains = 1;

    int _reviveTries;
    int _agains;
    bool _againAsked, _leftFromMenu, _menuClosing;
    int _menuSwitches;

    /// <summary>Answer whatever dialog is up; the revival is taken or declined by the plan's odds.</summary>
    bool PressAButton()
    {
        // an error or message over the recovery dialog is answered first
        if (Press("generalCloseBtn")) return true;
        // the menu, unless a card that came up over it (a park run's end) is what a tap reaches
        if (_ep.settingBool && AnswerMenu()) return true;
        if (Shown("recoveryNext") && Shown("recoveryCloseBtn"))
        {
            // a player whose revival failed (no medicine, no ad) tries once more, then declines
            bool revive = _reviveTries < 2 && _player.NextDouble() < _plan.ReviveChance;
            if (revive) _reviveTries++;
            return Press(revive ? "recoveryNext" : "recoveryCloseBtn");
        }
        // the support hero before the boss: taken or declined at even odds
        if (Shown("supportNext") && Shown("supportCloseBtn"))
            return Press(_player.Range(0, 2) == 0 ? "supportNext" : "supportCloseBtn");
        // the ad's cross closes it before the reward, now and then
        if (Shown("adSkip") && _player.Range(0, 40) == 0) return Press("adSkip");
        foreach (var name in OneWayButtons)
            if (Press(name)) return true;
        // the result card: next, or after a defeat battle again (it costs a heart)
        if (Shown("gamefinNext"))
            return Shown("gamefinHome") && _agains < MaxAgains && _player.Range(0, 4) == 0 ? Again("gamefinHome") : Press("gamefinNext");
        // the boss intro's prompt is no button: it waits for a touch anywhere
        if (_ep.next is { IsDestroyed: false, ActiveInHierarchy: true })
        {
            _engine.Input.QueuePointer(new PointerInput(PointerAction.Down, new Vector2(540, 1200)));
            _engine.Step(Step);
            _engine.Input.QueuePointer(new PointerInput(PointerAction.Up, new Vector2(540, 1200)));
            _engine.Step(Step);
            return true;
        }
        return false;
    }

    /// <summary>The menu: a switch or two, then mostly close, sometimes restart or back to the map.</summary>
    bool AnswerMenu()
    {
        // the card folds after a close: nothing more is pressed on it
        if (_menuClosing || !Shown("closeSetting")) return false;
        if (_menuSwitches < 2 && _player.Range(0, 3) == 0)
        {
            _menuSwitches++;
            return Press(MenuSwitches[_player.Range(0, MenuSwitches.Length)]);
        }
        _menuSwitches = 0;
        int pick = _player.Range(0, 40);
        if (pick == 0 && _agains < MaxAgains) return Again("reStart");
        if (pick == 1)
        {
            _leftFromMenu = Press("finishGame");
            return _leftFromMenu;
        }
        _menuClosing = Press("closeSetting");
        return _menuClosing;
    }

    /// <summary>The menu button in the top bar; false when the battle does not offer it now.</summary>
    bool OpenMenu()
    {
        if (!Press("callSetting")) return false;
        _menuClosing = false;
        return true;
    }

    /// <summary>A press that builds the battle again: the runner follows it into the new scene.</summary>
    bool Again(string name)
    {
        if (!Press(name)) return false;
        _agains++;
        _againAsked = true;
        return true;
    }

    /// <summary>The button is up and a tap at its centre would reach it (not folded away, not covered).</summary>
    bool Shown(string name) => FindButton(name) is not null;

    /// <summary>A finger's tap at the button's centre, through the event system.</summary>
    bool Press(string name)
    {
        var button = FindButton(name);
        if (button is null) return false;
        var at = FocusLayout.Bounds(button.GameObject).Center;
        _engine.Input.QueuePointer(new PointerInput(PointerAction.Down, at));
        _engine.Input.QueuePointer(new PointerInput(PointerAction.Up, at));
        _engine.Step(Step);
        return true;
    }

    Button? FindButton(string name)
    {
        foreach (var scene in _engine.Scenes.LiveScenes())
            foreach (var go in scene.AllObjects())
                if (go.Name == name && go.GetComponent<Button>() is { } b && _engine.Events.Focus.CanTap(go))
                    return b;
        return null;
    }
}
