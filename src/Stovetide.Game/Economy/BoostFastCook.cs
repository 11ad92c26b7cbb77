/*
 * Gives boost 3 its selector slot in the session, cleared on destruction only while this selector
 * still holds it.
 */
namespace Stovetide.Game;

/// <summary>The fast-cook boost's selector.</summary>
public sealed class BoostFastCook : BoostSelector
{
    public static ref BoostFastCook? instance => ref GameSession.Current.Economy.BoostFastCook;
    public override int Boost => 3;
    protected override void Publish() => instance = this;
    protected override void Unpublish() { if (instance == this) instance = null; }
}
