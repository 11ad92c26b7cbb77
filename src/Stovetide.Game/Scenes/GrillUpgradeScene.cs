/*
 * Builds the grill's upgrade screen from one table, where a row pairs a card's description with
 * the product type it upgrades, and a picture function turns a level into sprites from
 * listUpgrade_Mode2. Screen makes the frame and Popup the info popup the cards share; the loop
 * then adds one card per row to the grid. The root is switched on last, once the cards know their
 * type and level objects.
 */
using Stovetide.Engine;
using static Stovetide.Game.UpgradeScreenBuilder;
using R2 = Stovetide.Game.UpgradeProducts.Restaurant2;

namespace Stovetide.Game;

/// <summary>Scene 5: the grill's kitchen upgrades, fourteen items over the grill's brick hall.</summary>
public static class GrillUpgradeScene
{
    [GameScene(5, "Upgrade1")]
    public static void Build(Scene scene)
    {
        var data = GameContent.EnsureLoaded().data;
        // Levels count from 1, the list from 0. The clamp keeps requests in range: level 0 reads
        // entry 0 and level 4 reads entry 2, so the list must hold three entries.
        UpgraeMode2_Level Art(int level) => data.listUpgrade_Mode2[Math.Clamp(level, 1, 3) - 1];
        Sprite?[] One(Sprite s) => [s];
        // A pan card shows as many pans as its level: level 2 gives the level 2 sprite twice.
        Sprite?[] Many(int level, Sprite s) => Enumerable.Repeat<Sprite?>(s, level).ToArray();

        // Row order is card order, because the row's index goes to CardAt. The type must match the
        // entry's product, since the card's component is told what it upgrades by it.
        var items = new (ItemSpec entry, Product_Type1 type)[]
        {
            (new("SteakPan", R2.SteakPan, k => Many(k, Art(k).steakPan), false, "PANS", "COOK TIME (S)"), Product_Type1.Pan_Steak),
            (new("RibPan", R2.RibPan, k => Many(k, Art(k).ribPan), false, "PANS", "COOK TIME (S)"), Product_Type1.Pan_Rib),
            (new("SteakPlate", R2.SteakDish, k => One(Art(k).steaks[0].food), true, "PLATES", ""), Product_Type1.Dish_Steak),
            (new("RibPlate", R2.RibDish, k => One(Art(k).ribs[0].food), true, "PLATES", ""), Product_Type1.Dish_Rib),
            (new("Steak", R2.Steak, k => One(Art(k).meat), false, "COINS EACH", ""), Product_Type1.Meat),
            (new("Ribs", R2.Rib, k => One(Art(k).rib), false, "COINS EACH", ""), Product_Type1.RibMeat),
            (new("Tomato", R2.Tomato, k => One(Art(k).tomato), false, "COINS EACH", ""), Product_Type1.Tomato),
            (new("Chilli", R2.Chilli, k => One(Art(k).chilli), false, "COINS EACH", ""), Product_Type1.Chilli),
            (new("Yogurt", R2.Yogurt, k => One(Art(k).yorgurt), false, "COINS EACH", ""), Product_Type1.Yorgurt),
            (new("Lettuce", R2.Lettuce, k => One(Art(k).lettucle), false, "COINS EACH", ""), Product_Type1.Lettuce),
            (new("BeerTap", R2.BeerMachine, k => One(Art(k).beerMachine), false, "LEVEL", "GLASSES"), Product_Type1.BeerMachine),
            (new("Beer", R2.Beer, k => One(Art(k).beer.food), false, "COINS EACH", ""), Product_Type1.Beer),
            (new("BreadOven", R2.BreadMachine, k => One(Art(k).breadMachines[0]), false, "LEVEL", "BASKETS"), Product_Type1.MachineBread),
            (new("Bread", R2.Bread, k => One(Art(k).bread.food), false, "COINS EACH", ""), Product_Type1.Bread),
        };

        var parts = Screen(scene, grill: true, data.bG, "GRILL");
        var popup = Popup(parts.Popups, data, root =>
        {
            var info = root.AddComponent<SetInfoProduct1>();
            // The next level's icon is read one past the level, so the last picture is there twice.
            info.pan_rounds = [Art(1).steakPan, Art(2).steakPan, Art(3).steakPan, Art(3).steakPan];
            info.pan_squares = [Art(1).ribPan, Art(2).ribPan, Art(3).ribPan, Art(3).ribPan];
            info.spr_coke = Art(2).beerMachine;
            info.spr_disksau = Art(2).ribs[0].food;
            info.spr_diskmeat = Art(2).steaks[0].food;
            return info;
        });
        for (int i = 0; i < items.Length; i++)
        {
            var (entry, type) = items[i];
            Item(parts.Grid, entry, CardAt(i, items.Length), data, popup, (node, levels) =>
            {
                var item = node.AddComponent<DragProductUpgrade1>();
                item._type = type;
                // LevelObjectsOf returns a reference, so this assignment stores the levels in the
                // slot the item keeps for its type.
                item.LevelObjectsOf(type) = levels;
                return item;
            });
        }
        parts.Root.SetActive(true);
    }
}
