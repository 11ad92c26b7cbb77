/*
 * Writes four tracks into one 64-beat song, melody and bass as phrases, chords through Score and
 * shaker by the bar, then renders it as a loop. The parts share only the beat count, so a new
 * length must be carried into each of them.
 */
using Stovetide.Engine.Synthesis;

namespace Stovetide.Game.Content.Sound;

/// <summary>
/// The menu and map theme: a light, unhurried tune in F on whistle and tine piano over a soft bass,
/// sixteen bars that come round without a seam.
/// </summary>
internal static class MenuTheme
{
    public static Signal Render()
    {
        var song = new Song(tempo: 100f, beats: 64f) { Seed = 11 };
        // Two symbols a bar at the default 2 beats each: 32 slots fill the 64 beats. The closing
        // C7 pulls back to the opening F.
        var chords = new Score(new()
        {
            ["F"] = "F3+C4+F4+A4", ["Am"] = "E3+A3+C4+E4", ["Bb"] = "F3+Bb3+D4+F4", ["C"] = "E3+G3+C4+E4",
            ["Dm"] = "F3+A3+D4+F4", ["Gm"] = "G3+Bb3+D4+G4", ["C7"] = "E3+G3+Bb3+C4",
        }, "F F | Am Am | Bb Bb | C C | F F | Dm Dm | Gm Gm | C C | Bb Bb | C C | Am Am | Dm Dm | Gm Gm | C C | F F | C7 C7");

        var melody = song.Track(Instruments.Whistle, 0.42f);
        melody.Gate = 0.92f;
        melody.Echo = new Echo(0.45f, 0.28f, 0.22f, 2500f);
        melody.Phrase(0f,
            "A4:1 C5:1 F5:1.5 E5:0.5 | E5:2 C5:1 A4:1 | D5:1 F5:1 Bb5:1.5 A5:0.5 | G5:3 r:1 |" +
            "A5:1 G5:0.5 F5:0.5 C5:2 | D5:1 F5:1 A5:2 | Bb5:1 A5:0.5 G5:0.5 D5:1 G5:1 | E5:3 r:1 |" +
            "F5:1 D5:1 Bb4:1 D5:1 | E5:1 G5:1 C6:2 | C6:1 A5:1 E5:1 A5:1 | F5:2 D5:1 F5:1 |" +
            "G5:1 Bb5:1 D6:1 Bb5:1 | A5:1 G5:1 E5:1 C5:1 | F5:3 A4:1 | G4:1 Bb4:1 C5:1 E5:1");

        var arp = song.Track(Instruments.Keys, 0.2f);
        // Four half-beat notes per slot: F gives F3, F4, C4, A4, at velocities 0.9, 0.675, 0.9,
        // 0.675.
        chords.Arpeggiate(arp, 0.5f, new[] { 0, 2, 1, 3 }, 0.9f);

        var bass = song.Track(Instruments.SoftBass, 0.42f);
        bass.Gate = 0.85f;
        bass.Phrase(0f,
            "F2:2 C3:2 | A2:2 E2:2 | Bb2:2 F2:2 | C3:2 G2:2 | F2:2 C3:2 | D2:2 A2:2 | G2:2 D3:2 | C3:2 G2:2 |" +
            "Bb2:2 F2:2 | C3:2 G2:2 | A2:2 E2:2 | D2:2 A2:2 | G2:2 D3:2 | C3:2 G2:2 | F2:2 C3:2 | C3:2 Bb2:1 G2:1");

        var shaker = song.Track(Instruments.Shaker, 0.07f);
        // Eight half-beat steps make one 4-beat bar.
        for (int bar = 0; bar < 16; bar++) shaker.Hits(bar * 4f, ".o.x.o.x", 0.5f);

        return song.RenderLoop();
    }
}
