namespace Stovetide.Engine.Synthesis;

/// <summary>A note of a track: MIDI pitch, start and length in beats, loudness 0 to 1.</summary>
public readonly record struct Note(int Midi, float Beat, float Beats, float Velocity = 1f);
