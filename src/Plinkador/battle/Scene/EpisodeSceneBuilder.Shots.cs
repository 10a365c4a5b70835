using Plinkador.Core;
using System.Numerics;
using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.Physics;
using Plinkador.Platform.UI;
using static Plinkador.Art.UiKit;

namespace Plinkador.Battle;

// What aiming and the shots need from the scene: the drag surface, a guide ball that hurts nobody,
// a hero picture that turns without squashing, and guide marks that read on every field.
public static partial class EpisodeSceneBuilder
{
    public const string GuideMark = "battle/guideMark";

    static void BuildShots(EpisodeScript ep)
    {
        var surface = ep.monitor_.GameObject.AddComponent<AimSurface>();
        surface.battle = ep;

        // the guide ball bounces like a shot but must not be taken for one by monsters and pieces
        ep.sampler.GameObject.Tag = Tags.Sampler;

        // the hero turns in depth; a flat picture shows that as a lean toward the aim
        var heroImg = ep.chara.GetComponent<Image>();
        if (heroImg != null && heroImg.Enabled)
        {
            var pic = Picture("charaPicture", ep.chara.Transform, Vector3.Zero, ep.chara.Transform.Size, heroImg.Color);
            pic.Sprite = heroImg.Sprite;
            pic.Color = heroImg.Color;
            heroImg.Enabled = false;
            pic.GameObject.AddComponent<Facing>().kind = Facing.Kind.Lean;
            var look = ep.chara.GetComponent<HeroLook>();
            if (look != null) look.picture = pic;
        }

        Engine.Current!.Templates.Register(GuideMark, p =>
        {
            var root = new GameObject("mark", p);
            var img = Picture("picture", root.Transform, Vector3.Zero, new Vector2(0.24f, 0.24f), Color.White);
            img.Sprite = BattleShotsArt.GuideDotPicture;
            var bold = Picture("boldPicture", root.Transform, Vector3.Zero, new Vector2(0.36f, 0.36f), Color.White, CueArt.BoldGuideDot);
            var cue = root.AddComponent<ColourCue>();
            (cue.whenOn, cue.whenOff) = (bold.GameObject, img.GameObject);
            return root;
        });
        ep.leadObject = GuideMark;

        // the assist's ghost guide is made from the same marks when the battle starts
        ep.aimAssist = Node("aimAssist", null, Vector3.Zero).AddComponent<AimAssist>();
        ep.aimAssist.battle = ep;
    }
}
