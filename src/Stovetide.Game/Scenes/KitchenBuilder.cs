/*
 * Lays out a kitchen under a given root and hands the objects it makes to the manager's fields and
 * the menu. Build switches the root off, creates stations, dishes and clocks and tells them their
 * kind, then restores the root's former state. What differs between restaurants (sprites, kinds,
 * bins, the components added) comes in through KitchenParts, while positions and touch sizes are
 * constants here. Pans, their food, clocks and plates share one index per line across the
 * manager's arrays. Hit, Picture and Clock supply the touch areas, scaled art and timers for the
 * other builders.
 */
using System.Numerics;
using Stovetide.Engine;
using static Stovetide.Game.BuilderKit;

namespace Stovetide.Game;

/// <summary>
/// A restaurant's kitchen below the counter, the same layout for both. Cooking row: the drink machine with its
/// glasses, three pans of the first line, three of the second and the machine (fryer, oven). Prep row: a plate in
/// front of each pan, the machine's baskets, and the ingredient bins along the bottom between the recycle bin and the
/// cupcake jar. Every tap target is at least 150 × 150. Pans, plates, machines and the menu's stations start hidden:
/// the manager and the menu open what the level uses.
/// </summary>
internal static class KitchenBuilder
{
    // Cooking row
    private const float PanY = -150f;
    /// <summary>
    /// The two lines form one row with a step of 180, so the 176 wide touch areas stay 4 apart.
    /// This array's length also sets the number of pans and plates for both lines, so SecondPanX
    /// needs at least as many entries.
    /// </summary>
    private static readonly float[] FirstPanX = [-470f, -290f, -110f];
    private static readonly float[] SecondPanX = [70f, 250f, 430f];
    private const float PanScale = 0.72f;
    private static readonly Vector2 PanHit = new(176, 176);
    private static readonly Vector2 ClockAt = new(62, 78);
    private const float ClockScale = 0.8f;

    private static readonly Vector2 MachineAt = new(-790, -110);
    private const float GlassY = -255f;
    /// <summary>
    /// Row level - 1 holds that level's glasses, centred on the machine's x of -790. The step of
    /// 150 equals the touch width, so neighbouring glasses meet without overlapping.
    /// </summary>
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
    /// <summary>
    /// Centred on the fryer's x of 775. The step of 155 leaves 3 between touch areas 152 wide.
    /// </summary>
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
    public static void Build(GameManage manage, Transform kitchenRoot, KitchenParts parts)
    {
        var data = GameContent.EnsureLoaded().data;

        // Stations read their kind and the manager when they are first shown: build everything first.
        bool wasActive = kitchenRoot.GameObject.ActiveSelf;
        kitchenRoot.GameObject.SetActive(false);

        var menu = kitchenRoot.GameObject.AddComponent<FoodManage>();

        BuildDrinkMachine(manage, kitchenRoot, parts, data);
        BuildPans(manage, kitchenRoot, parts, data);
        BuildPlates(manage, kitchenRoot, parts);
        // The machine has to exist before the bins, because BuildBins passes it on to the menu.
        var machine = BuildMachine(manage, kitchenRoot, parts, data);
        BuildBins(manage, kitchenRoot, menu, machine, parts);
        BuildRecycleBin(manage, kitchenRoot, data);
        BuildCupCake(kitchenRoot, data);
        // Badges per pan are made in BuildPans, and only when the parts have a cover; this test
        // just leaves out the single shared badge.
        if (!parts.BadgePerPan) BuildNoFireBadge(kitchenRoot, data);

        // If the caller's root was active, the stations are first shown here, with their kinds and
        // the manager's fields already set. A root that came in hidden stays hidden.
        kitchenRoot.GameObject.SetActive(wasActive);
    }

    /// <summary>
    /// An invisible image that still takes taps, so the touch area can be larger than the art drawn
    /// inside it and keeps its size when the art is scaled.
    /// </summary>
    private static Image Hit(string name, Transform parent, float x, float y, Vector2 size) =>
        Image(name, parent, null, x, y, size, Color.Clear, raycast: true);

    /// <summary>
    /// The scale sits on the transform, so children added to the picture shrink or grow with it,
    /// and their offsets do too.
    /// </summary>
    private static Image Picture(string name, Transform parent, Sprite? sprite, float x, float y, float scale = 1f)
    {
        var img = Image(name, parent, sprite, x, y);
        img.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return img;
    }

    // ---- drink machine ----

    private static void BuildDrinkMachine(GameManage manage, Transform root, KitchenParts parts, DataResources data)
    {
        var machine = Node("DrinkMachine", root, MachineAt.X, MachineAt.Y).Transform;
        manage.Item10 = Picture("Dispenser", machine, parts.Dispenser, 0, 0);

        // One variant per machine level, with as many glasses as the level. They hang from the
        // root and not from the machine node, which is why GlassX holds positions relative to the
        // kitchen.
        var variants = new GameObject[3];
        for (int level = 1; level <= 3; level++)
        {
            var variant = Node("Coke" + level, root);
            parts.AddStation(variant).SetKind(parts.DrinksKind);
            var clocks = new GameObject[level];
            for (int g = 0; g < level; g++)
            {
                var (glass, clock) = BuildGlass(variant.Transform, GlassX[level - 1][g], parts, data);
                clocks[g] = clock;
                // Level 1 has a single glass, kept in single fields instead of an array. The glass
                // is hidden in addition to its variant, so both must be switched on before it is
                // seen; at levels 2 and 3 showing the variant is enough.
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

    private static (GameObject glass, GameObject clock) BuildGlass(Transform parent, float x, KitchenParts parts, DataResources data)
    {
        // The glass object is named "Coke": its clock's fill sound then plays once instead of looping.
        var hit = Hit("Coke", parent, x, GlassY, GlassHit);
        parts.AddDish(hit.GameObject).SetKind(Drink);
        // Created before the real glass and at the same place, so it lies underneath.
        var fake = Picture("GlassFake", hit.Transform, parts.EmptyGlass, 0, 0, GlassScale);
        var glass = Picture("Glass", hit.Transform, parts.EmptyGlass, 0, 0, GlassScale);
        var control = hit.GameObject.AddComponent<GlassControl>();
        control.imageGlass = glass;
        control.imageGlass_fake = fake;
        var clock = Clock(hit.Transform, 0, 112, Drink, glass, parts, data);
        return (hit.GameObject, clock.GameObject);
    }

    // Servable objects and clocks share their numbering in both restaurants.
    private const int Drink = 2, Basket = 3;

    // ---- pans ----

    private static void BuildPans(GameManage manage, Transform root, KitchenParts parts, DataResources data)
    {
        int n = FirstPanX.Length;
        manage.Round_Pan = new GameObject[n];
        manage.Meat = new Image[n];
        manage.Clock_Round = new GameObject[n];
        manage.Square_Pan = new GameObject[n];
        manage.Sausage = new Image[n];
        manage.Clock_Square = new GameObject[n];
        var lines = parts.Kitchen.Lines;
        for (int k = 0; k < n; k++)
        {
            (manage.Round_Pan[k], manage.Meat[k], manage.Clock_Round[k]) = BuildPan("RoundPan" + k, root, FirstPanX[k], 0, k, parts, data);
            (manage.Square_Pan[k], manage.Sausage[k], manage.Clock_Square[k]) = BuildPan("SquarePan" + k, root, SecondPanX[k], 1, k, parts, data);
        }
        // A kitchen without a cover sprite gets neither covers nor badges per pan, and the
        // manager's four arrays for them are left as they were.
        if (parts.Cover == null) return;
        manage.lockSteakPan = Covers("SteakPanCover", root, FirstPanX, parts.Cover);
        manage.lockRibPan = Covers("RibPanCover", root, SecondPanX, parts.Cover);
        manage.listSteakPanNotFire = Badges("SteakPanNoFire", root, FirstPanX, data);
        manage.listRibPanNotFire = Badges("RibPanNoFire", root, SecondPanX, data);
    }

    /// <summary>
    /// Builds one hidden pan: a touch area that is the station, with the ware, the food and the
    /// clock as its descendants. Line (0 or 1) picks the sprites and kind, and index is the pan's
    /// place in that line.
    /// </summary>
    private static (GameObject pan, Image food, GameObject clock) BuildPan(string name, Transform root, float x, int line, int index,
        KitchenParts parts, DataResources data)
    {
        var hit = Hit(name, root, x, PanY, PanHit);
        var station = parts.AddStation(hit.GameObject);
        station.SetKind(parts.PanKinds[line]);
        station.SetPan(line, index);

        var pan = Picture("Image", hit.Transform, parts.PanWare[line], 0, -10, PanScale);
        // The food sits in the pan's picture ("Image/Meat") or beside it on the station ("Meat"), as the kitchen names it.
        var holder = parts.Kitchen.Lines[line].FoodHolder;
        // With "Image/Meat" the slash is at 5 and the food is named "Meat" under the pan picture,
        // whose scale it inherits. The text before the slash is not read, so it has to agree with
        // the picture's name, "Image". Without a slash the food hangs from the station, and scale
        // and offset are applied by hand. Both ways end at the same spot: x is -10 × 0.72 = -7.2
        // and y is 12 × 0.72 - 10 = -1.36.
        int slash = holder.IndexOf('/');
        var food = slash >= 0
            ? Picture(holder[(slash + 1)..], pan.Transform, parts.Raw[line], -10, 12)
            : Picture(holder, hit.Transform, parts.Raw[line], -10 * PanScale, 12 * PanScale - 10, PanScale);
        food.GameObject.SetActive(false);
        var clock = Clock(hit.Transform, ClockAt.X, ClockAt.Y, line, food, parts, data);
        hit.GameObject.SetActive(false);
        return (hit.GameObject, food, clock.GameObject);
    }

    /// <summary>A cover over every pan place, left on the places the player does not own.</summary>
    private static Image[] Covers(string name, Transform root, float[] xs, Sprite cover)
    {
        // The offset of -10 is the one the pan's picture has, so cover and pan line up. The covers
        // are made after the pans and therefore lie over them.
        var covers = new Image[xs.Length];
        for (int k = 0; k < xs.Length; k++)
            covers[k] = Image(name + k, root, cover, xs[k], PanY - 10);
        return covers;
    }

    /// <summary>The no-burning badge of each pan, shown with the pan when the boost is on.</summary>
    private static GameObject[] Badges(string name, Transform root, float[] xs, DataResources data)
    {
        var holders = new GameObject[xs.Length];
        for (int k = 0; k < xs.Length; k++)
        {
            // Up and to the left of the pan, opposite the clock at its upper right. Holder and
            // badge are both hidden below, so the badge is seen only when both are on.
            var holder = Node(name + k, root, xs[k] - 62, PanY + 70);
            var badge = Image("NotFire", holder.Transform, data.Icons.no_fire, 0, 0, new Vector2(64, 64));
            holder.AddComponent<CheckNotFire1>().notFire = badge.GameObject;
            badge.GameObject.SetActive(false);
            holder.SetActive(false);
            holders[k] = holder;
        }
        return holders;
    }

    /// <summary>A cooking clock: the empty dial, the radial fill and the face, with its own sizzle and ding.</summary>
    private static CookingClock Clock(Transform parent, float x, float y, int option, Image food, KitchenParts parts, DataResources data)
    {
        var clock = Node("Clock", parent, x, y);
        clock.Transform.LocalScale = new Vector3(ClockScale, ClockScale, 1f);
        // The order of these three images is their layering: the dial at the bottom, the fill
        // above it, the face on top. The fill starts at 0, so a new clock looks empty.
        var empty = Image("Empty", clock.Transform, data.clock1_empty, 0, 0);
        var full = Image("Full", clock.Transform, data.clock1_full, 0, 0);
        full.FillMethod = FillMethod.Radial360;
        full.FillOrigin = 2;
        full.FillAmount = 0f;
        var face = Image("Face", clock.Transform, data.clock1, 0, 0);
        var timer = parts.AddClock(clock);
        // Options follow the servable numbering: 0 and 1 are the two pan lines, 2 the drink and 3
        // the baskets.
        timer.SetOption(option);
        timer.imgClockEmpty = empty;
        timer.imgClockFull = full;
        timer.imgClock = face;
        // The image that belongs to this clock: the food for a pan, the glass for a drink, the
        // machine's own picture for the fryer or oven.
        timer.img = food;
        var audio = clock.AddComponent<AudioSource>();
        timer.audio = audio;
        timer.sound_cooking = Clip("sound_cooking");
        timer.sound_done = Clip("sound_done");
        clock.SetActive(false);
        return timer;
    }

    /// <summary>
    /// A sound missing from the content gives null and does not stop the kitchen from being built.
    /// </summary>
    private static AudioClip? Clip(string name) => GameContent.Sounds.TryGet(name, out var clip) ? clip : null;

    // ---- plates ----

    private static void BuildPlates(GameManage manage, Transform root, KitchenParts parts)
    {
        // Plates take their count and x from the pans, so plate i stands 270 below pan i of the
        // same line.
        int n = FirstPanX.Length;
        manage.ListDish_Bugger = new GameObject[n];
        manage.Bugger = new Image[n];
        manage.ListDish_Hotdog = new GameObject[n];
        manage.Hotdog = new Image[n];
        for (int i = 0; i < n; i++)
        {
            (manage.ListDish_Bugger[i], manage.Bugger[i]) = BuildPlate("BurgerDish" + i, root, FirstPanX[i], 0, i, parts);
            (manage.ListDish_Hotdog[i], manage.Hotdog[i]) = BuildPlate("HotdogDish" + i, root, SecondPanX[i], 1, i, parts);
        }
    }

    private static (GameObject plate, Image food) BuildPlate(string name, Transform root, float x, int line, int index, KitchenParts parts)
    {
        var hit = Hit(name, root, x, PlateY, PlateHit);
        var serve = parts.AddDish(hit.GameObject);
        serve.SetKind(line);
        serve.SetPlate(line, index);
        // Ware is optional: a line with a null entry gets no plate picture, and its food is placed
        // all the same.
        if (parts.PlateWare[line] is { } ware) Picture("Plate", hit.Transform, ware, 0, -30, PlateScale);
        var food = Picture(parts.Kitchen.Lines[line].PlateChild, hit.Transform, parts.PlateFirst[line], 0, parts.FoodLift[line], 0.82f);
        food.GameObject.SetActive(false);
        hit.GameObject.SetActive(false);
        return (hit.GameObject, food);
    }

    // ---- the machine (fryer, oven) ----

    private static GameObject BuildMachine(GameManage manage, Transform root, KitchenParts parts, DataResources data)
    {
        var machine = Node("Fryer", root, FryerAt.X, FryerAt.Y);

        var hit = Hit("FryerStation", machine.Transform, 0, 0, FryerHit);
        parts.AddStation(hit.GameObject).SetKind(parts.MachineKind);
        var picture = Picture("Machine", hit.Transform, parts.MachineIdle, 0, 0, FryerScale);
        manage.Item9 = picture;
        // A copy of the shared smoke object, hung from the picture, so it follows the machine's
        // scale: its height of 60 becomes 63.
        var smoke = EngineObject.Instantiate(data.cookingSmoke, picture.Transform);
        smoke.Name = "cookingSmoke";
        smoke.Transform.LocalPosition = new Vector3(0, 60, 0);
        smoke.SetActive(false);
        manage.ClockMachine = Clock(hit.Transform, 120, 120, Basket, picture, parts, data).GameObject;

        manage.Fried = new GameObject[BasketX.Length];
        for (int b = 0; b < BasketX.Length; b++)
        {
            // Basket positions are given relative to the kitchen but the parent is the machine
            // node, so the node's position is subtracted. Basket 0 gets x = 620 - 775 = -155 and y
            // = -420 + 130 + 10 = -280, which is -410 in the kitchen.
            var basket = Image("Basket" + b, machine.Transform, parts.BasketFull, BasketX[b] - FryerAt.X, PlateY - FryerAt.Y + 10, BasketHit, raycast: true);
            basket.PreserveAspect = true;
            parts.AddDish(basket.GameObject).SetKind(Basket);
            var food = basket.GameObject.AddComponent<Fried>();
            food.index = b;
            food.in_UI = true;
            basket.GameObject.SetActive(false);
            manage.Fried[b] = basket.GameObject;
        }
        // Hiding the node hides station and baskets together. The baskets were also hidden one by
        // one, so showing the machine does not bring them out.
        machine.SetActive(false);
        return machine;
    }

    // ---- bins ----

    private static void BuildBins(GameManage manage, Transform root, FoodManage menu, GameObject machine, KitchenParts parts)
    {
        var bins = parts.Bins;
        // Centres the row on x = 0 for any number of bins. Nine bins run from -744 to 744, which
        // ends one spacing short of the recycle bin and the cupcake jar at -930 and 930.
        float x0 = -BinSpacing * (bins.Length - 1) / 2f;
        var built = new Dictionary<int, GameObject>();
        for (int i = 0; i < bins.Length; i++)
        {
            var bin = bins[i];
            var hit = Hit("Bin" + bin.Name, root, x0 + i * BinSpacing, BinY, BinHit);
            var picture = Picture("Image", hit.Transform, bin.Sprite, 0, -6);
            picture.Size = BinSize;
            picture.PreserveAspect = true;
            parts.AddStation(hit.GameObject).SetKind(bin.Kind);
            hit.GameObject.AddComponent<AnimationNewMaterial>();
            hit.GameObject.SetActive(bin.Always);
            // Keyed by kind, so kinds should be unique within the parts: a second bin of the same
            // kind would replace the first here, and the menu would reach only the later one.
            built[bin.Kind] = hit.GameObject;
            parts.Picture(manage, bin.Kind, picture);
        }
        // Runs after the loop because the lookup needs the finished dictionary. Asking for a kind
        // that has no bin throws, so a kitchen's menu and its bins must list matching kinds.
        parts.Menu(menu, kind => built[kind], machine);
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
        // The same sprite the image was created with, so the bin starts out closed.
        lid.closedSprite = data.scene.recycleBin;
        lid.openSprite = data.scene.recycleBinOpen;
        manage.RecycleBin = bin.GameObject;
    }

    private static void BuildCupCake(Transform root, DataResources data)
    {
        var jar = Image("CupCake", root, data.scene.cupcakeJar, CupCakeAt.X, CupCakeAt.Y, raycast: true);
        jar.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var cake = jar.GameObject.AddComponent<CupCake>();
        // The label is a child of the jar and shares its scale of 0.8, so the offset of 52, -70
        // comes out as 41.6, -56. It starts with no text.
        cake.textNumber = Label("Count", jar.Transform, "", 52, -70, 64f, Palette.White, 140f, outline: 5f);
    }

    private static void BuildNoFireBadge(Transform root, DataResources data)
    {
        // Unlike the badges per pan, this one is left active.
        var badge = Image("NotFire", root, data.Icons.no_fire, NoFireBadgeAt.X, NoFireBadgeAt.Y);
        badge.GameObject.AddComponent<NotFireAnimation>();
    }
}
