using Plinkador.Sound.Seq;
using static Plinkador.Sound.Tunes.Warm;

namespace Plinkador.Sound.Tunes;

/// <summary>The warm set's battle tunes: three star levels rising in drive, the tense one, the boss and the hero.</summary>
static class AnimeBattle
{
    const string Bgm1Theme = """
        F#5 A5 D6- A5 F#5 A5 B5 | A5-- E5 C#5 E5 A5- | B5 A5 F#5 D5 F#5- B4- | D5- E5 F#5 E5- C#5- |
        F#5 A5 D6- A5 F#5 A5 B5 | A5-- E5 C#5 E5 G5- | G5 B5 D6- B5 G5 D5 B4 | C#5- E5- A5-- r |
        B5-- A5 G5- D5- | C#6-- B5 A5- E5- | A5-- F#5 C#5- A4- | B4 C#5 D5 E5 F#5- D5- |
        G5-- F#5 E5 G5 B5- | A5-- G5 E5 C#5 A4- | B4 D5 G5 B5 A5 G5 F#5 G5 | A5--- G5- E5-
        """;

    /// <summary>
    /// Star level 1: a bouncy D major with a light four-on-the-floor.
    /// Twice round before it repeats: the second time opens on four bars without kick or snare,
    /// with the verse on horns and the chorus doubled an octave up on glockenspiel.
    /// </summary>
    public static Song Bgm1() => new Song("audio/anime/bgm1", 136, 32, "D major", loop: true).Form(16)
        .Chords(Score.Repeat("D | A/C# | Bm | G A | D | A/C# | G | A | G | A | F#m | Bm | Em | A | G | A7", 2))
        .Melody(BrightLead, 0.5, Bgm1Theme)
        .Reprise(Bgm1Theme, (Horns, 0.3), (BrightLead, 0.5), (Glock, 0.1), octaves: 1)
        .Pattern(Keys, 0.2, ".x.x.x.x", 57, unit: 2)
        .Pattern(Glock, 0.1, "0.2.4.2.1.3.5.3.", 74, fromBar: 8)
        .Pad(Pad, 0.1, 54, fromBar: 8)
        .Bass(Bass, 0.5, "R.R5R.8.", 36, unit: 2)
        .Drum(Kick, 0.7, "x...x...x...x...", toBar: 16)
        .Drum(Kick, 0.7, "x...x...x...x...", fromBar: 20)
        .Drum(Snare, 0.3, "....x.......x...", toBar: 16)
        .Drum(Snare, 0.3, "....x.......x...", fromBar: 20)
        .Drum(Hat, 0.22, "..x...x...x...x.")
        .Drum(Shaker, 0.1, "xoxoxoxoxoxoxoxo")
        .Drum(Cymbal, 0.2, "X...............|................|................|................|................|................|................|................", send: 0.2)
        .Room(0.6, 0.28)
        .Mellow(7500);

    const string Bgm2Theme = """
        E5 G5 B5 E6- D6 B5 G5 | E6--- D6 C6 B5 G5 | F#5 A5 D6- C6 A5 F#5 A5 | B5--- A5 F#5 D#5 F#5 |
        E5 G5 B5 E6- F#6 G6 E6 | G6-- E6 C6- G5- | A5 C6 E6 D6 C6 B5 A5 F#5 | B5--- A5- F#5 D#5 |
        G5-- E5 G5 C6- E6 | F#6-- D6 A5- F#5- | G5 B5 D6 G6- F#6 E6 D6 | E6--- B5- G5- |
        A5 C6 E6 A6- G6 E6 C6 | D6-- C6 A5 F#5 A5 D6 | E6- C6- D#6- B5- | F#6- D#6 B5 A5 F#5 D#5 B4
        """;

    /// <summary>
    /// Star level 2: E minor, faster, with string arpeggios driving under the lead.
    /// Twice round before it repeats: the second time opens on four bars without kick or snare,
    /// with the verse on strings and the chorus doubled an octave up on glockenspiel.
    /// </summary>
    public static Song Bgm2() => new Song("audio/anime/bgm2", 148, 32, "E minor", loop: true).Form(16)
        .Chords(Score.Repeat("Em | C | D | B7 | Em | C | Am D | B7 | C | D | G | Em | Am | D | C B7 | B7", 2))
        .Melody(BrightLead, 0.48, Bgm2Theme)
        .Reprise(Bgm2Theme, (Bows, 0.3), (BrightLead, 0.48), (Glock, 0.09), octaves: 1)
        .Melody(Horns, 0.18, """
            r------- | r------- | r------- | r------- | r------- | r------- | r------- | r------- |
            E4------- | F#4------- | G4------- | G4------- | A4------- | A4------- | G4--- F#4--- | F#4-------
            """, send: 0.3)
        .Pattern(Staccato, 0.16, "0120312001203120", 59)
        .Pad(Pad, 0.08, 52)
        .Bass(SynthBass, 0.45, "RRR5RR8R", 36, unit: 2)
        .Drum(Kick, 0.75, "x.....x.x...x...", toBar: 16)
        .Drum(Kick, 0.75, "x.....x.x...x...", fromBar: 20)
        .Drum(Snare, 0.35, "....x.......x...|....x.......x..x", toBar: 16)
        .Drum(Snare, 0.35, "....x.......x...|....x.......x..x", fromBar: 20)
        .Drum(Hat, 0.22, "x.x.x.x.x.x.x.x.")
        .Drum(OpenHat, 0.1, "..............x.")
        .Drum(Cymbal, 0.22, "X...............|................|................|................|................|................|................|................")
        .Room(0.6, 0.25)
        .Mellow(7500);

    const string Bgm3Theme = """
        A5- C6 E6- D6 C6 B5 | C6--- A5 C6 F6 E6 | D6- B5 G5- B5 D6 G6 | E6--- r B5 E6 G6 |
        A6- G6 E6- C6 D6 E6 | F6- E6 C6- A5 C6 F6 | G6- F6 D6 B5 D6 G6 F6 | E6--- G#5- B5- |
        A5 C6 F6 C6 A6- G6 F6 | G6-- D6 B5 D6 G6- | B5 E6 G6 E6 B6- A6 G6 | A6--- E6 C6 A5 C6 |
        F6-- E6 F6 A6 C7- | B6-- A6 G6 D6 B5 G5 | G#5 B5 E6 G#6 B6- A6 G#6 | E6--- D6- B5 G#5
        """;

    /// <summary>
    /// Star level 3: A minor at full tilt, sixteenth bass, brass doubling the lead's second half.
    /// Twice round before it repeats: the second time opens on four bars without kick or snare,
    /// with the verse on horns and the chorus doubled an octave up on vibraphone.
    /// </summary>
    public static Song Bgm3() => new Song("audio/anime/bgm3", 160, 32, "A minor", loop: true).Form(16)
        .Chords(Score.Repeat("Am | F | G | Em | Am | F | G | E | F | G | Em | Am | F | G | E | E7", 2))
        .Melody(BrightLead, 0.46, Bgm3Theme)
        .Reprise(Bgm3Theme, (Horns, 0.3), (BrightLead, 0.46), (Vibes, 0.1), octaves: 1)
        .Melody(Horns, 0.22, """
            r------- | r------- | r------- | r------- | r------- | r------- | r------- | r------- |
            A4 C5 F5 C5 A5- G5 F5 | G5-- D5 B4 D5 G5- | B4 E5 G5 E5 B5- A5 G5 | A5--- E5 C5 A4 C5 |
            F5-- E5 F5 A5 C6- | B5-- A5 G5 D5 B4 G4 | G#4 B4 E5 G#5 B5- A5 G#5 | E5--- D5- B4 G#4
            """, send: 0.3)
        .Pattern(Staccato, 0.14, "0102010201020102", 57)
        .Pad(Pad, 0.09, 52)
        .Bass(SynthBass, 0.45, "R.RRR.R8R.RRR.5R", 33)
        .Drum(HardKick, 0.8, "x.....x.x.x.....|x.....x.x.x...x.", toBar: 16)
        .Drum(HardKick, 0.8, "x.....x.x.x.....|x.....x.x.x...x.", fromBar: 20)
        .Drum(Snare, 0.38, "....X.......X...|....X.......X.xx", toBar: 16)
        .Drum(Snare, 0.38, "....X.......X...|....X.......X.xx", fromBar: 20)
        .Drum(Hat, 0.22, "xoxoxoxoxoxoxoxo")
        .Drum(OpenHat, 0.1, "......x.......x.")
        .Drum(Cymbal, 0.24, "X...............|................|................|................")
        .Room(0.55, 0.22)
        .Mellow(7500);

    const string Bgm4Theme = """
        G5--- Ab5--- | G5- F5 Eb5 D5--- | C6--- Bb5 Ab5 G5 Ab5 | B5------- |
        G5--- C6--- | Eb6- D6 C6 B5--- | Ab5--- F5- Db5- | D5--- B4- F5 D5 |
        G5--- Ab5--- | G5- F5 Eb5 D5--- | C6--- Bb5 Ab5 G5 Ab5 | B5------- |
        G5--- C6--- | Eb6- D6 C6 B5--- | Ab5--- F5- Db5- | D5--- B4- F5 D5
        """;

    /// <summary>
    /// Emergency and park: C minor ostinato, a chromatic line, toms like footsteps.
    /// Twice round before it repeats: the second time opens on four bars without kick or snare,
    /// with the verse on strings and the chorus doubled an octave up on vibraphone.
    /// </summary>
    public static Song Bgm4() => new Song("audio/anime/bgm4", 150, 32, "C minor", loop: true).Form(16)
        .Chords(Score.Repeat("Cm | Cm | Ab | G | Cm | Cm | Db | G7 | Cm | Cm | Ab | G | Cm | Cm | Db | G7", 2))
        .Melody(Lead, 0.42, Bgm4Theme, send: 0.35)
        .Reprise(Bgm4Theme, (Bows, 0.3), (Lead, 0.42), (Vibes, 0.1), octaves: 1, send: 0.35)
        .Melody(Bows, 0.22, """
            r------- | r------- | r------- | r------- | r------- | r------- | r------- | r------- |
            G4--- Ab4--- | G4- F4 Eb4 D4--- | C5--- Bb4 Ab4 G4 Ab4 | B4------- |
            G4--- C5--- | Eb5- D5 C5 B4--- | Ab4--- F4- Db4- | D4--- B3- F4 D4
            """, send: 0.3)
        .Pattern(Staccato, 0.17, "0010201000102010", 60)
        .Pattern(Horns, 0.14, "X.....X.....X...", 48, fromBar: 8)
        .Bass(SynthBass, 0.45, "RRRRRRRR", 36, unit: 2)
        .Drum(HardKick, 0.75, "x..x..x...x..x..", toBar: 16)
        .Drum(HardKick, 0.75, "x..x..x...x..x..", fromBar: 20)
        .Drum(Snare, 0.3, "....x.......x...", toBar: 16)
        .Drum(Snare, 0.3, "....x.......x...", fromBar: 20)
        .Drum(Toms, 0.3, "...............x|.............x.x", hz: 110)
        .Drum(Hat, 0.2, "xoxoxoxoxoxoxoxo")
        .Room(0.7, 0.3)
        .Mellow(7500);

    /// <summary>Boss: D minor at a gallop, brass theme, timpani and crashing cymbals.</summary>
    public static Song Boss() => new Song("audio/anime/boss", 168, 16, "D minor", loop: true)
        .Chords("Dm | Bb | C | A | Dm | Bb | Gm | A | Bb | C | Am | Dm | Gm | A | Bb A | A7")
        .Melody(Horns, 0.5, """
            D5- D5 F5- D5 A5- | Bb5--- A5 G5 F5 D5 | E5- E5 G5- E5 C6- | A5--- C#6- E6- |
            D6- C6 A5- F5 A5 D6 | F6- D6 Bb5- F5 Bb5 D6 | G6- F6 D6 Bb5 G5 Bb5 D6 | C#6--- E6- A6- |
            F6--- D6- Bb5- | G6--- E6- C6- | E6- C6 A5 E6- C6 A5 | D6--- F6- A6- |
            G6- Bb6 A6 G6 F6 D6 Bb5 | A5- C#6 E6 A6--- | F6- D6- E6- C#6- | A5- G5 E5 C#5 E5 G5 C#6
            """, send: 0.25)
        .Pattern(Staccato, 0.17, "0101020201010303", 57)
        .Pad(DarkPad, 0.1, 50)
        .Bass(SynthBass, 0.5, "R8R8R8R8", 33, unit: 2)
        .Drum(HardKick, 0.85, "x.x...x.x.x...x.")
        .Drum(Snare, 0.4, "....X.......X...|....X.......X.XX")
        .Drum(Hat, 0.22, "xxxxxxxxxxxxxxxx")
        .Drum(Timpani, 0.4, "X.......X.......", hz: 73)
        .Drum(Cymbal, 0.28, "X...............|................|................|................")
        .Room(0.6, 0.22)
        .Mellow(7500);

    /// <summary>The support hero: a march in Bb major, horns in front, timpani and snare.</summary>
    public static Song Hero() => new Song("audio/anime/hero", 144, 16, "Bb major", loop: true)
        .Chords("Bb | F/A | Gm | Eb F | Bb | F/A | Eb | F | Eb | F | Dm | Gm | Cm | F | Eb F | F")
        .Melody(Horns, 0.52, """
            F4- Bb4 D5 F5--- | C5- A4 C5 F5--- | G5- F5 D5 Bb4- D5 G5 | G5--- A5--- |
            Bb5- A5 F5 D5- F5 Bb5 | A5- G5 F5 C6--- | Bb5- G5 Eb5 G5 Bb5 Eb6- | C6--- A5 F5 A5 C6 |
            Bb5--- G5- Eb5- | C6--- A5- F5- | D6- C6 A5 F5 A5 D6- | Bb5--- G5 A5 Bb5 C6 |
            Eb6--- C6- G5- | F6--- C6 A5 F5 A5 | G5- Bb5 Eb6 C6- A5 F5 | C5--- r F4 A4 C5
            """, send: 0.3)
        .Melody(Glock, 0.1, """
            r------- | r------- | r------- | r------- | r------- | r------- | r------- | r------- |
            Bb6--- G6- Eb6- | C7--- A6- F6- | D7- C7 A6 F6 A6 D7- | Bb6--- G6 A6 Bb6 C7 |
            Eb7--- C7- G6- | F7--- C7 A6 F6 A6 | G6- Bb6 Eb7 C7- A6 F6 | C6--- r F6 A6 C7
            """)
        .Pad(Bows, 0.14, 53)
        .Bass(Bass, 0.5, "R-R-5-8-", 34, unit: 2)
        .Drum(Kick, 0.7, "x.......x.x.....")
        .Drum(Snare, 0.32, "....X..x....X.xx|....X..x....Xxxx")
        .Drum(Hat, 0.16, "x.x.x.x.x.x.x.x.")
        .Drum(Timpani, 0.4, "X.......x.......", hz: 58)
        .Drum(Cymbal, 0.22, "X...............|................|................|................")
        .Room(0.7, 0.3)
        .Mellow(7500);
}
