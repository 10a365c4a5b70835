using System.Collections;
using Plinkador.Platform;

namespace Plinkador.Battle;

// Entry points of the attacks, the defeat and the victory, called from other parts of the battle
// while that work is under way. Whoever builds one moves it to its own file and deletes it here;
// the file goes when it is empty.
public sealed partial class EpisodeScript
{
    public IEnumerator enemyAttack() { Log.Write("battle: monster attacks are not built yet"); yield break; }
    public IEnumerator bossAttack() { Log.Write("battle: boss attacks are not built yet"); yield break; }
    public void deadMonster() => Log.Write("battle: the victory check is not built yet");
    public void deadBoss() => Log.Write("battle: the boss victory is not built yet");
    /// <summary>The next button's cases after the battle is decided (a win).</summary>
    public void nextStepWon() => Log.Write("battle: the win's next button is not built yet");
}
