using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Raylib_cs;
using Stovetide.Engine;

namespace Stovetide.Desktop.Audio;

/// <summary>
/// A clip as the device holds it, made once and kept in <see cref="AudioClip.BackendHandle"/>:
/// a sound for voices that play through once, and a WAV image in native memory for looping streams.
/// </summary>
internal sealed unsafe class ClipBuffers : IDisposable
{
    private const int MaxOneShotVoices = 6;

    private readonly AudioClip _clip;
    private Sound _sound;
    private readonly List<Sound> _oneShots = new();
    private int _nextOneShot;
    private byte* _wav;
    private int _wavLength;

    private ClipBuffers(AudioClip clip) => _clip = clip;

    public static ClipBuffers Of(AudioClip clip, List<ClipBuffers> owned)
    {
        if (clip.BackendHandle is ClipBuffers b) return b;
        b = new ClipBuffers(clip);
        clip.BackendHandle = b;
        owned.Add(b);
        return b;
    }

    /// <summary>The clip's samples on the device; voices are aliases of it.</summary>
    public Sound Sound
    {
        get
        {
            if (_sound.FrameCount != 0) return _sound;
            fixed (short* samples = _clip.Samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)_clip.FrameCount, SampleRate = (uint)_clip.SampleRate, SampleSize = 16,
                    Channels = (uint)_clip.Channels, Data = samples,
                };
                _sound = Raylib.LoadSoundFromWave(wave);
            }
            return _sound;
        }
    }

    /// <summary>A stream over the clip, for sources that loop without a gap.</summary>
    public Music OpenStream()
    {
        if (_wav == null) BuildWav();
        fixed (byte* type = ".wav\0"u8)
            return Raylib.LoadMusicStreamFromMemory((sbyte*)type, _wav, _wavLength);
    }

    /// <summary>Starts the clip once on a free voice; when all are busy the oldest is taken over.</summary>
    public void PlayOneShot(float volume)
    {
        var sound = Sound;
        if (sound.FrameCount == 0) return;
        Sound voice = default;
        bool found = false;
        for (int i = 0; i < _oneShots.Count && !found; i++)
            if (!Raylib.IsSoundPlaying(_oneShots[i])) { voice = _oneShots[i]; found = true; }
        if (!found)
        {
            if (_oneShots.Count < MaxOneShotVoices) _oneShots.Add(voice = Raylib.LoadSoundAlias(sound));
            else voice = _oneShots[_nextOneShot++ % MaxOneShotVoices];
        }
        Raylib.SetSoundVolume(voice, volume);
        Raylib.PlaySound(voice);
    }

    private void BuildWav()
    {
        int dataBytes = _clip.Samples.Length * 2;
        _wavLength = 44 + dataBytes;
        _wav = (byte*)NativeMemory.Alloc((nuint)_wavLength);
        var header = new Span<byte>(_wav, 44);
        int channels = _clip.Channels, rate = _clip.SampleRate;
        "RIFF"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(header[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], rate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataBytes);
        var data = new Span<byte>(_wav + 44, dataBytes);
        MemoryMarshal.AsBytes(_clip.Samples.AsSpan()).CopyTo(data);
        if (!BitConverter.IsLittleEndian)
        {
            var shorts = MemoryMarshal.Cast<byte, short>(data);
            BinaryPrimitives.ReverseEndianness(shorts, shorts);
        }
    }

    /// <summary>Frees the device's copies; streams opened from this clip must be closed first.</summary>
    public void Dispose()
    {
        foreach (var voice in _oneShots) Raylib.UnloadSoundAlias(voice);
        _oneShots.Clear();
        if (_sound.FrameCount != 0) Raylib.UnloadSound(_sound);
        _sound = default;
        if (_wav != null) NativeMemory.Free(_wav);
        _wav = null;
        if (_clip.BackendHandle == this) _clip.BackendHandle = null;
    }
}
