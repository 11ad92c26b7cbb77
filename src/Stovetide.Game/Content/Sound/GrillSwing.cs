/*
 * Composes a 64-beat loop, 16 bars of four beats, from a written vibes melody and bass line, a
 * chord chart for the keys and three drum patterns. All tracks share one Song and count beats from
 * its start, so melody, chart and bass must change harmony on the same beats.
 */
using Stovetide.Engine.Synthesis;

namespace Stovetide.Game.Content.Sound;

/// <summary>
/// The grill's tune: a relaxed swing in F, vibes over a walking bass, tine-piano comping, ride and brushes.
/// </summary>
internal static class GrillSwing
{
    public static Signal Render()
    {
        var song = new Song(tempo: 100f, beats: 64f) { Swing = 1f / 6f, Seed = 37 };
        // None of these voicings holds its own root: Fmaj7 is A, C and E. The bass supplies it on
        // the beat where each chord enters.
        var chords = new Score(new()
        {
            ["Fmaj7"] = "A3+C4+E4", ["D7"] = "F#3+C4+E4", ["Gm7"] = "Bb3+D4+F4", ["C7"] = "Bb3+E4+G4",
            ["Am7"] = "G3+C4+E4", ["F7"] = "A3+C4+Eb4", ["Bbmaj7"] = "A3+D4+F4", ["Bbm7"] = "Ab3+Db4+F4",
            ["Eb7"] = "G3+Db4+F4",
        }, "Fmaj7 Fmaj7 | D7 D7 | Gm7 Gm7 | C7 C7 | Am7 Am7 | D7 D7 | Gm7 Gm7 | C7 C7 |" +
           "F7 F7 | Bbmaj7 Bbmaj7 | Bbm7 Bbm7 | Eb7 Eb7 | Am7 Am7 | D7 D7 | Gm7 C7 | Fmaj7 Fmaj7");

        var vibes = song.Track(Instruments.Vibes, 0.42f);
        // 0.6 seconds is exactly one beat at tempo 100, so a new tempo needs a new echo time.
        vibes.Echo = new Echo(0.6f, 0.25f, 0.2f, 2200f);
        vibes.Phrase(0f,
            "A4:1 C5:0.5 E5:0.5 G5:1.5 F5:0.5 | F#5:1 D5:1 A4:1 C5:1 | Bb4:0.5 D5:0.5 F5:1 A5:1 G5:1 | E5:2 r:1 C5:0.5 D5:0.5 |" +
            "E5:1 C5:0.5 E5:0.5 G5:1 E5:1 | F#5:1.5 E5:0.5 D5:1 C5:1 | Bb4:1 D5:1 F5:1 E5:0.5 F5:0.5 | G5:3 r:1 |" +
            "A5:1 F5:0.5 A5:0.5 C6:1 Eb5:1 | D5:1.5 F5:0.5 A5:2 | Db5:1 F5:1 Ab5:1 F5:1 | G5:1.5 F5:0.5 Eb5:1 Db5:1 |" +
            "C5:1 E5:1 G5:1.5 E5:0.5 | F#5:1 A5:1 C6:1 A5:1 | Bb5:1 G5:1 E5:1 Bb4:1 | A4:3 r:1");

        var comp = song.Track(Instruments.Keys, 0.2f);
        comp.Gate = 0.75f;
        // The pattern lasts two beats, the length of one chord in the chart.
        chords.Comp(comp, "*:1 r:0.5 *:0.5@0.7");

        var bass = song.Track(Instruments.Upright, 0.5f);
        bass.Gate = 0.9f;
        // The last note of a bar often sits a semitone from the next root, as C#3 before D3; the
        // final E2 leads into the opening F2 when the loop comes round.
        bass.Phrase(0f,
            "F2:1 A2 C3 C#3 | D3 F#2 A2 C3 | G2 Bb2 D3 Db3 | C3 E2 G2 Bb2 | A2 C3 E3 Eb3 | D3 C3 A2 F#2 | G2 A2 Bb2 B2 | C3 Bb2 G2 E2 |" +
            "F2 A2 C3 A2 | Bb2 D3 F3 D3 | Bb2 Db3 F3 E3 | Eb3 Db3 C3 Bb2 | A2 C3 E3 Eb3 | D3 C3 A2 Ab2 | G2 D3 C3 E2 | F2 C3 A2 E2");

        var ride = song.Track(Instruments.Ride, 0.1f);
        var brush = song.Track(Instruments.Brush, 0.1f);
        var kick = song.Track(Instruments.Kick, 0.1f);
        for (int bar = 0; bar < 16; bar++)
        {
            // Each pattern must add up to four beats: eight steps of 0.5 here, four steps of 1
            // below.
            ride.Hits(bar * 4f, "x.xox.xo", 0.5f);
            brush.Hits(bar * 4f, ".x.x", 1f);
            kick.Hits(bar * 4f, "o.o.", 1f);
        }
        return song.RenderLoop();
    }
}
