/*
 * Creates a runtime without opening a window, lets ContactSheet write the sprites to the requested
 * path, and turns the outcome into an exit code: 0 when written, 1 on an IOException.
 */
using Stovetide.Desktop.Cli;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Desktop;

/// <summary>`--catalogue FILE`: paints every sprite and writes the labelled sheet, headless.</summary>
internal static class Catalogue
{
    /// <summary>
    /// CataloguePath must be set by the caller; nothing here checks it.
    /// </summary>
    public static int Write(LaunchOptions options)
    {
        using var runtime = GameRuntime.Create(new RuntimeOptions { DataDir = options.DataDir, Seed = options.Seed, LogToConsole = true });
        try
        {
            int count = ContactSheet.Write(options.CataloguePath!);
            Console.WriteLine($"Wrote {count} sprites to {Path.GetFullPath(options.CataloguePath!)}");
            return 0;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"stovetide: cannot write the contact sheet: {e.Message}");
            return 1;
        }
    }
}
