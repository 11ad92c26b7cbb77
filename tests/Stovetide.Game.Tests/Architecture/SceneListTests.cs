/*
 * Compares the hand-kept GameScenes.Listed with the methods that reflection finds carrying a
 * GameSceneAttribute, so a builder missing from either side, or listed under another index or
 * name, fails the test.
 */
using System.Reflection;
using Stovetide.Game;

namespace Stovetide.Game.Tests.Architecture;

/// <summary>The scene builders are listed by hand: every method marked as one must be in the list, once.</summary>
public sealed class SceneListTests
{
    [Fact]
    public void Every_marked_scene_builder_is_listed_once_with_its_own_index_and_name()
    {
        var marked = typeof(GameScenes).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Select(m => (method: m, scene: m.GetCustomAttribute<GameSceneAttribute>()))
            .Where(x => x.scene != null)
            .Select(x => $"{x.scene!.BuildIndex} {x.scene.Name} {x.method.DeclaringType!.Name}.{x.method.Name}")
            .Order().ToArray();
        // Both sides are sorted strings, so the order of the list does not matter, while a
        // duplicated entry still makes the arrays differ.
        var listed = GameScenes.Listed
            .Select(b => $"{b.scene.BuildIndex} {b.scene.Name} {b.build.Method.DeclaringType!.Name}.{b.build.Method.Name}")
            .Order().ToArray();

        Assert.NotEmpty(marked);
        Assert.Equal(marked, listed);
        Assert.Equal(listed.Length, GameScenes.Listed.Select(b => b.scene.BuildIndex).Distinct().Count());
    }
}
