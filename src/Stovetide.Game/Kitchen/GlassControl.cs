/*
 * Picks the empty-glass sprite whenever the object is enabled, by the restaurant the level number
 * falls in and that restaurant's drink upgrade, and resizes both images to it; missing art leaves
 * them unchanged.
 */
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>A machine's glass shown empty at the drink's upgrade level.</summary>
public sealed class GlassControl : Behaviour
{
    public Image? imageGlass, imageGlass_fake;

    protected override void OnEnable()
    {
        var empty = GameSetting.Num_Levels >= GameConstan.levelRestaurant2
            ? KitchenArt.Mode2(GameSetting.m2_BeerUp)?.glass0
            : KitchenArt.Mode1(GameSetting.SodaUp)?.glass0;
        if (empty == null) return;
        foreach (var image in (ReadOnlySpan<Image?>)[imageGlass, imageGlass_fake])
        {
            if (image == null) continue;
            image.Sprite = empty;
            image.SetNativeSize();
        }
    }
}
