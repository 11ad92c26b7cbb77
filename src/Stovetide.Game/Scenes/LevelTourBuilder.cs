using System.Numerics;
using Stovetide.Engine;
using static Stovetide.Game.BuilderKit;

namespace Stovetide.Game;

/// <summary>
/// The in-level tours' overlays, placed over a level on every level of its restaurant: one panel per step, each
/// dimming the level around what to tap, with a ring drawing itself round it, a bobbing hand, one sentence on a cream
/// card and a clear tap area that hands the tap to the real station or dish. Steps that only wait dim everything.
/// </summary>
internal static class LevelTourBuilder
{
    private const int Steps = 26;
    private const float CardWidth = 1500f;
    /// <summary>Cards over the kitchen sit on the table between the counter and the pans; cards about the top bar lower down.</summary>
    private const float KitchenCardY = 40f, TopBarCardY = 120f;
    private static readonly Vector2 FromBelowRight = new(0.55f, -0.85f), FromAboveRight = new(0.55f, 0.85f);
    /// <summary>Below this the hand would leave the window: it comes from above.</summary>
    private const float LowTargetY = -500f;

    private static Vector2 From(Transform target) => target.CanvasPosition.Y < LowTargetY ? FromAboveRight : FromBelowRight;

    private static Vector2 Tip(Transform target, Vector2 size) =>
        new(size.X * 0.15f, (target.CanvasPosition.Y < LowTargetY ? 0.2f : -0.2f) * size.Y);
    private const float RingMargin = 1.25f;

    /// <summary>The things a panel points at, found in the level's built scene.</summary>
    private sealed record Found(GameManage Manage, TopBar Bar, KitchenStation[] Stations, RestaurantKitchen Kitchen)
    {
        public KitchenStation? Station(int kind) => Stations.FirstOrDefault(s => s.Kind == kind);
    }

    /// <summary>The tours' overlay template: the tour's root, to which each scene adds its panels.</summary>
    public static GameObject Template<T>(Stovetide.Engine.Scene store, string name) where T : LevelTour, new()
    {
        var root = new GameObject(name, store);
        root.AddComponent<T>();
        return root;
    }

    private static Found Find(GameManage manage, TopBar bar, RestaurantKitchen kitchen) =>
        new(manage, bar, manage.Transform.Parent!.GetComponentsInChildren<KitchenStation>(includeInactive: true), kitchen);

    private static T Place<T>(Transform canvas, GameObject? template, string name) where T : LevelTour, new()
    {
        var overlay = template != null ? EngineObject.Instantiate(template, canvas) : new GameObject(name, canvas);
        overlay.Name = name;
        overlay.Transform.LocalScale = Vector3.One;
        overlay.Transform.LocalPosition = Vector3.Zero;
        return overlay.GetComponent<T>() ?? overlay.AddComponent<T>();
    }

    public static TutorialController BurgerBar(Transform canvas, GameManage manage, TopBar bar, DataResources art)
    {
        const int Bun = (int)DragButton.Function.Bun1, Meat = (int)DragButton.Function.Meat;
        var tour = Place<TutorialController>(canvas, art.Templates.tutorial.tutorial, "Tutorial");
        var at = Find(manage, bar, BurgerBarKitchen.Kitchen);
        var o = tour.Transform;
        var panels = new GameObject?[Steps];
        var targets = new GameObject?[Steps];

        Round(tour, at, panels, targets, Bun, Meat,
            ["Tap the buns to put a bun on a plate.", "Tap the meat to put it on the pan.", "The meat is cooking. Watch the clock.",
             "Tap on the burger to put it in the bun and comple the order.", "Tap the burger to serve it.", "Tap the coins to collect them."]);

        panels[6] = Waiting(o, 6, "Here comes another customer!");
        var glass = FirstGlass(manage);
        if (glass != null)
        {
            (panels[7], targets[7]) = Pointed(o, 7, glass.Transform, GlassSize, "Tap the drink to serve it.",
                tap => tap.dish = () => ServedGlass(manage));
            // The dispenser above the glasses pours them.
            var machine = manage.Item10?.Transform ?? glass.Transform;
            panels[8] = Watched(o, 8, machine, new Vector2(300, 300), "The machine pours a new drink by itself.");
        }
        panels[9] = Waiting(o, 9, "Serve everyone before they lose patience!");

        panels[10] = Waiting(o, 10, "Food left too long on a pan burns.", "OK", () => tour.SetStep(11));
        var pan = manage.Round_Pan[0];
        var burnt = PanCopy(o, pan, at.Kitchen, out var burntCopy);
        tour.burntCopy = burntCopy;
        (panels[11], targets[11]) = Pointed(o, 11, pan.Transform, PanSize, "Tap burnt food to bin it. It costs 3 coins.", copy: burnt);
        var plate = manage.ListDish_Bugger[0];
        var dish = DishCopy(o, plate, at.Kitchen, out var dishCopy);
        tour.dishCopy = dishCopy;
        (panels[12], targets[12]) = Pointed(o, 12, plate.Transform, PlateSize, "Nobody ordered this. Tap it twice to bin it.", copy: dish);
        panels[13] = Closing(o, 13, null, default, "Some levels forbid the bin: watch the goal card.", tour, offStep: 12);

        // The goal and rule panels point at the top bar; each close button ends its level's tour.
        var goal = bar.iconCoins.Transform;
        var rule = bar.iconFinish.Transform;
        var timer = bar.IconTimer.Transform;
        var icon = new Vector2(220, 220);
        panels[14] = Closing(o, 14, timer, icon, "Earn the coins before time runs out.", tour, offStep: 13);
        panels[15] = Closing(o, 15, goal, icon, "Serve before the bar is half empty to earn a heart.", tour, offStep: 14);
        panels[16] = Closing(o, 16, goal, icon, "Every dish served counts.", tour, offStep: 15);
        panels[17] = Closing(o, 17, rule, icon, "Nobody may leave hungry.", tour, offStep: 16);
        panels[18] = Closing(o, 18, rule, icon, "Nothing may burn.", tour, offStep: 17);
        panels[19] = Closing(o, 19, rule, icon, "Nothing may go in the bin.", tour, offStep: 18);

        // A new station each: one sentence on what it goes on.
        (int step, DragButton.Function kind, string text, int level)[] stations =
        [
            (20, DragButton.Function.Sausage, "Hotdogs! Cook a sausage on the pan and put it in a hotdog bun.", 3),
            (21, DragButton.Function.TuongCa, "Ketchup goes on a hotdog with its sausage.", 6),
            (22, DragButton.Function.Tomato, "Tomato goes on a burger with its meat.", 7),
            (23, DragButton.Function.Potato, "Tap the potatoes to start the fryer, then serve the fries from its baskets.", 8),
            (24, DragButton.Function.Lectuce, "Lettuce goes on a burger with tomato.", 9),
            (25, DragButton.Function.Chesse, "Cheese goes on a burger with tomato.", 13),
        ];
        foreach (var (step, kind, text, level) in stations)
        {
            var station = at.Station((int)kind);
            panels[step] = Closing(o, step, station?.Transform, BinHole, text, tour, offStep: -1, key: TutorialController.KeyOf(level));
        }

        tour.Tutorial = panels;
        tour.Targets = targets;
        return tour;
    }

    public static TutorialRes2 Grill(Transform canvas, GameManage manage, TopBar bar, DataResources art)
    {
        const int Bun = (int)DragButton1.Function.Bun1, Meat = (int)DragButton1.Function.Meat;
        var tour = Place<TutorialRes2>(canvas, null, "TutorialRes2");
        var at = Find(manage, bar, GrillKitchen.Kitchen);
        var panels = new GameObject?[Steps];
        var targets = new GameObject?[Steps];
        Round(tour, at, panels, targets, Bun, Meat,
            ["Tap the bread to put it on a plate.", "Tap the steak to put it on the grill.", "The steak is grilling. Watch the clock.",
             "Tap the grilled steak to put it on the plate.", "Tap the steak to serve it.", "Tap the coins to collect them."]);
        var ribs = at.Station((int)DragButton1.Function.RibMeat);
        panels[TutorialRes2.RibStep] = Closing(tour.Transform, TutorialRes2.RibStep, ribs?.Transform, BinHole,
            "Ribs! Grill them on the square pans and serve them on the long plates.", tour, offStep: -1, key: PrefKeys.TutorialRib);
        tour.Tutorial = panels;
        tour.Targets = targets;
        return tour;
    }

    private static readonly Vector2 BinHole = new(250, 250), PanSize = new(200, 200), PlateSize = new(200, 190), GlassSize = new(170, 200);

    /// <summary>Steps 0 to 5: a plate, the raw food, the cooking, the cooked food, the serving and the coins.</summary>
    private static void Round(LevelTour tour, Found at, GameObject?[] panels, GameObject?[] targets, int bun, int meat, string[] texts)
    {
        var o = tour.Transform;
        var m = at.Manage;
        var bunBin = at.Station(bun)!;
        var meatBin = at.Station(meat)!;
        var pan = m.Round_Pan[0];
        var plate = m.ListDish_Bugger[0];
        (panels[0], targets[0]) = Pointed(o, 0, bunBin.Transform, BinHole, texts[0], tap => tap.station = bunBin);
        (panels[1], targets[1]) = Pointed(o, 1, meatBin.Transform, BinHole, texts[1], tap => tap.station = meatBin);
        panels[2] = Watched(o, 2, pan.Transform, PanSize, texts[2]);
        var panStation = pan.GetComponent<KitchenStation>()!;
        (panels[3], targets[3]) = Pointed(o, 3, pan.Transform, PanSize, texts[3], tap => tap.station = panStation);
        var dish = plate.GetComponent<ServableDish>()!;
        (panels[4], targets[4]) = Pointed(o, 4, plate.Transform, PlateSize, texts[4], tap => tap.dish = () => dish);

        // The coins: the served first customer's pile, at position 0 while the tour runs.
        var pile = m.coins[0].Transform;
        var step5 = TourKit.Step(o, "Step5");
        TourKit.Spotlight(step5.Transform, pile, new Vector2(320, 260));
        Ring(step5.Transform, pile, new Vector2(320, 260));
        var pileTap = Image("Coins", step5.Transform, null, 0, 0, new Vector2(210, 150), Color.White.WithAlpha(0f), raycast: true);
        TourKit.Pin(pileTap.GameObject, pile);
        pileTap.GameObject.AddComponent<HandPointer>().tour = tour;
        var hand = Node("HandB5", step5.Transform);
        hand.AddComponent<HandPointer>().tour = tour;
        TourKit.Hand(hand.Transform, pile, new Vector2(30, -20), FromBelowRight).RaycastTarget = true;
        hand.SetActive(false);
        tour.handB5 = hand;
        TourKit.Hint(step5.Transform, Lines(texts[5]), 0, KitchenCardY - 260f, CardWidth);
        panels[5] = step5;
        targets[5] = hand;
    }

    /// <summary>A step pointing at <paramref name="target"/>: the spotlight, the ring, a tap area (or <paramref name="copy"/>), the hand and the card.</summary>
    private static (GameObject panel, GameObject tap) Pointed(Transform overlay, int step, Transform target, Vector2 size, string text,
        Action<TourTap>? wire = null, GameObject? copy = null)
    {
        var panel = TourKit.Step(overlay, "Step" + step);
        TourKit.Spotlight(panel.Transform, target, size * RingMargin);
        Ring(panel.Transform, target, size * RingMargin);
        GameObject tap;
        if (copy != null)
        {
            copy.Transform.SetParent(panel.Transform, false);
            TourKit.Pin(copy, target);
            tap = copy;
        }
        else
        {
            var area = Image("Tap", panel.Transform, null, 0, 0, size, Color.White.WithAlpha(0f), raycast: true);
            TourKit.Pin(area.GameObject, target);
            wire?.Invoke(area.GameObject.AddComponent<TourTap>());
            tap = area.GameObject;
        }
        TourKit.Hand(panel.Transform, target, Tip(target, size), From(target));
        Card(panel.Transform, target, text);
        return (panel, tap);
    }

    /// <summary>A step that waits on something the player watches: the spotlight and ring round it, no hand.</summary>
    private static GameObject Watched(Transform overlay, int step, Transform target, Vector2 size, string text)
    {
        var panel = TourKit.Step(overlay, "Step" + step);
        TourKit.Spotlight(panel.Transform, target, size * RingMargin);
        Ring(panel.Transform, target, size * RingMargin);
        Card(panel.Transform, target, text);
        return panel;
    }

    /// <summary>A step with nothing to tap: the whole level dimmed, the card, and a button when it has one.</summary>
    private static GameObject Waiting(Transform overlay, int step, string text, string? button = null, Action? onClick = null)
    {
        var panel = TourKit.Step(overlay, "Step" + step);
        Image("Dim", panel.Transform, null, 0, 0, new Vector2(8000, 8000), Palette.Dim, raycast: true);
        TourKit.Hint(panel.Transform, Lines(text), 0, KitchenCardY, CardWidth, button, onClick);
        return panel;
    }

    /// <summary>A one-panel explanation of <paramref name="target"/> (or of nothing), closed by its button, which ends the tour.</summary>
    private static GameObject Closing(Transform overlay, int step, Transform? target, Vector2 size, string text, LevelTour tour,
        int offStep, string? key = null)
    {
        var panel = TourKit.Step(overlay, "Step" + step);
        var off = panel.AddComponent<TutorialOff>();
        off.step = offStep;
        off.styleStep = key ?? "";
        off.tour = tour;
        if (target != null)
        {
            TourKit.Spotlight(panel.Transform, target, size * RingMargin);
            Ring(panel.Transform, target, size * RingMargin);
            TourKit.Hand(panel.Transform, target, Tip(target, size), From(target));
        }
        else
        {
            Image("Dim", panel.Transform, null, 0, 0, new Vector2(8000, 8000), Palette.Dim, raycast: true);
        }
        float y = target != null && target.CanvasPosition.Y > 0 ? TopBarCardY : KitchenCardY;
        TourKit.Hint(panel.Transform, Lines(text), CardX(target), y, CardWidth, "OK", off.OffTutorial);
        return panel;
    }

    private static void Card(Transform panel, Transform target, string text) =>
        TourKit.Hint(panel, Lines(text), CardX(target), target.CanvasPosition.Y > 0 ? TopBarCardY : KitchenCardY, CardWidth);

    /// <summary>A card moves aside from a target near the window's side, so that it never hides its ring.</summary>
    private static float CardX(Transform? target)
    {
        float x = target?.CanvasPosition.X ?? 0f;
        return MathF.Abs(x) > SideTargetX ? -MathF.Sign(x) * CardShift : 0f;
    }

    private const float SideTargetX = 600f, CardShift = 220f;
    /// <summary>Longer sentences than this take two lines on a card.</summary>
    private const int OneLine = 44;

    /// <summary>A long sentence broken at the space nearest its middle, so it sits on the card in two lines.</summary>
    internal static string Lines(string text)
    {
        if (text.Length <= OneLine || text.Contains('\n')) return text;
        int middle = text.Length / 2, best = -1;
        for (int i = 0; i < text.Length; i++)
            if (text[i] == ' ' && (best < 0 || Math.Abs(i - middle) < Math.Abs(best - middle))) best = i;
        return best < 0 ? text : text[..best] + "\n" + text[(best + 1)..];
    }

    /// <summary>The ring that draws itself round the target when the panel shows.</summary>
    private static void Ring(Transform panel, Transform target, Vector2 size)
    {
        var ring = Image("Circle", panel, TutorialArt.Sprites.Ring, 0, 0, new Vector2(MathF.Max(size.X, size.Y), MathF.Max(size.X, size.Y)));
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        TourKit.Pin(ring.GameObject, target);
        ring.GameObject.AddComponent<CircleTutorial>().ImageCircle = ring;
    }

    /// <summary>The first glass of the drink machine the player owns.</summary>
    private static ServableDish? FirstGlass(GameManage m)
    {
        var machine = GameSetting.CokeUp switch { 2 => m.Coke2, 3 => m.Coke3, _ => m.Coke1 };
        return machine?.GetComponentsInChildren<ServableDish>(includeInactive: true).FirstOrDefault();
    }

    /// <summary>The drink a tap on the panel's drink serves: the first full glass of the machine the player owns.</summary>
    private static ServableDish? ServedGlass(GameManage m)
    {
        var machine = new[] { m.Coke1, m.Coke2, m.Coke3 }.FirstOrDefault(c => c != null && c.ActiveInHierarchy);
        if (machine == null) return null;
        var glasses = machine.GetComponentsInChildren<ServableDish>();
        return glasses.FirstOrDefault(g => g.idFood > 0) ?? glasses.FirstOrDefault();
    }

    /// <summary>A copy of the first round pan holding burnt food: a tap on it opens the bin, as on a real burnt pan.</summary>
    private static GameObject PanCopy(Transform overlay, GameObject pan, RestaurantKitchen kitchen, out KitchenStation station)
    {
        var real = pan.GetComponent<Image>();
        var copy = Image("BurntPan", overlay, real?.Sprite, 0, 0, real?.Size ?? PanSize, raycast: true);
        copy.Transform.LocalScale = pan.Transform.LocalScale;
        var line = kitchen.Lines[0];
        var holder = Node("Image", copy.Transform);
        var food = pan.Transform.Find(line.FoodHolder)?.GetComponent<Image>();
        var doneness = line.Doneness();
        Image("Meat", holder.Transform, doneness is { Length: > 2 } ? doneness[2] : null, 0, 0, food?.Size ?? new Vector2(150, 110));
        var realStation = pan.GetComponent<KitchenStation>()!;
        station = copy.GameObject.AddComponent<DragButton>();
        station.SetKind(realStation.Kind);
        station.SetPan(0, 0);
        return copy.GameObject;
    }

    /// <summary>A copy of the first plate with a burger nobody ordered: two quick taps bin it, as on a real plate.</summary>
    private static GameObject DishCopy(Transform overlay, GameObject plate, RestaurantKitchen kitchen, out ServableDish dish)
    {
        var real = plate.GetComponent<Image>();
        var copy = Image("Dish", overlay, real?.Sprite, 0, 0, real?.Size ?? PlateSize, raycast: true);
        copy.Transform.LocalScale = plate.Transform.LocalScale;
        var line = kitchen.Lines[0];
        var food = plate.Transform.Find(line.PlateChild);
        var burger = Image(line.PlateChild, copy.Transform, line.Picture(2), food?.LocalPosition.X ?? 0, food?.LocalPosition.Y ?? 22,
            food?.GetComponent<Image>()?.Size);
        if (line.NativeSize && burger.Sprite != null) burger.SetNativeSize();
        dish = copy.GameObject.AddComponent<DragOderFood>();
        dish.SetKind(0);
        dish.SetPlate(0, 0);
        return copy.GameObject;
    }
}
