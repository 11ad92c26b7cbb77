namespace Stovetide.Game;

/// <summary>The grill's dishes: a steak or a rack of ribs on the level's plate, with toppings that read at banner size.</summary>
internal static class GrillDishArt
{
    /// <summary>Steak dish by its index: 0 plate, 1 steak, 2 + tomato, 3 + chilli, 4 + both. Orders leave out the plate.</summary>
    public static void Steak(Ink ink, float cx, float cy, float w, int stage, Finish f, bool plate)
    {
        if (plate) WareArt.Plate(ink, cx, cy + w * 0.08f, w * 0.48f, w * 0.22f, f);
        if (stage == 0) return;
        bool tomato = stage is 2 or 4, chilli = stage is 3 or 4;
        // Banner pictures look down a little more steeply, so the flat dish fills more of the bubble.
        float deep = plate ? 1f : 1.45f;
        IngredientArt.Steak(ink, cx - w * 0.04f, cy, w * 0.34f, w * 0.17f * deep, Doneness.Cooked, f);
        if (chilli)
        {
            IngredientArt.ChilliPepper(ink, cx - w * 0.12f, cy - w * 0.05f * deep, w * 0.4f, -16f);
            IngredientArt.ChilliPepper(ink, cx + w * 0.08f, cy + w * 0.04f * deep, w * 0.38f, 18f);
        }
        if (tomato)
        {
            IngredientArt.TomatoHalf(ink, cx + w * 0.3f, cy + w * 0.01f * deep, w * 0.075f * (plate ? 1f : 1.2f));
            IngredientArt.TomatoHalf(ink, cx + w * 0.38f, cy + w * 0.1f * deep, w * 0.075f * (plate ? 1f : 1.2f));
            IngredientArt.TomatoHalf(ink, cx + w * 0.24f, cy + w * 0.12f * deep, w * 0.075f * (plate ? 1f : 1.2f));
        }
    }

    /// <summary>Rib dish by its index: 0 platter, 1 ribs, 2 + lettuce, 3 + yogurt, 4 + both. Orders leave out the platter.</summary>
    public static void Ribs(Ink ink, float cx, float cy, float w, int stage, Finish f, bool plate)
    {
        if (plate) WareArt.Platter(ink, cx, cy + w * 0.08f, w * 0.5f, w * 0.2f, f);
        if (stage == 0) return;
        bool lettuce = stage is 2 or 4, yogurt = stage is 3 or 4;
        if (lettuce)
        {
            IngredientArt.Leaf(ink, cx - w * 0.33f, cy - w * 0.01f, w * 0.42f, -25f);
            IngredientArt.Leaf(ink, cx + w * 0.33f, cy - w * 0.02f, w * 0.42f, 22f);
            IngredientArt.Leaf(ink, cx, cy - w * 0.12f, w * 0.46f, 0f);
        }
        IngredientArt.Ribs(ink, cx, cy, w * 0.7f, w * (plate ? 0.26f : 0.34f), Doneness.Cooked, f);
        if (yogurt)
        {
            var xy = new List<float>();
            for (int i = 0; i <= 6; i++) xy.AddRange([cx - w * 0.27f + i * w * 0.085f, cy - w * 0.02f + ((i & 1) == 0 ? -w * 0.05f : w * 0.04f)]);
            ink.Squiggle(ArtPalette.Yogurt, w * 0.045f, xy.ToArray());
            var bowl = ink.Path();
            float bx = cx + w * 0.34f, by = cy + w * 0.06f, r = w * 0.13f;
            bowl.MoveTo(bx - r, by);
            bowl.LineTo(bx + r, by);
            bowl.QuadTo(bx + r, by + r * 0.9f, bx, by + r * 0.9f);
            bowl.QuadTo(bx - r, by + r * 0.9f, bx - r, by);
            bowl.Close();
            ink.Shade(ink.Oval(bx, by - 1, r * 0.92f, r * 0.42f), ArtPalette.Yogurt);
            ink.Shade(bowl, f.Ware(ArtPalette.Sky));
        }
    }
}
