using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// A clear tap area of a tour panel over a real station or dish: the panel dims everything, so a tap here is
/// handed to the real one, and the player works the real kitchen through the panel.
/// </summary>
public sealed class TourTap : Behaviour, IPointerDownHandler, IPointerClickHandler
{
    public KitchenStation? station;
    /// <summary>The dish a tap serves; when it returns null the tap reaches nothing.</summary>
    public Func<ServableDish?>? dish;

    public void OnPointerDown(PointerEventData e) => station?.Tap();

    public void OnPointerClick(PointerEventData e) => dish?.Invoke()?.Serve(e.Position);
}
