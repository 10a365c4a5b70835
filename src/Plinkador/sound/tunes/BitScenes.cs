using Plinkador.Sound.Seq;
using static Plinkador.Sound.Tunes.Chip;

namespace Plinkador.Sound.Tunes;

/// <summary>The chip set away from battle: the town, the roulettes, the night and the jingles.</summary>
static class BitScenes
{
    const string TownTheme = """
        E5 G5 C6 G5 E5 G5 C6 D6 | E6- C6 A5 E5 A5 C6 E6 | F6- E6 D6 C6- A5 F5 | G5--- B5 D6 G6 F6 |
        E6 D6 C6 G5 E5 G5 C6 E6 | A6- G6 E6 C6- A5 C6 | D6 F6 A6 F6 G6 F6 D6 B5 | C6--- G5- C5- |
        A5- C6- F6- A6- | G6 F6 E6 D6 B5- G5- | E6- G6- B6- G6 E6 | A6--- E6 C6 A5 C6 |
        F6 E6 F6 A6 C7- A6 F6 | G6 F6 G6 B6 D7- B6 G6 | A6 G6 F6 C6 B5 D6 G6 F6 | F6- D6 B5 G5 A5 B5 D6
        """;

    /// <summary>
    /// Town: a skipping C major on square lead, arpeggio and triangle bass, a minute round: the song,
    /// then its first half on the soft pulse over bare drums and a slow arpeggio, then its second half
    /// on the thin pulse doubled by the square an octave down, with a fill into the top.
    /// </summary>
    public static Song Town() => new Song("audio/bit/town", 132, 32, "C major", loop: true).Form(16)
        .Chords(Score.Repeat("C | Am | F | G | C | Am | Dm G | C | F | G | Em | Am | F | G | F G | G7", 2))
        .Melody(Square, 0.42, TownTheme)
        .Reprise(TownTheme, (Soft, 0.45), (Lead25, 0.36), (Square, 0.22), octaves: -1)
        .Pattern(Arp, 0.2, ".x.x.x.x", 60, unit: 2, toBar: 16)
        .Pattern(ArpThin, 0.16, "0...1...2...1...", 60, fromBar: 16, toBar: 24)
        .Pattern(Arp, 0.2, ".x.x.x.x", 60, unit: 2, fromBar: 24)
        .Bass(Bass, 0.42, "R.R.5.R.", 36, unit: 2, toBar: 16)
        .Bass(Bass, 0.42, "R---5---", 36, unit: 2, fromBar: 16, toBar: 24)
        .Bass(Bass, 0.42, "R.R.5.R.", 36, unit: 2, fromBar: 24)
        .Drum(Kick, 0.7, "x.......x.x.....", toBar: 16)
        .Drum(Kick, 0.6, "x...............", fromBar: 16, toBar: 24)
        .Drum(Kick, 0.7, "x.......x.x.....", fromBar: 24)
        .Drum(Snare, 0.35, "....x.......x...", toBar: 16)
        .Drum(Snare, 0.35, "....x.......x...|....x.......x...|....x.......x...|....x.......x...|....x.......x...|....x.......x...|....x.......x...|....x...x.xxxxxx", fromBar: 24)
        .Drum(Hat, 0.3, "x.x.x.x.x.x.x.x.")
        .Echo(0.75, 0.25, 0.18)
        .Loudness(0.15);

    /// <summary>Roulettes: a swung F major, thin-pulse off-beat chords and a walking triangle.</summary>
    public static Song Casino() => new Song("audio/bit/casino", 140, 8, "F major (swing)", loop: true)
        .Chords("F D7 | Gm C7 | F D7 | Gm C7 | Bb Bbm | F/A D7 | Gm7 C7 | F C7")
        .Swing(0.3)
        .Melody(Lead25, 0.42, """
            A5 C6 A5 F5 F#5- A5 C6 | Bb5- G5 D5 E5- G5 Bb5 | A5 C6 F6 C6 D6 C6 A5 F#5 | G5-- D5 E5 G5 Bb5 C6 |
            D6- F6 D6 Db6- F6 Db6 | C6- A5 F5 F#5 A5 C6 D6 | Bb5- G5 F5 E5 G5 Bb5 E6 | F6--- r E5 G5 Bb5
            """)
        .Pattern(ArpThin, 0.18, "..x...x...x...x.", 60)
        .Bass(Bass, 0.45, "R3R5", 36, unit: 4)
        .Drum(Kick, 0.6, "x.......x.......")
        .Drum(Snare, 0.3, "....x.......x...")
        .Drum(Hat, 0.3, "x.x.x.x.x.x.x.x.")
        .Loudness(0.15);

    /// <summary>Night banner: a soft G major lullaby with a slow chip arpeggio.</summary>
    public static Song Bedtime() => new Song("audio/bit/bedtime", 72, 4, "G major", loop: true)
        .Chords("G | Em | C | D")
        .Melody(Soft, 0.45, "B5- D6- G6--- | F#6- E6- B5--- | C6- E6- G6- F#6 E6 | D6--- A5 B5 C6 A5")
        .Pattern(Blip, 0.22, "01210121", 55, unit: 2)
        .Bass(Bass, 0.45, "R---5---", 43, unit: 2)
        .Echo(0.5, 0.35, 0.3)
        .Loudness(0.13);

    /// <summary>Victory: a quick chip fanfare, lead over a third below, cymbal on the last chord.</summary>
    public static Song Victory() => new Song("audio/bit/victory", 150, 3, "G major", loop: false)
        .Chords("G | C D | G")
        .Melody(Square, 0.45, "D5 G5 B5 D6- B5 D6- | E6- C6 E6 F#6- D6 F#6 | G6-------")
        .Melody(Lead25, 0.3, "B4 D5 G5 B5- G5 B5- | C6- G5 C6 D6- A5 D6 | D6-------")
        .Melody(Bass, 0.42, "G3- D3- G3- B3- | C3- E3- D3- F#3- | G3-------")
        .Drum(Snare, 0.3, "x.x.x.x.x.x.x.x.|x.x.x.x.x.xxxxxx|................")
        .Drum(Cymbal, 0.4, "................|................|X...............")
        .Tail(1.2)
        .Loudness(0.15);

    /// <summary>Game over: two falling bars in D minor, slowing to a stop.</summary>
    public static Song GameOver() => new Song("audio/bit/gameover", 84, 2, "D minor", loop: false)
        .Chords("Dm | A Dm")
        .Melody(Soft, 0.45, "A5- G5- F5- E5- | C#5--- D5---")
        .Melody(Thin, 0.25, "F5- E5- D5- C#5- | E4--- F4---")
        .Melody(Bass, 0.4, "D3--- Bb2--- | A2--- D2---")
        .Tail(1.0)
        .Loudness(0.14);
}
