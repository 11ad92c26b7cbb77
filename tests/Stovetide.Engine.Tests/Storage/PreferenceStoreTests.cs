/*
 * Checks that preferences last from one run of the game to the next and survive damaged files,
 * failing disks and folders that cannot be written. Most tests launch a runtime on a temporary
 * folder, change values, dispose it and launch again on the same folder, which stands for a
 * restart. The static Prefs and the store in game.Prefs reach the same values, so the tests mix
 * them freely. Values stay in memory until Save, SaveSoon or Quit, and a save goes through a
 * temporary file before it replaces the real one.
 */
using System.Globalization;
using System.Text.Json;
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.Storage;

public class PreferenceStoreTests
{
    /// <summary>
    /// Only one game is open at a time in these tests: each is disposed before the next launch, as
    /// the static Prefs works on the running one.
    /// </summary>
    private static GameRuntime Launch(TempDir dir) =>
        GameRuntime.Create(new RuntimeOptions { DataDir = dir.Path, LogToConsole = false });

    private static string PrefsFile(TempDir dir) => dir.File(PreferenceStore.FileName);

    [Fact]
    public void Values_survive_a_restart_and_keep_their_types()
    {
        using var dir = new TempDir();
        using (var game = Launch(dir))
        {
            Prefs.SetInt("Coins", 120);
            Prefs.SetFloat("Music", 0.8f);
            // A whole number stored as a float must stay in the float section of the file, or it
            // would come back as an int.
            Prefs.SetFloat("Whole", 2f);
            Prefs.SetString("Name", "Zoë \"the cook\"");
            Prefs.SetInt("Swapped", 5);
            // Storing under another type replaces the int, so the key may be in one section only.
            Prefs.SetString("Swapped", "five");
            // Quitting saves, which is why no Save call is needed here. Disposing the runtime
            // alone would lose the values.
            game.Quit();
        }

        using (Launch(dir))
        {
            Assert.Equal(120, Prefs.GetInt("Coins"));
            Assert.Equal(0.8f, Prefs.GetFloat("Music"));
            Assert.Equal(2f, Prefs.GetFloat("Whole"));
            Assert.Equal("Zoë \"the cook\"", Prefs.GetString("Name"));
            Assert.Equal("five", Prefs.GetString("Swapped"));

            // A value is only read back as the type it was stored as.
            Assert.Equal(-1, Prefs.GetInt("Whole", -1));
            Assert.Equal(-1f, Prefs.GetFloat("Coins", -1f));
            Assert.Equal(-1, Prefs.GetInt("Swapped", -1));
            Assert.Equal("none", Prefs.GetString("Coins", "none"));
            Assert.False(Prefs.HasKey("Missing"));
        }

        using var doc = JsonDocument.Parse(File.ReadAllText(PrefsFile(dir)));
        Assert.Equal(120, doc.RootElement.GetProperty("int").GetProperty("Coins").GetInt32());
        Assert.True(doc.RootElement.GetProperty("float").TryGetProperty("Whole", out _));
        Assert.False(doc.RootElement.GetProperty("int").TryGetProperty("Swapped", out _));
    }

    [Fact]
    public void A_save_asked_for_in_play_is_written_by_a_worker_without_allocating_and_Save_waits_for_it()
    {
        using var dir = new TempDir();
        using (var game = Launch(dir))
        {
            // A first save before measuring keeps one-time costs out of the count, such as
            // compiling the methods and creating buffers.
            Prefs.SetInt("Warm", 1);
            game.Prefs.SaveSoon();
            game.Prefs.Save();

            // Counts for this thread alone, so what the worker allocates while writing is left
            // out. Coins is a new key at this point, so adding one must be free of allocation too.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Prefs.SetInt("Coins", 120);
            game.Prefs.SaveSoon();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(0, allocated);

            // Polls with a limit of 10 seconds, so a write that never comes fails the test instead
            // of hanging it.
            var wait = System.Diagnostics.Stopwatch.StartNew();
            while (game.Prefs.HasUnsavedChanges && wait.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(5);
            Assert.False(game.Prefs.HasUnsavedChanges);
            Assert.Contains("\"Coins\": 120", File.ReadAllText(PrefsFile(dir)));

            // Changes made while a worker writes are never marked saved by it: Save writes them after waiting.
            for (int i = 0; i < 200; i++)
            {
                Prefs.SetInt("Coins", i);
                game.Prefs.SaveSoon();
            }
            game.Prefs.Save();
            Assert.False(game.Prefs.HasUnsavedChanges);
            Assert.Contains("\"Coins\": 199", File.ReadAllText(PrefsFile(dir)));
        }
    }

    [Fact]
    public void Writes_stay_in_memory_until_saved()
    {
        using var dir = new TempDir();
        using (Launch(dir))
        {
            Prefs.SetInt("Level", 7);
            Assert.False(File.Exists(PrefsFile(dir)));
        }
        // The first game was disposed without Quit or Save, so nothing reached the disk.
        using (Launch(dir))
            Assert.False(Prefs.HasKey("Level"));
    }

    [Fact]
    public void Save_writes_only_when_something_changed()
    {
        using var dir = new TempDir();
        using var game = Launch(dir);
        var store = game.Prefs;
        store.SetInt("Hearts", 5);
        store.Save();
        Assert.False(store.HasUnsavedChanges);

        // With nothing changed a save does not touch the disk: a removed file stays removed.
        File.Delete(PrefsFile(dir));
        store.Save();
        // Storing the value already held and deleting a key that was never set must not count as
        // changes, or the Save after them would bring the file back.
        store.SetInt("Hearts", 5);
        store.DeleteKey("NeverSet");
        store.Save();
        Assert.False(File.Exists(PrefsFile(dir)));

        store.SetInt("Hearts", 4);
        Assert.True(store.HasUnsavedChanges);
        store.Save();
        Assert.True(File.Exists(PrefsFile(dir)));
    }

    [Fact]
    public void DeleteKey_and_DeleteAll_are_saved_too()
    {
        using var dir = new TempDir();
        using (var game = Launch(dir))
        {
            Prefs.SetInt("A", 1);
            Prefs.SetInt("B", 2);
            Prefs.SetString("C", "c");
            Prefs.Save();
            // A is already in the file by now, so it only goes away if the deletion itself marks
            // the store as changed.
            Prefs.DeleteKey("A");
            Prefs.Save();
        }
        using (Launch(dir))
        {
            Assert.False(Prefs.HasKey("A"));
            Assert.Equal(2, Prefs.GetInt("B"));
            Prefs.DeleteAll();
            Assert.False(Prefs.HasKey("B"));
            Prefs.Save();
        }
        using (Launch(dir))
        {
            Assert.False(Prefs.HasKey("B"));
            Assert.False(Prefs.HasKey("C"));
        }
    }

    /// <summary>
    /// The cases are given as bits so that each value is exact. The unchecked casts are needed
    /// because these constants are larger than int.MaxValue. JSON has no number for NaN or the
    /// infinities, so the last three cases need some other form in the file.
    /// </summary>
    [Theory]
    [InlineData(0x3DCCCCCD)] // 0.1
    [InlineData(0x3EAAAAAB)] // 1/3
    [InlineData(0x00000001)] // the smallest subnormal
    [InlineData(0x7F7FFFFF)] // float.MaxValue
    [InlineData(unchecked((int)0xFF7FFFFF))] // float.MinValue
    [InlineData(unchecked((int)0x80000000))] // -0
    [InlineData(0x4B800001)] // 16777218, past the exact integers
    [InlineData(0x7FC00000)] // NaN
    [InlineData(0x7F800000)] // +Infinity
    [InlineData(unchecked((int)0xFF800000))] // -Infinity
    public void Floats_read_back_bit_for_bit(int bits)
    {
        using var dir = new TempDir();
        float value = BitConverter.Int32BitsToSingle(bits);
        using (Launch(dir))
        {
            Prefs.SetFloat("F", value);
            Prefs.Save();
        }
        using (Launch(dir))
        {
            Assert.True(Prefs.HasKey("F"));
            // The fallback is none of the tested values, so a lost entry cannot pass for a good
            // one. The comparison is by bits because -0 equals 0 as a float.
            float read = Prefs.GetFloat("F", 12345f);
            // Any NaN is a NaN; its payload bits carry no meaning.
            if (float.IsNaN(value)) Assert.True(float.IsNaN(read));
            else Assert.Equal(bits, BitConverter.SingleToInt32Bits(read));
        }
    }

    [Fact]
    public void A_comma_decimal_culture_changes_neither_the_file_nor_the_values_read()
    {
        using var dir = new TempDir();
        // Put back in the finally block, as the culture would otherwise stay set for whatever runs
        // next on this thread.
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            // Makes sure that the culture really uses a comma here; without one the test would
            // pass and prove nothing.
            Assert.Equal(",", CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator);
            using (Launch(dir))
            {
                Prefs.SetFloat("Volume", 1.5f);
                // Small enough to be written with an exponent, a second form that has to read back
                // under this culture.
                Prefs.SetFloat("Tiny", 1.25e-7f);
                Prefs.Save();
            }
            var text = File.ReadAllText(PrefsFile(dir));
            Assert.Contains("1.5", text);
            Assert.DoesNotContain("1,5", text);

            using (Launch(dir))
            {
                Assert.Equal(1.5f, Prefs.GetFloat("Volume"));
                Assert.Equal(1.25e-7f, Prefs.GetFloat("Tiny"));
            }
            // The file was written under the German culture and is now read under another, as when
            // a player changes the system language.
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            using (Launch(dir))
                Assert.Equal(1.5f, Prefs.GetFloat("Volume"));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void A_leftover_temporary_file_is_ignored_and_the_old_file_is_read()
    {
        using var dir = new TempDir();
        using (Launch(dir))
        {
            Prefs.SetInt("Stars", 3);
            Prefs.Save();
        }
        // A save that died before its rename: half a document in the temporary file.
        File.WriteAllText(PrefsFile(dir) + ".tmp", "{ \"version\": 1, \"int\": { \"Stars\": 9");

        using var log = new LogCapture();
        using (var game = Launch(dir))
        {
            // Confirms that the half document above lies exactly where the store puts its own
            // temporary file; under another name the test would prove nothing.
            Assert.Equal(PrefsFile(dir) + ".tmp", game.Prefs.TempPath);
            Assert.Equal(3, Prefs.GetInt("Stars"));
            Prefs.SetInt("Stars", 4);
            Prefs.Save();
        }
        Assert.Empty(log.At(LogLevel.Error));
        // The new save wrote over the leftover and moved it into place, so none remains.
        Assert.False(File.Exists(PrefsFile(dir) + ".tmp"));
        using (Launch(dir))
            Assert.Equal(4, Prefs.GetInt("Stars"));
    }

    /// <summary>A disk that fills up part-way through a write.</summary>
    private sealed class FailingFileStream(string path, int failAfterBytes)
        : FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None)
    {
        /// <summary>
        /// Bytes let through so far, over all the calls.
        /// </summary>
        private int _written;

        public override void Write(byte[] buffer, int offset, int count)
        {
            // Passes on only what still fits and then throws, so the file really holds part of the
            // data. With a limit of 20, a write of 15 goes through whole; a next one of 10 writes
            // 5 and fails.
            int take = Math.Clamp(failAfterBytes - _written, 0, count);
            base.Write(buffer, offset, take);
            _written += take;
            if (take < count) throw new IOException("No space left on device");
        }

        /// <summary>
        /// Goes through the array overload so that both share one count; otherwise writes of spans
        /// would not be held to the limit.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);
    }

    [Fact]
    public void A_write_that_fails_part_way_leaves_the_old_file_whole_and_keeps_the_changes_for_the_next_save()
    {
        using var dir = new TempDir();
        using (Launch(dir))
        {
            Prefs.SetInt("Coins", 100);
            Prefs.SetString("Name", "Sam");
            Prefs.Save();
        }
        var whole = File.ReadAllBytes(PrefsFile(dir));

        using var log = new LogCapture();
        using (var game = Launch(dir))
        {
            Prefs.SetInt("Coins", 250);
            // The document needs more than 20 bytes, so the stream breaks off inside it.
            game.Prefs.CreateTempFile = path => new FailingFileStream(path, 20);
            game.Quit();

            // Quit must not throw. The old file is unchanged to the byte, the partial temporary
            // file is removed, and the store still counts its changes as unsaved, which lets the
            // later Save write them.
            Assert.Equal(whole, File.ReadAllBytes(PrefsFile(dir)));
            Assert.False(File.Exists(game.Prefs.TempPath));
            Assert.True(game.Prefs.HasUnsavedChanges);
            Assert.Contains(log.At(LogLevel.Error), m => m.Contains(PrefsFile(dir)) && m.Contains("No space left"));

            // Once the disk has room again the same changes go through.
            game.Prefs.CreateTempFile = path => new FileStream(path, FileMode.Create, FileAccess.Write);
            Prefs.Save();
        }
        using (Launch(dir))
        {
            Assert.Equal(250, Prefs.GetInt("Coins"));
            Assert.Equal("Sam", Prefs.GetString("Name"));
        }
    }

    /// <summary>The text as file bytes; "<FF>" stands for a byte that is never valid UTF-8.</summary>
    private static byte[] Bytes(string text)
    {
        var parts = text.Split("<FF>");
        var bytes = new List<byte>();
        // A marker stands between two parts, so 0xFF goes in before each part but the first:
        // "S<FF>m" becomes 53 FF 6D. Text without a marker is a single part, and empty text gives
        // no bytes.
        for (int i = 0; i < parts.Length; i++)
        {
            if (i > 0) bytes.Add(0xFF);
            bytes.AddRange(System.Text.Encoding.UTF8.GetBytes(parts[i]));
        }
        return bytes.ToArray();
    }

    /// <summary>The store's values as "key=value" in key order, floats marked with f, strings quoted.</summary>
    private static string Kept(PreferenceStore store, params string[] keys) =>
        string.Join(",", keys.Where(store.HasKey).Select(k =>
            store.GetInt(k, int.MinValue) is var i and not int.MinValue ? $"{k}={i}"
            : store.GetFloat(k, float.NaN) is var f && !float.IsNaN(f) ? $"{k}={f.ToString(CultureInfo.InvariantCulture)}f"
            : $"{k}=\"{store.GetString(k)}\""));

    /// <summary>
    /// Has no outer braces, so a case can add further sections behind it. A second "int" section
    /// adds to the first one and does not replace it.
    /// </summary>
    private const string Base = "\"version\": 1, \"int\": { \"Coins\": 12 }, \"float\": { \"Music\": 0.5 }, \"string\": { \"Name\": \"Sam\" }";

    /// <summary>
    /// An entry is dropped if its value does not fit its section: 99999999999 is beyond int, 1e39
    /// beyond float, and 3.5 is no int. For a name that occurs twice the later entry wins, even
    /// across sections. An invalid byte inside a string costs that entry only, but one between
    /// tokens ends the reading there, and what came before is kept. Unknown sections and a version
    /// that is no number cost no values, yet still count as damage.
    /// </summary>
    [Theory]
    // damage                                                                               what is kept
    [InlineData("{ " + Base + ", \"int\": { \"Levels\": \"3\" } }",                              "Coins=12,Music=0.5f,Name=\"Sam\"")]
    [InlineData("{ \"int\": { \"Coins\": 12, \"Levels\": 3.5 }, \"string\": { \"Name\": \"Sam\" } }", "Coins=12,Name=\"Sam\"")]
    [InlineData("{ \"int\": { \"Coins\": 12, \"Levels\": null } }",                               "Coins=12")]
    [InlineData("{ \"int\": { \"Coins\": 12, \"Levels\": \"NaN\" } }",                            "Coins=12")]
    [InlineData("{ \"int\": { \"Coins\": 99999999999, \"Levels\": 4 } }",                         "Levels=4")]
    [InlineData("{ \"int\": { \"Coins\": 12 }, \"float\": { \"Music\": 1e39, \"Volume\": true } }", "Coins=12")]
    [InlineData("{ \"int\": { \"Coins\": 12, \"Coins\": 40 } }",                                  "Coins=40")]
    [InlineData("{ \"int\": { \"Name\": 5 }, \"string\": { \"Name\": \"Sam\" } }",                "Name=\"Sam\"")]
    [InlineData("{ " + Base + ", \"settings\": { \"Coins\": 1 } }",                              "Coins=12,Music=0.5f,Name=\"Sam\"")]
    [InlineData("{ \"version\": \"one\", \"int\": { \"Coins\": 12 } }",                          "Coins=12")]
    [InlineData("{ \"int\": [1, 2], \"string\": { \"Name\": \"Sam\" } }",                         "Name=\"Sam\"")]
    [InlineData("{ \"int\": { \"Coins\": 12 }, \"string\": { \"Name\": \"S<FF>m\" } }",           "Coins=12")]
    [InlineData("{ \"int\": { \"Co<FF>ns\": 7, \"Levels\": 4 }, \"string\": { \"Name\": \"Sam\" } }", "Levels=4,Name=\"Sam\"")]
    [InlineData("{ \"int\": { \"Levels\": 4, \"Coins\": 1234",                                   "Levels=4")] // cut short: 1234 may have been longer
    [InlineData("{ \"int\": { \"Levels\": 4 }, <FF> \"string\": { \"Name\": \"Sam\" } }",         "Levels=4")]
    [InlineData("",                                                                              "")]
    [InlineData("not json at all",                                                               "")]
    [InlineData("[1, 2, 3]",                                                                     "")]
    public void A_damaged_file_keeps_every_entry_that_reads_names_the_rest_and_is_copied_aside_once(string content, string kept)
    {
        using var dir = new TempDir();
        var bytes = Bytes(content);
        File.WriteAllBytes(PrefsFile(dir), bytes);
        // The name carries the clock's time down to the second, so the clock is set before the
        // launch. It is shared by the whole process and must be reset in the finally block.
        var aside = dir.File("prefs.corrupt-20261222-221500.json");
        using var log = new LogCapture();
        WallClock.Set(new DateTime(2026, 12, 22, 22, 15, 0));
        try
        {
            using (var game = Launch(dir))
            {
                // Kept lists the keys in the order given here and skips missing ones. It tries
                // int, then float, then string, and takes int.MinValue and NaN to mean that the
                // key has another type, so no case may store those two.
                Assert.Equal(kept, Kept(game.Prefs, "Coins", "Levels", "Music", "Name", "Volume"));
                Assert.Equal(bytes, File.ReadAllBytes(aside));
                var line = Assert.Single(log.Serious);
                Assert.Contains(PrefsFile(dir), line);
                Assert.Contains(aside, line);
                // A salvaged file does not block saving, unlike one from a newer version.
                Assert.Null(game.Prefs.SaveProblem);
            }
            // The salvaged store replaced the damaged file at once: the next start reads it whole and sets nothing aside again.
            using (var game = Launch(dir))
                Assert.Equal(kept, Kept(game.Prefs, "Coins", "Levels", "Music", "Name", "Volume"));
            Assert.Single(Directory.GetFiles(dir.Path, "prefs.corrupt-*"));
            // The capture spans both launches, so the second one must have logged nothing serious.
            Assert.Single(log.Serious);
        }
        finally { WallClock.Reset(); }
    }

    [Theory]
    [InlineData("\"Levels\": \"3\"", "\"3\"")]
    [InlineData("\"Levels\": null", "null")]
    [InlineData("\"Levels\": \"<FF><FF>\"", "\"\uFFFD\uFFFD\"")]
    public void One_damaged_entry_among_twenty_costs_that_entry_only(string damaged, string shown)
    {
        using var dir = new TempDir();
        var entries = Enumerable.Range(1, 19).Select(i => $"\"Key{i:00}\": {i}").ToList();
        // Index 9 puts the damaged entry between Key09 and Key10, so the test sees that reading
        // goes on behind it and not only that the entries before it are kept.
        entries.Insert(9, damaged);
        File.WriteAllBytes(PrefsFile(dir), Bytes("{ \"version\": 1, \"int\": { " + string.Join(", ", entries) + " } }"));
        using var log = new LogCapture();

        using var game = Launch(dir);
        for (int i = 1; i <= 19; i++) Assert.Equal(i, game.Prefs.GetInt($"Key{i:00}", -1));
        Assert.False(game.Prefs.HasKey("Levels"));
        Assert.Equal(["Levels"], game.Prefs.DroppedKeys);
        var line = Assert.Single(log.At(LogLevel.Warning));
        // The message gives the key, the expected type and the text found. Bytes that are not
        // UTF-8 are shown as U+FFFD, one for each 0xFF.
        Assert.Contains($"\"Levels\" is not a valid int: {shown}", line);
        Assert.Contains("The 19 entries that read are kept", line);
    }

    [Fact]
    public void A_byte_order_mark_in_front_of_a_whole_file_is_no_damage()
    {
        using var dir = new TempDir();
        // These three bytes are the UTF-8 byte order mark. JSON has no such token, so the store
        // has to step over it before it parses.
        File.WriteAllBytes(PrefsFile(dir), [0xEF, 0xBB, 0xBF, .. Bytes("{ " + Base + " }")]);
        using var log = new LogCapture();
        using var game = Launch(dir);
        Assert.Equal("Coins=12,Music=0.5f,Name=\"Sam\"", Kept(game.Prefs, "Coins", "Music", "Name"));
        Assert.Empty(log.Serious);
        Assert.Empty(Directory.GetFiles(dir.Path, "prefs.corrupt-*"));
    }

    [Fact]
    public void A_file_from_a_newer_version_is_neither_read_nor_written_over()
    {
        using var dir = new TempDir();
        var newer = "{ \"version\": 2, \"int\": { \"Coins\": 12 }, \"things\": [1] }";
        File.WriteAllText(PrefsFile(dir), newer);
        using var log = new LogCapture();
        using (var game = Launch(dir))
        {
            Assert.False(game.Prefs.HasKey("Coins"));
            // The store starts empty and refuses to save, as writing would lose data that it
            // cannot read, such as the "things" section.
            Assert.Contains("newer version", game.Prefs.SaveProblem);
            Prefs.SetInt("Coins", 99);
            Prefs.Save();
            game.Quit();
        }
        Assert.Equal(newer, File.ReadAllText(PrefsFile(dir)));
        // A newer file is not damaged, so no copy is set aside, and the load and both attempts to
        // save log one line between them.
        Assert.Empty(Directory.GetFiles(dir.Path, "prefs.corrupt-*"));
        var line = Assert.Single(log.Serious);
        Assert.Contains("format 2", line);
    }

    [Theory]
    [InlineData("")]          // the data folder is a file
    [InlineData("deeper/dir")] // the data folder would be under a file
    public void A_data_folder_that_cannot_be_written_is_said_once_however_often_the_game_saves(string under)
    {
        using var dir = new TempDir();
        var file = dir.File("not-a-folder");
        // A plain file in the folder's place makes creating the folder fail without any change to
        // access rights. Combining it with an empty string gives the path of the file itself.
        File.WriteAllText(file, "x");
        using var log = new LogCapture();
        using (var game = GameRuntime.Create(new RuntimeOptions { DataDir = Path.Combine(file, under), LogToConsole = false, LogToFile = true }))
        {
            Assert.Contains($"{file} is a file", game.Prefs.SaveProblem);
            // The store and the app report the same text, so the player is given one reason and
            // not two.
            Assert.Equal(game.Prefs.SaveProblem, game.App.DataFolderProblem);
            for (int i = 0; i < 16; i++)
            {
                Prefs.SetInt("Coins", i);
                Prefs.Save();
            }
            game.Quit();
            // Failed saves lose nothing in memory: the last of the 16 values can still be read.
            Assert.Equal(15, Prefs.GetInt("Coins"));
        }
        // Read after the runtime is disposed, so the count covers the launch, 16 saves, the quit
        // and the disposal.
        var line = Assert.Single(log.Serious);
        Assert.StartsWith("Progress cannot be saved: ", line);
        Assert.Equal("x", File.ReadAllText(file));
    }

    [Fact]
    public void A_second_unreadable_file_in_the_same_second_does_not_replace_the_first()
    {
        using var dir = new TempDir();
        // The clock stands still, so both copies would get the same name; the second takes the
        // suffix -2.
        WallClock.Set(new DateTime(2026, 12, 22, 22, 15, 0));
        try
        {
            File.WriteAllText(PrefsFile(dir), "first");
            // Launching is enough to set the file aside, so the body can stay empty.
            using (Launch(dir)) { }
            File.WriteAllText(PrefsFile(dir), "second");
            using (Launch(dir)) { }
            Assert.Equal("first", File.ReadAllText(dir.File("prefs.corrupt-20261222-221500.json")));
            Assert.Equal("second", File.ReadAllText(dir.File("prefs.corrupt-20261222-221500-2.json")));
        }
        finally { WallClock.Reset(); }
    }

    [Fact]
    public void Strings_with_any_characters_round_trip()
    {
        using var dir = new TempDir();
        // JSON must escape quotes, backslashes and control characters below U+0020. The emoji take
        // two UTF-16 units each, which have to stay together, and the empty string must not be
        // taken for a missing value.
        string[] values = ["", "line\nbreak\ttab", "quote \" backslash \\", "</script>", "日本語 🍔", "\u0001\u001f"];
        using (Launch(dir))
        {
            for (int i = 0; i < values.Length; i++) Prefs.SetString($"s{i}", values[i]);
            // Keys are written as JSON strings too, so they need the same care as values.
            Prefs.SetString("emoji 🍟 key", "x");
            Prefs.Save();
        }
        using (Launch(dir))
        {
            // The fallback differs from the empty string in s0, so a lost entry would show.
            for (int i = 0; i < values.Length; i++) Assert.Equal(values[i], Prefs.GetString($"s{i}", "missing"));
            Assert.Equal("x", Prefs.GetString("emoji 🍟 key"));
        }
    }
}
