/*
 * Fills in what the shared UpgradePopup leaves open for the grill: the level and key a purchase
 * raises, the cooking time a pan stores, and the icons of now and next. Everything follows
 * _typeName, which the tapped item sets in Describe before calling SetIcons. The icons are drawn
 * again whenever the popup is enabled. Pictures come either from sprites held here or from
 * KitchenArt by level, and one that is missing leaves the icon unchanged.
 */
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The grill's info and purchase popup: its pan icons follow the level of the meat they cook.</summary>
public sealed class SetInfoProduct1 : UpgradePopup
{
    public Product_Type1 _typeName;
    /// <summary>One picture per level (index level − 1), and one more: the next level's icon is read at index level.</summary>
    public Sprite?[] pan_rounds = [], pan_squares = [];
    public Sprite? spr_coke, spr_disksau, spr_diskmeat;

    protected override ref int TypeLevel => ref UpgradeLevels.Of(_typeName);
    protected override string TypeKey => UpgradeLevels.Key(_typeName);
    protected override bool TourRunning => TutorialRes2.isTutorial;

    protected override void OnEnable()
    {
        base.OnEnable();
        // On a press the item has already set _typeName by now. Through ClickItem the popup is
        // enabled first, so this draws the earlier kind and Describe then redraws the right one.
        SetIcons();
    }

    /// <summary>
    /// The stored keys belong to the grill, but the in-memory fields are the ones the burger bar's
    /// popup also writes, so they hold the value of whichever was written last.
    /// </summary>
    protected override void StoreCookTime()
    {
        var prefs = GameRuntime.Current.Prefs;
        if (_typeName == Product_Type1.Pan_Steak)
        {
            prefs.SetFloat(PrefKeys.TimeSteak, setNew);
            GameSetting.TimeMeat = setNew;
        }
        else if (_typeName == Product_Type1.Pan_Rib)
        {
            prefs.SetFloat(PrefKeys.TimeRib, setNew);
            GameSetting.TimeSausage = setNew;
        }
    }

    /// <summary>The two icons of <see cref="_typeName"/>, at their natural sizes' layout.</summary>
    public void SetIcons()
    {
        switch (_typeName)
        {
            // The index comes from the meat's level, not the pan's: meat at level 2 shows entries
            // 1 and 2.
            case Product_Type1.Pan_Steak: Icons(At(pan_rounds, GameSetting.m2_MeatUp - 1), At(pan_rounds, GameSetting.m2_MeatUp)); break;
            case Product_Type1.Pan_Rib: Icons(At(pan_squares, GameSetting.m2_RibMeatUp - 1), At(pan_squares, GameSetting.m2_RibMeatUp)); break;
            case Product_Type1.Dish_Rib: Icons(spr_disksau, spr_disksau); break;
            case Product_Type1.Dish_Steak: Icons(spr_diskmeat, spr_diskmeat); break;
            case Product_Type1.BeerMachine: Icons(spr_coke, spr_coke); break;
            case Product_Type1.MachineBread:
            {
                var prefs = GameRuntime.Current.Prefs;
                if (prefs.HasKey(PrefKeys.m2_BreadUp)) GameSetting.m2_BreadUp = prefs.GetInt(PrefKeys.m2_BreadUp);
                else prefs.SetInt(PrefKeys.m2_BreadUp, GameSetting.m2_BreadUp);
                // The bread machine is pictured by the bread at its own level, read from storage
                // just above, so buying the machine does not change the picture.
                var bread = KitchenArt.Mode2(GameSetting.m2_BreadUp)?.bread.food;
                Icons(bread, bread);
                break;
            }
            default:
            {
                int level = UpgradeLevels.Of(_typeName);
                Icons(ArtOf(_typeName, level), ArtOf(_typeName, level + 1));
                break;
            }
        }
    }

    private static Sprite? ArtOf(Product_Type1 type, int level)
    {
        var a = KitchenArt.Mode2(level);
        if (a == null) return null;
        return type switch
        {
            Product_Type1.Meat => a.meat,
            Product_Type1.RibMeat => a.rib,
            Product_Type1.Tomato => a.tomato,
            Product_Type1.Chilli => a.chilli,
            Product_Type1.Beer => a.beer.food,
            Product_Type1.Yorgurt => a.yorgurt,
            Product_Type1.Lettuce => a.lettucle,
            _ => a.bread.food,
        };
    }

    /// <summary>
    /// Out-of-range indexes give null instead of throwing, as for level 0 (index -1) or a next
    /// level beyond the last picture.
    /// </summary>
    private static Sprite? At(Sprite?[] sprites, int i) => i >= 0 && i < sprites.Length ? sprites[i] : null;

    private void Icons(Sprite? now, Sprite? next)
    {
        UpgradeIcons.Show(img_Icon_Pan1, now);
        UpgradeIcons.Show(img_Icon_Pan2, next);
    }
}
