using System.Numerics;
using Stovetide.Engine;
using static Stovetide.Game.BuilderKit;

namespace Stovetide.Game;

/// <summary>
/// The burger bar's kitchen below the counter. Cooking row: the drink machine with its glasses, three round pans,
/// three square pans and the fryer. Prep row: a plate in front of each pan, the fryer's baskets, and the ingredient
/// bins along the bottom between the recycle bin and the cupcake jar. Every tap target is at least 150 × 150.
/// Pans, plates, machines and the menu's stations start hidden: the manager and the menu open what the level uses.
/// </summary>
public static class BurgerKitchenBuilder
{
    // Cooking row
    private const float PanY = -150f;
    private static readonly float[] RoundPanX = [-470f, -290f, -110f];
    private static readonly float[] SquarePanX = [70f, 250f, 430f];
    private const float PanScale = 0.72f;
    private static readonly Vector2 PanHit = new(176, 176);
    private static readonly Vector2 ClockAt = new(62, 78);
    private const float ClockScale = 0.8f;

    private static readonly Vector2 MachineAt = new(-790, -110);
    private const float GlassY = -255f;
    private static readonly float[][] GlassX = [[-790f], [-865f, -715f], [-940f, -790f, -640f]];
    private static readonly Vector2 GlassHit = new(150, 180);
    private const float GlassScale = 0.8f;

    private static readonly Vector2 FryerAt = new(775, -130);
    private const float FryerScale = 1.05f;
    private static readonly Vector2 FryerHit = new(330, 290);

    // Prep row
    private const float PlateY = -420f;
    private static readonly Vector2 PlateHit = new(176, 170);
    private const float PlateScale = 0.78f;
    private static readonly float[] BasketX = [620f, 775f, 930f];
    private static readonly Vector2 BasketHit = new(152, 150);

    private const float BinY = -650f;
    private const float BinSpacing = 186f;
    private static readonly Vector2 BinSize = new(180, 153);
    private static readonly Vector2 BinHit = new(180, 170);
    private static readonly Vector2 RecycleBinAt = new(-930, -640);
    private static readonly Vector2 CupCakeAt = new(930, -640);

    private static readonly Vector2 NoFireBadgeAt = new(-620, 10);

    /// <summary>Lays the kitchen out under <paramref name="kitchenRoot"/> (placed at the canvas centre) and wires <paramref name="manage"/>.</summary>
    public static void Build(GameManage manage, Transform kitchenRoot)
    {
        var data = GameContent.EnsureLoaded().data;
        KitchenTemplates.Ensure(data);

        // Stations read their kind and the manager when they are first shown: build everything first.
        bool wasActive = kitchenRoot.GameObject.ActiveSelf;
        kitchenRoot.GameObject.SetActive(false);

        var menu = kitchenRoot.GameObject.AddComponent<FoodManage>();

        BuildDrinkMachine(manage, kitchenRoot, data);
        BuildPans(manage, kitchenRoot, data);
        BuildPlates(manage, kitchenRoot);
        BuildFryer(manage, kitchenRoot, menu, data);
        BuildBins(manage, kitchenRoot, menu);
        BuildRecycleBin(manage, kitchenRoot, data);
        BuildCupCake(kitchenRoot, data);
        BuildNoFireBadge(kitchenRoot, data);

        kitchenRoot.GameObject.SetActive(wasActive);
    }

    private static Image Hit(string name, Transform parent, float x, float y, Vector2 size) =>
        Image(name, parent, null, x, y, size, Color.Clear, raycast: true);

    private static Image Picture(string name, Transform parent, Sprite? sprite, float x, float y, float scale = 1f)
    {
        var img = Image(name, parent, sprite, x, y);
        img.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return img;
    }

    // ---- drink machine ----

    private static void BuildDrinkMachine(GameManage manage, Transform root, DataResources data)
    {
        var art = KitchenArt.Mode1(GameSetting.CokeUp)!;
        var machine = Node("DrinkMachine", root, MachineAt.X, MachineAt.Y).Transform;
        manage.Item10 = Picture("Dispenser", machine, art.coke, 0, 0);

        var variants = new GameObject[3];
        for (int level = 1; level <= 3; level++)
        {
            var variant = Node("Coke" + level, root);
            variant.AddComponent<DragButton>().FoodID = DragButton.Function.Coke;
            var clocks = new GameObject[level];
            for (int g = 0; g < level; g++)
            {
                var (glass, clock) = BuildGlass(variant.Transform, GlassX[level - 1][g], data);
                clocks[g] = clock;
                if (level == 1)
                {
                    glass.SetActive(false);
                    manage.Soda = glass;
                    manage.ClockCoke = clock;
                }
            }
            if (level == 2) manage.ClockCokeUp1 = clocks;
            if (level == 3) manage.ClockCokeUp2 = clocks;
            variant.SetActive(false);
            variants[level - 1] = variant;
        }
        manage.Coke1 = variants[0];
        manage.Coke2 = variants[1];
        manage.Coke3 = variants[2];
    }

    private static (GameObject glass, GameObject clock) BuildGlass(Transform parent, float x, DataResources data)
    {
        // The glass object is named "Coke": its clock's fill sound then plays once instead of looping.
        var hit = Hit("Coke", parent, x, GlassY, GlassHit);
        var dish = hit.GameObject.AddComponent<DragOderFood>();
        dish._listFoodOrder = DragOderFood.ListFood.Coke;
        var empty = KitchenArt.Mode1(GameSetting.SodaUp)!.glass0;
        var fake = Picture("GlassFake", hit.Transform, empty, 0, 0, GlassScale);
        var glass = Picture("Glass", hit.Transform, empty, 0, 0, GlassScale);
        var control = hit.GameObject.AddComponent<GlassControl>();
        control.imageGlass = glass;
        control.imageGlass_fake = fake;
        var clock = Clock(hit.Transform, 0, 112, TimeCooking.FoodOption.Coke, glass, data);
        return (hit.GameObject, clock.GameObject);
    }

    // ---- pans ----

    private static void BuildPans(GameManage manage, Transform root, DataResources data)
    {
        var roundArt = KitchenArt.Mode1(GameSetting.Round_Pan_Num)!;
        var squareArt = KitchenArt.Mode1(GameSetting.Square_Pan_Num)!;
        var meatArt = KitchenArt.Mode1(GameSetting.MeatUp)!;
        var sausageArt = KitchenArt.Mode1(GameSetting.SausageUp)!;

        int n = RoundPanX.Length;
        manage.Round_Pan = new GameObject[n];
        manage.Meat = new Image[n];
        manage.Clock_Round = new GameObject[n];
        manage.Square_Pan = new GameObject[n];
        manage.Sausage = new Image[n];
        manage.Clock_Square = new GameObject[n];
        for (int k = 0; k < n; k++)
        {
            (manage.Round_Pan[k], manage.Meat[k], manage.Clock_Round[k]) =
                BuildPan("RoundPan" + k, root, RoundPanX[k], roundArt.roundPan, "Meat", meatArt.meats[0],
                    DragButton.Function.PanMeat, k, TimeCooking.FoodOption.Meat, data);
            (manage.Square_Pan[k], manage.Sausage[k], manage.Clock_Square[k]) =
                BuildPan("SquarePan" + k, root, SquarePanX[k], squareArt.squarePan, "Sausage", sausageArt.sausages[0],
                    DragButton.Function.PanSucsage, k, TimeCooking.FoodOption.Sucsage, data);
        }
    }

    private static (GameObject pan, Image food, GameObject clock) BuildPan(string name, Transform root, float x, Sprite panSprite,
        string foodName, Sprite raw, DragButton.Function kind, int index, TimeCooking.FoodOption option, DataResources data)
    {
        var hit = Hit(name, root, x, PanY, PanHit);
        var station = hit.GameObject.AddComponent<DragButton>();
        station.FoodID = kind;
        if (kind == DragButton.Function.PanMeat) station.PanMeatID = index;
        else station.PanSucsageID = index;

        var pan = Picture("Image", hit.Transform, panSprite, 0, -10, PanScale);
        var food = Picture(foodName, pan.Transform, raw, -10, 12);
        food.GameObject.SetActive(false);
        var clock = Clock(hit.Transform, ClockAt.X, ClockAt.Y, option, food, data);
        hit.GameObject.SetActive(false);
        return (hit.GameObject, food, clock.GameObject);
    }

    /// <summary>A cooking clock: the empty dial, the radial fill and the face, with its own sizzle and ding.</summary>
    private static TimeCooking Clock(Transform parent, float x, float y, TimeCooking.FoodOption option, Image food, DataResources data)
    {
        var clock = Node("Clock", parent, x, y);
        clock.Transform.LocalScale = new Vector3(ClockScale, ClockScale, 1f);
        var empty = Image("Empty", clock.Transform, data.clock1_empty, 0, 0);
        var full = Image("Full", clock.Transform, data.clock1_full, 0, 0);
        full.FillMethod = FillMethod.Radial360;
        full.FillOrigin = 2;
        full.FillAmount = 0f;
        var face = Image("Face", clock.Transform, data.clock1, 0, 0);
        var timer = clock.AddComponent<TimeCooking>();
        timer._foodOption = option;
        timer.imgClockEmpty = empty;
        timer.imgClockFull = full;
        timer.imgClock = face;
        timer.img = food;
        var audio = clock.AddComponent<AudioSource>();
        timer.audio = audio;
        timer.sound_cooking = Clip("sound_cooking");
        timer.sound_done = Clip("sound_done");
        clock.SetActive(false);
        return timer;
    }

    private static AudioClip? Clip(string name) => GameContent.Sounds.TryGet(name, out var clip) ? clip : null;

    // ---- plates ----

    private static void BuildPlates(GameManage manage, Transform root)
    {
        var burgerDish = KitchenArt.Mode1(GameSetting.Dish_Bugger_Num)!.burgerDish;
        var hotdogDish = KitchenArt.Mode1(GameSetting.Dish_Hotdog_Num)!.hotdogDish;
        var burgerArt = KitchenArt.Mode1(GameSetting.BurgerUp)!;
        var hotdogArt = KitchenArt.Mode1(GameSetting.HotdogUp)!;
        int n = RoundPanX.Length;
        manage.ListDish_Bugger = new GameObject[n];
        manage.Bugger = new Image[n];
        manage.ListDish_Hotdog = new GameObject[n];
        manage.Hotdog = new Image[n];
        for (int i = 0; i < n; i++)
        {
            (manage.ListDish_Bugger[i], manage.Bugger[i]) = BuildPlate("BurgerDish" + i, root, RoundPanX[i], burgerDish,
                "Burger", burgerArt.burgers[0].food, 22, DragOderFood.ListFood.BurgerOrder, i);
            (manage.ListDish_Hotdog[i], manage.Hotdog[i]) = BuildPlate("HotdogDish" + i, root, SquarePanX[i], hotdogDish,
                "Hotdog", hotdogArt.hotdogs[0].food, 14, DragOderFood.ListFood.HotdogOrder, i);
        }
    }

    private static (GameObject plate, Image food) BuildPlate(string name, Transform root, float x, Sprite dish, string foodName,
        Sprite bun, float foodLift, DragOderFood.ListFood kind, int index)
    {
        var hit = Hit(name, root, x, PlateY, PlateHit);
        var serve = hit.GameObject.AddComponent<DragOderFood>();
        serve._listFoodOrder = kind;
        if (kind == DragOderFood.ListFood.BurgerOrder) serve.PanMeatID = index;
        else serve.PanSucsageID = index;
        Picture("Plate", hit.Transform, dish, 0, -30, PlateScale);
        var food = Picture(foodName, hit.Transform, bun, 0, foodLift, 0.82f);
        food.GameObject.SetActive(false);
        hit.GameObject.SetActive(false);
        return (hit.GameObject, food);
    }

    // ---- fryer ----

    private static void BuildFryer(GameManage manage, Transform root, FoodManage menu, DataResources data)
    {
        var art = KitchenArt.Mode1(GameSetting.MachineUp)!;
        var friesArt = KitchenArt.Mode1(GameSetting.FriedUp)!;
        var fryer = Node("Fryer", root, FryerAt.X, FryerAt.Y);

        var hit = Hit("FryerStation", fryer.Transform, 0, 0, FryerHit);
        hit.GameObject.AddComponent<DragButton>().FoodID = DragButton.Function.Machine;
        var picture = Picture("Machine", hit.Transform, art.machines[0], 0, 0, FryerScale);
        manage.Item9 = picture;
        var smoke = EngineObject.Instantiate(data.cookingSmoke, picture.Transform);
        smoke.Name = "cookingSmoke";
        smoke.Transform.LocalPosition = new Vector3(0, 60, 0);
        smoke.SetActive(false);
        manage.ClockMachine = Clock(hit.Transform, 120, 120, TimeCooking.FoodOption.Machine, picture, data).GameObject;

        manage.Fried = new GameObject[BasketX.Length];
        for (int b = 0; b < BasketX.Length; b++)
        {
            var basket = Image("Basket" + b, fryer.Transform, friesArt.fried.food, BasketX[b] - FryerAt.X, PlateY - FryerAt.Y + 10, BasketHit, raycast: true);
            basket.PreserveAspect = true;
            basket.GameObject.AddComponent<DragOderFood>()._listFoodOrder = DragOderFood.ListFood.Fried;
            var fries = basket.GameObject.AddComponent<Fried>();
            fries.index = b;
            fries.in_UI = true;
            basket.GameObject.SetActive(false);
            manage.Fried[b] = basket.GameObject;
        }
        fryer.SetActive(false);
        menu.Machine = fryer;
    }

    // ---- bins ----

    private static void BuildBins(GameManage manage, Transform root, FoodManage menu)
    {
        Sprite Art(int level, Func<UpgraeMode1_Level, Sprite> pick) => pick(KitchenArt.Mode1(level)!);
        var bins = new (string name, DragButton.Function kind, Sprite sprite, bool shown)[]
        {
            ("Bun1", DragButton.Function.Bun1, Art(GameSetting.BurgerUp, a => a.burgerbun), true),
            ("Meat", DragButton.Function.Meat, Art(GameSetting.MeatUp, a => a.burger), true),
            ("Tomato", DragButton.Function.Tomato, Art(GameSetting.TomatoUp, a => a.tomato), false),
            ("Lectuce", DragButton.Function.Lectuce, Art(GameSetting.LettuceUp, a => a.lettucle), false),
            ("Chesse", DragButton.Function.Chesse, Art(GameSetting.CheeseUp, a => a.cheese), false),
            ("Sausage", DragButton.Function.Sausage, Art(GameSetting.SausageUp, a => a.hotdog), false),
            ("Bun2", DragButton.Function.Bun2, Art(GameSetting.HotdogUp, a => a.hotdogbun), false),
            ("TuongCa", DragButton.Function.TuongCa, Art(GameSetting.ChetkupUp, a => a.ketchup), false),
            ("Potato", DragButton.Function.Potato, Art(GameSetting.FriedUp, a => a.potatoFood), false),
        };
        float x0 = -BinSpacing * (bins.Length - 1) / 2f;
        var built = new Dictionary<DragButton.Function, GameObject>();
        for (int i = 0; i < bins.Length; i++)
        {
            var (name, kind, sprite, shown) = bins[i];
            var hit = Hit("Bin" + name, root, x0 + i * BinSpacing, BinY, BinHit);
            var picture = Picture("Image", hit.Transform, sprite, 0, -6);
            picture.Size = BinSize;
            picture.PreserveAspect = true;
            hit.GameObject.AddComponent<DragButton>().FoodID = kind;
            hit.GameObject.AddComponent<AnimationNewMaterial>();
            hit.GameObject.SetActive(shown);
            built[kind] = hit.GameObject;
            switch (kind)
            {
                case DragButton.Function.Meat: manage.Item1 = picture; break;
                case DragButton.Function.Sausage: manage.Item2 = picture; break;
                case DragButton.Function.Bun1: manage.Item3 = picture; break;
                case DragButton.Function.Bun2: manage.Item4 = picture; break;
                case DragButton.Function.Tomato: manage.Item5 = picture; break;
                case DragButton.Function.Lectuce: manage.Item6 = picture; break;
                case DragButton.Function.Chesse: manage.Item7 = picture; break;
                case DragButton.Function.TuongCa: manage.Item8 = picture; break;
            }
        }
        menu.Tomato = built[DragButton.Function.Tomato];
        menu.Lectuce = built[DragButton.Function.Lectuce];
        menu.Chesse = built[DragButton.Function.Chesse];
        menu._hotdog1 = built[DragButton.Function.Sausage];
        menu.hotdog2 = built[DragButton.Function.Bun2];
        menu.Tuongca = built[DragButton.Function.TuongCa];
        menu.Potato = built[DragButton.Function.Potato];
    }

    // ---- recycle bin, cupcake jar, no-burning badge ----

    private static void BuildRecycleBin(GameManage manage, Transform root, DataResources data)
    {
        var bin = Image("RecycleBin", root, data.scene.recycleBin, RecycleBinAt.X, RecycleBinAt.Y);
        bin.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        var animator = bin.GameObject.AddComponent<Animator>();
        RecycleBinLid.Configure(animator);
        var lid = bin.GameObject.AddComponent<RecycleBinLid>();
        lid.image = bin;
        lid.animator = animator;
        lid.closedSprite = data.scene.recycleBin;
        lid.openSprite = data.scene.recycleBinOpen;
        manage.RecycleBin = bin.GameObject;
    }

    private static void BuildCupCake(Transform root, DataResources data)
    {
        var jar = Image("CupCake", root, data.scene.cupcakeJar, CupCakeAt.X, CupCakeAt.Y, raycast: true);
        jar.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var cake = jar.GameObject.AddComponent<CupCake>();
        cake.textNumber = Label("Count", jar.Transform, "", 52, -70, 64f, Palette.White, 140f, outline: 5f);
    }

    private static void BuildNoFireBadge(Transform root, DataResources data)
    {
        var badge = Image("NotFire", root, data.Icons.no_fire, NoFireBadgeAt.X, NoFireBadgeAt.Y);
        badge.GameObject.AddComponent<NotFireAnimation>();
    }
}
