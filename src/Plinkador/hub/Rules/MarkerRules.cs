namespace Plinkador.Hub;

/// <summary>The day change's markers on fully won nodes: a coin four times in five, else a wandering monster.</summary>
public static class MarkerRules
{
    public const int None = 0, Coin = 1, Monster = 2;

    /// <summary>
    /// Pads the markers to the node count, then rolls each empty marker of a three-star node with
    /// <paramref name="draw"/> (0 to 4). Returns whether a new coin was placed. Set markers stay.
    /// </summary>
    public static bool Roll(List<int> states, int[] levelStates, int nodeCount, Func<int> draw)
    {
        while (states.Count < nodeCount) states.Add(None);
        bool newCoin = false;
        for (int i = 0; i < nodeCount; i++)
        {
            int level = i + 1 < levelStates.Length ? levelStates[i + 1] : -1;
            if (level <= 2 || states[i] != None) continue;
            if (draw() != 0) { states[i] = Coin; newCoin = true; }
            else states[i] = Monster;
        }
        return newCoin;
    }
}
