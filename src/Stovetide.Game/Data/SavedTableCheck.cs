namespace Stovetide.Game;

/// <summary>
/// Whether a saved copy of a table can stand in for the shipped one: it must have rows, every level the shipped
/// table has, and no value that would stop a level from running (no customers, no time between them).
/// </summary>
public static class SavedTableCheck
{
    /// <summary>Null when the copy can be used; otherwise the first thing wrong with it, in a few words.</summary>
    public static string? Problem<T>(T[] saved, Func<T[]> shipped)
    {
        if (saved.Length == 0) return "its list is empty";
        foreach (var row in saved)
        {
            switch (row)
            {
                case GamePlay g when g.NUM_CUS < 1:
                    return $"level {g.LEVELS} has NUM_CUS {g.NUM_CUS}";
                case TimeInitCus t when t.MIN_TIME < 1 || t.MAX_TIME < 1:
                    return $"level {t.LEVELS} has MIN_TIME {t.MIN_TIME} and MAX_TIME {t.MAX_TIME}";
            }
        }
        if (saved[0] is not (GamePlay or Food or TimeInitCus)) return null;

        var levels = new HashSet<int>();
        foreach (var row in saved) levels.Add(LevelOf(row));
        foreach (var row in shipped())
            if (!levels.Contains(LevelOf(row))) return $"level {LevelOf(row)} has no row";
        return null;
    }

    private static int LevelOf<T>(T row) => row switch
    {
        GamePlay g => g.LEVELS,
        Food f => f.Levels,
        TimeInitCus t => t.LEVELS,
        _ => 0,
    };
}
