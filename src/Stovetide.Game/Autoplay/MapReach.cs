using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Where a player's finger goes on the map: the path scrolled until a level's button is in view.</summary>
public static class MapReach
{
    /// <summary>Scrolls the path to <paramref name="level"/> and returns its button, ready for a tap; null off the map.</summary>
    public static GameObject? LevelButton(int level)
    {
        var data = LoadData.instance;
        if (data == null || level < 1 || level > data.Drag_Level.Length) return null;
        data.grid?.GetComponent<PathScroller>()?.OpenAt(-MapLayout.Level(level).X);
        return data.Drag_Level[level - 1].imageButton?.GameObject;
    }
}
