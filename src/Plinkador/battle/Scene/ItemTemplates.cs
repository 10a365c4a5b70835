using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using static Plinkador.Art.UiKit;

namespace Plinkador.Battle;

/// <summary>The items' templates: the chicken bomb with its two looks.</summary>
public static class ItemTemplates
{
    public static GameObject ChickenBomb(Transform? parent)
    {
        var root = new GameObject("chickenBomb", parent);
        var bird = root.AddComponent<BirdScript>();
        bird.bird1 = Picture("bird1", root.Transform, Vector3.Zero, new Vector2(0.72f, 0.72f), Color.White, BattleSprites.Bomb).GameObject;
        bird.bird2 = Picture("bird2", root.Transform, Vector3.Zero, new Vector2(0.8f, 0.8f), Color.Hex("#FFD23F"), BattleSprites.Bomb2).GameObject;
        return root;
    }
}
