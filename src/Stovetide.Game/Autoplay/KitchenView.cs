/*
 * Polls the running level's scene objects and turns them into arrays, counts and flags that a
 * simulated player can decide on. The constructor walks the active scene once to find the
 * stations, their recipes and the cupcake jar. Refresh then rereads customers, pans, plates,
 * glasses, fryer and coin piles, so call it before reading any of those values. Station, RoundPan
 * and similar lookups go straight to the scene objects, while Glass uses the list the last Refresh
 * left. The line index, 0 or 1, selects one of the two dish lines with its pans and plates.
 */
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>What is on a pan, as its picture shows it.</summary>
public enum PanLook { Empty, Cooking, Cooked, Burnt }

/// <summary>
/// A restaurant's kitchen as a player sees it: the waiting customers with their orders and patience, what lies on every
/// visible pan, plate, glass and basket (read from the pictures shown), the fryer's clock and the coin piles.
/// Refreshed into preallocated arrays, so looking costs no allocation.
/// </summary>
public sealed class KitchenView
{
    /// <summary>
    /// Length of the state arrays and upper limit of the read loops; a fourth pan or plate in the
    /// scene's arrays would be ignored.
    /// </summary>
    public const int Slots = 3;

    /// <summary>
    /// Filled only in the constructor, one object per station kind, inactive ones included. Station
    /// tests activity at each lookup, so a bin that is switched on later is still found.
    /// </summary>
    private readonly Dictionary<int, GameObject> _bins = new();
    /// <summary>
    /// Glasses of the machine held in _glassesOf; ReadGlasses rebuilds the list only when that
    /// machine changes.
    /// </summary>
    private readonly List<GameObject> _glasses = new(Slots);
    private GameObject? _glassesOf;

    public GameManage Manage { get; }
    public GameObject? CupCakeJar { get; }
    /// <summary>The restaurant's kitchen, whose recipes the player follows.</summary>
    public RestaurantKitchen Kitchen { get; } = BurgerBarKitchen.Kitchen;

    /// <summary>Customers who have ordered and still wait, in the room's order.</summary>
    public List<PlayerController> Waiting { get; } = new(8);

    /// <summary>
    /// Only entries below RoundCount are current. Later ones may still hold what an earlier refresh
    /// wrote; the square pans and both plate arrays follow the same rule.
    /// </summary>
    public PanLook[] Round { get; } = new PanLook[Slots];
    public PanLook[] Square { get; } = new PanLook[Slots];
    public int RoundCount { get; private set; }
    public int SquareCount { get; private set; }

    /// <summary>Burger plate states 0 (empty) to 6, hotdog plate states 0 to 3, as the pictures show them.</summary>
    public int[] Burger { get; } = new int[Slots];
    public int[] Hotdog { get; } = new int[Slots];
    public int BurgerCount { get; private set; }
    public int HotdogCount { get; private set; }

    public bool[] GlassFull { get; } = new bool[Slots];
    public int GlassCount { get; private set; }

    /// <summary>
    /// Each refresh rewrites all three entries, even with the fryer hidden, so read them together
    /// with BasketCount.
    /// </summary>
    public bool[] BasketFull { get; } = new bool[Slots];
    /// <summary>Baskets the fryer fills (its upgrade level).</summary>
    public int BasketCount { get; private set; }
    public bool FryerShown { get; private set; }
    public bool Frying { get; private set; }

    /// <summary>
    /// Keeps the indices of Manage.coins: a null entry means that this pile is missing or hidden,
    /// not that the list ends.
    /// </summary>
    public GameObject?[] CoinPiles { get; } = new GameObject?[4];

    /// <summary>
    /// The level's scene must already be the active one, because stations and the jar are searched
    /// for only here.
    /// </summary>
    public KitchenView(GameManage manage)
    {
        Manage = manage;
        foreach (var root in GameRuntime.Current.Scenes.ActiveScene.GetRootGameObjects())
        {
            foreach (var b in root.GetComponentsInChildren<KitchenStation>(includeInactive: true))
            {
                // Each station found overwrites the kitchen, so the last one decides; without any
                // station the burger bar default stays.
                Kitchen = b.Kitchen;
                // Pans and drinks are reached through Manage instead. TryAdd keeps the first
                // object of a kind and ignores duplicates.
                if (b.Role.Act is not (StationAct.Pan or StationAct.Drinks)) _bins.TryAdd(b.Kind, b.GameObject);
            }
            CupCakeJar ??= root.GetComponentInChildren<CupCake>(includeInactive: true)?.GameObject;
        }
    }

    /// <summary>A station the player can tap now, or null when the level does not show it.</summary>
    public GameObject? Station(int kind) =>
        _bins.TryGetValue(kind, out var go) && go.ActiveInHierarchy ? go : null;

    public GameObject? Station(DragButton.Function kind) => Station((int)kind);

    /// <summary>The plates of a line (0: burgers or steaks, 1: hotdogs or ribs) as states, and how many are in use.</summary>
    public int[] Plates(int line) => line == 0 ? Burger : Hotdog;
    public int PlateCount(int line) => line == 0 ? BurgerCount : HotdogCount;
    public PanLook[] Pans(int line) => line == 0 ? Round : Square;
    public int PanCount(int line) => line == 0 ? RoundCount : SquareCount;
    /// <summary>
    /// Pass an i below PlateCount(line), as the index goes straight into the Manage array; Pan
    /// needs the same with PanCount.
    /// </summary>
    public GameObject Plate(int line, int i) => line == 0 ? BurgerPlate(i) : HotdogPlate(i);
    public GameObject Pan(int line, int i) => line == 0 ? RoundPan(i) : SquarePan(i);

    public GameObject RoundPan(int i) => Manage.Round_Pan[i];
    public GameObject SquarePan(int i) => Manage.Square_Pan[i];
    public GameObject BurgerPlate(int i) => Manage.ListDish_Bugger[i];
    public GameObject HotdogPlate(int i) => Manage.ListDish_Hotdog[i];
    /// <summary>
    /// Valid for i below GlassCount, and only until a Refresh sees another drinks machine.
    /// </summary>
    public GameObject Glass(int i) => _glasses[i];
    public GameObject Basket(int i) => Manage.Fried[i];

    public void Refresh()
    {
        ReadCustomers();
        var first = Kitchen.Lines[0];
        var second = Kitchen.Lines[1];
        RoundCount = ReadPans(Manage.Round_Pan, Manage.Meat, first.Doneness(), Round);
        SquareCount = ReadPans(Manage.Square_Pan, Manage.Sausage, second.Doneness(), Square);
        BurgerCount = ReadPlates(Manage.ListDish_Bugger, Manage.Bugger, first, Burger);
        HotdogCount = ReadPlates(Manage.ListDish_Hotdog, Manage.Hotdog, second, Hotdog);
        ReadGlasses();
        ReadFryer();
        for (int i = 0; i < CoinPiles.Length; i++)
        {
            var pile = i < Manage.coins.Length ? Manage.coins[i] : null;
            CoinPiles[i] = pile != null && pile.ActiveInHierarchy ? pile : null;
        }
    }

    private void ReadCustomers()
    {
        // Cleared before the early return, so a level without a background reports nobody waiting
        // instead of the previous list.
        Waiting.Clear();
        var room = Manage.Background?.Transform;
        if (room == null) return;
        for (int i = 0; i < room.ChildCount; i++)
        {
            var go = room.GetChild(i).GameObject;
            if (!go.ActiveInHierarchy || go.Tag != PlayerController.TagWaiting) continue;
            var pc = go.GetComponent<PlayerController>();
            if (pc != null && pc.isOrder && !pc.hideOrderBanner) Waiting.Add(pc);
        }
    }

    /// <summary>
    /// Returns how many leading pans are on show and fills their looks, judging each pan by the
    /// food image at the same index. With pans 0 and 1 active and pan 2 hidden the result is 2, and
    /// into[2] keeps its old value.
    /// </summary>
    private static int ReadPans(GameObject[] pans, Image[] foods, Sprite[]? doneness, PanLook[] into)
    {
        int n = 0;
        for (int i = 0; i < pans.Length && i < Slots; i++)
        {
            if (pans[i] == null || !pans[i].ActiveInHierarchy) break;
            var food = i < foods.Length ? foods[i] : null;
            // A missing or hidden food image means Empty. A picture that is neither doneness[2]
            // nor doneness[1], or a null set, reads as Cooking; a set that is not null needs at
            // least three entries.
            into[i] = food == null || !food.GameObject.ActiveInHierarchy ? PanLook.Empty
                : doneness != null && food.Sprite == doneness[2] ? PanLook.Burnt
                : doneness != null && food.Sprite == doneness[1] ? PanLook.Cooked
                : PanLook.Cooking;
            n++;
        }
        return n;
    }

    /// <summary>
    /// Counts like ReadPans, but turns the food picture back into a state number through the line's
    /// PictureOfState table. State 0 covers no food shown, no pictures, and a picture that matches
    /// no state.
    /// </summary>
    private static int ReadPlates(GameObject[] plates, Image[] foods, DishLine line, int[] into)
    {
        int n = 0;
        var pictures = line.Pictures();
        for (int i = 0; i < plates.Length && i < Slots; i++)
        {
            if (plates[i] == null || !plates[i].ActiveInHierarchy) break;
            var food = i < foods.Length ? foods[i] : null;
            int state = 0;
            if (food != null && food.GameObject.ActiveInHierarchy && pictures != null)
                for (int s = 1; s < line.PictureOfState.Length; s++)
                {
                    // The unsigned comparison rejects negative and too large indices in one test:
                    // -1 becomes 4294967295 and fails. The loop goes on after a match, so if two
                    // states share a picture the higher one wins.
                    int k = line.PictureOfState[s];
                    if ((uint)k < (uint)pictures.Length && pictures[k].food == food.Sprite) state = s;
                }
            into[i] = state;
            n++;
        }
        return n;
    }

    private void ReadGlasses()
    {
        // The first active machine wins, in the order Coke1, Coke2, Coke3. With none active the
        // null empties the glass list below.
        var machine = Manage.Coke1 is { ActiveInHierarchy: true } ? Manage.Coke1
            : Manage.Coke2 is { ActiveInHierarchy: true } ? Manage.Coke2
            : Manage.Coke3 is { ActiveInHierarchy: true } ? Manage.Coke3 : null;
        if (machine != _glassesOf)
        {
            _glassesOf = machine;
            _glasses.Clear();
            if (machine != null)
                for (int i = 0; i < machine.Transform.ChildCount; i++)
                    if (machine.Transform.GetChild(i).GameObject.GetComponent<ServableDish>() != null)
                        _glasses.Add(machine.Transform.GetChild(i).GameObject);
        }
        var full = Kitchen.FullGlass();
        GlassCount = 0;
        for (int i = 0; i < _glasses.Count && i < Slots; i++)
        {
            var glass = _glasses[i];
            var picture = glass.Transform.Find("Glass")?.GetComponent<Image>();
            // A full glass is recognised by its picture alone; if the kitchen supplies no full
            // picture, none reads as full. Unlike a hidden pan, a hidden glass still counts in
            // GlassCount and reads false.
            GlassFull[i] = glass.ActiveInHierarchy && picture != null && full != null && picture.Sprite == full;
            GlassCount++;
        }
    }

    private void ReadFryer()
    {
        var fryer = FoodManage.instance?.Machine;
        FryerShown = fryer != null && fryer.ActiveInHierarchy;
        Frying = FryerShown && Manage.ClockMachine is { ActiveInHierarchy: true };
        // The level is limited by the slots and by the baskets that exist: level 3 with two
        // entries in Fried gives 2.
        BasketCount = FryerShown ? Math.Clamp(Kitchen.MachineLevel(), 0, Math.Min(Slots, Manage.Fried.Length)) : 0;
        for (int b = 0; b < Slots; b++)
        {
            var basket = b < Manage.Fried.Length ? Manage.Fried[b] : null;
            // A basket object can be active while its Image is disabled, so only an enabled Image
            // counts as full.
            BasketFull[b] = basket != null && basket.ActiveInHierarchy && basket.GetComponent<Image>() is { Enabled: true };
        }
    }
}
