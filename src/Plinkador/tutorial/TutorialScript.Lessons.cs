using System.Collections;
using System.Numerics;
using Plinkador.Battle;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;

namespace Plinkador.Tutorial;

// The talk: the title card, the dragon's entrance and the four lessons between the volleys.
public sealed partial class TutorialScript
{
    bool _talkStarted;
    Tween? _hand;

    /// <summary>Where the dragon settles above the field.</summary>
    public static readonly Vector3 DragonHome = new(0, 1f, 0.6f);

    public IEnumerator startTitle()
    {
        var ep = battle;
        gamefinSubTtl.Value = "TUTORIAL";
        yield return StartCoroutine(ep.finTTLHandler("INTRO"));
        yield return new WaitForSeconds(0.4f);
        yield return StartCoroutine(ep.finTextHandler(Root.getText("howto")));
        yield return new WaitForSeconds(1f);
        Plinkador.Core.Typewriter.PopButton(gamefinNext);
    }

    /// <summary>The result panel's next button: the talk before the first aim, the way out after the dragon.</summary>
    public void nextStep()
    {
        var ep = battle;
        Root.playSoundTap();
        if (ep.Finished)
        {
            if (ep.Leaving) return;
            ep.Leave();
            ep.FreezeField();
            gamefinFrame.Transform.Scale(new Vector3(1, 0, 0), 0.3f).SetEase(Ease.OutQuint)
                .OnComplete(() => StartCoroutine(leave()));
            return;
        }
        if (_talkStarted) return;
        _talkStarted = true;
        StartCoroutine(openingTalk());
    }

    IEnumerator openingTalk()
    {
        var ep = battle;
        gamefinFrame.Transform.Scale(new Vector3(1, 0, 0), 0.3f).SetEase(Ease.OutQuint);
        yield return new WaitForSeconds(0.3f);
        ep.ThawField();
        gamefinFrame.SetActive(false);
        yield return new WaitForSeconds(0.2f);
        gamefinBackground.Fade(0f, 0.6f);
        yield return new WaitForSeconds(0.6f);
        gamefin.SetActive(false);
        ep.moveTxtBox(0f);
        head.Transform.LocalMove(Vector3.Zero, 0.6f).SetEase(Ease.InOutQuint);
        yield return new WaitForSeconds(0.6f);
        tutorialDragon.Transform.LocalMove(DragonHome, 5f);
        yield return type("dragon1");
        yield return new WaitForSeconds(0.6f);
        yield return touch();
        ep.ClearLog();
        yield return type("dragon2");
        yield return new WaitForSeconds(0.6f);
        yield return touch();
        yield return handToAim();
    }

    /// <summary>Each lesson: the box comes up, the talk and its demonstration, then the aim again.</summary>
    IEnumerator runLesson(int lesson)
    {
        var ep = battle;
        yield return new WaitForSeconds(0.6f);
        ep.ClearLog();
        txt.Value = "";
        ep.moveTxtBox(0f);
        yield return new WaitForSeconds(0.6f);
        switch (lesson)
        {
            case 1: yield return lesson1(); break;
            case 2: yield return lesson2(); break;
            case 3: yield return lesson3(); break;
            default: yield return lesson4(); break;
        }
        ep.GiveShots(TutorialRules.CopiesAfter(lesson), TutorialRules.LeadMarks);
        if (TutorialRules.DragonMortalAfter(lesson) && dragon) dragon.setDeading();
        yield return handToAim();
    }

    IEnumerator lesson1()
    {
        yield return talk("dragon3");
        yield return talk("again");
    }

    IEnumerator lesson2()
    {
        var ep = battle;
        var root = Root;
        yield return talk("item1");
        magic1.SetActive(true);
        yield return type("item2");
        cinema_cat.SetActive(true);
        root.playSoundPowerUp();
        magicCircle.Transform.LocalPosition = new Vector3(ep.HeroX, -4.7f, 0.2f);
        magicCircle.SetActive(true);
        ep.ClearCats();
        // the battle's own cat wall, with cats that break sooner
        yield return StartCoroutine(ep.catWall(TutorialRules.CatLife));
        yield return touch();
        magicCircle.SetActive(false);
        cinema_cat.SetActive(false);
        fieldViews(true);
        yield return talk("again");
        magic1.SetActive(false);
    }

    IEnumerator lesson3()
    {
        yield return itemShown(magic2, "item3");
        yield return new WaitForSeconds(0.6f);
        yield return touch();
        fieldViews(true);
        yield return talk("again");
        magic2.SetActive(false);
    }

    IEnumerator lesson4()
    {
        var ep = battle;
        yield return itemShown(magic3, "item4");
        yield return new WaitForSeconds(2f);
        fieldViews(true);
        yield return new WaitForSeconds(1f);
        ep.CountHitsFromNone();
        for (int i = 0; i < TutorialRules.Bombs; i++) yield return bomb();
        ep.HeroThrows(false);
        magicCircle.SetActive(false);
        magic3.SetActive(false);
        yield return new WaitForSeconds(3f);
        ep.ClearHitTexts();
        ep.ClearLog();
        yield return talk("howto2");
        yield return talk("howto3");
    }

    /// <summary>One chicken bomb thrown at the dragon: it flinches but cannot fall from it.</summary>
    IEnumerator bomb()
    {
        var ep = battle;
        var root = Root;
        var b = ep.Place(bombObject, new Vector3(0, -4f, -0.5f));
        root.playSoundThrow();
        ep.HeroThrows(true);
        b?.Transform.Move(new Vector3(0, -3f, -3.5f), 0.4f).SetEase(Ease.OutSine);
        yield return new WaitForSeconds(0.4f);
        if (b) b!.Transform.Move(new Vector3(0, -2f, -2f), 0.4f).SetEase(Ease.InSine);
        yield return new WaitForSeconds(0.4f);
        if (dragon) dragon.setDamage();
        root.playSoundDead();
        if (b) GameObject.Destroy(b);
        ep.Place(explosionObject, new Vector3(0, -2f, -2f));
        ep.addText("");
        yield return new WaitForSeconds(0.2f);
    }

    /// <summary>An item's picture and line, with the magic circle under the hero and the close-up views off.</summary>
    IEnumerator itemShown(GameObject picture, string key)
    {
        var ep = battle;
        picture.SetActive(true);
        yield return type(key);
        fieldViews(false);
        Root.playSoundPowerUp();
        magicCircle.Transform.LocalPosition = new Vector3(ep.HeroX, -4.7f, 0f);
        magicCircle.SetActive(true);
    }

    void fieldViews(bool on)
    {
        cinema.SetActive(on);
        cinema_3.SetActive(on);
    }

    /// <summary>The hand shows the drag, the box goes down, and the player aims.</summary>
    IEnumerator handToAim()
    {
        var ep = battle;
        yubi.SetActive(true);
        _hand?.Kill();
        yubi.Transform.LocalPosition = Vector3.Zero;
        _hand = yubi.Transform.LocalMove(new Vector3(300, 0, 0), 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        ep.moveTxtBox(-600f);
        yield return new WaitForSeconds(0.6f);
        fieldViews(true);
        ep.OpenAim();
    }

    /// <summary>Types a localized line into the message box and waits until it is shown.</summary>
    IEnumerator type(string key)
    {
        txt.Value = "";
        yield return StartCoroutine(battle.appearText(Root.getText(key)));
    }

    /// <summary>A line, a breath, and a touch to go on.</summary>
    IEnumerator talk(string key)
    {
        yield return type(key);
        yield return new WaitForSeconds(0.6f);
        yield return touch();
    }

    /// <summary>Shows the tap mark and waits for a touch that comes after it appeared.</summary>
    IEnumerator touch()
    {
        var ep = battle;
        next.SetActive(true);
        yield return null;
        yield return new WaitUntil(ep.Touch);
        next.SetActive(false);
    }
}
