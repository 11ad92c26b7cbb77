namespace Stovetide.Game;

/// <summary>How the info popup describes an item's next level.</summary>
public enum UpgradeTextStyle
{
    /// <summary>Level now and next, then the value now and next (pans and machines).</summary>
    Pan,
    /// <summary>The plate count now and next; the next value is not kept.</summary>
    Plate,
    /// <summary>The value now and next (ingredients: their coin value).</summary>
    Ingredient,
}
