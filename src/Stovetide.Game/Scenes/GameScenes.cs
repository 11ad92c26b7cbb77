using System.Reflection;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Marks a scene builder: <c>[GameScene(3, "GamePlay")] public static void Build(Scene scene)</c>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GameSceneAttribute(int buildIndex, string name) : Attribute
{
    public int BuildIndex { get; } = buildIndex;
    public string Name { get; } = name;
}

/// <summary>Finds every scene builder of the game and registers it by build index and name.</summary>
public static class GameScenes
{
    public static void Register(SceneDirector scenes)
    {
        foreach (var type in typeof(GameScenes).Assembly.GetTypes())
            foreach (var m in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                var a = m.GetCustomAttribute<GameSceneAttribute>();
                if (a == null) continue;
                var build = (Action<Scene>)m.CreateDelegate(typeof(Action<Scene>));
                scenes.Register(a.BuildIndex, a.Name, build);
            }
    }
}
