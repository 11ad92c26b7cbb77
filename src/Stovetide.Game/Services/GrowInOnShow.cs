using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The card of a screen or popup: grows in with the common popup movement each time it is shown, over a backdrop that stays put.</summary>
public sealed class GrowInOnShow : Behaviour
{
    protected override void OnEnable() => PopupMotion.ScaleIn(GameObject);
}
