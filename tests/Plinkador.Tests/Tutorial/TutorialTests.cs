using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Rig;
using Plinkador.Tutorial;

namespace Plinkador.Tests.Tutorial;

public class TutorialTests
{
    [Theory]
    // step after the volley -> lesson shown (0: free play)
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(5, 0)]
    [InlineData(9, 0)]
    public void EachOfTheFirstFourVolleysIsFollowedByItsLesson(int step, int lesson) =>
        Assert.Equal(lesson, TutorialRules.LessonFor(step));

    [Theory]
    // lesson -> launches per shot after it, dragon mortal after it
    [InlineData(1, 1, false)]
    [InlineData(2, 1, false)]
    [InlineData(3, 2, false)]
    [InlineData(4, 1, true)]
    public void RapidFireCoversTheNextVolleyAndTheLastLessonMakesTheDragonMortal(int lesson, int copies, bool mortal)
    {
        Assert.Equal(copies, TutorialRules.CopiesAfter(lesson));
        Assert.Equal(mortal, TutorialRules.DragonMortalAfter(lesson));
        Assert.Equal(3 * copies, TutorialRules.VolleySize(TutorialRules.Friends, copies));
    }

    /// <summary>What a run of the tutorial saw.</summary>
    sealed class Run
    {
        public readonly List<int> VolleySizes = new();
        public readonly List<int> DragonLifeAtAim = new();
        public int CatLife;
        public bool DragonFellEarly;
    }

    /// <summary>
    /// Plays the tutorial as a player: taps the panel's button, touches through every talk, aims up
    /// whenever aiming is open. <paramref name="restless"/> also touches every frame and first drags
    /// below the hero each time, as an impatient player does.
    /// </summary>
    static Run Play(GameRig rig, bool restless, double budget = 400)
    {
        var run = new Run();
        var ep = rig.Ep;
        var tut = rig.Find<TutorialScript>("EpisodeScript");
        bool counted = false;
        var end = rig.Engine.Time.UnscaledTime + budget;
        while (rig.Engine.Scenes.ActiveScene?.Name == TutorialSceneBuilder.SceneName)
        {
            if (rig.Engine.Time.UnscaledTime > end) throw new RigFailure("the tutorial did not end in " + budget + " s");
            if (tut.tutorialStep <= TutorialRules.Lessons && !tut.tutorialDragon) run.DragonFellEarly = true;
            if (ep.catList.Count > 0 && run.CatLife == 0 && ep.catList[0]) run.CatLife = ep.catList[0].GetComponent<WallScript>()!.life;
            if (ep.throwFlag && ep.dragonList.Count > 0 && !counted) { run.VolleySizes.Add(tut.VolleySize); counted = true; }
            if (!ep.throwFlag) counted = false;

            if (rig.Shown("gamefinNext") && ep.resultCard.gamefinNext.Transform.LocalScale.X > 0.99f && !ep.gamefinishflag || rig.Shown("gamefinNext") && ep.gamefinishflag && !ep.nextFinal)
                rig.Tap("gamefinNext");
            else if (ep.prepare && !ep.drag)
            {
                if (tut.dragon) run.DragonLifeAtAim.Add(tut.dragon.life);
                if (restless) rig.Run("press 540 200\ndrag 540 200 600 150 0.1\nrelease 600 150");
                rig.Run("press 560 900\ndrag 560 900 620 1300 0.25\nrelease 620 1300");
            }
            else if (rig.Shown("next") || restless) rig.Run("press 540 1500\nrelease 540 1500");
            else rig.Frames(1);
        }
        return run;
    }

    static GameRig Tutorial()
    {
        var store = new Platform.Storage.MemoryKeyValueStore();
        store.Set(GameData.CharaKey, new CharaData { consent = true }.ToJson());
        store.Flush();
        var rig = new GameRig(store: store).StandInClips(TutorialScript.Music, "audio/anime/victory");
        rig.Boot(TutorialSceneBuilder.SceneName);
        rig.Frames(1);
        return rig;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FourLessonsThenTheDragonFallsAndTheTalkFollowsWithTheRecordUntouched(bool restless)
    {
        var rig = Tutorial();
        string before = rig.Store.Get(GameData.CharaKey)!;
        int setsBefore = rig.Store.SetLog.Count(k => k == GameData.CharaKey);

        var run = Play(rig, restless);

        Assert.Equal("talk", rig.Engine.Scenes.ActiveScene?.Name);
        Assert.False(run.DragonFellEarly);
        // three shots, three, three, then rapid fire launches each twice, then three again
        Assert.Equal(new[] { 3, 3, 3, 6, 3 }, run.VolleySizes.Take(5));
        Assert.Equal(5, run.VolleySizes.Count);
        Assert.Equal(TutorialRules.CatLife, run.CatLife);
        // the dragon loses life to the lessons' volleys but only the last lesson makes it mortal
        Assert.Equal(DragonScript.StartLife, run.DragonLifeAtAim[0]);
        Assert.Equal(1, run.DragonLifeAtAim[^1]);
        Assert.All(run.DragonLifeAtAim.SkipLast(1), l => Assert.True(l > 1000));
        Assert.Equal(before, rig.Store.Get(GameData.CharaKey));
        Assert.Equal(setsBefore, rig.Store.SetLog.Count(k => k == GameData.CharaKey));
        Assert.Equal(1f, rig.Engine.Time.TimeScale);
    }

    [Fact]
    public void TheHeroStandsWithANewPlayersFullLifeBarAndThreeHearts()
    {
        var rig = Tutorial();
        var ep = rig.Ep;
        Assert.True(ep.HP_Gauge.ActiveInHierarchy);
        Assert.Equal(0f, ep.HP_Gauge.Transform.LocalPosition.X);
        var hearts = ep.heartListContainer.Transform;
        Assert.True(ep.heartListContainer.ActiveInHierarchy);
        Assert.Equal(3, Enumerable.Range(0, hearts.ChildCount).Count(i => hearts.GetChild(i).GameObject.ActiveSelf));
    }

    [Fact]
    public void TheResultPanelAnnouncesTheDragonCoin()
    {
        var rig = Tutorial();
        var ep = rig.Ep;
        var tut = rig.Find<TutorialScript>("EpisodeScript");
        // straight to free play with a mortal dragon
        rig.UntilShown("gamefinNext");
        rig.Seconds(0.6);
        rig.Tap("gamefinNext");
        rig.Until(() => { if (rig.Shown("next")) rig.Run("press 540 1500\nrelease 540 1500"); return ep.prepare; }, 40, "the first aim");
        tut.tutorialStep = 5;
        tut.dragon.SetDeading();
        rig.Run("press 560 900\ndrag 560 900 560 1300 0.25\nrelease 560 1300");
        rig.Until(() => ep.gamefinishflag, 20, "the dragon's fall");
        rig.Until(() => ep.ToastText.Value == TutorialScript.CoinToast, 5, "the coin toast");
        rig.Until(() => rig.Shown("gamefinNext"), 20, "the result's next button");
        Assert.Equal("CLEAR!!", ep.resultCard.gamefinTtl.Value);
        Assert.Equal("RESULT", ep.resultCard.gamefinSubTtl.Value);
        Assert.Contains("DRAGON COIN × 1", ep.resultCard.gamefinText.Value);
        Assert.Equal(0, rig.Chara.Coins[3]);
    }

    [Fact]
    public void TheBackKeyAsksBeforeQuittingAndNoGoesBackToTheLesson()
    {
        var rig = Tutorial();
        rig.UntilShown("gamefinNext");
        rig.Run("key escape");
        rig.UntilShown("quitDialog", budget: 2);
        rig.Seconds(0.7);
        rig.Tap("answerNo");
        rig.UntilShown("quitDialog", shown: false, budget: 2);
        rig.Seconds(0.6);
        rig.Tap("gamefinNext");
        rig.Until(() => rig.Shown("next"), 20, "the first talk");
    }
}
