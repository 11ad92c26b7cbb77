using Stovetide.Engine;

namespace Stovetide.Game.Tests;

/// <summary>Reading the missions' progress as the game holds it and as it stored it.</summary>
internal static class MissionRows
{
    public static Mission Row(string name) => DatabaseManager.EnsureLoaded().missionDatabase.Single(r => r.NAME == name);

    public static int Progress(string name) => Row(name).CUR_RESULT;

    /// <summary>The progress of <paramref name="name"/> in the saved copy of the table.</summary>
    public static int Stored(string name) =>
        JsonHelper.FromJson<Mission>(GameRuntime.Current.Prefs.GetString(DatabaseManager.str_MISSION, "")).Single(r => r.NAME == name).CUR_RESULT;

    /// <summary>Every first mission of its kind, with its progress now.</summary>
    public static Dictionary<string, int> FirstOfEachKind() =>
        GameConstan.MissionKinds.ToDictionary(k => k, k => Progress(k + " I"));

    /// <summary>A missions table of the given rows (title, goal, progress, reward), in place of the shipped one.</summary>
    public static string Table(params (string name, int goal, int progress, int coins)[] rows) =>
        JsonHelper.ToJson(rows.Select(r => new Mission
        {
            NAME = r.name, CONTENT = $"{r.name}: {r.goal}", FINISH_RESULT = r.goal, CUR_RESULT = r.progress,
            COINS_REWARD = r.coins, GEMS_REWARDS = r.goal,
        }).ToArray());
}
