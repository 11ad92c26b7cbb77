/*
 * Builds the template objects behind flying food and stores them in the catalogue's order effects,
 * where GrillKitchen's FlyingDishes reads the grill's set. Ensure can be called repeatedly: each
 * of its three parts builds only when its templates are absent or no longer alive. Building takes
 * the first upgrade level's art, so both upgrade lists need at least one entry by then.
 */
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Both restaurants' flying dishes (one per dish code) and the flying cupcake, made once per catalogue in the template scene.</summary>
public static class KitchenTemplates
{
    public const int DishCodes = 9;
    /// <summary>The grill's codes run to 13 (bread); 9 to 11 fly as bread too.</summary>
    public const int GrillDishCodes = 13;

    public static void Ensure(DataResources data)
    {
        var templates = GameRuntime.Current.Scenes.Templates;
        var foods = data._orderEffect.Foods;
        // The set is made as a whole, so its length and first object stand for the rest; a dead
        // first object means all are rebuilt.
        if (foods.Length != DishCodes || !foods[0].IsAlive())
        {
            foods = new GameObject?[DishCodes];
            var art = data.listUpgrade_Mode1[0];
            for (int code = 1; code <= DishCodes; code++)
            {
                var picture = code switch
                {
                    <= 5 => art.burgers[code].order,
                    6 => art.hotdogs[1].order,
                    7 => art.hotdogs[2].order,
                    8 => art.soda.order,
                    _ => art.fried.order,
                };
                // Codes start at 1 and the array at 0, so code 6 sits at index 5.
                foods[code - 1] = FlyingDish(templates, "Food" + code, code, picture);
            }
            data._orderEffect.Foods = foods;
        }

        var grillFoods = data._orderEffect2.Foods;
        if (grillFoods.Length != GrillDishCodes || !grillFoods[0].IsAlive())
        {
            grillFoods = new GameObject?[GrillDishCodes];
            var art = data.listUpgrade_Mode2[0];
            for (int code = 1; code <= GrillDishCodes; code++)
            {
                // Steak pictures are indexed by the code itself, rib pictures by code minus 4:
                // code 6 takes ribs[2], the rib with lettuce.
                var picture = code switch
                {
                    <= 4 => art.steaks[code].order,
                    <= 8 => art.ribs[code - 4].order,
                    12 => art.beer.order,
                    _ => art.bread.order,
                };
                grillFoods[code - 1] = FlyingDish(templates, "GrillFood" + code, code, picture);
            }
            data._orderEffect2.Foods = grillFoods;
        }

        if (!data._orderEffect.FoodCupCake.IsAlive())
        {
            var cake = new GameObject("FoodCupCake", templates);
            var img = cake.AddComponent<Image>();
            img.Sprite = data.scene.cupcake;
            img.SetNativeSize();
            img.RaycastTarget = false;
            cake.AddComponent<MoveFoodCupCake>();
            data._orderEffect.FoodCupCake = cake;
        }
    }

    private static GameObject FlyingDish(Scene templates, string name, int code, Sprite picture)
    {
        var go = new GameObject(name, templates);
        var img = go.AddComponent<Image>();
        img.Sprite = picture;
        img.SetNativeSize();
        // Keeps the picture out of pointer hits, so a dish in flight doesn't take presses meant
        // for what lies under it.
        img.RaycastTarget = false;
        go.AddComponent<MoveOrder>().idFood = code;
        return go;
    }
}
