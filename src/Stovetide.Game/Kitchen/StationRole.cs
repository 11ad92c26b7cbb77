namespace Stovetide.Game;

/// <summary>What a press on a station does.</summary>
public enum StationAct
{
    /// <summary>No press behaviour.</summary>
    Nothing,
    /// <summary>A plate stack: the first empty plate of its line gets a plate.</summary>
    Plate,
    /// <summary>A raw-food bin: the first free pan of its line gets raw food and its clock starts.</summary>
    Raw,
    /// <summary>A topping: the first plate of its line in one of the steps' states moves on.</summary>
    Topping,
    /// <summary>One pan: cooked food onto the first plate waiting for it, burnt food into the recycle bin.</summary>
    Pan,
    /// <summary>The bin that starts the machine (potatoes, bread).</summary>
    StartMachine,
    /// <summary>The machine itself (fryer, oven).</summary>
    Machine,
    /// <summary>The drink machine: no press behaviour; shown, it starts its glasses filling.</summary>
    Drinks,
}

/// <summary>One plate-state move of a topping: a plate in <see cref="From"/> goes to <see cref="To"/>.</summary>
public readonly record struct ToppingStep(int From, int To);

/// <summary>
/// A station kind of a restaurant: what it does, on which of the two lines, and for a topping the moves it makes
/// (each plate is tried for every move in turn, first plate first), its sound and whether it logs the art level.
/// </summary>
public sealed record StationRole(StationAct Act, int Line = 0)
{
    public static readonly StationRole None = new(StationAct.Nothing);

    public ToppingStep[] Steps { get; init; } = [];
    public Action<SoundManager>? Sound { get; init; }
    /// <summary>A topping that writes the plate art's level index to the log.</summary>
    public Func<int>? LoggedArtLevel { get; init; }
}
