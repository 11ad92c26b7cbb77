namespace Stovetide.Engine;

/// <summary>Whether the data folder can take the game's files, asked once when the game starts.</summary>
public static class DataFolder
{
    /// <summary>
    /// Null when <paramref name="dir"/> exists (or could be made) and a file can be written in it; otherwise why not,
    /// in words a player can act on.
    /// </summary>
    public static string? WriteProblem(string dir)
    {
        try
        {
            Directory.CreateDirectory(dir);
            var probe = Path.Combine(dir, $".write-test-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return FileInTheWay(dir) is { } file
                ? file == dir ? $"{dir} is a file, not a folder" : $"{file} is a file, so the folder {dir} cannot be made"
                : $"the folder {dir} cannot be written ({e.Message})";
        }
    }

    /// <summary>The path itself or the nearest of its parents that is a file, if any.</summary>
    private static string? FileInTheWay(string dir)
    {
        for (var p = dir; !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
        {
            if (File.Exists(p)) return p;
            if (Directory.Exists(p)) return null;
        }
        return null;
    }
}
