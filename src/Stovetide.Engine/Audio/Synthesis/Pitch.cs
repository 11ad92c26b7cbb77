/*
 * Turns note names into MIDI numbers, and those into equal-tempered frequencies. Names are parsed
 * in TryMidi, which returns false on bad input; Midi turns that into an exception, which
 * Hz(string) passes on.
 */
namespace Stovetide.Engine.Synthesis;

/// <summary>Notes by MIDI number (69 = A4 = 440 Hz) or by name ("C4", "F#3", "Bb2"; C4 = 60).</summary>
public static class Pitch
{
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static float Hz(string name) => Hz(Midi(name));

    /// <summary>A frequency moved by a number of semitones (fractions allowed).</summary>
    public static float Transpose(float hz, float semitones) => hz * MathF.Pow(2f, semitones / 12f);

    public static int Midi(string name)
    {
        if (!TryMidi(name, out int midi)) throw new FormatException($"'{name}' is not a note name (like C4, F#3 or Bb2).");
        return midi;
    }

    public static bool TryMidi(ReadOnlySpan<char> name, out int midi)
    {
        midi = 0;
        name = name.Trim();
        if (name.Length < 2) return false;
        int step = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => -1,
        };
        if (step < 0) return false;
        int i = 1;
        while (i < name.Length && (name[i] == '#' || name[i] == 'b'))
        {
            // Accidentals stack and may push the step outside 0 to 11; the octave sum absorbs it,
            // so Cb4 gives 60 - 1 = 59, like B3.
            step += name[i] == '#' ? 1 : -1;
            i++;
        }
        // The sign lets octave -1 parse: C-1 gives 0.
        if (!int.TryParse(name[i..], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int octave))
            return false;
        midi = (octave + 1) * 12 + step;
        // A false here leaves the out-of-range number in midi: G#9 gives 128.
        return midi is >= 0 and <= 127;
    }
}
