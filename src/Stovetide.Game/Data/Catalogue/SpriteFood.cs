using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>One dish in two pictures: the small one of an order banner and the finished dish in the kitchen.</summary>
public sealed class SpriteFood
{
    public Sprite order;
    public Sprite food;
}
