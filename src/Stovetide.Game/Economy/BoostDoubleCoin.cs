/*
 * Ties boost number 2 to the session's slot for its selector, so BoostSelector.Showing(2) finds
 * the one last enabled.
 */
namespace Stovetide.Game;

/// <summary>The double-coin boost's selector.</summary>
public sealed class BoostDoubleCoin : BoostSelector
{
    public static ref BoostDoubleCoin? instance => ref GameSession.Current.Economy.BoostDoubleCoin;
    public override int Boost => 2;
    protected override void Publish() => instance = this;
    protected override void Unpublish() { if (instance == this) instance = null; }
}
