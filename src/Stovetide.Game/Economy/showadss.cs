using Stovetide.Engine;

namespace Stovetide.Game;

// The name the screens know it by.
#pragma warning disable CS8981
/// <summary>Asks for an interstitial whenever its object is shown, for a player who never bought anything.</summary>
public sealed class showadss : Behaviour
{
    protected override void OnEnable() => AdBreaks.Ask(oneInThree: false);
}
