/*
 * Paints one ingredient station per method, in fixed coordinates with y growing downward. Most
 * methods call the private Tray helper, which fixes the tray's place and size and passes on a
 * callback that heaps the food; WareArt.Tray decides when that callback runs. Pieces are placed
 * relative to Cx and Rim, so moving the tray moves its heap too. Within a callback the order of
 * calls is the depth order, as later pieces cover earlier ones. KetchupBottle stands apart: it has
 * no tray and paints its own shadow, body and finish on the same centre and base line.
 */
using SkiaSharp;

namespace Stovetide.Game;

/// <summary>
/// The ingredient stations: a tray of the level's ware heaped with what it serves. All bins share one size
/// (<see cref="W"/> × <see cref="H"/>) so the prep row lines up.
/// </summary>
internal static class BinArt
{
    public const float W = 200, H = 170;
    /// <summary>
    /// Works out as Cx = 100 and Bottom = 158, which leaves 12 units under the base line for the
    /// shadow and 10 on either side of a centred tray.
    /// </summary>
    private const float Cx = W / 2, Bottom = H - 12, TrayW = 180, TrayH = 76;
    // Where the heap sits: just above the tray's front edge.
    private const float Rim = Bottom - TrayH * 0.62f;

    private static void Tray(Ink ink, Finish f, Action contents) => WareArt.Tray(ink, Cx, Bottom, TrayW, TrayH, f, contents);

    /// <summary>
    /// The two front buns go first and the third, 28 units higher, is painted over the gap between
    /// them. The pick is turned off, so a polished bin does not sprout three gold stars.
    /// </summary>
    public static void Buns(Ink ink, Finish f) => Tray(ink, f, () =>
    {
        BurgerArt.TopBun(ink, Cx - 42, Rim + 12, 86, f, showCrumb: false, pick: false);
        BurgerArt.TopBun(ink, Cx + 42, Rim + 12, 86, f, showCrumb: false, pick: false);
        BurgerArt.TopBun(ink, Cx, Rim - 16, 90, f, showCrumb: false, pick: false);
    });

    public static void RawPatties(Ink ink, Finish f) => Tray(ink, f, () =>
    {
        // Each patty moves 8 right and 18 up from the last, from (92, Rim - 2) to (108, Rim - 38),
        // so the pile leans. The final argument differs per patty.
        for (int i = 0; i < 3; i++)
            IngredientArt.Piece(ink, IngredientArt.PattyShape(ink, Cx - 8 + i * 8, Rim - 2 - i * 18, 66, 26), 9, Doneness.Raw, f, 40 + i);
    });

    public static void LongBuns(Ink ink, Finish f) => Tray(ink, f, () =>
    {
        IngredientArt.LongBun(ink, Cx - 10, Rim - 4, 150, f);
        IngredientArt.LongBun(ink, Cx + 8, Rim - 38, 150, f);
    });

    public static void RawSausages(Ink ink, Finish f) => Tray(ink, f, () =>
    {
        IngredientArt.RawSausage(ink, Cx - 28, Rim - 4, 124, -10f);
        IngredientArt.RawSausage(ink, Cx + 26, Rim - 10, 124, 12f);
        IngredientArt.RawSausage(ink, Cx, Rim - 36, 130, -3f);
    });

    /// <summary>
    /// The food here ignores the finish, so only the tray changes with the level. The cut half
    /// comes last because it lies in front of the whole ones.
    /// </summary>
    public static void Tomatoes(Ink ink, Finish f) => Tray(ink, f, () =>
    {
        IngredientArt.WholeTomato(ink, Cx - 44, Rim - 10, 36);
        IngredientArt.WholeTomato(ink, Cx + 44, Rim - 8, 36);
        IngredientArt.WholeTomato(ink, Cx, Rim - 38, 38);
        IngredientArt.TomatoHalf(ink, Cx + 2, Rim - 2, 26);
    });

    public static void Leaves(Ink ink, Finish f) => Tray(ink, f, () =>
    {
        IngredientArt.Leaf(ink, Cx - 36, Rim - 10, 116, -18f);
        IngredientArt.Leaf(ink, Cx + 36, Rim - 12, 116, 16f);
        IngredientArt.Leaf(ink, Cx, Rim - 40, 120, 4f);
    });

    public static void CheeseSlices(Ink ink, Finish f) => Tray(ink, f, () =>
    {
        IngredientArt.CheeseSlice(ink, Cx - 6, Rim - 4, 136, -6f);
        IngredientArt.CheeseSlice(ink, Cx + 4, Rim - 26, 136, 5f);
        IngredientArt.CheeseSlice(ink, Cx - 2, Rim - 48, 134, -2f);
    });

    /// <summary>
    /// Three potatoes form the lower row, and the two painted after them sit about 30 units higher,
    /// over the gaps.
    /// </summary>
    public static void Potatoes(Ink ink, Finish f) => Tray(ink, f, () =>
    {
        IngredientArt.Potato(ink, Cx - 52, Rim - 6, 30, -10f);
        IngredientArt.Potato(ink, Cx + 2, Rim - 2, 32, 20f);
        IngredientArt.Potato(ink, Cx + 54, Rim - 6, 30, 15f);
        IngredientArt.Potato(ink, Cx - 28, Rim - 34, 32, 5f);
        IngredientArt.Potato(ink, Cx + 30, Rim - 36, 32, -15f);
    });

    /// <summary>
    /// Painted from the back forward, unlike the heaps that build upward: the higher steak goes
    /// first and the lower one overlaps it. RawRibs does the same.
    /// </summary>
    public static void RawSteaks(Ink ink, Finish f) => Tray(ink, f, () =>
    {
        IngredientArt.Steak(ink, Cx + 20, Rim - 40, 66, 32, Doneness.Raw, f, 4);
        IngredientArt.Steak(ink, Cx - 20, Rim - 10, 66, 32, Doneness.Raw, f, 3);
    });

    public static void RawRibs(Ink ink, Finish f) => Tray(ink, f, () =>
    {
        IngredientArt.Ribs(ink, Cx - 6, Rim - 50, 150, 52, Doneness.Raw, f, 1);
        IngredientArt.Ribs(ink, Cx + 6, Rim - 18, 150, 52, Doneness.Raw, f, 2);
    });

    public static void Chillies(Ink ink, Finish f) => Tray(ink, f, () =>
    {
        IngredientArt.ChilliPepper(ink, Cx - 20, Rim - 8, 130, -10f);
        IngredientArt.ChilliPepper(ink, Cx + 18, Rim - 28, 130, 14f);
        IngredientArt.ChilliPepper(ink, Cx - 4, Rim - 48, 136, -2f);
    });

    public static void Yogurt(Ink ink, Finish f) => Tray(ink, f, () => IngredientArt.YogurtHeap(ink, Cx, Rim - 6, 160));


    /// <summary>The ketchup station: a squeeze bottle (dull on level 1, labelled on 2, gold cap on 3).</summary>
    public static void KetchupBottle(Ink ink, Finish f)
    {
        // The top comes out at 158 - 128 = 30 and the nozzle rises 30 more, to y = 0. A taller
        // bottle would therefore reach above the box.
        float cx = Cx, bottom = Bottom, w = 86, h = 128, top = bottom - h;
        ink.Shadow(cx, bottom, w * 0.62f, 9);
        var cap = ink.Poly(cx - 8, top - 30, cx + 8, top - 30, cx + 18, top + 4, cx - 18, top + 4);
        ink.Shade(cap, f.Polished ? ArtPalette.Gold : f.Worn ? ArtPalette.Cream.Dull(0.3f) : ArtPalette.White);
        // The collar repeats the nozzle's colour choice, so change both together. It spans y 26 to
        // 44, and the body, painted next from y 40, covers its lower edge.
        ink.Shade(ink.Rect(cx - 22, top - 4, 44, 18, 6), f.Polished ? ArtPalette.Gold : f.Worn ? ArtPalette.Cream.Dull(0.3f) : ArtPalette.White);
        var body = ink.Rect(cx - w / 2, top + 10, w, h - 10, 26);
        ink.Shade(body, f.Ware(ArtPalette.Ketchup), light: 0.2f);
        if (!f.Worn)
        {
            var label = ink.Rect(cx - w / 2 + 8, top + 46, w - 16, 46, 10);
            ink.Shade(label, ArtPalette.Cream);
            IngredientArt.WholeTomato(ink, cx, top + 70, 15);
        }
        // These three run at every level with no test here, and after the label so that their
        // marks lie over it.
        f.Wear(ink, body, 14, 6);
        f.Gleam(ink, body.Bounds);
        f.GoldBand(ink, 5f, cx - w / 2 + 6, bottom - 8, cx + w / 2 - 6, bottom - 8);
    }
}
