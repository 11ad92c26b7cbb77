using Stovetide.Engine.Synthesis;

namespace Stovetide.Game.Content.Sound;

/// <summary>Small writing aids for tunes: a progression of chord symbols, comping rhythms and arpeggios over it.</summary>
internal sealed class Score
{
    private readonly Dictionary<string, string[]> _voicings;
    private readonly string[] _progression;

    /// <param name="voicings">Chord symbol → notes, e.g. "F" → "F3+A3+C4".</param>
    /// <param name="progression">One chord symbol per <paramref name="slotBeats"/>, separated by spaces; "|" marks bars.</param>
    public Score(Dictionary<string, string> voicings, string progression, float slotBeats = 2f)
    {
        _voicings = voicings.ToDictionary(kv => kv.Key, kv => kv.Value.Split('+'));
        _progression = progression.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        foreach (var c in _progression)
            if (!_voicings.ContainsKey(c)) throw new ArgumentException($"No voicing for chord '{c}'.");
        SlotBeats = slotBeats;
    }

    public float SlotBeats { get; }
    public int Slots => _progression.Length;
    public float Beats => Slots * SlotBeats;

    /// <summary>
    /// Plays <paramref name="rhythm"/> (a phrase lasting one slot, with "*" for the chord) over every slot.
    /// </summary>
    public void Comp(Track track, string rhythm, float fromBeat = 0f)
    {
        for (int i = 0; i < Slots; i++)
        {
            string chord = string.Join('+', _voicings[_progression[i]]);
            track.Phrase(fromBeat + i * SlotBeats, rhythm.Replace("*", chord));
        }
    }

    /// <summary>Broken chords: per slot, the chord's notes in <paramref name="order"/> (indexes into the voicing), one every <paramref name="step"/> beats.</summary>
    public void Arpeggiate(Track track, float step, int[] order, float velocity = 1f, float fromBeat = 0f)
    {
        int perSlot = (int)MathF.Round(SlotBeats / step);
        for (int i = 0; i < Slots; i++)
        {
            var notes = _voicings[_progression[i]];
            for (int k = 0; k < perSlot; k++)
            {
                int idx = order[k % order.Length] % notes.Length;
                float accent = k % 2 == 0 ? velocity : velocity * 0.75f;
                track.Add(notes[idx], fromBeat + i * SlotBeats + k * step, step, accent);
            }
        }
    }
}
