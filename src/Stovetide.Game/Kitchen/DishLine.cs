using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// One line of a kitchen, from raw food to a finished plate: its pans (slot states, food pictures, clocks, covers),
/// its plates (slot states, the dish code and picture of every plate state) and its art. The first line of each
/// restaurant runs on the round pans and the burger plates (burgers, steaks), the second on the square pans and the
/// hotdog plates (hotdogs, ribs).
/// </summary>
public sealed class DishLine
{
    // Pans
    public required Func<GameManage, Dictionary<string, int>> PanStates { get; init; }
    public required Func<int> PanCount { get; init; }
    public required Func<int, string> PanKey { get; init; }
    public required Func<GameManage, Image[]> PanFood { get; init; }
    public required Func<GameManage, GameObject[]> Clocks { get; init; }
    /// <summary>The cover over each pan not in use, hidden when food goes on it; null when the kitchen has none.</summary>
    public Func<GameManage, Image[]>? Covers { get; init; }
    public required Func<float> CookSeconds { get; init; }
    /// <summary>The food on a pan: 0 raw, 1 cooked, 2 burnt, at the player's upgrade level.</summary>
    public required Func<Sprite[]?> Doneness { get; init; }
    /// <summary>The station's child holding the food on its pan (the burn smoke goes under it).</summary>
    public required string FoodHolder { get; init; }
    public required Action<SoundManager> RawSound { get; init; }
    public required Func<Music, AudioClip?> BurnSound { get; init; }

    // Plates
    public required Func<GameManage, Dictionary<string, int>> PlateStates { get; init; }
    public required Func<int> PlateCount { get; init; }
    public required Func<int, string> PlateKey { get; init; }
    public required Func<GameManage, GameObject[]> Plates { get; init; }
    public required Func<GameManage, Image[]> PlateFood { get; init; }
    /// <summary>The plate's child that shows its food; a dish holding it is thrown away whole.</summary>
    public required string PlateChild { get; init; }
    /// <summary>The dish code of every plate state (0 while nothing servable lies on it).</summary>
    public required int[] CodeOfState { get; init; }
    /// <summary>The picture index of every plate state from 1 (state 0 hides the food).</summary>
    public required int[] PictureOfState { get; init; }
    public required Func<SpriteFood[]?> Pictures { get; init; }
    /// <summary>Plate pictures take their sprite's own size.</summary>
    public bool NativeSize { get; init; }

    /// <summary>The first line's stations move the restaurant's in-level tour along.</summary>
    public bool Toured { get; init; }

    /// <summary>The picture of a plate state, or null when the art has none.</summary>
    public Sprite? Picture(int state)
    {
        var pictures = Pictures();
        if (pictures == null || (uint)state >= (uint)PictureOfState.Length) return null;
        int k = PictureOfState[state];
        return (uint)k < (uint)pictures.Length ? pictures[k].food : null;
    }

    /// <summary>The plate state that serves dish <paramref name="code"/>, or -1 when this line does not make it.</summary>
    public int StateOf(int code) => code > 0 ? Array.IndexOf(CodeOfState, code) : -1;
}
