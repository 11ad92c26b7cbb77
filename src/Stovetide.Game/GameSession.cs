using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// One game's state: everything the static facades (<see cref="GameSetting"/>, <see cref="GameConstan"/>, the
/// <c>instance</c> fields, the tours' flags…) read and write. It hangs on the runtime, so a new runtime is a new game
/// and nothing is carried over from the last one.
/// </summary>
internal sealed class GameSession
{
    /// <summary>The running runtime's game, made on first use.</summary>
    public static GameSession Current => GameRuntime.Current.Slots.Get<GameSession>();

    public readonly SettingState Setting = new();
    public readonly FlagState Flags = new();
    public readonly DataState Data = new();
    public readonly KitchenState Kitchen = new();
    public readonly RestaurantState Restaurant = new();
    public readonly ProgressionState Progression = new();
    public readonly TutorialState Tutorial = new();
    public readonly ServiceState Services = new();
    public readonly EconomyState Economy = new();
    public readonly EffectPools Effects = new();
}
