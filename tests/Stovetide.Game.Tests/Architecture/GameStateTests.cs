using System.Reflection;
using System.Runtime.CompilerServices;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests.Architecture;

/// <summary>
/// A game's state lives in the <see cref="GameSession"/> its runtime owns, so a new runtime is a new game: no type of
/// the game keeps a value in a static field of its own, where it would outlive the runtime that set it.
/// </summary>
public sealed class GameStateTests
{
    /// <summary>Content made once per process and the same for every game: painted art, synthesised sounds, their cache.</summary>
    private static readonly HashSet<string> ProcessWide = ["GameContent._sounds", "GameContent._art", "GameContent.<Cache>k__BackingField"];

    [Fact]
    public void No_type_of_the_game_keeps_state_in_a_static_field()
    {
        var faults = new List<string>();
        foreach (var type in typeof(GameSession).Assembly.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || field.IsInitOnly) continue;
                string name = $"{type.Name}.{field.Name}";
                if (!ProcessWide.Contains(name)) faults.Add(name);
            }
        }
        Assert.True(faults.Count == 0, "Static fields that would outlive their runtime (keep them in GameSession):\n" + string.Join("\n", faults));
    }

    [Fact]
    public void A_new_runtime_is_a_new_game()
    {
        using (var first = new GameTestRuntime())
        {
            GameSetting.CokeUp = 3;
            GameConstan.doubleCoin = true;
            TutorialMap.isTutorialMap = true;
            DragButton.isBurnt = true;
            GameSetting.listLeveRate.Clear();
        }
        using var second = new GameTestRuntime();
        Assert.Equal(1, GameSetting.CokeUp);
        Assert.False(GameConstan.doubleCoin);
        Assert.False(TutorialMap.isTutorialMap);
        Assert.False(DragButton.isBurnt);
        Assert.Equal([5, 15, 25, 35, 45, 55, 65], GameSetting.listLeveRate);
        Assert.True(GameConstan.internetAvailable);
        Assert.Equal(3, GameSetting.PlayerGems);
    }

    [Fact]
    public void A_restart_on_the_same_store_is_a_new_game_that_keeps_the_store()
    {
        using var rt = new GameTestRuntime();
        GameSetting.MeatUp = 2;
        rt.Prefs.SetInt("PlayerCoins", 40);
        rt.Restart();
        Assert.Equal(1, GameSetting.MeatUp);
        Assert.Equal(40, GameConstan.GetCoin());
    }
}
