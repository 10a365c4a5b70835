using System.Numerics;
using System.Text.Json;
using Plinkador.Art;
using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using Plinkador.Tests.Battle.Shots;

namespace Plinkador.Tests.Battle;

public class ColourCueTests
{
    [Fact]
    public void EveryMonsterColourAndEveryShotKindHasAShapeOfItsOwnAndAShotSharesItsColoursShape()
    {
        var byColour = Enumerable.Range(1, 7).Select(ColourCues.OfColour).ToList();
        var byShot = Enumerable.Range(0, 9).Select(ColourCues.OfShot).ToList();
        Assert.Equal(byColour, byColour.Distinct());
        Assert.Equal(byShot, byShot.Distinct());
        Assert.Equal(byColour, byShot.Skip(1).Take(7));
    }

    // Raster masks of the shapes: each must fill a fair part of its pin without spilling out of it,
    // and any two must differ in outline, not only in name.
    [Fact]
    public void TheShapesAreDrawnAndNoTwoLookAlike()
    {
        const int S = 64;
        const float C = 32, R = 22;
        var masks = new Dictionary<CueGlyph, bool[]>();
        foreach (var g in Enum.GetValues<CueGlyph>())
        {
            var shape = CueArt.Glyph(g, C, C, R);
            var m = new bool[S * S];
            for (int y = 0; y < S; y++)
                for (int x = 0; x < S; x++)
                    m[y * S + x] = shape(x + 0.5f, y + 0.5f) < 0;
            int area = m.Count(b => b);
            Assert.True(area > 0.2f * MathF.PI * R * R, $"{g}: only {area} pixels");
            for (int i = 0; i < m.Length; i++)
                if (m[i]) Assert.True(Vector2.Distance(new(i % S + 0.5f, i / S + 0.5f), new(C, C)) < R * 1.15f, $"{g} spills out of its pin");
            masks[g] = m;
        }
        foreach (var a in masks)
            foreach (var b in masks.Where(b => b.Key > a.Key))
            {
                int differ = a.Value.Zip(b.Value).Count(p => p.First != p.Second);
                int smaller = Math.Min(a.Value.Count(v => v), b.Value.Count(v => v));
                Assert.True(differ > 0.25f * smaller, $"{a.Key} and {b.Key} differ in {differ} of {smaller} pixels");
            }
    }

    static List<ColourCue> Cues(GameObject go)
    {
        var list = new List<ColourCue>();
        go.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }

    static Sprite? BadgeOf(GameObject go) => Cues(go).Single().whenOn!.GetComponent<Image>()!.Sprite;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryMonsterAndShotTemplateWearsItsPinOnlyWhileTheCuesAreOn(bool on)
    {
        var rig = Plinkador.Rig.GameRig.Battle(37, 1);
        rig.Gm.gamedata.soundData.COLOURCUES = on;
        var t = rig.Engine.Templates;
        var made = new List<(string What, GameObject Go)>();
        for (int c = 1; c <= 7; c++)
        {
            made.Add(("monster " + c, t.Instantiate(StageLook.EnemyTemplate(c), Vector3.Zero)));
            made.Add(("strong " + c, t.Instantiate(StageLook.StrongTemplate(c, emergency: false), Vector3.Zero)));
            made.Add(("emergency " + c, t.Instantiate(StageLook.StrongTemplate(c, emergency: true), Vector3.Zero)));
        }
        for (int k = 0; k <= 8; k++) made.Add(("shot " + k, t.Instantiate(BattleTemplates.Shot(k), Vector3.Zero)));
        foreach (var (what, go) in made)
        {
            var cue = Cues(go).Single();
            Assert.True(cue.whenOn!.ActiveInHierarchy == on, what);
            Assert.NotNull(BadgeOf(go));
        }
        // one pin per colour whatever the monster's strength, one per shot kind, and a shot wears its colour's pin
        var monsterPins = made.Where(m => !m.What.StartsWith("shot")).GroupBy(m => m.What.Split(' ')[1]).Select(g => g.Select(m => BadgeOf(m.Go)).Distinct().Single()).ToList();
        var shotPins = made.Where(m => m.What.StartsWith("shot")).Select(m => BadgeOf(m.Go)).ToList();
        Assert.Equal(monsterPins, monsterPins.Distinct());
        Assert.Equal(shotPins, shotPins.Distinct());
        Assert.Equal(monsterPins, shotPins.Skip(1).Take(7));
    }

    [Fact]
    public void TheSwitchChangesTheMonstersShotsInFlightAndAimMarksAtOnceAndIsStored()
    {
        var s = new ShotsFixture(edit: c => { c.ShotCounts[0] = 0; c.ShotCounts[1] = 4; c.ShotCounts[7] = 4; });
        var ep = s.Ep;
        var monsters = new[] { s.Monster(1, 0, 100000), s.Monster(4, 0, 100000) };
        s.Aim(540, 1500);
        s.B.F.Seconds(0.4);
        var flying = ep.dragonList.Where(d => d && !d.DestroyRequested).ToList();
        Assert.NotEmpty(flying);
        Assert.All(flying, d => Assert.False(Cues(d).Single().whenOn!.ActiveSelf));

        ep.settings.callSetting();
        s.B.F.Seconds(0.7);
        s.B.Rig.Tap("colourCuesChange");

        Assert.True(s.B.Gm.gamedata.soundData.COLOURCUES);
        Assert.True(JsonDocument.Parse(s.B.Rig.Store.Get(GameData.SoundKey)!).RootElement.GetProperty("COLOURCUES").GetBoolean());
        Assert.Same(CueArt.SwitchPicture(true), ep.settings.settingSwitches.Pill(SettingSwitch.ColourCues).Sprite);
        Assert.All(monsters, m => Assert.True(Cues(m.GameObject).Single().whenOn!.ActiveSelf));
        Assert.All(flying.Where(d => d && !d.DestroyRequested), d => Assert.True(Cues(d).Single().whenOn!.ActiveSelf));
        // the aim marks wait hidden; they switch look now, so the next aim shows the bold dots
        Assert.All(ep.marklist, m => Assert.True(Cues(m).Single().Shown));

        ep.settings.closeSetting();
        Assert.True(s.UntilVolleyEnds(30));
        s.B.F.Seconds(3);
        // the next volley's shots are made with their pins on
        s.Aim(540, 1500);
        s.B.F.Seconds(0.2);
        var next = ep.dragonList.Where(d => d && !d.DestroyRequested).ToList();
        Assert.NotEmpty(next);
        Assert.All(next, d => Assert.True(Cues(d).Single().whenOn!.ActiveInHierarchy));

        ep.settings.callSetting();
        s.B.F.Seconds(0.7);
        s.B.Rig.Tap("colourCuesChange");
        Assert.False(s.B.Gm.gamedata.soundData.COLOURCUES);
        Assert.Same(CueArt.SwitchPicture(false), ep.settings.settingSwitches.Pill(SettingSwitch.ColourCues).Sprite);
        Assert.All(monsters, m => Assert.False(Cues(m.GameObject).Single().whenOn!.ActiveSelf));
        Assert.All(next.Where(d => d && !d.DestroyRequested), d => Assert.False(Cues(d).Single().whenOn!.ActiveSelf));
        s.Dispose();
    }

    [Fact]
    public void WhileAimingTheMarksShowTheBoldDotWithTheCuesOnAndThePlainOneWithThemOff()
    {
        var s = new ShotsFixture();
        var ep = s.Ep;
        foreach (var on in new[] { true, false })
        {
            s.B.Gm.gamedata.soundData.COLOURCUES = on;
            s.Pointer(PointerAction.Down, 540, 1460);
            s.B.F.Frames(1);
            s.Pointer(PointerAction.Move, 540, 1480);
            s.B.F.Frames(1);
            s.Pointer(PointerAction.Move, 560, 1500);
            s.B.F.Frames(2);
            var shown = ep.marklist.Where(m => m.ActiveSelf).ToList();
            Assert.NotEmpty(shown);
            foreach (var m in shown)
            {
                var cue = Cues(m).Single();
                Assert.Equal((on, !on), (cue.whenOn!.ActiveSelf, cue.whenOff!.ActiveSelf));
            }
            // called off below the pivot: no volley, the turn stays the player's
            s.Pointer(PointerAction.Move, 540, 100);
            s.B.F.Frames(1);
            s.Pointer(PointerAction.Up, 540, 100);
            s.B.F.Frames(2);
        }
        s.Dispose();
    }
}
