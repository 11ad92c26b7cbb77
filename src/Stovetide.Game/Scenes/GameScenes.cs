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

/// <summary>Every scene builder of the game, registered by the build index and name its attribute gives.</summary>
public static class GameScenes
{
    // Listed rather than searched for: scanning the whole assembly for the attribute cost every start several
    // milliseconds before its window could open. A test makes sure no marked builder is left out.
    private static readonly Action<Scene>[] All =
    [
        StartupScene.Build, MainMenuScene.Build, MapScene.Build, BurgerBarScene.Build, BurgerUpgradeScene.Build,
        GrillUpgradeScene.Build, GrillScene.Build,
    ];

    private static readonly Lazy<(GameSceneAttribute scene, Action<Scene> build)[]> Builders = new(() => Array.ConvertAll(All, b =>
        (b.Method.GetCustomAttribute<GameSceneAttribute>() ?? throw new InvalidOperationException($"{b.Method.DeclaringType?.Name}.{b.Method.Name} has no [GameScene]"), b)));

    /// <summary>The listed builders with their attributes.</summary>
    internal static IReadOnlyList<(GameSceneAttribute scene, Action<Scene> build)> Listed => Builders.Value;

    /// <summary>Registers every scene, or every one but <paramref name="leaveOut"/> (a build that lacks that scene).</summary>
    public static void Register(SceneDirector scenes, int? leaveOut = null)
    {
        foreach (var (a, build) in Builders.Value)
            if (a.BuildIndex != leaveOut)
                scenes.Register(a.BuildIndex, a.Name, build);
    }

    /// <summary>True when this build has a scene with build index <paramref name="buildIndex"/>; no runtime needed.</summary>
    public static bool IsBuilt(int buildIndex) => Array.Exists(Builders.Value, b => b.scene.BuildIndex == buildIndex);

    /// <summary>How many scenes this build has.</summary>
    public static int Count => Builders.Value.Length;
}
