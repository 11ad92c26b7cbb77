namespace Stovetide.Game;

/// <summary>Opening a level straight from the command line, dressed as the map would dress it.</summary>
public static class LevelLaunch
{
    /// <summary>
    /// Loads level <paramref name="level"/>'s settings and returns the build index of its gameplay scene. The kitchen
    /// the player owns is the caller's to set (the command line reads it from the store, a simulation picks its own).
    /// </summary>
    public static int Prepare(int level)
    {
        GameSetting.Num_Levels = level;
        LoadData.LoadInfoGameplay(level);
        LoadData.LoadTimeCharacterRandom(level);
        LoadData.LoadFood(level);
        return SceneOf(level);
    }

    /// <summary>The build index of the gameplay scene that plays <paramref name="level"/>.</summary>
    public static int SceneOf(int level) => level < GameConstan.levelRestaurant2 ? GameConstan.id_scene_gameplay : GameConstan.id_scene_gameplay_1;

    /// <summary>The restaurant <paramref name="level"/> is played in, as a player calls it.</summary>
    public static string RestaurantOf(int level) => level < GameConstan.levelRestaurant2 ? "the burger bar" : "the grill";
}
