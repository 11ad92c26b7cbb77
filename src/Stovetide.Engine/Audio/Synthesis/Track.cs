using System.Globalization;

namespace Stovetide.Engine.Synthesis;

/// <summary>One part of a song: an instrument, its notes, its level and its own echo and filters.</summary>
public sealed class Track
{
    private readonly List<Note> _notes = new();

    public Track(Instrument instrument, float gain = 1f)
    {
        Instrument = instrument;
        Gain = gain;
    }

    public Instrument Instrument { get; }
    public float Gain { get; set; }
    /// <summary>Share of each note's length that it is held (below 1 for detached, bouncy playing).</summary>
    public float Gate { get; set; } = 1f;
    public Echo? Echo { get; set; }
    public float LowPassHz { get; set; }
    public float HighPassHz { get; set; }
    public IReadOnlyList<Note> Notes => _notes;

    private static readonly char[] Separators = { ' ', '\t', '\n', '\r', '|' };

    public Track Add(int midi, float beat, float beats, float velocity = 1f)
    {
        if (beat < 0f || beats <= 0f) throw new ArgumentOutOfRangeException(nameof(beat), "Notes start at beat 0 or later and last more than 0 beats.");
        _notes.Add(new Note(midi, beat, beats, velocity));
        return this;
    }

    public Track Add(string note, float beat, float beats, float velocity = 1f) => Add(Pitch.Midi(note), beat, beats, velocity);

    /// <summary>
    /// Writes a run of notes from <paramref name="beat"/> on and returns the beat after the last one.
    /// Tokens, separated by spaces: a note name ("C4", "F#3", "Bb2"), a chord ("C4+E4+G4") or a rest ("r" or "-"),
    /// each optionally followed by ":length" in beats ("1", "0.5", "1/3"; the last length carries on) and
    /// "@velocity" (0 to 1, this token only). "|" marks bars for the reader and separates like a space.
    /// <paramref name="transpose"/> moves every note by that many semitones.
    /// </summary>
    public float Phrase(float beat, string text, int transpose = 0)
    {
        float length = 1f;
        foreach (var raw in text.Split(Separators, StringSplitOptions.RemoveEmptyEntries))
        {
            var token = raw.AsSpan();
            float velocity = 1f;
            int at = token.IndexOf('@');
            if (at >= 0)
            {
                velocity = ParseNumber(token[(at + 1)..], raw);
                token = token[..at];
            }
            int colon = token.IndexOf(':');
            if (colon >= 0)
            {
                length = ParseNumber(token[(colon + 1)..], raw);
                token = token[..colon];
            }
            if (!(token is "r" or "-"))
            {
                foreach (var range in token.Split('+'))
                {
                    if (!Pitch.TryMidi(token[range], out int midi)) throw new FormatException($"'{raw}' is not a note, chord or rest.");
                    Add(midi + transpose, beat, length, velocity);
                }
            }
            beat += length;
        }
        return beat;
    }

    /// <summary>
    /// Writes a rhythm on one pitch: one character per <paramref name="step"/> beats, "x" a full hit, "o" a soft one,
    /// "." nothing; spaces and "|" are skipped. Each hit lasts one step. Returns the beat after the pattern.
    /// </summary>
    public float Hits(float beat, string pattern, float step, int midi = 60, float velocity = 1f)
    {
        foreach (char c in pattern)
        {
            if (c is ' ' or '|') continue;
            if (c == 'x') Add(midi, beat, step, velocity);
            else if (c == 'o') Add(midi, beat, step, velocity * 0.55f);
            else if (c != '.') throw new FormatException($"'{c}' is not a hit ('x', 'o' or '.').");
            beat += step;
        }
        return beat;
    }

    private static float ParseNumber(ReadOnlySpan<char> s, string token)
    {
        int slash = s.IndexOf('/');
        if (slash >= 0
            && float.TryParse(s[..slash], NumberStyles.Float, CultureInfo.InvariantCulture, out float num)
            && float.TryParse(s[(slash + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out float den) && den != 0f)
            return num / den;
        if (float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v)) return v;
        throw new FormatException($"'{token}' has a number that cannot be read.");
    }
}
