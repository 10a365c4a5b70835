using Plinkador.Sound.Seq;
using static Plinkador.Sound.Tunes.Chip;

namespace Plinkador.Sound.Tunes;

/// <summary>The chip set's battle tunes, rising in speed and density from star level 1 to the boss.</summary>
static class BitBattle
{
    const string Bgm1Theme = """
        D5 G5 B5 D6- B5 G5 B5 | A5- F#5 D5 F#5 A5 D6- | E5 G5 B5 E6- D6 B5 G5 | E6- C6- F#6- D6- |
        G6- D6 B5 G5 B5 D6 G6 | F#6- A6- F#6 D6 A5 F#5 | E6 G6 E6 C6 G5 C6 E6 G6 | F#6--- D6- A5-
        """;

    /// <summary>
    /// Star level 1: G major, a friendly square lead, played twice (the second time on a thinner pulse over busier drums).
    /// Twice round before it repeats: the second time opens on four bars without kick or snare,
    /// with the verse on the soft pulse and the chorus doubled an octave down on the thin pulse.
    /// </summary>
    public static Song Bgm1() => new Song("audio/bit/bgm1", 144, 32, "G major", loop: true).Form(16)
        .Chords(Score.Repeat("G | D | Em | C D | G | D | C | D | G | D | Em | C D | G | D | C | D", 2))
        .Melody(Square, 0.42, Bgm1Theme)
        .Reprise(Bgm1Theme, (Soft, 0.4), (Square, 0.42), (Thin, 0.18), octaves: -1)
        .Melody(Lead25, 0.4, Bgm1Theme, fromBar: 8)
        .Pattern(Arp, 0.18, "x.x.x.x.", 60, unit: 2)
        .Bass(Bass, 0.42, "R.R.5.R.", 36, unit: 2)
        .Drum(Kick, 0.7, "x.......x.......|x.......x.......|x.......x.......|x.......x.......|x...x...x...x...|x...x...x...x...|x...x...x...x...|x...x...x.x.x...", toBar: 16)
        .Drum(Kick, 0.7, "x.......x.......|x.......x.......|x.......x.......|x.......x.......|x...x...x...x...|x...x...x...x...|x...x...x...x...|x...x...x.x.x...", fromBar: 20)
        .Drum(Snare, 0.32, "....x.......x...", toBar: 16)
        .Drum(Snare, 0.32, "....x.......x...", fromBar: 20)
        .Drum(Hat, 0.28, "x.x.x.x.x.x.x.x.")
        .Loudness(0.15);

    const string Bgm2Theme = """
        D5 F5 A5 D6 C6 A5 F5 A5 | G5- E5 C5 E5 G5 C6- | F5- D5 Bb4 D5 F5 Bb5 A5 | A5--- C#6- E6- |
        F6 E6 D6 A5 F5 A5 D6 F6 | E6 D6 C6 G5 E5 G5 C6 E6 | D6- Bb5 F5 E5 G5 C6 E6 | D6--- A5 F5 D5 r |
        D6--- F6- D6- | E6--- G6- E6- | C6- A5 E5 A5 C6 E6 A6 | F6--- D6- A5- |
        Bb5- G5 D5 G5 Bb5 D6 G6 | G6--- E6 C6 G5 E6 | C#6- E6- A6- G6 E6 | C#6- A5 G5 E5 C#5 E5 G5
        """;

    /// <summary>
    /// Star level 2: D minor, octave bass and a running sixteenth arpeggio.
    /// Twice round before it repeats: the second time opens on four bars without kick or snare,
    /// with the verse on the quarter pulse and the chorus doubled an octave down on the thin pulse.
    /// </summary>
    public static Song Bgm2() => new Song("audio/bit/bgm2", 152, 32, "D minor", loop: true).Form(16)
        .Chords(Score.Repeat("Dm | C | Bb | A | Dm | C | Bb C | Dm | Bb | C | Am | Dm | Gm | C | A | A7", 2))
        .Melody(Square, 0.42, Bgm2Theme)
        .Reprise(Bgm2Theme, (Lead25, 0.38), (Square, 0.42), (Thin, 0.18), octaves: -1)
        .Pattern(ArpThin, 0.15, "0120012001200120", 62)
        .Bass(Bass, 0.42, "R8R8R8R8", 38, unit: 2)
        .Drum(Kick, 0.72, "x.....x...x.....", toBar: 16)
        .Drum(Kick, 0.72, "x.....x...x.....", fromBar: 20)
        .Drum(Snare, 0.34, "....x.......x...|....x.......x..x", toBar: 16)
        .Drum(Snare, 0.34, "....x.......x...|....x.......x..x", fromBar: 20)
        .Drum(Hat, 0.28, "x.x.x.x.x.x.x.x.")
        .Drum(OpenHat, 0.14, "..............x.")
        .Loudness(0.155);

    const string Bgm3Theme = """
        B5 E6 G6 E6 B5 E6 G6 B6 | G6- E6 C6 G5 C6 E6 G6 | F#6- D6 A5 F#5 A5 D6 F#6 | F#6--- D6 B5 F#5 B5 |
        G6 F#6 E6 B5 G6 F#6 E6 B5 | E6 D6 C6 G5 E6 D6 C6 G5 | A5 C6 E6 A6 B6- F#6 D#6 | B5--- D#6 F#6 A6 F#6 |
        G6--- E6- C6- | A6--- F#6- D6- | B6- G6 D6 B6 A6 G6 F#6 | G6--- E6--- |
        E6 G6 C7 G6 E6 C6 G5 C6 | F#6 A6 D7 A6 F#6 D6 A5 D6 | D#6- F#6- A6- B6- | A6 F#6 D#6 B5 A5 F#5 D#5 F#5
        """;

    /// <summary>
    /// Star level 3: E minor at full speed, sixteenth bass and drum fills.
    /// Twice round before it repeats: the second time opens on four bars without kick or snare,
    /// with the verse on the square and the chorus doubled an octave down on the thin pulse.
    /// </summary>
    public static Song Bgm3() => new Song("audio/bit/bgm3", 170, 32, "E minor", loop: true).Form(16)
        .Chords(Score.Repeat("Em | C | D | Bm | Em | C | Am B | B | C | D | G | Em | C | D | B7 | B7", 2))
        .Melody(Lead25, 0.42, Bgm3Theme)
        .Reprise(Bgm3Theme, (Square, 0.36), (Lead25, 0.42), (Thin, 0.16), octaves: -1)
        .Melody(Thin, 0.16, """
            E5------- | C5------- | D5------- | B4------- | E5------- | C5------- | A4--- B4--- | B4------- |
            C5------- | D5------- | D5------- | B4------- | C5------- | D5------- | D#5------- | D#5-------
            """)
        .Pattern(Arp, 0.14, "x-x-x-x-x-x-x-x-", 60)
        .Bass(Bass, 0.42, "R.R.8.R.R.R.8.R.", 36)
        .Drum(Kick, 0.75, "x.x...x.x.x...x.", toBar: 16)
        .Drum(Kick, 0.75, "x.x...x.x.x...x.", fromBar: 20)
        .Drum(Snare, 0.36, "....x.......x..x|....x.......x.xx", toBar: 16)
        .Drum(Snare, 0.36, "....x.......x..x|....x.......x.xx", fromBar: 20)
        .Drum(Hat, 0.26, "x.x.x.x.x.x.x.x.")
        .Drum(OpenHat, 0.14, "......x.......x.")
        .Drum(Cymbal, 0.25, "X...............|................|................|................")
        .Loudness(0.16);

    const string Bgm4Theme = """
        C#6--- D6--- | C#6- B5 A5 G#5--- | F#5--- A5- D6- | C#6------- |
        F#6--- G6--- | F#6- E6 C#6 A5--- | B5--- D6- G6- | G#5--- F5- C#5- |
        C#6--- D6--- | C#6- B5 A5 G#5--- | F#5--- A5- D6- | C#6------- |
        F#6--- G6--- | F#6- E6 C#6 A5--- | B5--- D6- G6- | G#5--- F5- C#5-
        """;

    /// <summary>
    /// Emergency and park: F# minor, a nagging thin arpeggio and a Neapolitan turn.
    /// Twice round before it repeats: the second time opens on four bars without kick or snare,
    /// with the verse on the quarter pulse and the chorus doubled an octave down on the thin pulse.
    /// </summary>
    public static Song Bgm4() => new Song("audio/bit/bgm4", 156, 32, "F# minor", loop: true).Form(16)
        .Chords(Score.Repeat("F#m | F#m | D | C# | F#m | F#m | G | C#7 | F#m | F#m | D | C# | F#m | F#m | G | C#7", 2))
        .Melody(Square, 0.4, Bgm4Theme)
        .Reprise(Bgm4Theme, (Lead25, 0.36), (Square, 0.4), (Thin, 0.16), octaves: -1)
        .Pattern(ArpThin, 0.15, "0101212101013232", 54)
        .Bass(Bass, 0.42, "RRRRRRRR", 42, unit: 2)
        .Drum(Kick, 0.7, "x..x..x...x..x..", toBar: 16)
        .Drum(Kick, 0.7, "x..x..x...x..x..", fromBar: 20)
        .Drum(Snare, 0.32, "....x.......x...", toBar: 16)
        .Drum(Snare, 0.32, "....x.......x...", fromBar: 20)
        .Drum(Hat, 0.24, "x.xxx.xxx.xxx.xx")
        .Drum(Toms, 0.3, "................|............x.x.", hz: 140, fromBar: 8)
        .Loudness(0.15);

    /// <summary>Boss: C minor at the top speed of the set, octave-hammering bass and crash accents.</summary>
    public static Song Boss() => new Song("audio/bit/boss", 176, 16, "C minor", loop: true)
        .Chords("Cm | Ab | Bb | G | Cm | Ab | Fm G | G | Ab | Bb | Gm | Cm | Fm | G | Ab G | G7")
        .Melody(Square, 0.42, """
            C6- C6 Eb6- C6 G6- | Ab6--- G6 F6 Eb6 C6 | D6- D6 F6- D6 Bb6- | B6--- G6- D6- |
            G6- Eb6 C6 G5 C6 Eb6 G6 | Ab6- Eb6 C6 Ab5 C6 Eb6 Ab6 | F6 Ab6 C7 Ab6 G6 B6 D7 B6 | G6--- F6 D6 B5 G5 |
            Eb6--- C6- Ab5- | F6--- D6- Bb5- | D6- Bb5 G5 D6 Bb5 G5 D6 | Eb6--- G6--- |
            Ab6- G6 F6 C6- F6 Ab6 | B6--- G6 F6 D6 B5 | C6- Eb6- B5- D6- | F6 D6 B5 G5 F5 D5 B4 D5
            """)
        .Pattern(Arp, 0.15, "x.x.x.x.x.x.x.x.", 55)
        .Bass(Bass, 0.42, "R8R8R8R8R8R8R8R8", 36)
        .Drum(Kick, 0.78, "x.x...x.x.x...x.")
        .Drum(Snare, 0.36, "....x.......x...|....x.......x.xx")
        .Drum(Hat, 0.26, "xxxxxxxxxxxxxxxx")
        .Drum(Cymbal, 0.26, "X...............|................|................|................")
        .Loudness(0.16);

    /// <summary>The support hero: a bright D major march with a vibrato lead.</summary>
    public static Song Hero() => new Song("audio/bit/hero", 152, 16, "D major", loop: true)
        .Chords("D | G | A | D | Bm | G | Em A | A | G | A | F#m | Bm | G | A | G A | A7")
        .Melody(Square, 0.44, """
            A4- D5 F#5 A5--- | B5- A5 G5 D5--- | E5- F#5 G5 A5- C#6 E6 | D6------- |
            F#6- E6 D6 B5- F#5 B5 | D6- B5 G5 D6- G6- | E6- G6- A6- E6- | C#6--- r A5 B5 C#6 |
            D6--- B5 G5 B5 D6 | E6--- C#6 A5 C#6 E6 | F#6- E6 C#6 A5- C#6 F#6 | D6--- B5 D6 F#6 B6 |
            B6- A6 G6 D6- B5 D6 | C#6- E6 A6--- G6 | F#6- D6- E6- C#6- | A5--- r A4 C#5 E5
            """)
        .Pattern(Arp, 0.17, "x.x.x.x.", 57, unit: 2)
        .Bass(Bass, 0.42, "R-R-5-R-", 38, unit: 2)
        .Drum(Kick, 0.7, "x.......x.x.....")
        .Drum(Snare, 0.34, "....x..x....x.xx")
        .Drum(Hat, 0.26, "x.x.x.x.x.x.x.x.")
        .Drum(Cymbal, 0.22, "X...............|................|................|................")
        .Loudness(0.155);
}
