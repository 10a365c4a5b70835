using System.Collections;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;

namespace Plinkador.Core;

// Scene changes by name and the loading overlay.
public sealed partial class GameManager
{
    public const float LoadingFadeSeconds = 0.6f;

    public void LoadHandler(string name)
    {
        if (Engine.Scenes.IsLoaded(name)) return;
        if (!Engine.Scenes.IsRegistered(name))
        {
            // a scene this build does not have: say so and leave the player where they are
            Log.Write($"SCENE LOAD FAILED: no scene named {name}");
            HideLoading();
            return;
        }
        StartCoroutine(LoadSequence(name));
    }

    public void NextStage() => LoadHandler(gamedata.charaData.endingOpen ? "ending" : "stage");
    public void ThisStep() => NextStage();
    public void NextTalk() => LoadHandler("talk");
    public void NextBattle() => LoadHandler("episode001");
    public void ToTutorial() => LoadHandler("episode000");

    IEnumerator LoadSequence(string name)
    {
        Log.Write("SCENE LOAD START");
        var op = Engine.Scenes.LoadSceneAsync(name, LoadSceneMode.Single);
        op.AllowSceneActivation = false;
        yield return null;
        while (op.Progress < 0.9f) yield return null;
        Log.Write("SCENE LOAD END");
        op.AllowSceneActivation = true;
    }

    public void ShowLoading()
    {
        loading.SetActive(true);
        loadText.Value = "LOADING";
        Engine.Tweens.KillSlot(loadingcolor, TweenSlots.Alpha); // a hide under way must not finish
        loadingcolor.Fade(1f, LoadingFadeSeconds);
    }

    public void FailLoading() => loadText.Value = "ERROR";

    public void HideLoading()
    {
        Engine.Tweens.KillSlot(loadingcolor, TweenSlots.Alpha);
        loadingcolor.Fade(0f, LoadingFadeSeconds).OnComplete(() => loading.SetActive(false));
    }
}
