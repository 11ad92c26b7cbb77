/*
 * Turns a customer's order kind, Food_ID, into up to three item codes in idFood and a banner that
 * pictures them. ShowOrder, called on arrival once Food_ID is set, picks the burger bar's or the
 * grill's table and template, then walks the kind's slots in order. A fixed item is stored as it
 * stands; a B or H slot goes to a Random method, which draws a code within the level's range,
 * stores it and hands its picture to ShowItem. A code means something only together with the
 * restaurant: 8 is the burger bar's drink but a rib at the grill.
 */
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

// The order kinds: which banner template each kind shows and which item goes into each slot.
public sealed partial class PlayerController
{
    // Slot contents: B a drawn burger or steak, H a drawn hotdog or rib, other values written as they stand.
    private const int B = -1, H = -2;

    /// <summary>Order kinds 1 to 19 of the burger bar (kinds 18 and 19 share a banner).</summary>
    internal static readonly int[][] BurgerBarOrders =
    [
        [B], [8], [B, 8], [8, 8], [B, B], [H], [8, H], [H, H], [H, B], [B, H, 8],
        [8, B, 9], [H, 9, 8], [H, B, 9], [H, 9], [B, 9], [8, 9], [9, 9], [9], [9],
    ];

    /// <summary>Order kinds 1 to 18 of the grill: B a steak, H a rib, 12 beer, 13 bread.</summary>
    internal static readonly int[][] GrillOrders =
    [
        [B], [12], [B, 12], [12, 12], [B, B], [H], [12, H], [H, H], [H, B], [12, B, H],
        [12, B, 13], [12, 13, H], [13, B, H], [13, H], [13, B], [12, 13], [13, 13], [13],
    ];

    private static DataResources Art => DataManager.instance!.data;

    private static bool IsGrill => GameSetting.Num_Levels >= GameConstan.levelRestaurant2;

    public void ShowOrder()
    {
        Log.Info("GameSetting.Num_Levels " + GameSetting.Num_Levels);
        Log.Info("GameConstan.levelRestaurant2 " + GameConstan.levelRestaurant2);
        Log.Info(Food_ID.ToString());
        bool grill = IsGrill;
        var orders = grill ? GrillOrders : BurgerBarOrders;
        var template = grill ? GrillTemplate(Food_ID) : BurgerBarTemplate(Food_ID);
        // Kinds count from 1 and the tables from 0, so an unknown kind must stop here, before the
        // lookup below; idFood then stays as it was.
        if (template == null || Food_ID < 1 || Food_ID > orders.Length) return;

        var banner = Instantiate(template, MenuOrder);
        banner.Transform.LocalPosition = Vector3.Zero;
        banner.Transform.LocalScale = Vector3.One;
        // Kept because ServingReaction later marks served slots on this banner, by the same slot
        // index.
        objInitFood = banner;

        var slots = orders[Food_ID - 1];
        for (int i = 0; i < slots.Length; i++)
        {
            // Burger bar kind 10, [B, H, 8], draws a burger for slot 0 and a hotdog for slot 1,
            // then stores 8 in slot 2 without touching its picture. Each B draws on its own, so
            // [B, B] can ask for the same burger twice.
            switch (slots[i])
            {
                case B when grill: RandomSteak(GameSetting.FoodID1, banner, i); break;
                case B: RandomBurger(GameSetting.FoodID1, banner, i); break;
                case H when grill: RandomRib(GameSetting.FoodID2, banner, i); break;
                case H: RandomHotdog(GameSetting.FoodID2, banner, i); break;
                default: idFood[i] = slots[i]; break;
            }
        }
    }

    /// <summary>Burger codes 1 to 5 by how far the level's burger range reaches.</summary>
    public void RandomBurger(int id, GameObject obj, int index)
    {
        // The upper bound of Rand.Range is exclusive: id 1 draws 1 or 2, id 2 draws 1 to 3, and id
        // 3 jumps to 1 to 5. Any other id leaves the slot untouched.
        int code;
        switch (id)
        {
            case 0:
                code = 1;
                Log.Info(GameSetting.BurgerUp.ToString());
                break;
            case 1: code = Rand.Range(1, 3); Log.Info("random" + code); break;
            case 2: code = Rand.Range(1, 4); Log.Info("random2" + code); break;
            case 3: code = Rand.Range(1, 6); Log.Info("random4" + code); break;
            default: return;
        }
        idFood[index] = code;
        // The code is also the index into burgers, while the upgrade level counts from 1, hence
        // the − 1.
        ShowItem(obj, index, Art.listUpgrade_Mode1[GameSetting.BurgerUp - 1].burgers[code].order);
    }

    /// <summary>Hotdog codes 6 (plain) and 7 (with ketchup).</summary>
    public void RandomHotdog(int id, GameObject obj, int index)
    {
        int r;
        switch (id)
        {
            case 1: r = 1; break;
            case 2: r = Rand.Range(1, 3); break;
            default: return;
        }
        // Hotdog codes follow the five burger codes, but the pictures are indexed by the bare
        // draw: r = 2 stores 7 and shows hotdogs[2].
        idFood[index] = 5 + r;
        ShowItem(obj, index, Art.listUpgrade_Mode1[GameSetting.HotdogUp - 1].hotdogs[r].order);
    }

    /// <summary>Steak codes 1 to 4 by how far the level's steak range reaches.</summary>
    public void RandomSteak(int id, GameObject obj, int index)
    {
        if (!TryDrawGrillRange(id, out int code)) return;
        idFood[index] = code;
        ShowItem(obj, index, Art.listUpgrade_Mode2[GameSetting.m2_MeatUp - 1].steaks[code].order);
    }

    /// <summary>Rib codes 5 to 8 by how far the level's rib range reaches.</summary>
    public void RandomRib(int id, GameObject obj, int index)
    {
        if (!TryDrawGrillRange(id, out int r)) return;
        // Ribs continue after the four steak codes: a draw of 3 stores 7 and shows ribs[3].
        idFood[index] = r + 4;
        ShowItem(obj, index, Art.listUpgrade_Mode2[GameSetting.m2_RibMeatUp - 1].ribs[r].order);
    }

    /// <summary>
    /// Draws 1 to id, so id 3 gives 1, 2 or 3. Outside 1 to 4 it returns false with r at 0, and the
    /// caller leaves its slot empty.
    /// </summary>
    private static bool TryDrawGrillRange(int id, out int r)
    {
        r = id is >= 1 and <= 4 ? Rand.Range(1, id + 1) : 0;
        return r > 0;
    }

    private static void ShowItem(GameObject banner, int index, Sprite sprite)
    {
        // The code is already in idFood by now, so a banner without this component or slot loses
        // only the picture, not the item.
        var menu = banner.GetComponent<global::Stovetide.Game.MenuOrder>();
        if (menu == null || index >= menu.listFood.Length) return;
        var img = menu.listFood[index];
        img.Sprite = sprite;
        img.SetNativeSize();
    }

    private static GameObject? BurgerBarTemplate(int kind)
    {
        var o = Art._order;
        return kind switch
        {
            1 => o.food1, 2 => o.food2, 3 => o.food3, 4 => o.food4, 5 => o.food5, 6 => o.food6,
            7 => o.food7, 8 => o.food8, 9 => o.food9, 10 => o.food10, 11 => o.food11, 12 => o.food12,
            13 => o.food13, 14 => o.food14, 15 => o.food15, 16 => o.food16, 17 => o.food17, 18 or 19 => o.food18,
            _ => null,
        };
    }

    private static GameObject? GrillTemplate(int kind)
    {
        var o = Art._order2;
        return kind switch
        {
            1 => o.food1, 2 => o.food2, 3 => o.food3, 4 => o.food4, 5 => o.food5, 6 => o.food6,
            7 => o.food7, 8 => o.food8, 9 => o.food9, 10 => o.food10, 11 => o.food11, 12 => o.food12,
            13 => o.food13, 14 => o.food14, 15 => o.food15, 16 => o.food16, 17 => o.food17, 18 => o.food18,
            _ => null,
        };
    }
}
