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
    private static readonly Lazy<(GameSceneAttribute scene, MethodInfo build)[]> Builders = new(Find);

    /// <summary>Registers every scene, or every one but <paramref name="leaveOut"/> (a build that lacks that scene).</summary>
    public static void Register(SceneDirector scenes, int? leaveOut = null)
    {
        foreach (var (a, m) in Builders.Value)
            if (a.BuildIndex != leaveOut)
                scenes.Register(a.BuildIndex, a.Name, (Action<Scene>)m.CreateDelegate(typeof(Action<Scene>)));
    }

    /// <summary>True when this build has a scene with build index <paramref name="buildIndex"/>; no runtime needed.</summary>
    public static bool IsBuilt(int buildIndex) => Array.Exists(Builders.Value, b => b.scene.BuildIndex == buildIndex);

    /// <summary>How many scenes this build has.</summary>
    public static int Count => Builders.Value.Length;

    private static (GameSceneAttribute, MethodInfo)[] Find()
    {
        var found = new List<(GameSceneAttribute, MethodInfo)>();
        foreach (var type in typeof(GameScenes).Assembly.GetTypes())
            foreach (var m in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                if (m.GetCustomAttribute<GameSceneAttribute>() is { } a) found.Add((a, m));
        return found.ToArray();
    }
}
