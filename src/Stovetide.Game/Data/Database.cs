using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The two changes the game makes to its loaded tables; each saves the changed table at once.</summary>
public static class Database
{
    /// <summary>Marks every mission whose description is <paramref name="name"/> as claimed.</summary>
    public static void update_isFinishMission(string name)
    {
        var db = DatabaseManager.EnsureLoaded();
        foreach (var row in db.missionDatabase)
            if (row.CONTENT == name) row.IS_FINISH = 1;
        db.SaveData(db.missionDatabase, DatabaseManager.str_MISSION);
    }

    /// <summary>Stores the missions' progress as it stands in the loaded rows.</summary>
    public static void SaveMissions()
    {
        var db = DatabaseManager.EnsureLoaded();
        db.SaveData(db.missionDatabase, DatabaseManager.str_MISSION);
    }

    /// <summary>
    /// Stores the missions' progress from the middle of play: the table's text is made by the write, on a worker, in
    /// the same write as everything changed with it, so the frame neither builds it nor waits for the disk.
    /// </summary>
    public static void SaveMissionsSoon()
    {
        var db = DatabaseManager.EnsureLoaded();
        var prefs = GameRuntime.Current.Prefs;
        prefs.SetStringLater(DatabaseManager.str_MISSION, db.MissionsText);
        prefs.SaveSoon();
    }

    /// <summary>Part of the progress reset: unlocks the level row at array position 1 and clears its stars.</summary>
    public static void ResetDatabase()
    {
        var db = DatabaseManager.EnsureLoaded();
        if (db.gamePlayDatabase.Length > 1)
        {
            db.gamePlayDatabase[1].UNLOCK = 1;
            db.gamePlayDatabase[1].STAR = 0;
        }
        db.SaveData(db.gamePlayDatabase, DatabaseManager.str_GamePlay);
    }
}
