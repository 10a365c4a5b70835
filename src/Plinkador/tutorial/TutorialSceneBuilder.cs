using System.Numerics;
using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Physics;
using Plinkador.Platform.UI;
using Plinkador.Scenes;
using static Plinkador.Art.UiKit;

namespace Plinkador.Tutorial;

/// <summary>
/// The tutorial scene "episode000": the battle's field and screen, with the dragon as the only
/// target, no item bar (the lessons show the items), and a settings menu without the way to the map.
/// </summary>
public static class TutorialSceneBuilder
{
    public const string SceneName = StartRoute.TutorialScene;
    /// <summary>Where the dragon waits before it flies in.</summary>
    public static readonly Vector3 DragonStart = new(0, 9f, 0.6f);

    /// <summary>The hearts of a player whose life skill is at its first level.</summary>
    const int NewPlayerHearts = 3;

    public static void Build(Scene scene)
    {
        var ep = EpisodeSceneBuilder.BuildBattle();
        var tut = ep.GameObject.AddComponent<TutorialScript>();
        tut.battle = ep.ScriptWith(tut);
        tut.dragonObject = BattleTemplates.Shot(0);
        tut.coinObject = StageLook.CoinTemplate(3);
        LendScreen(tut, ep);

        // nothing here spends an item or leaves for the map: those would write the record
        ep.magic.SetActive(false);
        ep.resultCard.gamefinHome.SetActive(false);
        ep.gauge.SetActive(false);
        // nothing attacks the hero here: a new player's hearts stay full
        var hearts = ep.heartListContainer.Transform;
        for (int i = NewPlayerHearts; i < hearts.ChildCount; i++) hearts.GetChild(i).GameObject.SetActive(false);
        ep.headLevel.Value = "TUTORIAL";
        foreach (var name in new[] { "QualityChange", "finishGame" })
            ep.settings.settingObject.Frame.Transform.Find(name)?.GameObject.SetActive(false);
        var nextButton = ep.resultCard.gamefinNext.GetComponent<Button>()!;
        nextButton.RemoveAllListeners();
        nextButton.AddListener(tut.nextStep);
        ep.sceneSpring.SetActive(true);
        var monster = ep.resultCard.gamefinMonster;
        monster.Sprite = BattleSprites.Get(BattleSprites.BossMonster(3));
        monster.Color = monster.Sprite != null ? Color.White : BattleSprites.BodyOf(3);

        BuildDragon(tut);
        BuildItemPictures(tut, ep.head.Transform.Parent!);
        QuitQuestionBuilder.Build(StartSceneBuilder.QuitSortOrder);
    }

    /// <summary>The battle's screen objects the tutorial shows itself.</summary>
    static void LendScreen(TutorialScript tut, EpisodeScript ep)
    {
        tut.explosionObject = ep.explosionObject;
        tut.bombObject = ep.bombObject;
        var card = ep.resultCard;
        tut.gamefin = card.gamefin;
        tut.gamefinFrame = card.gamefinFrame;
        tut.gamefinEffect = card.gamefinEffect;
        tut.gamefinNext = card.gamefinNext;
        tut.gamefinBackground = card.gamefinBackground;
        tut.gamefinTtl = card.gamefinTtl;
        tut.gamefinSubTtl = card.gamefinSubTtl;
        tut.gamefinText = card.gamefinText;
        tut.head = ep.head;
        tut.next = ep.next;
        tut.yubi = ep.yubi;
        tut.magicCircle = ep.magicCircle;
        tut.cinema = ep.cinema;
        tut.cinema_3 = ep.cinema_3;
        tut.cinema_cat = ep.cinema_cat;
        tut.txt = ep.txt;
        tut.ToastText = ep.ToastText;
    }

    static void BuildDragon(TutorialScript tut)
    {
        var go = Node("tutorialDragon", null, DragonStart);
        go.Tag = Tags.Enemy;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(3.4f, 2.6f);
        var body = Node("body", go.Transform, Vector3.Zero);
        var pic = Picture("picture", body.Transform, Vector3.Zero, new Vector2(3.8f, 3.8f), BattleSprites.BodyOf(3), BattleSprites.BossMonster(3));
        if (pic.Sprite != null) pic.Color = Color.White;
        var dragon = go.AddComponent<DragonScript>();
        dragon.m_animator = go.AddComponent<Animator>();
        dragon.body = body.Transform;
        tut.tutorialDragon = go;
        tut.dragon = dragon;
    }

    /// <summary>A large picture of each item above the message box while its lesson runs.</summary>
    static void BuildItemPictures(TutorialScript tut, Transform canvas)
    {
        var names = new[] { "CAT WALL", "RAPID FIRE", "CHICKEN BOMB" };
        var shown = new GameObject[3];
        for (int n = 1; n <= 3; n++)
        {
            var holder = Node("magic" + n, canvas, new Vector3(540, 1180, 0));
            Picture("magicPanel" + n, holder.Transform, Vector3.Zero, new Vector2(420, 420), Color.White.WithAlpha(0.92f), BattleSprites.Panel);
            Picture("magicIcon" + n, holder.Transform, new Vector3(0, 40, 0), new Vector2(260, 260), Color.White, BattleSprites.ItemIcon(n));
            Label("magicName" + n, holder.Transform, new Vector3(0, -150, 0), new Vector2(400, 70), 44, Color.Hex("#2E2236"), names[n - 1]);
            shown[n - 1] = holder.Hidden();
        }
        tut.magic1 = shown[0];
        tut.magic2 = shown[1];
        tut.magic3 = shown[2];
    }
}
