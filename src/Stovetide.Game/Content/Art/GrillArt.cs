/*
 * Builds the set of grill pictures for one upgrade level. Level creates the result object with its
 * arrays, then adds one job per picture to the batch: a name, a size, a drawing call and a setter
 * that stores the sprite in that object. The drawing itself is done by the dish, side, bin,
 * machine and ware classes, which all receive the same Finish. The returned object is complete
 * only once the batch has run its setters.
 */
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Queues the grill's pictures of one upgrade level.</summary>
internal static class GrillArt
{
    /// <summary>
    /// Levels count from 1 but the names count from 0, so level 1 gives names starting with
    /// "Mode2[0].".
    /// </summary>
    public static UpgraeMode2_Level Level(ArtBatch batch, int level)
    {
        var f = new Finish(level);
        string at = $"Mode2[{level - 1}].";
        var r = new UpgraeMode2_Level
        {
            steaks = Art.Foods(5), ribs = Art.Foods(5), beer = new(), bread = new(),
            breadMachines = new Sprite[2], meats = new Sprite[3], ribmeats = new Sprite[3],
        };
        for (int i = 0; i < 5; i++)
        {
            // The lambdas need their own copy: a for loop has one shared i, which would be 5 for
            // any lambda that runs after the loop.
            int k = i;
            batch.Add(at + $"steaks[{k}].food", 210, 150, ink => GrillDishArt.Steak(ink, 105, 70, 200, k, f, plate: true), s => r.steaks[k].food = s);
            // Stage 0 draws nothing but the plate, so its order picture must keep it or it would
            // be blank. The other stages drop the plate and use a larger width, 170 instead of
            // 150.
            batch.Add(at + $"steaks[{k}].order", 150, 116, ink => GrillDishArt.Steak(ink, 69, 58, k == 0 ? 150 : 170, k, f, plate: k == 0), s => r.steaks[k].order = s);
            batch.Add(at + $"ribs[{k}].food", 230, 150, ink => GrillDishArt.Ribs(ink, 115, 72, 220, k, f, plate: true), s => r.ribs[k].food = s);
            batch.Add(at + $"ribs[{k}].order", 172, 120, ink => GrillDishArt.Ribs(ink, 86, 66, k == 0 ? 160 : 172, k, f, plate: k == 0), s => r.ribs[k].order = s);
        }
        batch.Add(at + "beer.order", 120, 140, ink => SideArt.Mug(ink, 62, 132, 96, 98, f, full: true), s => r.beer.order = s);
        batch.Add(at + "beer.food", 140, 176, ink => SideArt.Mug(ink, 72, 166, 118, 124, f, full: true), s => r.beer.food = s);
        // Same size and position as beer.food, so the empty and the full mug line up when swapped.
        batch.Add(at + "glass0", 140, 176, ink => SideArt.Mug(ink, 72, 166, 118, 124, f, full: false), s => r.glass0 = s);
        batch.Add(at + "bread.order", 128, 100, ink => SideArt.Roll(ink, 64, 54, 116, f), s => r.bread.order = s);
        batch.Add(at + "bread.food", 190, 150, ink => SideArt.BreadBasket(ink, 95, 140, 160, f), s => r.bread.food = s);

        Art.Bin(batch, at + "meat", BinArt.RawSteaks, f, s => r.meat = s);
        Art.Bin(batch, at + "rib", BinArt.RawRibs, f, s => r.rib = s);
        Art.Bin(batch, at + "tomato", BinArt.Tomatoes, f, s => r.tomato = s);
        Art.Bin(batch, at + "lettucle", BinArt.Leaves, f, s => r.lettucle = s);
        Art.Bin(batch, at + "chilli", BinArt.Chillies, f, s => r.chilli = s);
        Art.Bin(batch, at + "yorgurt", BinArt.Yogurt, f, s => r.yorgurt = s);

        batch.Add(at + "beerMachine", 300, 320, ink => MachineArt.BeerTap(ink, 300, 320, f, level), s => r.beerMachine = s);
        batch.Add(at + "breadMachines[0]", 320, 280, ink => MachineArt.Oven(ink, 320, 280, f, level, working: false), s => r.breadMachines[0] = s);
        batch.Add(at + "breadMachines[1]", 320, 280, ink => MachineArt.Oven(ink, 320, 280, f, level, working: true), s => r.breadMachines[1] = s);

        for (int i = 0; i < 3; i++)
        {
            // Relies on the enum's order: index 0 is raw, 1 cooked and 2 burnt. Reordering
            // Doneness would change what each array slot shows.
            var d = (Doneness)i;
            int k = i;
            batch.Add(at + $"meats[{k}]", 180, 130, ink => IngredientArt.Steak(ink, 90, 64, 70, 38, d, f), s => r.meats[k] = s);
            batch.Add(at + $"ribmeats[{k}]", 200, 130, ink => IngredientArt.Ribs(ink, 100, 62, 170, 62, d, f), s => r.ribmeats[k] = s);
        }
        batch.Add(at + "steakPan", 260, 200, ink => WareArt.Pan(ink, 110, 90, 90, 58, f, square: false, ridged: true), s => r.steakPan = s);
        batch.Add(at + "ribPan", 260, 200, ink => WareArt.Pan(ink, 110, 88, 92, 52, f, square: true, ridged: true), s => r.ribPan = s);
        return r;
    }
}
