using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The hand over the first customer's coin pile: a tap on it collects the pile, as a tap on the pile does.</summary>
public sealed class HandPointer : Behaviour, IPointerDownHandler
{
    /// <summary>The tour that shows this hand at its coin step.</summary>
    public LevelTour? tour;

    public void OnPointerDown(PointerEventData e) => tour?.CollectFirstPile();
}
