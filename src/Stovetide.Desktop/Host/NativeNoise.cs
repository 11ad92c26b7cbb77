using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Stovetide.Engine;

namespace Stovetide.Desktop.Host;

/// <summary>
/// Keeps the native libraries' chatter off the console: raylib's messages go through the game's log (its warnings
/// stay warnings, except the audio device's, which the game words itself), and alsa-lib's complaints about a missing
/// sound device, which it prints straight to standard error, are dropped.
/// </summary>
internal static unsafe partial class NativeNoise
{
    private static bool _installed;

    public static void Install()
    {
        if (_installed) return;
        _installed = true;
        if (!OperatingSystem.IsLinux()) return;
        Raylib.SetTraceLogCallback(&OnRaylibLog);
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa) && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)set)(&OnAlsaError);
    }

    /// <summary>What a raylib message becomes in the game's log: null drops it.</summary>
    internal static LogLevel? LevelOf(TraceLogLevel level, string text) => level switch
    {
        TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
        // "No audio device found; the game runs without sound." says it for the player.
        TraceLogLevel.Warning when text.StartsWith("AUDIO:", StringComparison.Ordinal) => LogLevel.Info,
        TraceLogLevel.Warning => LogLevel.Warning,
        TraceLogLevel.Info => LogLevel.Info,
        TraceLogLevel.Debug or TraceLogLevel.Trace => LogLevel.Debug,
        _ => null,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibLog(int level, sbyte* format, sbyte* args)
    {
        byte* buffer = stackalloc byte[1024];
        int n = vsnprintf(buffer, 1024, format, args);
        if (n < 0) return;
        var text = Marshal.PtrToStringUTF8((IntPtr)buffer, Math.Min(n, 1023));
        if (LevelOf((TraceLogLevel)level, text) is { } mapped) Log.Write(mapped, "raylib: " + text);
    }

    // alsa-lib's handler is variadic; ignoring the extra arguments is safe on the C calling convention.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAlsaError(byte* file, int line, byte* function, int err, byte* format) { }

    [LibraryImport("libc")]
    private static partial int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
