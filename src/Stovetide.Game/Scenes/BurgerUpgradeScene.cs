/*
 * Builds the burger bar's upgrade screen from a table that pairs each card's texts and art with
 * its product type. The frame comes first, then the popup, because every card is given the popup
 * when it is made. The loop turns each table row into a card, and the round pan's card is kept for
 * the tour. The root is activated last, once cards, popup and tour are all wired.
 */
using Stovetide.Engine;
using static Stovetide.Game.UpgradeScreenBuilder;
using R1 = Stovetide.Game.UpgradeProducts.Restaurant1;

namespace Stovetide.Game;

/// <summary>Scene 4: the burger bar's kitchen upgrades, sixteen items in rows of four, and the upgrade tour.</summary>
public static class BurgerUpgradeScene
{
    /// <summary>
    /// GameScenes reads this attribute for the build index and name; the method must also stand in
    /// its list of builders to be registered.
    /// </summary>
    [GameScene(4, "Upgrade")]
    public static void Build(Scene scene)
    {
        var data = GameContent.EnsureLoaded().data;
        // Clamps to levels 1 to 3 before indexing, so 0 gives entry 0 and 5 gives entry 2. The
        // list needs at least three entries.
        UpgraeMode1_Level Art(int level) => data.listUpgrade_Mode1[Math.Clamp(level, 1, 3) - 1];
        Sprite?[] One(Sprite s) => [s];
        // Repeats the picture once per level, so a level 3 pan card shows three pans, where One
        // shows a single picture at any level.
        Sprite?[] Many(int level, Sprite s) => Enumerable.Repeat<Sprite?>(s, level).ToArray();

        // A row's position here is also its card's position, since the index goes to CardAt;
        // moving a row moves the card.
        var items = new (ItemSpec entry, Product_Type type)[]
        {
            (new("RoundPan", R1.RoundPan, k => Many(k, Art(k).roundPan), false, "PANS", "COOK TIME (S)"), Product_Type.Round_Pan),
            (new("SquarePan", R1.SquarePan, k => Many(k, Art(k).squarePan), false, "PANS", "COOK TIME (S)"), Product_Type.Square_Pan),
            (new("BurgerPlate", R1.BurgerDish, k => One(Art(k).burgerDish), true, "PLATES", ""), Product_Type.Dish_Bugger),
            (new("HotdogPlate", R1.HotdogDish, k => One(Art(k).hotdogDish), true, "PLATES", ""), Product_Type.Dish_Hotdog),
            (new("BurgerBun", R1.BurgerBun, k => One(Art(k).burgerbun), false, "COINS EACH", ""), Product_Type.Burger),
            (new("Patty", R1.Meat, k => One(Art(k).burger), false, "COINS EACH", ""), Product_Type.Meat),
            (new("HotdogBun", R1.HotdogBun, k => One(Art(k).hotdogbun), true, "COINS EACH", ""), Product_Type.Hotdog),
            (new("Sausage", R1.Sausage, k => One(Art(k).hotdog), false, "COINS EACH", ""), Product_Type.Sausage),
            (new("Tomato", R1.Tomato, k => One(Art(k).tomato), false, "COINS EACH", ""), Product_Type.Tomato),
            (new("Lettuce", R1.Lettuce, k => One(Art(k).lettucle), false, "COINS EACH", ""), Product_Type.Lettuce),
            (new("Cheese", R1.Cheese, k => One(Art(k).cheese), false, "COINS EACH", ""), Product_Type.Chesse),
            (new("Ketchup", R1.Ketchup, k => One(Art(k).ketchup), false, "COINS EACH", ""), Product_Type.Chetkup),
            (new("DrinkMachine", R1.DrinkMachine, k => One(Art(k).coke), false, "LEVEL", "GLASSES"), Product_Type.Coke),
            (new("Soda", R1.Soda, k => One(Art(k).soda.food), false, "COINS EACH", ""), Product_Type.Soda),
            (new("Fryer", R1.Fryer, k => One(Art(k).potatoMachine), false, "LEVEL", "BASKETS"), Product_Type.Machine),
            (new("Fries", R1.Fries, k => One(Art(k).fried.food), false, "COINS EACH", ""), Product_Type.Fried),
        };

        var parts = Screen(scene, grill: false, data.bg_cruise, "KITCHEN");
        var popup = Popup(parts.Popups, data, root =>
        {
            // The popup's pictures are fixed to level 2 art, whatever level the player owns.
            var info = root.AddComponent<SetInfoProduct>();
            info.pan_round = Art(2).roundPan;
            info.pan_square = Art(2).squarePan;
            info.spr_coke = Art(2).coke;
            info.spr_disksau = Art(2).hotdogDish;
            info.spr_diskmeat = Art(2).burgerDish;
            return info;
        });
        // Set when the loop reaches the Round_Pan row. The tour below relies on that row being in
        // the table, as its ! hides a null.
        UpgradeItem? roundPan = null;
        for (int i = 0; i < items.Length; i++)
        {
            var (entry, type) = items[i];
            var built = Item(parts.Grid, entry, CardAt(i, items.Length), data, popup, (node, levels) =>
            {
                var item = node.AddComponent<DragProductUpgrade>();
                item._type = type;
                // LevelObjectsOf returns a reference, so this assignment stores the level pictures
                // in the item's own slot for its type. The type is passed in directly and does not
                // depend on _type.
                item.LevelObjectsOf(type) = levels;
                return item;
            });
            if (type == Product_Type.Round_Pan) roundPan = built;
        }
        UpgradeTour.Build(parts.Root.Transform, new UpgradeTour.Targets(roundPan!, popup, parts.Back, parts.Manage));
        parts.Root.SetActive(true);
    }
}
