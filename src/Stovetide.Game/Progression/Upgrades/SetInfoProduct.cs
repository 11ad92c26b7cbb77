/*
 * Fills in what the shared UpgradePopup leaves open for the burger bar: which level and key a
 * purchase raises, where a pan's new cooking time goes, and which two icons are shown. The base's
 * Upgrade raises TypeLevel, stores it under TypeKey and then calls StoreCookTime, and these all
 * follow _typeName. SetTypeName only draws the icons of the type it is given and leaves _typeName
 * alone, so the two have to be kept in step by the caller.
 */
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The burger bar's info and purchase popup.</summary>
public sealed class SetInfoProduct : UpgradePopup
{
    public Product_Type _typeName;
    public Sprite? pan_round, pan_square, spr_coke, spr_disksau, spr_diskmeat;

    protected override ref int TypeLevel => ref UpgradeLevels.Of(_typeName);
    protected override string TypeKey => UpgradeLevels.Key(_typeName);
    protected override bool TourRunning => TutorialUpgrade.isTutorial;

    /// <summary>
    /// Runs after the level has been raised, yet setNew already holds the value of that new level,
    /// because the item parsed it from the next-rank text when the popup opened. Kinds other than
    /// the two pans store nothing.
    /// </summary>
    protected override void StoreCookTime()
    {
        var prefs = GameRuntime.Current.Prefs;
        if (_typeName == Product_Type.Round_Pan)
        {
            prefs.SetFloat(PrefKeys.TimeMeat, setNew);
            GameSetting.TimeMeat = setNew;
        }
        else if (_typeName == Product_Type.Square_Pan)
        {
            prefs.SetFloat(PrefKeys.TimeSausage, setNew);
            GameSetting.TimeSausage = setNew;
        }
    }

    /// <summary>The two icons for an item kind; ingredients show their art at the level owned and the next.</summary>
    public void SetTypeName(Product_Type type)
    {
        switch (type)
        {
            case Product_Type.Round_Pan: Icons(pan_round, pan_round); break;
            case Product_Type.Square_Pan: Icons(pan_square, pan_square); break;
            case Product_Type.Dish_Hotdog: Icons(spr_disksau, spr_disksau); break;
            case Product_Type.Dish_Bugger: Icons(spr_diskmeat, spr_diskmeat); break;
            case Product_Type.Coke: Icons(spr_coke, spr_coke); break;
            case Product_Type.Machine:
            {
                var prefs = GameRuntime.Current.Prefs;
                // The stored level wins over the one in memory; when nothing is stored yet, the
                // one in memory is written out instead.
                if (prefs.HasKey(PrefKeys.FriedUp)) GameSetting.FriedUp = prefs.GetInt(PrefKeys.FriedUp);
                else prefs.SetInt(PrefKeys.FriedUp, GameSetting.FriedUp);
                // The machine is pictured by the fries at their own level, not by the machine's
                // level, so now and next are the same.
                var fries = KitchenArt.Mode1(GameSetting.FriedUp)?.fried.food;
                Icons(fries, fries);
                break;
            }
            default:
            {
                int level = UpgradeLevels.Of(type);
                // With level 1 owned, the icons are the art of levels 1 and 2.
                Icons(ArtOf(type, level), ArtOf(type, level + 1));
                break;
            }
        }
    }

    /// <summary>The picture an ingredient shows at an upgrade level.</summary>
    private static Sprite? ArtOf(Product_Type type, int level)
    {
        var a = KitchenArt.Mode1(level);
        // A null picture makes UpgradeIcons.Show keep whatever the icon showed before.
        if (a == null) return null;
        return type switch
        {
            Product_Type.Burger => a.burgerbun,
            Product_Type.Hotdog => a.hotdogbun,
            Product_Type.Meat => a.burger,
            Product_Type.Sausage => a.hotdog,
            Product_Type.Tomato => a.tomato,
            Product_Type.Chetkup => a.ketchup,
            Product_Type.Soda => a.soda.food,
            Product_Type.Chesse => a.cheese,
            Product_Type.Lettuce => a.lettucle,
            _ => a.fried.food,
        };
    }

    private void Icons(Sprite? now, Sprite? next)
    {
        UpgradeIcons.Show(img_Icon_Pan1, now);
        UpgradeIcons.Show(img_Icon_Pan2, next);
    }
}
