using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Marks what Esc does on a screen: put it on a back, close or continue button and Esc presses that button
/// (<see cref="onEscape"/> instead, when set). Of all active ones the one drawn on top wins, so a popup's close button
/// beats the scene's back button under it; one without a picture of its own (a scene's fallback) ranks below every
/// drawn one.
/// </summary>
public sealed class EscapeButton : Behaviour
{
    /// <summary>What Esc does here instead of pressing the button on this object.</summary>
    public Action? onEscape;

    /// <summary>Does what a press of the button would; false when there is nothing to press or it is switched off.</summary>
    public bool Press()
    {
        if (onEscape != null)
        {
            onEscape();
            return true;
        }
        var button = GetComponent<Button>();
        if (button == null || !button.Interactable || !button.IsActiveAndEnabled) return false;
        button.Click();
        return true;
    }
}
