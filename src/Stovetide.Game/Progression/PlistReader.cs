using System.Text;
using Claunia.PropertyList;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Turns a configuration text (a property list whose top level is a dictionary) into its entries, each in text form.</summary>
public static class PlistReader
{
    /// <summary>The entries of <paramref name="text"/>; empty, with a log line, when it is not a property-list dictionary.</summary>
    public static Dictionary<string, string> Parse(string? text)
    {
        var entries = new Dictionary<string, string>();
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Warning("Configuration is empty; no settings read.");
            return entries;
        }
        NSObject root;
        try { root = PropertyListParser.Parse(Encoding.UTF8.GetBytes(text)); }
        catch (Exception e)
        {
            // The parser reports bad input with several exception types; a bad file must never stop a screen.
            Log.Warning($"Configuration is not a property list ({e.GetType().Name}: {e.Message}); no settings read.");
            return entries;
        }
        if (root is not NSDictionary dict)
        {
            Log.Warning($"Configuration's top level is {root?.GetType().Name ?? "nothing"}, not a dictionary; no settings read.");
            return entries;
        }
        foreach (var (key, value) in dict)
            entries[key] = TextOf(value);
        return entries;
    }

    /// <summary>
    /// Reads a one-entry configuration once, on a worker: the XML reader's first use costs more than the whole
    /// configuration, and the menu reads that in its first frame.
    /// </summary>
    public static Task WarmUp() => Task.Run(static () => Parse("""
        <?xml version="1.0" encoding="UTF-8"?>
        <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
        <plist version="1.0"><dict><key>Version</key><string>1.0.0</string></dict></plist>
        """));

    private static string TextOf(NSObject? value) => value switch
    {
        null => "",
        NSString s => s.Content,
        NSNumber n when n.isBoolean() => n.ToBool() ? "YES" : "NO",
        NSNumber n when n.isInteger() => n.ToLong().ToString(System.Globalization.CultureInfo.InvariantCulture),
        NSNumber n => n.ToDouble().ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
