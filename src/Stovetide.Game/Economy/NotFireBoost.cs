/*
 * Supplies boost number 1 to the shared selector; Unpublish empties the session slot only while
 * this object still holds it.
 */
namespace Stovetide.Game;

/// <summary>The no-burning boost's selector.</summary>
public sealed class NotFireBoost : BoostSelector
{
    public static ref NotFireBoost? instance => ref GameSession.Current.Economy.NotFireBoost;
    public override int Boost => 1;
    protected override void Publish() => instance = this;
    protected override void Unpublish() { if (instance == this) instance = null; }
}
