using System.Collections;
using Plinkador.Platform;

namespace Plinkador.Battle;

// Entry points of the turn loop and the result-panel typewriters, called from other parts of the
// battle while the turn-loop work is under way. Whoever builds one moves it to its own file and
// deletes it here; the file goes when it is empty.
public sealed partial class EpisodeScript
{
    public void nextTurn2() => Log.Write("battle: the turn step is not built yet");
    public void nextPrepare() => Log.Write("battle: the hero's move is not built yet");
    public IEnumerator finTTLHandler(string str) { gamefinTtl.Value = str; yield break; }
    public IEnumerator finTextHandler(string str) { gamefinText.Value = str; yield break; }
    public IEnumerator finTextHandler2(string str) { gamefinText2.Value = str; yield break; }
    public void nextStep() => Log.Write("battle: the result panel's next button is not built yet");
}
