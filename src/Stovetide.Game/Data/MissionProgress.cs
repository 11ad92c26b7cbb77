using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// What missions count and when one is ready. Progress goes into the loaded rows as the player plays; a row stops
/// at its goal, and the moment it gets there it is counted once as ready to claim.
/// </summary>
public static class MissionProgress
{
    /// <summary>The tip a customer leaves for quick service, the only one the tip missions count.</summary>
    public const int TopTip = 3;

    /// <summary>What a mission counts: the first word of its title.</summary>
    public static string Kind(Mission row)
    {
        int space = row.NAME.IndexOf(' ');
        return space < 0 ? row.NAME : row.NAME[..space];
    }

    /// <summary>Whether a mission counts <paramref name="kind"/>, read off its title without cutting a word out of it.</summary>
    public static bool IsKind(Mission row, string kind)
    {
        var name = row.NAME.AsSpan();
        int space = name.IndexOf(' ');
        return (space < 0 ? name : name[..space]).SequenceEqual(kind);
    }

    public static bool Reached(Mission row) => row.CUR_RESULT >= row.FINISH_RESULT;

    public static bool Claimed(Mission row) => row.IS_FINISH == 1;

    /// <summary>The finished look: marked done in the table, or its reward already taken.</summary>
    public static bool ShowsCompleted(Mission row) => row.IS_DONE == 1 || Claimed(row);

    /// <summary>Adds <paramref name="amount"/> to every open mission of <paramref name="kind"/>.</summary>
    public static void Count(string kind, int amount = 1)
    {
        if (amount <= 0) return;
        var db = DatabaseManager.EnsureLoaded();
        bool reached = false;
        foreach (var row in db.missionDatabase)
        {
            if (ShowsCompleted(row) || Reached(row) || !IsKind(row, kind)) continue;
            row.CUR_RESULT = (int)Math.Min((long)row.CUR_RESULT + amount, row.FINISH_RESULT);
            if (Reached(row)) reached |= MarkReady(row);
        }
        if (!reached) return;
        // A mission counted as ready must never be read back below its goal, or it could not be claimed: the table,
        // the mark and the counter go to disk in one write.
        Database.SaveMissions();
        GameConstan.MissionCountMoved();
    }

    /// <summary>A dish served: drinks and the main dishes of the restaurant it was served in.</summary>
    public static void CountDish(int code, bool grill)
    {
        if (code == (grill ? 12 : 8)) Count(GameConstan.MISSION_DRINK);
        else if (code >= 1 && code <= (grill ? 8 : 7)) Count(GameConstan.MISSION_SANDWICH);
    }

    /// <summary>
    /// Counts a mission at its goal as ready to claim, once ever: its title is stored as the mark and the counter goes
    /// up. True when this call counted it.
    /// </summary>
    public static bool CountOnce(Mission row)
    {
        if (!MarkReady(row)) return false;
        // Counted in the middle of play: written on a worker, so the frame neither waits for the disk nor allocates.
        GameRuntime.Current.Prefs.SaveSoon();
        GameConstan.MissionCountMoved();
        return true;
    }

    // Stores the mark and moves the counter, unsaved: the caller saves them.
    private static bool MarkReady(Mission row)
    {
        var prefs = GameRuntime.Current.Prefs;
        if (prefs.HasKey(row.NAME)) return false;
        prefs.SetString(row.NAME, row.NAME);
        GameConstan.MoveMissionCount(1);
        return true;
    }

    /// <summary>Stores the progress made so far (the level ends, the game is paused or quits).</summary>
    public static void Save()
    {
        var db = DatabaseManager.m_Instance;
        if (db.IsAlive() && db!.IsLoaded) Database.SaveMissions();
    }
}
