namespace Plinkador.Core;

// Level-state operations on the progress record; the rules live in LevelStates.
public sealed partial class GameData
{
    /// <summary>The field level{level} for 0 to 336; 999 for any other number.</summary>
    public int GetLevelState(int level) => LevelStates.Get(charaData, level);

    /// <summary>Set level{level} (0 to 336) to the state; a state of 4 is ignored. Not saved here.</summary>
    public void SetLevelState(int level, int state) => LevelStates.Set(charaData, level, state);

    /// <summary>The 337 states level0..level336, indexed by number.</summary>
    public int[] GetStageData() => LevelStates.StageData(charaData);

    /// <summary>
    /// The effect of winning a battle at a node at a star level: the node's state, the next
    /// node, nextOpen, endingOpen and parkOpen. Not saved here; the victory saves.
    /// </summary>
    public void ApplyWin(int level, int starLevel) => LevelStates.ApplyWin(charaData, level, starLevel);
}
