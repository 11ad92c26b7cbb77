namespace Stovetide.Game;

/// <summary>One level's menu: the burger (steak) variety, the hotdog (rib) variety and the fries (bread) station.</summary>
public sealed class Food
{
    public int Burger;
    public int Hotdog;
    public int Levels;
    public int Potato;
}
