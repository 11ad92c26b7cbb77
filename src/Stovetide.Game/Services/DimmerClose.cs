using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>On a popup's dimmer: a click on the dimmed area outside the card presses the popup's close button.</summary>
public sealed class DimmerClose : Behaviour, IPointerClickHandler
{
    public Button? close;

    public void OnPointerClick(PointerEventData e)
    {
        if (close == null || EscapeKey.Blocked()) return;
        close.Click();
    }
}
