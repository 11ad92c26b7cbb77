/*
 * Writes a tiny clip to memory and reads it back field by field in file order, so each read
 * depends on the ones before it having consumed the right number of bytes.
 */
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.Audio;

public class WavWriterTests
{
    [Fact]
    public void A_clip_is_written_as_a_16_bit_pcm_wave_file()
    {
        // The samples include both 16-bit limits, which must come back unchanged.
        var clip = new AudioClip("ding", new short[] { 0, 1000, -1000, 32767, -32768 }, 22050);
        using var ms = new MemoryStream();
        WavWriter.Write(clip, ms);
        var b = ms.ToArray();
        using var r = new BinaryReader(new MemoryStream(b));

        Assert.Equal("RIFF", new string(r.ReadChars(4)));
        // The RIFF size leaves out the 8 bytes of the tag and the size itself.
        Assert.Equal(b.Length - 8, r.ReadInt32());
        Assert.Equal("WAVEfmt ", new string(r.ReadChars(8)));
        Assert.Equal(16, r.ReadInt32());
        Assert.Equal(1, r.ReadInt16());       // PCM
        Assert.Equal(1, r.ReadInt16());       // mono
        Assert.Equal(22050, r.ReadInt32());
        // 22050 samples of 2 bytes each.
        Assert.Equal(44100, r.ReadInt32());   // bytes per second
        Assert.Equal(2, r.ReadInt16());
        Assert.Equal(16, r.ReadInt16());
        Assert.Equal("data", new string(r.ReadChars(4)));
        // Five samples of 2 bytes.
        Assert.Equal(10, r.ReadInt32());
        Assert.Equal(clip.Samples, Enumerable.Range(0, 5).Select(_ => r.ReadInt16()).ToArray());
    }
}
