using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The house ads' interstitial as a player meets it: up or not, and the button that closes it.</summary>
public static class AdCard
{
    /// <summary>The interstitial's close button while the card is up; null otherwise.</summary>
    public static GameObject? InterstitialClose() =>
        HouseAdCards.instance is { IsDestroyed: false, interstitial: { ActiveSelf: true } card }
            ? card.Transform.Find("Card/Close")?.GameObject
            : null;

    /// <summary>A rewarded video is running on its card.</summary>
    public static bool VideoPlaying => HouseAdCards.instance is { IsDestroyed: false, rewarded: { ActiveSelf: true } };
}
