using Plinkador.Sound.Seq;
using static Plinkador.Sound.Tunes.Warm;

namespace Plinkador.Sound.Tunes;

/// <summary>The warm set away from battle: the hub, the frame scenes, the roulettes, the night and the jingles.</summary>
static class AnimeScenes
{
    const string HubTheme = """
        A4 C5 F5- E5 F5 G5 A5 | G5-- E5 C5- r C5 | D5 F5 A5- G5 F5 E5 D5 | F5-- D5 E5- C5- |
        A4 C5 F5- E5 F5 A5 C6 | Bb5- A5 G5 E5- C5- | D5 F5 Bb5- A5 G5 F5 D5 | G5--- E5- r- |
        F5- E5 D5 A5--- | G5 F5 D5 F5 G5--- | A5- G5 F5 C6--- | Bb5 A5 G5 F5 E5- G5- |
        F5-- D5 Bb4 D5 F5 Bb5 | G5-- E5 C5 E5 G5- | F5- A5- G5- Bb5- | F5- G5- E5- C5-
        """;

    /// <summary>
    /// Hub: bright F major, sing-along lead over keys, the tune heard most, so it runs a minute before
    /// it comes round: the song, then a breakdown (the verse on flute over harp, no kick), then the
    /// chorus again an octave up on bells over the lead, with strings under it.
    /// </summary>
    public static Song Hub() => new Song("audio/anime/anime_04_loop", 128, 32, "F major", loop: true).Form(16)
        .Chords(Score.Repeat("F | C/E | Dm | Bb C | F | C/E | Bb | Gm C | Dm | Bb | F/A | Gm C | Bb | C/E | Dm Gm | Csus4 C", 2))
        .Melody(Lead, 0.55, HubTheme, send: 0.3)
        .Reprise(HubTheme, (Flute, 0.45), (Lead, 0.55), (Glock, 0.12), octaves: 1, send: 0.3)
        .Pattern(Keys, 0.22, ".x.x.x.x", 57, unit: 2, toBar: 16)
        .Pattern(Harp, 0.2, "0.1.2.3.4.3.2.1.", 53, fromBar: 16, toBar: 24)
        .Pattern(Keys, 0.22, ".x.x.x.x", 57, unit: 2, fromBar: 24)
        .Pad(Pad, 0.12, 53, fromBar: 8)
        .Pattern(Glock, 0.12, "4...2...3...1...|4...3...2...0...", 65, fromBar: 8, toBar: 16)
        .Pad(Bows, 0.08, 48, fromBar: 24)
        .Bass(Bass, 0.5, "R-R5R-8-", 36, unit: 2, toBar: 16)
        .Bass(Bass, 0.45, "R-------", 36, unit: 2, fromBar: 16, toBar: 24)
        .Bass(Bass, 0.5, "R-R5R-8-", 36, unit: 2, fromBar: 24)
        .Drum(Kick, 0.7, "x.......x.......", toBar: 16)
        .Drum(Kick, 0.7, "x.......x.......", fromBar: 24)
        .Drum(HandClap, 0.25, "....x.......x...", toBar: 16)
        .Drum(HandClap, 0.25, "....x.......x...|....x.......x...|....x.......x...|....x.......x...|....x.......x...|....x.......x...|....x.......x...|....x...x.x.x.x.", fromBar: 20)
        .Drum(Shaker, 0.18, "oxoxoxoxoxoxoxox")
        .Drum(OpenHat, 0.08, "..............x.|..............x.|..............x.|......x.......x.", toBar: 16)
        .Drum(OpenHat, 0.08, "..............x.|..............x.|..............x.|......x.......x.", fromBar: 24)
        .Drum(Cymbal, 0.2, "X...............", fromBar: 24, toBar: 25, send: 0.2)
        .Room(0.7, 0.35)
        .Mellow(7500);

    /// <summary>Start scene: an open, inviting C major, flute over glockenspiel arpeggios.</summary>
    public static Song Promotion() => new Song("audio/anime/promotion_003", 118, 8, "C major", loop: true)
        .Chords("C | G/B | Am | Em | F | C/E | Dm7 | G")
        .Melody(Flute, 0.55, """
            E5 G5 C6- B5 C6 D6 E6 | D6-- B5 G5- D5- | C6 B5 A5 E5 A5 B5 C6 E6 | B5--- G5- E5- |
            A5 C6 F6- E6 F6 E6 C6 | G5-- E5 G5 C6 E6- | F6- E6 D6 C6- A5 C6 | B5--- D6---
            """, send: 0.35)
        .Pattern(Glock, 0.14, "0.1.2.1.3.1.2.1.", 72)
        .Pad(Pad, 0.16, 55)
        .Bass(Bass, 0.45, "R---R-5-R---8-5-", 36)
        .Drum(Kick, 0.6, "x.......x.......")
        .Drum(HandClap, 0.2, "....x.......x...")
        .Drum(Shaker, 0.14, "x.x.x.x.x.x.x.x.")
        .Room(0.8, 0.4)
        .Mellow(7500);

    /// <summary>Ending: a warm, slightly wistful G major with guitar and strings.</summary>
    public static Song Ending() => new Song("audio/anime/casual_02_loop", 90, 8, "G major", loop: true)
        .Chords("G | D/F# | Em | C | G/B | C | Am7 | D7sus4 D")
        .Melody(Lead, 0.5, """
            B4 D5 G5- F#5 G5 A5 B5 | A5--- F#5- D5- | G5 F#5 E5 B4 E5- G5- | E5--- r C5 D5 E5 |
            D5- G5- B5- A5 G5 | G5- E5- C6--- | B5- A5 G5 E5- G5- | G5--- F#5---
            """, send: 0.35)
        .Pattern(Guitar, 0.28, "0.2.1.2.3.2.1.2.", 50)
        .Pad(Bows, 0.12, 55)
        .Bass(Bass, 0.45, "R-5-R-5-", 36, unit: 2)
        .Drum(Kick, 0.45, "x.......x.....x.")
        .Drum(Rim, 0.18, "....x.......x...")
        .Drum(Shaker, 0.12, "x.x.x.x.x.x.x.x.")
        .Room(0.85, 0.45)
        .Mellow(7500);

    /// <summary>Roulettes: a swung G major with vibes, upright bass and brushes.</summary>
    public static Song Casino() => new Song("audio/anime/casino", 132, 8, "G major (swing)", loop: true)
        .Chords("G E7 | Am D7 | G E7 | Am D7 | C Cm | G/B E7 | Am7 D7 | G D7")
        .Swing(0.33)
        .Melody(Vibes, 0.5, """
            B5 D6 B5 G5 G#5- B5 D6 | C6- A5 E5 F#5- A5 C6 | B5 D6 G6 D6 E6 D6 B5 G#5 | A5-- E5 F#5 A5 C6 D6 |
            E6- G6 E6 Eb6- G6 Eb6 | D6- B5 G5 G#5 B5 D6 E6 | C6- A5 G5 F#5 A5 C6 F#6 | G6--- r F#5 A5 C6
            """, send: 0.3)
        .Pattern(Keys, 0.2, "..x...x...x...x.", 55)
        .Bass(Upright, 0.7, "R3R5", 36, unit: 4)
        .Drum(Kick, 0.45, "x.......x.......")
        .Drum(Rim, 0.2, "....x.......x...")
        .Drum(Hat, 0.25, "x.x.x.x.x.x.x.x.")
        .Room(0.6, 0.3)
        .Mellow(7500);

    /// <summary>Night banner: a slow Eb major lullaby on music box and harp.</summary>
    public static Song Bedtime() => new Song("audio/anime/bedtime", 68, 4, "Eb major", loop: true)
        .Chords("Eb | Cm | Ab | Bb")
        .Melody(MusicBox, 0.5, "G5- Bb5- Eb6--- | D6- C6- G5--- | Ab5- C6- Eb6- D6 C6 | Bb5--- F5 G5 Ab5 F5", send: 0.5)
        .Pattern(Harp, 0.25, "0.1.2.3.4.3.2.1.", 51)
        .Pad(DarkPad, 0.18, 51)
        .Bass(Bass, 0.3, "R---------------", 36)
        .Room(0.9, 0.55)
        .Mellow(7500);

    /// <summary>Victory: a brass fanfare in C that ends on a held chord.</summary>
    public static Song Victory() => new Song("audio/anime/victory", 132, 3, "C major", loop: false)
        .Chords("C | F G | C")
        .Melody(Horns, 0.55, "G4 C5 E5 G5- E5 G5- | A5- F5 A5 B5- G5 B5 | C6-------", send: 0.3)
        .Melody(Glock, 0.18, "G5 C6 E6 G6- E6 G6- | A6- F6 A6 B6- G6 B6 | C7-------", send: 0.3)
        .Pattern(Horns, 0.3, "x---------------", 52, fromBar: 2)
        .Pattern(Bows, 0.16, "x---------------", 60, fromBar: 2)
        .Bass(Bass, 0.5, "R-R-R-R-R-R-R-R-|R---R---R---R---|R---------------", 36)
        .Drum(Timpani, 0.5, "x...............|........x.xxxxxx|X...............", hz: 65)
        .Drum(Snare, 0.3, "x.xxx.xxx.xxx.xx|x.xxx.xxx.xxxxxx|................")
        .Drum(Cymbal, 0.35, "................|................|X...............")
        .Tail(2.0)
        .Room(0.8, 0.35)
        .Mellow(7500);

    /// <summary>Game over: three slow bars falling to A minor.</summary>
    public static Song GameOver() => new Song("audio/anime/gameover", 84, 3, "A minor", loop: false)
        .Chords("Am | Dm/F | E Am")
        .Melody(Lead, 0.5, "E5- D5- C5- B4- | A4--- F4 E4 D4 F4 | G#4--- A4---", send: 0.4)
        .Pad(DarkPad, 0.22, 52)
        .Pattern(Keys, 0.18, "x-------x-------", 52)
        .Bass(Bass, 0.4, "R---------------", 36)
        .Tail(1.6)
        .Room(0.9, 0.45)
        .Mellow(7500);
}
