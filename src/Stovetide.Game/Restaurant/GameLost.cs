using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The level-lost screen, shown by the manager or by a customer who walked out in a no-one-leaves level.</summary>
public sealed partial class GameLost : Behaviour
{
    /// <summary>The loss came from a customer leaving unserved in a level where no one may leave.</summary>
    public static bool errorPlay;

    internal static void ResetStatics() => errorPlay = false;
}
