using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The burger bar's flying dishes (one per dish code) and the flying cupcake, made once per catalogue in the template scene.</summary>
public static class KitchenTemplates
{
    public const int DishCodes = 9;

    public static void Ensure(DataResources data)
    {
        var templates = GameRuntime.Current.Scenes.Templates;
        var foods = data._orderEffect.Foods;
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
                var go = new GameObject("Food" + code, templates);
                var img = go.AddComponent<Image>();
                img.Sprite = picture;
                img.SetNativeSize();
                img.RaycastTarget = false;
                go.AddComponent<MoveOrder>().idFood = code;
                foods[code - 1] = go;
            }
            data._orderEffect.Foods = foods;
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
}
