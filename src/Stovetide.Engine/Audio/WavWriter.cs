namespace Stovetide.Engine;

/// <summary>Writes a clip as a 16-bit PCM WAV file, for listening to synthesised sounds outside the game.</summary>
public static class WavWriter
{
    public static void Write(AudioClip clip, Stream stream)
    {
        int dataBytes = clip.Samples.Length * 2;
        using var w = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);                                  // format chunk size
        w.Write((short)1);                            // PCM
        w.Write((short)clip.Channels);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * clip.Channels * 2); // bytes per second
        w.Write((short)(clip.Channels * 2));          // bytes per frame
        w.Write((short)16);                           // bits per sample
        w.Write("data"u8);
        w.Write(dataBytes);
        // WAV is little-endian; so is nearly every machine, where the samples go out as they lie in memory.
        if (BitConverter.IsLittleEndian) w.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(clip.Samples.AsSpan()));
        else foreach (short s in clip.Samples) w.Write(s);
    }

    public static void WriteFile(AudioClip clip, string path)
    {
        using var f = File.Create(path);
        Write(clip, f);
    }
}
