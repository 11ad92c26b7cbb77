using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>A drink picture that follows the drink's upgrade level (soda in the burger bar, beer in the grill).</summary>
public sealed class Soda : Behaviour
{
    public Image? imageSoda;

    protected override void Awake()
    {
        if (GameSetting.Num_Levels < GameConstan.levelRestaurant2) return;
        Paint(KitchenArt.Mode2(GameSetting.m2_BeerUp)?.beer.order);
    }

    protected override void OnEnable()
    {
        if (GameSetting.Num_Levels >= GameConstan.levelRestaurant2 || GameSetting.SodaUp <= 1) return;
        Paint(KitchenArt.Mode1(GameSetting.SodaUp)?.soda.order);
    }

    private void Paint(Sprite? sprite)
    {
        var image = imageSoda ?? GetComponent<Image>();
        if (image == null || sprite == null) return;
        image.Sprite = sprite;
        image.SetNativeSize();
    }
}
