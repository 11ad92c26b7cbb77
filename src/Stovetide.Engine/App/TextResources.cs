namespace Stovetide.Engine;

/// <summary>Shipped text resources by path without extension: "Data/GamePlay" → ROOT/Data/GamePlay.json (or .txt, .plist).</summary>
public sealed class TextResources
{
    private static readonly string[] Extensions = [".json", ".txt", ".plist", ""];
    private readonly Dictionary<string, string> _overrides = new();

    public TextResources(string root) => Root = root;

    public string Root { get; }

    /// <summary>The text of a resource, or null when there is none.</summary>
    public string? Load(string path)
    {
        if (_overrides.TryGetValue(path, out var o)) return o;
        if (path.Contains("..") || Path.IsPathRooted(path)) { Log.Warning($"Resource path '{path}' refused."); return null; }
        foreach (var ext in Extensions)
        {
            var file = Path.Combine(Root, path + ext);
            if (File.Exists(file)) return File.ReadAllText(file);
        }
        return null;
    }

    /// <summary>Replaces a resource's text (tests and tools).</summary>
    public void Override(string path, string? text)
    {
        if (text == null) _overrides.Remove(path);
        else _overrides[path] = text;
    }
}

/// <summary>Static access to the text resources.</summary>
public static class Resources
{
    public static string? LoadText(string path) => GameRuntime.Current.Resources.Load(path);
}
