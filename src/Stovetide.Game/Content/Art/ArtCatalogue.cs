/*
 * Builds the one shared DataResources record and fills its slots with sprites whose pixels are not
 * painted yet. The first read of Painted runs Paint, which creates the record, lets each group
 * method queue sprites on one ArtBatch, and then runs the batch. A queued sprite comes with two
 * callbacks: a painter that draws when pixels are wanted, and a store that puts the sprite into
 * its slot when the batch runs. Both run after the queuing loops have ended, so they must capture
 * copies made per iteration. A new sprite needs a slot in the record and an Add before Run.
 */
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Lays out every sprite of the catalogue once per process: names, sizes and painters, no pixels (each sprite paints
/// itself when first wanted). The record has no templates and no clips; <see cref="DataResources.Build"/> adds those
/// for a running game.
/// </summary>
public static class ArtCatalogue
{
    /// <summary>
    /// Threads that ask at the same time wait for a single Paint call and then share its record. An
    /// exception thrown by Paint is kept and thrown again at each later read.
    /// </summary>
    private static readonly Lazy<DataResources> _painted = new(Paint, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The catalogue: every sprite slot filled.</summary>
    public static DataResources Painted => _painted.Value;

    /// <summary>
    /// Goes through three stages whose order matters: create the record with its nested objects,
    /// queue the sprites, run the batch to store them.
    /// </summary>
    private static DataResources Paint()
    {
        var batch = new ArtBatch();
        // The nested objects must exist before the batch runs, because the store callbacks write
        // into their fields. Icons, _mapScreen and scene are even read while queuing, so they
        // cannot be replaced later without losing their sprites.
        var d = new DataResources
        {
            listUpgrade_Mode1 = new List<UpgraeMode1_Level>(),
            listUpgrade_Mode2 = new List<UpgraeMode2_Level>(),
            _bootShop = new BoostShop(),
            Icons = new Icon(),
            _mapScreen = new MapScreen(),
            _order = new Order(),
            _star = new Star(),
            scene = new SceneArt(),
        };
        // Levels are added in ascending order, so level n sits at index n - 1 in both lists.
        for (int level = 1; level <= 3; level++)
        {
            d.listUpgrade_Mode1.Add(BurgerBarArt.Level(batch, level));
            d.listUpgrade_Mode2.Add(GrillArt.Level(batch, level));
        }
        Rooms(batch, d);
        Kitchen(batch, d);
        Interface(batch, d);
        Map(batch, d);
        Scene(batch, d.scene);
        d.customerLooks = Customers(batch);
        // Until this call the slots queued above are still empty. It has to follow every group
        // method, since a sprite added afterwards would stay in the queue and never reach its
        // slot.
        batch.Run();
        return d;
    }

    /// <summary>
    /// Rooms and counters are large, so they pass the coarse density of one pixel per canvas unit
    /// instead of the painter's supersampling. Backgrounds use the full room height, counters only
    /// the table height.
    /// </summary>
    private static void Rooms(ArtBatch b, DataResources d)
    {
        const float w = RoomArt.W, h = RoomArt.H, t = RoomArt.TableH, coarse = ArtBatch.Coarse;
        b.Add("bg_cruise", w, h, RoomArt.BurgerBar, s => d.bg_cruise = s, density: coarse);
        b.Add("bG", w, h, RoomArt.GrillHall, s => d.bG = s, density: coarse);
        b.Add("bg_outdoor", w, h, RoomArt.GrillTerrace, s => d.bg_outdoor = s, density: coarse);
        b.Add("table_cruise", w, t, RoomArt.DinerCounter, s => d.table_cruise = s, density: coarse);
        b.Add("table_no", w, t, RoomArt.WoodCounter, s => d.table_no = s, density: coarse);
        b.Add("table_outdoor", w, t, RoomArt.TerraceCounter, s => d.table_outdoor = s, density: coarse);
    }

    /// <summary>
    /// Queues the three clocks, the bars in their three colours and the idle fryer.
    /// </summary>
    private static void Kitchen(ArtBatch b, DataResources d)
    {
        const float cs = UiArt.ClockSize;
        // Pairs each clock number with its three slots, because fields cannot be picked by index.
        // Entry 0 belongs to clock 1, and so on; a fourth clock needs an entry here and a higher
        // loop limit.
        var clocks = new (Action<Sprite> face, Action<Sprite> empty, Action<Sprite> full)[]
        {
            (s => d.clock1 = s, s => d.clock1_empty = s, s => d.clock1_full = s),
            (s => d.clock2 = s, s => d.clock2_empty = s, s => d.clock2_full = s),
            (s => d.clock3 = s, s => d.clock3_empty = s, s => d.clock3_full = s),
        };
        for (int i = 0; i < 3; i++)
        {
            // The painters run long after the loop, when a captured i would be 3 for all clocks.
            // This copy belongs to one iteration, so they draw kinds 1, 2 and 3. The clocks[i]
            // lookups happen at once and may use i.
            int kind = i + 1;
            b.Add($"clock{kind}", cs, cs + 12, ink => UiArt.ClockFace(ink, kind), clocks[i].face);
            b.Add($"clock{kind}_empty", cs, cs + 12, ink => UiArt.ClockDial(ink, kind, full: false), clocks[i].empty);
            b.Add($"clock{kind}_full", cs, cs + 12, ink => UiArt.ClockDial(ink, kind, full: true), clocks[i].full);
        }
        // The three bars share the 200 by 40 size of scene.barTrack, so that a bar fits its track;
        // change them together.
        b.Add("barfull", 200, 40, ink => UiArt.Bar(ink, 200, 40, ArtPalette.Lettuce), s => d.barfull = s);
        b.Add("bar50", 200, 40, ink => UiArt.Bar(ink, 200, 40, ArtPalette.Mustard), s => d.bar50 = s);
        b.Add("bar20", 200, 40, ink => UiArt.Bar(ink, 200, 40, ArtPalette.Tomato), s => d.bar20 = s);
        b.Add("machine0", 320, 280, ink => MachineArt.Fryer(ink, 320, 280, new Finish(2), 0, working: false), s => d.machine0 = s);
    }

    /// <summary>
    /// Queues icons, currency symbols, buttons and the order tick. Where a symbol has an on and an
    /// off picture, both have the same size, so swapping them does not shift the layout.
    /// </summary>
    private static void Interface(ArtBatch b, DataResources d)
    {
        const float icon = IconArt.S;
        // The store callbacks capture this object, not d, so d.Icons must already be set when this
        // method is called.
        var i = d.Icons;
        b.Add("Icons.coin", icon, icon, IconArt.Coin, s => i.coin = s);
        b.Add("Icons.no_angry", icon, icon, IconArt.NoAngry, s => i.no_angry = s);
        b.Add("Icons.no_fire", icon, icon, IconArt.NoFire, s => i.no_fire = s);
        b.Add("Icons.icontr", icon, icon, IconArt.NoBin, s => i.icontr = s);
        b.Add("Icons.heart", icon, icon, IconArt.Heart, s => i.heart = s);
        b.Add("Icons.people_icon", icon, icon, IconArt.People, s => i.people_icon = s);
        b.Add("Icons.dish_spoon", icon, icon, IconArt.DishSpoon, s => i.dish_spoon = s);
        b.Add("Icons.timer", icon, icon, IconArt.Timer, s => i.timer = s);
        b.Add("Icons.btn_pause", icon, icon, IconArt.Pause, s => i.btn_pause = s);

        // These 64-unit symbols use a thinner outline, 3.5 instead of the batch's default 4.5.
        b.Add("spr_Coin_On", 64, 64, ink => UiArt.Coin(ink, 32, 32, 27), s => d.spr_Coin_On = s, line: 3.5f);
        b.Add("spr_Coin_Off", 64, 64, ink => UiArt.Coin(ink, 32, 32, 27, on: false), s => d.spr_Coin_Off = s, line: 3.5f);
        b.Add("spr_Gem_On", 64, 64, ink => UiArt.Gem(ink, 32, 34, 26), s => d.spr_Gem_On = s, line: 3.5f);
        b.Add("spr_Gem_Off", 64, 64, ink => UiArt.Gem(ink, 32, 34, 26, on: false), s => d.spr_Gem_Off = s, line: 3.5f);
        // The price plates of the upgrade screens carry green (or grey) figures, so the plates stay light.
        b.Add("spr_Button_On", 180, 60, ink => UiArt.Pill(ink, 180, 60, ArtPalette.Cream), s => d.spr_Button_On = s);
        b.Add("spr_Button_Off", 180, 60, ink => UiArt.Pill(ink, 180, 60, ArtPalette.Steel.Lighten(0.3f)), s => d.spr_Button_Off = s);
        b.Add("_bootShop.buy_button_able", 240, 150, ink => UiArt.Pill(ink, 240, 150, ArtPalette.Lettuce), s => d._bootShop.buy_button_able = s);
        b.Add("_bootShop.buy_button_disable", 240, 150, ink => UiArt.Pill(ink, 240, 150, UiArt.Off), s => d._bootShop.buy_button_disable = s);
        // RoundButton takes the symbol as a callback and passes it the position and size to draw
        // at, so the speaker follows the button's own layout.
        b.Add("sound_btn_on", 128, 128, ink => UiArt.RoundButton(ink, 128, ArtPalette.Lettuce, (x, y, r) => UiArt.Speaker(ink, x, y, r, on: true)), s => d.sound_btn_on = s);
        b.Add("sound_btn_off", 128, 128, ink => UiArt.RoundButton(ink, 128, UiArt.Off, (x, y, r) => UiArt.Speaker(ink, x, y, r, on: false)), s => d.sound_btn_off = s);
        // The sparkle is drawn after the star and therefore lies on top of it.
        b.Add("starFull", 120, 120, ink => { UiArt.StarShape(ink, 60, 62, 54, earned: true); ink.Sparkle(96, 26, 14); }, s => d.starFull = s);
        b.Add("_order.done_order", 90, 90, ink => UiArt.Tick(ink, 90), s => d._order.done_order = s);
    }

    /// <summary>
    /// Queues the level buttons, the star rows below them and the single stars. The three button
    /// states share one size, so a level can change state in place.
    /// </summary>
    private static void Map(ArtBatch b, DataResources d)
    {
        var m = d._mapScreen;
        b.Add("_mapScreen.level_lock", 160, 170, ink => MapArt.LevelButton(ink, MapArt.State.Locked), s => m.level_lock = s);
        b.Add("_mapScreen.level_play", 160, 170, ink => MapArt.LevelButton(ink, MapArt.State.Current), s => m.level_play = s);
        b.Add("_mapScreen.level_unlock", 160, 170, ink => MapArt.LevelButton(ink, MapArt.State.Done), s => m.level_unlock = s);
        // Index equals the number of stars earned, so rows[2] stores the picture with two stars.
        var rows = new Action<Sprite>[] { s => m.star0 = s, s => m.star1 = s, s => m.star2 = s, s => m.star3 = s };
        for (int n = 0; n < 4; n++)
        {
            // A copy per iteration: a painter that captured n would see 4 after the loop and draw
            // every row alike. The rows[n] lookup runs at once and is not affected.
            int earned = n;
            b.Add($"_mapScreen.star{n}", 180, 76, ink => UiArt.StarRow(ink, 180, 76, earned), rows[n]);
        }
        b.Add("_mapScreen.fb_button_logout", 260, 96, ink => UiArt.Logout(ink, 260, 96, active: true), s => m.fb_button_logout = s);
        b.Add("_mapScreen.fb_button_logout_inactive", 260, 96, ink => UiArt.Logout(ink, 260, 96, active: false), s => m.fb_button_logout_inactive = s);
        // The three single stars use the same canvas and the same placement, so one can cover or
        // replace another exactly.
        b.Add("_star.star0", 80, 80, ink => UiArt.StarShape(ink, 40, 42, 36, earned: false), s => d._star.star0 = s);
        b.Add("_star.tran", 80, 80, ink => UiArt.StarShape(ink, 40, 42, 36, earned: false, ghost: true), s => d._star.tran = s);
        b.Add("_star.star_level", 80, 80, ink => UiArt.StarShape(ink, 40, 42, 36, earned: true), s => d._star.star_level = s);
    }

    private static void Scene(ArtBatch b, SceneArt a)
    {
        // The banners share one height and grow by 130 units a step, 200, 330 and 460, to hold one
        // more dish each time.
        b.Add("scene.orderBanner1", 200, 200, ink => UiArt.OrderBubble(ink, 200, 200), s => a.orderBanner1 = s);
        b.Add("scene.orderBanner2", 330, 200, ink => UiArt.OrderBubble(ink, 330, 200), s => a.orderBanner2 = s);
        b.Add("scene.orderBanner3", 460, 200, ink => UiArt.OrderBubble(ink, 460, 200), s => a.orderBanner3 = s);
        b.Add("scene.barTrack", 200, 40, ink => UiArt.Bar(ink, 200, 40, ArtPalette.Charcoal.Lighten(0.35f)), s => a.barTrack = s);
        b.Add("scene.coinPile", 140, 100, ink => PropArt.CoinPile(ink, 140, 100), s => a.coinPile = s);
        b.Add("scene.cupcake", 100, 110, ink => PropArt.Cupcake(ink, 50, 100, 84), s => a.cupcake = s);
        b.Add("scene.cupcakeJar", 190, 230, ink => PropArt.CupcakeJar(ink, 190, 230), s => a.cupcakeJar = s);
        // Closed and open bin have equal canvases, so opening the lid does not move the bin.
        b.Add("scene.recycleBin", 170, 230, ink => PropArt.RecycleBin(ink, 170, 230, open: false), s => a.recycleBin = s);
        b.Add("scene.recycleBinOpen", 170, 230, ink => PropArt.RecycleBin(ink, 170, 230, open: true), s => a.recycleBinOpen = s);
        b.Add("scene.sparkle", 64, 64, ink => PropArt.Sparkle(ink, 64), s => a.sparkle = s);
        b.Add("scene.starBit", 44, 44, ink => PropArt.StarBit(ink, 44), s => a.starBit = s, line: 3f);
        b.Add("scene.steamPuff", 80, 80, ink => PropArt.Puff(ink, 80, ArtPalette.White), s => a.steamPuff = s);
        b.Add("scene.smokePuff", 80, 80, ink => PropArt.Puff(ink, 80, ArtPalette.Ash.Darken(0.25f)), s => a.smokePuff = s);
    }

    /// <summary>
    /// Returns one look per person, in the order of CustomerArt.People. Names are set at once, but
    /// the sprite slots stay empty until the caller runs the batch.
    /// </summary>
    private static CustomerLook[] Customers(ArtBatch b)
    {
        var people = CustomerArt.People;
        var looks = new CustomerLook[people.Length];
        for (int i = 0; i < people.Length; i++)
        {
            var p = people[i];
            // The walk and eat arrays are created here because the callbacks below only write into
            // their elements. Both p and look are declared inside the loop, so each person's
            // callbacks keep their own pair.
            var look = looks[i] = new CustomerLook { name = p.Name, walk = new Sprite[2], eat = new Sprite[2] };
            string at = $"customers[{i}].";
            // Queues one pose at the coarse density used for large pictures. The slot text only
            // completes the sprite's name, for example customers[0].walk[1]; the store callback
            // decides where the sprite goes.
            void Pose(string slot, CustomerArt.Pose pose, int frame, Action<Sprite> store)
                => b.Add(at + slot, CustomerArt.W, CustomerArt.H, ink => CustomerArt.Draw(ink, p, pose, frame), store, density: ArtBatch.Coarse);
            Pose("State1", CustomerArt.Pose.Happy, 0, s => look.State1 = s);
            Pose("State2", CustomerArt.Pose.Impatient, 0, s => look.State2 = s);
            Pose("State3", CustomerArt.Pose.Cross, 0, s => look.State3 = s);
            Pose("State4", CustomerArt.Pose.Angry, 0, s => look.State4 = s);
            // Walking and eating have two frames each, and the frame number given to the painter
            // matches the array index it is stored at.
            Pose("walk[0]", CustomerArt.Pose.Walk, 0, s => look.walk[0] = s);
            Pose("walk[1]", CustomerArt.Pose.Walk, 1, s => look.walk[1] = s);
            Pose("eat[0]", CustomerArt.Pose.Eat, 0, s => look.eat[0] = s);
            Pose("eat[1]", CustomerArt.Pose.Eat, 1, s => look.eat[1] = s);
        }
        return looks;
    }
}
