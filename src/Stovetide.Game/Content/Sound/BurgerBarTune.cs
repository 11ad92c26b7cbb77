/*
 * Composes a 64-beat loop, 16 bars of four beats, by laying tracks on one Song and rendering it
 * once at the end. Melody and bass are written out as note strings, the stabs come from a chord
 * chart, and the drums are step patterns repeated bar by bar. The parts are tied together only by
 * beat positions, so a change to the length or harmony of one must be matched in the others.
 */
using Stovetide.Engine.Synthesis;

namespace Stovetide.Game.Content.Sound;

/// <summary>
/// The burger bar's tune: bouncy and bright in C, marimba over an oom-pah bass, off-beat stabs and a soft kit;
/// the glockenspiel joins for the second half.
/// </summary>
internal static class BurgerBarTune
{
    private const string FirstHalf =
        "E5:0.5 G5:0.5 C6:1 G5:0.5 E5:0.5 G5:1 | A5:0.5 G5:0.5 E5:1 C5:1 E5:1 | F5:0.5 A5:0.5 C6:1 A5:0.5 F5:0.5 A5:1 | G5:1.5 F5:0.5 E5:1 D5:1 |" +
        "E5:0.5 G5:0.5 C6:1 D6:0.5 C6:0.5 G5:1 | A5:0.5 C6:0.5 E6:1 D6:0.5 C6:0.5 A5:1 | F5:0.5 A5:0.5 D6:1 B5:0.5 A5:0.5 G5:1 | C6:2 r:1 G5:0.5 A5:0.5";

    /// <summary>
    /// Eight bars of four beats, like the first half; the glockenspiel plays it too.
    /// </summary>
    private const string SecondHalf =
        "A5:1 F5:0.5 A5:0.5 C6:1 A5:1 | B5:1 G5:0.5 B5:0.5 D6:1 B5:1 | G5:0.5 B5:0.5 E6:1 D6:0.5 B5:0.5 G5:1 | A5:1.5 G5:0.5 E5:1 C5:1 |" +
        "D5:0.5 F5:0.5 A5:1 F5:0.5 A5:0.5 D6:1 | B5:0.5 A5:0.5 G5:0.5 F5:0.5 E5:1 D5:1 | C5:0.5 E5:0.5 G5:0.5 C6:0.5 E6:1 C6:1 | B5:1 G5:0.5 F5:0.5 D5:1 r:1";

    public static Signal Render()
    {
        var song = new Song(tempo: 112f, beats: 64f) { Seed = 23 };
        // Two chords to a bar, two beats each. The closing G7 pulls back to the C that opens the
        // loop.
        var chords = new Score(new()
        {
            ["C"] = "E4+G4+C5", ["Am"] = "E4+A4+C5", ["F"] = "F4+A4+C5", ["G"] = "D4+G4+B4",
            ["Dm"] = "F4+A4+D5", ["Em"] = "E4+G4+B4", ["G7"] = "D4+F4+B4",
        }, "C C | Am Am | F F | G G | C C | Am Am | Dm G | C C | F F | G G | Em Em | Am Am | Dm Dm | G G | C C | G7 G7");

        var lead = song.Track(Instruments.Marimba, 0.5f);
        lead.Gate = 0.8f;
        // 0.268 seconds is half a beat at tempo 112, so the echo falls three quarters of a beat
        // later. It must be reworked if the tempo changes.
        lead.Echo = new Echo(0.268f * 1.5f, 0.22f, 0.18f, 2800f);
        lead.Phrase(lead.Phrase(0f, FirstHalf), SecondHalf);

        var glock = song.Track(Instruments.Glock, 0.1f);
        // Beat 32 is where the first half ends, so this doubles the marimba an octave higher.
        glock.Phrase(32f, SecondHalf, transpose: 12);

        var stabs = song.Track(Instruments.Stab, 0.16f);
        stabs.Gate = 0.6f;
        chords.Comp(stabs, "r:0.5 *:0.5 r:0.5 *:0.5");

        var bass = song.Track(Instruments.BouncyBass, 0.45f);
        bass.Gate = 0.6f;
        bass.Phrase(0f,
            "C2:1 G2 C3 G2 | A1 E2 A2 E2 | F1 C2 F2 C2 | G1 D2 G2 D2 | C2 G2 C3 G2 | A1 E2 A2 E2 | D2 A2 G1 D2 | C2 G2 C3 G2 |" +
            "F1 C2 F2 C2 | G1 D2 G2 D2 | E2 B2 E2 B1 | A1 E2 A2 E2 | D2 A2 D3 A2 | G1 D2 G2 B1 | C2 G2 C3 G2 | G1 B1 D2 F2");

        var kick = song.Track(Instruments.Kick, 0.3f);
        var clap = song.Track(Instruments.Clap, 0.12f);
        var hat = song.Track(Instruments.Hat, 0.08f);
        for (int bar = 0; bar < 16; bar++)
        {
            kick.Hits(bar * 4f, "x...x...", 0.5f);
            clap.Hits(bar * 4f, "..x...x.", 0.5f);
            // Every fourth bar fills its last beat with hits on all four quarter-beat steps.
            hat.Hits(bar * 4f, bar % 4 == 3 ? "o.x.o.x.o.x.oxxx" : "o.x.o.x.o.x.o.x.", 0.25f);
        }
        return song.RenderLoop();
    }
}
