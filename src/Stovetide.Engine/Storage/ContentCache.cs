using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Stovetide.Engine;

/// <summary>
/// Painted and synthesised content kept between runs in the data folder's <c>cache</c>, under a folder named after
/// the build of the code that makes it, so a changed painter or tune never shows stale content (older builds'
/// folders are removed when a new build opens the cache). Each entry carries its length and a checksum; a damaged
/// entry is logged, deleted and reported missing, so its content is made again instead of shown broken.
/// </summary>
public sealed class ContentCache
{
    private static readonly byte[] Magic = "STC1"u8.ToArray();
    private const int HeaderSize = 4 + 8 + 32;

    private ContentCache(string folder) => Folder = folder;

    /// <summary>This build's folder.</summary>
    public string Folder { get; }

    /// <summary>Opens the cache of the build that <paramref name="code"/> make up, under <paramref name="cacheRoot"/>; null when the folder cannot be made.</summary>
    public static ContentCache? Open(string cacheRoot, params Assembly[] code)
    {
        string build = BuildKey(code);
        try
        {
            Directory.CreateDirectory(cacheRoot);
            foreach (var old in Directory.EnumerateDirectories(cacheRoot))
                if (Path.GetFileName(old) != build)
                    try { Directory.Delete(old, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            var folder = Path.Combine(cacheRoot, build);
            Directory.CreateDirectory(folder);
            return new ContentCache(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cache: cannot use {cacheRoot} ({e.Message}); content is made afresh each run.");
            return null;
        }
    }

    /// <summary>
    /// The cache of that build when its folder is there already, without making, removing or writing anything: for
    /// reading before the data folder has been checked. Null when there is none yet.
    /// </summary>
    public static ContentCache? Existing(string cacheRoot, params Assembly[] code)
    {
        var folder = Path.Combine(cacheRoot, BuildKey(code));
        return Directory.Exists(folder) ? new ContentCache(folder) : null;
    }

    /// <summary>A short name for the build: the module ids the compiler gives each assembly, which change with any change to its code.</summary>
    public static string BuildKey(params Assembly[] code)
    {
        var ids = string.Join(",", code.Select(a => a.ManifestModule.ModuleVersionId.ToString("N")));
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(ids)))[..16];
    }

    /// <summary>The entry's bytes, or null when it is missing or damaged (a damaged one is logged and removed).</summary>
    public byte[]? Read(string key, int? expectedLength = null)
    {
        string path = PathOf(key);
        byte[] file;
        try
        {
            if (!File.Exists(path)) return null;
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cache: could not read {key} ({e.Message}); making it again.");
            return null;
        }
        if (Check(file, expectedLength) is { } problem)
        {
            Log.Warning($"Cache: {key} was damaged ({problem}); making it again.");
            try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            return null;
        }
        return file.AsSpan(HeaderSize).ToArray();
    }

    /// <summary>
    /// Reads an entry of exactly <paramref name="into"/>'s length straight into it, without a copy of the file in
    /// memory; false when it is missing or damaged (a damaged one is logged and removed), and then the span's
    /// contents are undefined.
    /// </summary>
    public bool TryRead(string key, Span<byte> into)
    {
        string path = PathOf(key);
        string? problem;
        Span<byte> header = stackalloc byte[HeaderSize];
        try
        {
            if (!File.Exists(path)) return false;
            using var file = File.OpenHandle(path);
            long length = RandomAccess.GetLength(file);
            problem = ReadFully(file, header, 0) < HeaderSize ? "not a cache entry" : CheckHeader(header, length, into.Length);
            if (problem == null && ReadFully(file, into, HeaderSize) < into.Length) problem = "cut short";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cache: could not read {key} ({e.Message}); making it again.");
            return false;
        }
        if (problem == null)
        {
            Span<byte> hash = stackalloc byte[32];
            SHA256.HashData(into, hash);
            if (!hash.SequenceEqual(header[12..])) problem = "checksum does not match";
        }
        if (problem == null) return true;
        Log.Warning($"Cache: {key} was damaged ({problem}); making it again.");
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        return false;
    }

    private static int ReadFully(Microsoft.Win32.SafeHandles.SafeFileHandle file, Span<byte> into, long offset)
    {
        int total = 0;
        while (total < into.Length)
        {
            int n = RandomAccess.Read(file, into[total..], offset + total);
            if (n == 0) break;
            total += n;
        }
        return total;
    }

    /// <summary>Stores an entry (written aside and moved into place, so a crash never leaves half an entry under its name).</summary>
    public void Write(string key, ReadOnlySpan<byte> data)
    {
        string path = PathOf(key);
        string temp = path + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Span<byte> header = stackalloc byte[HeaderSize];
                Magic.CopyTo(header);
                BitConverter.TryWriteBytes(header[4..12], (long)data.Length);
                SHA256.HashData(data, header[12..]);
                f.Write(header);
                f.Write(data);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cache: could not store {key} ({e.Message}).");
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>Where an entry lives: its key's parts as folders, anything unsafe in them replaced.</summary>
    public string PathOf(string key)
    {
        var parts = key.Split('/', StringSplitOptions.RemoveEmptyEntries).Select(Safe);
        return Path.Combine(Folder, Path.Combine(parts.ToArray()) + ".bin");
    }

    private static string Safe(string part)
    {
        var sb = new StringBuilder(part.Length);
        foreach (char c in part) sb.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' ? c : '_');
        var s = sb.ToString().Trim('.');
        return s.Length == 0 ? "_" : s;
    }

    private static string? Check(byte[] file, int? expectedLength)
    {
        if (file.Length < HeaderSize) return "not a cache entry";
        if (CheckHeader(file.AsSpan(0, HeaderSize), file.Length, expectedLength) is { } problem) return problem;
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(file.AsSpan(HeaderSize), hash);
        return hash.SequenceEqual(file.AsSpan(12, 32)) ? null : "checksum does not match";
    }

    /// <summary>What is wrong with an entry's header, given the file's length; null when nothing is.</summary>
    private static string? CheckHeader(ReadOnlySpan<byte> header, long fileLength, int? expectedLength)
    {
        if (!header[..4].SequenceEqual(Magic)) return "not a cache entry";
        long length = BitConverter.ToInt64(header[4..12]);
        if (length != fileLength - HeaderSize) return "cut short";
        if (expectedLength is int want && want != length) return $"{length} bytes instead of {want}";
        return null;
    }
}
