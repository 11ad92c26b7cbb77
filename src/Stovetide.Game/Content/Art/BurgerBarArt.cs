/*
 * Fills one level record by handing a batch one job per sprite. Each job carries the slot name,
 * the canvas size, a callback that paints on an ink and a callback that stores the finished sprite
 * in the record. Those store callbacks are what set the sprite fields, so a field of the returned
 * record holds its picture only once the batch has run its job. The finish built from the level
 * goes into every painter, so one set of drawing calls serves all levels.
 */
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Queues the burger bar's pictures of one upgrade level.</summary>
internal static class BurgerBarArt
{
    public static UpgraeMode1_Level Level(ArtBatch batch, int level)
    {
        var f = new Finish(level);
        // Levels count from 1 and the list from 0, so level 3 gives the prefix "Mode1[2].", the
        // same form that CatalogueSlots builds when it walks the records.
        string at = $"Mode1[{level - 1}].";
        // The store callbacks assign into elements and members of these containers and create
        // none, so the lengths must cover the loops below: six burgers, three hotdogs, three meats
        // and three sausages.
        var r = new UpgraeMode1_Level
        {
            burgers = Art.Foods(6), hotdogs = Art.Foods(3), soda = new(), fried = new(),
            machines = new Sprite[2], meats = new Sprite[3], sausages = new Sprite[3],
        };
        for (int i = 0; i < 6; i++)
        {
            // The lambdas capture the variable, not its value. A for loop shares one i across its
            // passes, so a callback run after the loop would see 6; k is new in each pass.
            int k = i;
            batch.Add(at + $"burgers[{k}].food", 170, 170, ink => BurgerArt.Burger(ink, 85, 160, 146, k, f), s => r.burgers[k].food = s);
            batch.Add(at + $"burgers[{k}].order", 128, 128, ink => BurgerArt.Burger(ink, 64, 121, 112, k, f), s => r.burgers[k].order = s);
        }
        for (int i = 0; i < 3; i++)
        {
            int k = i;
            batch.Add(at + $"hotdogs[{k}].food", 200, 140, ink => BurgerArt.Hotdog(ink, 100, 70, 180, k, f), s => r.hotdogs[k].food = s);
            // Tilted so the long dish fills the banner's height.
            batch.Add(at + $"hotdogs[{k}].order", 150, 120, ink => ink.Turn(-14f, 75, 62, () => BurgerArt.Hotdog(ink, 75, 58, 140, k, f)), s => r.hotdogs[k].order = s);
        }
        batch.Add(at + "fried.order", 128, 128, ink => SideArt.FriesCarton(ink, 64, 120, 112, f), s => r.fried.order = s);
        batch.Add(at + "fried.food", 170, 140, ink => SideArt.FriesBasket(ink, 85, 130, 140, f), s => r.fried.food = s);
        batch.Add(at + "soda.order", 112, 140, ink => SideArt.Glass(ink, 50, 132, 72, 96, f, full: true), s => r.soda.order = s);
        batch.Add(at + "soda.food", 130, 176, ink => SideArt.Glass(ink, 58, 166, 88, 118, f, full: true), s => r.soda.food = s);
        // Uses the canvas and geometry of soda.food with only the filling left out, so swapping
        // the two sprites does not make the glass jump.
        batch.Add(at + "glass0", 130, 176, ink => SideArt.Glass(ink, 58, 166, 88, 118, f, full: false), s => r.glass0 = s);

        Art.Bin(batch, at + "burgerbun", BinArt.Buns, f, s => r.burgerbun = s);
        Art.Bin(batch, at + "burger", BinArt.RawPatties, f, s => r.burger = s);
        Art.Bin(batch, at + "hotdogbun", BinArt.LongBuns, f, s => r.hotdogbun = s);
        Art.Bin(batch, at + "hotdog", BinArt.RawSausages, f, s => r.hotdog = s);
        Art.Bin(batch, at + "tomato", BinArt.Tomatoes, f, s => r.tomato = s);
        Art.Bin(batch, at + "lettucle", BinArt.Leaves, f, s => r.lettucle = s);
        Art.Bin(batch, at + "cheese", BinArt.CheeseSlices, f, s => r.cheese = s);
        Art.Bin(batch, at + "ketchup", BinArt.KetchupBottle, f, s => r.ketchup = s);
        Art.Bin(batch, at + "potatoFood", BinArt.Potatoes, f, s => r.potatoFood = s);

        batch.Add(at + "coke", 300, 300, ink => MachineArt.Dispenser(ink, 300, 300, f, level), s => r.coke = s);
        batch.Add(at + "machines[0]", 320, 280, ink => MachineArt.Fryer(ink, 320, 280, f, level, working: false), s => r.machines[0] = s);
        batch.Add(at + "machines[1]", 320, 280, ink => MachineArt.Fryer(ink, 320, 280, f, level, working: true), s => r.machines[1] = s);
        batch.Add(at + "potatoMachine", 320, 280, ink => MachineArt.Fryer(ink, 320, 280, f, level, working: false, withFries: true), s => r.potatoMachine = s);

        for (int i = 0; i < 3; i++)
        {
            // The loop index doubles as the Doneness value, so a position in meats or sausages is
            // the number of that enum member. Reordering the enum would reorder the pictures.
            var d = (Doneness)i;
            int k = i;
            batch.Add(at + $"meats[{k}]", 170, 130, ink => IngredientArt.Piece(ink, IngredientArt.PattyShape(ink, 85, 70, 64, 36), IngredientArt.Thick(f, 12), d, f, 60), s => r.meats[k] = s);
            batch.Add(at + $"sausages[{k}]", 190, 100, ink => IngredientArt.Piece(ink, IngredientArt.SausageShape(ink, 95, 54, 160, IngredientArt.Thick(f, 40)), 8, d, f, 61, 70f), s => r.sausages[k] = s);
        }
        batch.Add(at + "roundPan", 260, 200, ink => WareArt.Pan(ink, 110, 90, 90, 58, f, square: false, ridged: false), s => r.roundPan = s);
        batch.Add(at + "squarePan", 260, 200, ink => WareArt.Pan(ink, 110, 88, 92, 52, f, square: true, ridged: false), s => r.squarePan = s);
        batch.Add(at + "burgerDish", 230, 120, ink => WareArt.Plate(ink, 115, 56, 104, 44, f), s => r.burgerDish = s);
        batch.Add(at + "hotdogDish", 250, 110, ink => WareArt.Platter(ink, 125, 50, 116, 38, f), s => r.hotdogDish = s);
        return r;
    }
}
