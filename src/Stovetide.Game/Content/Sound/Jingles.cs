using Stovetide.Engine.Synthesis;

namespace Stovetide.Game.Content.Sound;

/// <summary>One-shot tunes: the loading flourish, the goal card, the win fanfares by stars and the gentle loss.</summary>
internal static class Jingles
{
    /// <summary>Loading: a light run up on marimba and glockenspiel, landing on a soft chord.</summary>
    public static Signal LoadingScreen()
    {
        var song = new Song(132f, 8f) { Seed = 91 };
        var mar = song.Track(Instruments.Marimba, 0.5f);
        mar.Phrase(0f, "C5:0.5 F5 A5 C6 | A5:0.5 C6 F6:2");
        var glock = song.Track(Instruments.Glock, 0.15f);
        glock.Phrase(3f, "F6:1 A6:2");
        var keys = song.Track(Instruments.Keys, 0.3f);
        keys.Phrase(0f, "F3+A3+C4:2 Bb3+D4+F4:1 C4+E4+G4:1 | A3+C4+F4:4");
        var bass = song.Track(Instruments.SoftBass, 0.4f);
        bass.Phrase(0f, "F2:2 Bb2:1 C3:1 | F2:3");
        var shaker = song.Track(Instruments.Shaker, 0.08f);
        shaker.Hits(0f, "oxoxoxox", 0.5f);
        return song.Render();
    }

    /// <summary>The goal card of an ordinary level: "ta-da!" with a bright lift.</summary>
    public static Signal GoalScreen1()
    {
        var song = new Song(120f, 6f) { Seed = 93 };
        song.Track(Instruments.Marimba, 0.5f).Phrase(0f, "G4:0.25 C5:0.25 E5:0.5 G5:1 C6:2");
        song.Track(Instruments.Keys, 0.25f).Phrase(1f, "E4+G4+C5:2");
        song.Track(Instruments.Glock, 0.2f).Phrase(2f, "C7:1 G6:1");
        song.Track(Instruments.SoftBass, 0.4f).Phrase(1f, "C2:2");
        song.Track(Instruments.Kick, 0.35f).Add("C2", 1f, 1f);
        return song.Render();
    }

    /// <summary>The goal card of a special level: a suspended chord that asks, then answers.</summary>
    public static Signal GoalScreen2()
    {
        var song = new Song(112f, 8f) { Seed = 95 };
        song.Track(Instruments.Marimba, 0.5f).Phrase(0f, "D5:0.25 G5:0.25 A5:0.5 C6:1 B5:0.5 D6:2");
        song.Track(Instruments.Keys, 0.28f).Phrase(0f, "r:1 G3+C4+D4:1.5 G3+B3+D4:2.5");
        song.Track(Instruments.Vibes, 0.25f).Phrase(2.5f, "G6:0.5 D6:0.5 B6:2");
        song.Track(Instruments.SoftBass, 0.4f).Phrase(1f, "G1:4");
        var roll = song.Track(Instruments.Brush, 0.12f);
        roll.Hits(0f, "ooooxxxx", 0.125f);
        song.Track(Instruments.Kick, 0.35f).Add("C2", 1f, 1f);
        return song.Render();
    }

    /// <summary>One star: a short, cheerful fanfare.</summary>
    public static Signal GameWin1()
    {
        var song = new Song(132f, 6f) { Seed = 97 };
        song.Track(Instruments.Horn, 0.3f).Phrase(0f, "C5:1/3 E5 G5 C6:2");
        song.Track(Instruments.Marimba, 0.3f).Phrase(0f, "C5:1/3 E5 G5 C6:2");
        song.Track(Instruments.SoftBass, 0.4f).Phrase(1f, "C2:2");
        song.Track(Instruments.Glock, 0.15f).Phrase(1f, "G6:1 C7:1");
        return song.Render();
    }

    /// <summary>Two stars: the fanfare answered, in harmony, over a chord.</summary>
    public static Signal GameWin2()
    {
        var song = new Song(132f, 8f) { Seed = 99 };
        song.Track(Instruments.Horn, 0.3f).Phrase(0f, "G4:1/3 C5 E5 G5:1 E5:0.5 G5:0.5 C6:3");
        song.Track(Instruments.Horn, 0.2f).Phrase(0f, "E4:1/3 G4 C5 E5:1 C5:0.5 E5:0.5 G5:3");
        song.Track(Instruments.Marimba, 0.3f).Phrase(0f, "G4:1/3 C5 E5 G5:1 E5:0.5 G5:0.5 C6:3");
        song.Track(Instruments.Keys, 0.22f).Phrase(1f, "F3+A3+C4:1 G3+B3+D4:1 G3+C4+E4:3");
        song.Track(Instruments.SoftBass, 0.4f).Phrase(1f, "F2:1 G2:1 C2:3");
        song.Track(Instruments.Glock, 0.15f).Phrase(3f, "E6:0.5 G6 C7:2");
        var kit = song.Track(Instruments.Kick, 0.3f);
        kit.Add("C2", 1f, 1f).Add("C2", 3f, 1f);
        return song.Render();
    }

    /// <summary>Three stars: a drum roll, a full brass fanfare in harmony, a cymbal swell and a sparkling last chord.</summary>
    public static Signal GameWin3()
    {
        var song = new Song(132f, 12f) { Seed = 101 };
        var roll = song.Track(Instruments.Clap, 0.1f);
        roll.Hits(0f, "oooooooo", 0.125f);
        var lead = "G4:1/3 C5 E5 G5:1 E5:0.5 G5:0.5 | A5:1/3 G5 A5 B5:1 C6:2";
        song.Track(Instruments.Horn, 0.3f).Phrase(1f, lead);
        song.Track(Instruments.Horn, 0.2f).Phrase(1f, "E4:1/3 G4 C5 E5:1 C5:0.5 E5:0.5 | F5:1/3 E5 F5 G5:1 E5:2");
        song.Track(Instruments.Marimba, 0.28f).Phrase(1f, lead);
        song.Track(Instruments.Keys, 0.22f).Phrase(1f, "C4+E4+G4:2 A3+C4+E4:1 | F3+A3+C4:1 G3+B3+D4:1 G3+C4+E4:3");
        song.Track(Instruments.SoftBass, 0.42f).Phrase(1f, "C2:2 A1:1 | F1:1 G1:1 C2:3");
        song.Track(Instruments.Kick, 0.3f).Hits(1f, "x.x.x.xx..", 0.5f);
        var swell = new Voice { Wave = Waveform.WhiteNoise, HighPassHz = 5000f, LowPassHz = 2000f, LowPassEndHz = 11000f, SweepTime = 1.4f, Envelope = new Envelope(1.2f, 0.8f, 0f, 0.4f) };
        song.Track(swell, 0.12f).Add("C4", 3.5f, 2.5f);
        var glock = song.Track(Instruments.Glock, 0.16f);
        glock.Phrase(6f, "C6:0.25 E6 G6 C7 E7:2");
        song.Track(Instruments.Bell, 0.15f).Phrase(6f, "C6+G6:3");
        return song.Render();
    }

    /// <summary>A level lost: a gentle phrase falling to a soft minor chord — a shrug, not a buzzer.</summary>
    public static Signal GameLost()
    {
        var song = new Song(92f, 6f) { Seed = 103 };
        song.Track(Instruments.Vibes, 0.45f).Phrase(0f, "E5:0.5 D5 C5 B4 A4:3");
        song.Track(Instruments.Keys, 0.22f).Phrase(2f, "C4+E4+A4:3");
        song.Track(Instruments.SoftBass, 0.38f).Phrase(0f, "C3:1 G2:1 A2:3");
        return song.Render();
    }
}
