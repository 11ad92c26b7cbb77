/*
 * Checks what remains of a stored game after the program starts on a damaged, freshly written or
 * reset store. The damage cases build a preferences file as text, turn it into bytes and put it in
 * the data folder before the runtime is created. StartProgram then loads the tables and opens
 * scene 0, and the surviving keys are compared. The other two tests turn on the marker key: a
 * store that has lost it is emptied at the next start.
 */
using System.Text;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

/// <summary>A player's progress survives a damaged preferences file and a first start through a level or a simulation.</summary>
public sealed class DamagedStoreTests
{
    /// <summary>
    /// The key whose presence decides whether a start keeps the store. Loading the tables writes it
    /// to a fresh store.
    /// </summary>
    private const string Marker = EasyDownloaderExample.str_Reset_All;
    private static readonly string MarkerEntry = $"\"{Marker}\": {EasyDownloaderExample.markerValue}";
    /// <summary>
    /// The order here is also the order of the joined text that the expected values are written in.
    /// </summary>
    private static readonly string[] Progress = ["Levels", "PlayerCoins", "PlayerGems1", "numberStar1"];
    private const string All = "Levels=5,PlayerCoins=120,PlayerGems1=7,numberStar1=3";

    /// <summary>A player's file after four levels, with <paramref name="ints"/> as its int section and any extra top-level text.</summary>
    private static string File(string ints, string extra = "") =>
        "{ \"version\": 1, \"int\": { " + ints + " }, \"string\": { \"AdsOnMenu\": \"yes\" }" + extra + " }";

    /// <summary>
    /// The int section, with the marker entry and the level entry replaceable so that a case can
    /// damage just one of them. An empty marker argument means the intact entry.
    /// </summary>
    private static string Ints(string levels = "\"Levels\": 5", string marker = "") =>
        $"{(marker == "" ? MarkerEntry : marker)}, {levels}, \"PlayerCoins\": 120, \"PlayerGems1\": 7, \"numberStar1\": 3";

    /// <summary>
    /// Damage stays local where it can: a Levels value of the wrong type loses that key only, and
    /// of two Levels entries the later one, 5, wins. Even an unreadable marker does not count as a
    /// missing one, so progress stays. Only unparsable text or a newer format number loses
    /// everything.
    /// </summary>
    public static TheoryData<string, string, string> Damage => new()
    {
        // the damage                     the file                                                              what is kept
        { "a bad byte in a text value",    File(Ints()).Replace("\"yes\"", "\"y<FF>s\""),                           All },
        { "a bad byte in a key's name",    File(Ints() + ", \"Boo<FF>st\": 1"),                                     All },
        { "a number given as text",        File(Ints("\"Levels\": \"3\"")),                                        "PlayerCoins=120,PlayerGems1=7,numberStar1=3" },
        { "a fraction for an int",         File(Ints("\"Levels\": 3.5")),                                          "PlayerCoins=120,PlayerGems1=7,numberStar1=3" },
        { "null for an int",               File(Ints("\"Levels\": null")),                                         "PlayerCoins=120,PlayerGems1=7,numberStar1=3" },
        { "a key given twice",             File(Ints("\"Levels\": 4, \"Levels\": 5")),                             All },
        { "an unknown top-level entry",    File(Ints(), ", \"cloud\": { \"Levels\": 1 }"),                          All },
        { "a byte-order mark",             "\uFEFF" + File(Ints()),                                                All },
        { "a damaged data-version marker", File(Ints(marker: $"\"{Marker}\": \"?\"")),                             All },
        { "no JSON at all",                "<FF><FF>garbage",                                                       "" },
        { "a newer format",                File(Ints()).Replace("\"version\": 1", "\"version\": 9"),               "" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_preferences_file_keeps_what_reads_and_the_game_starts(string damage, string file, string kept)
    {
        // The bytes must be on disk before the runtime first reads the store, hence beforeStart.
        // System.IO.File is spelled out because File alone is this class's own method.
        using var game = new GameLaunch(beforeStart: dir => System.IO.File.WriteAllBytes(Path.Combine(dir, PreferenceStore.FileName), Bytes(file)));

        game.StartProgram();
        game.Run(1.5f);

        Assert.True(game.Active == "MainMenu", damage);
        // Keys that were dropped are left out rather than read as 0, so a lost Levels gives a text
        // that starts with PlayerCoins.
        Assert.Equal(kept, string.Join(",", Progress.Where(game.Prefs.HasKey).Select(k => $"{k}={game.Prefs.GetInt(k)}")));
        // A byte-order mark is harmless and may pass silently; the other cases must leave at least
        // a warning in the log.
        Assert.True(game.Rt.LogLines.Exists(l => l.level >= LogLevel.Warning) || damage == "a byte-order mark", damage);
    }

    /// <summary>The text as file bytes, "<FF>" standing for a byte that is never valid UTF-8.</summary>
    private static byte[] Bytes(string text) =>
        text.Split("<FF>").Select(Encoding.UTF8.GetBytes).Aggregate((a, b) => [.. a, 0xFF, .. b]);

    [Fact]
    public void A_store_first_written_by_a_level_opened_directly_is_kept_by_the_next_normal_start()
    {
        using var game = new GameLaunch();
        // What --level and simulate do on a fresh folder: load the tables, then play and store progress.
        DatabaseManager.EnsureLoaded();
        // Stored after the tables have loaded and written the marker; without it the next start
        // would empty this progress.
        game.Prefs.SetInt("Levels", 2);
        game.Prefs.SetInt("numberStar1", 3);
        game.Prefs.Save();

        game.StartProgram();
        game.Run(1.5f);

        Assert.Equal("MainMenu", game.Active);
        Assert.Equal(2, game.Prefs.GetInt("Levels"));
        Assert.Equal(3, game.Prefs.GetInt("numberStar1"));
    }

    [Fact]
    public void After_a_developer_reset_the_next_start_still_empties_the_store()
    {
        using var game = new GameLaunch();
        game.StartProgram();
        game.Run(1.5f);
        // This removes the marker along with the rest, so the Levels stored next sits in an
        // unmarked store.
        game.Prefs.DeleteAll();
        game.Prefs.SetInt("Levels", 9);
        game.Prefs.Save();

        // A second start reads the store from disk again, which is why it was saved first. It
        // finds no marker, empties the store and writes the marker anew.
        game.StartProgram();

        Assert.False(game.Prefs.HasKey("Levels"));
        Assert.True(game.Prefs.HasKey(Marker));
    }
}
