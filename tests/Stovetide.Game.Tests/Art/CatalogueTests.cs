/*
 * Checks the painted art by slot name, size and pixel content rather than against stored pictures.
 * Tests that only look at sprites read the shared ArtCatalogue.Painted, while those that call
 * DataResources.Build first create an ArtTestRuntime, since the templates go into that runtime's
 * template scene. CatalogueSlots lists slots with their names, which the tests filter by prefix or
 * suffix. Pixels turns a sprite into numbers, such as a count of red pixels, and each test
 * compares those between two states of the same picture with a margin.
 */
using Stovetide.Engine;

namespace Stovetide.Game.Tests.Art;

public sealed class CatalogueTests
{
    private static DataResources Art => ArtCatalogue.Painted;

    // Slots filled by the parts of the game that write their components (and the clips, through the lookup).
    private static readonly string[] FilledLater =
    [
        "friends", "loading", "_fontMaterial.", "_music.", "_orderEffect.", "_order.food",
        "Templates.tutorial.tutrialMap", "Templates.SoundManager", "Templates.Bonus", "Templates.Rating", "Templates.Combo",
        "Templates.expressions", "Templates.congratualation", "Templates.commingSoon",
    ];

    [Fact]
    public void A_built_catalogue_fills_every_slot_but_those_built_with_their_components()
    {
        using var rt = new ArtTestRuntime();
        var data = DataResources.Build();
        // The grill's banners and flying dishes come with its kitchen, each filled.
        KitchenTemplates.Ensure(data);
        RestaurantTemplates.Ensure(data);
        // FilledLater holds prefixes, so "_music." excuses each slot whose name begins with it; a
        // slot added under such a prefix is not checked here.
        var empty = CatalogueSlots.All(data).Where(s => s.Value == null).Select(s => s.Name)
            .Where(n => !FilledLater.Any(n.StartsWith)).ToList();
        Assert.Empty(empty);
        Assert.True(CatalogueSlots.Sprites(data).Count() > 350);
    }

    [Fact]
    public void Each_restaurant_has_three_levels_with_every_dish_state_and_doneness()
    {
        Assert.Equal(3, Art.listUpgrade_Mode1.Count);
        Assert.Equal(3, Art.listUpgrade_Mode2.Count);
        foreach (var l in Art.listUpgrade_Mode1)
        {
            // The positions in these arrays are states that the tests below index by number: six
            // burgers are states 0 to 5, and three meats are raw, cooked and burnt.
            Assert.Equal([6, 3, 2, 3, 3], new[] { l.burgers.Length, l.hotdogs.Length, l.machines.Length, l.meats.Length, l.sausages.Length });
            Assert.All(l.burgers.Concat(l.hotdogs).Append(l.soda).Append(l.fried), f => { Assert.NotNull(f.order); Assert.NotNull(f.food); });
        }
        foreach (var l in Art.listUpgrade_Mode2)
        {
            // Five steaks and five ribs are states 0 to 4: empty, plain, two with one topping
            // each, and both toppings.
            Assert.Equal([5, 5, 3, 3, 2], new[] { l.steaks.Length, l.ribs.Length, l.meats.Length, l.ribmeats.Length, l.breadMachines.Length });
            Assert.All(l.steaks.Concat(l.ribs).Append(l.beer).Append(l.bread), f => { Assert.NotNull(f.order); Assert.NotNull(f.food); });
        }
    }

    [Fact]
    public void The_music_record_asks_the_clip_lookup_for_every_clip_by_name()
    {
        using var rt = new ArtTestRuntime();
        var asked = new List<string>();
        // The lookup notes each name and returns a clip of eight zero samples. The list is
        // compared in order, so changing the order in which Build asks for clips fails the test as
        // well.
        var data = DataResources.Build(name => { asked.Add(name); return new AudioClip(name, new short[8]); });
        Assert.Equal(["meat_burn", "hotdog_burn", "loading_screen", "gameplay_music_1", "menu_music", "upgrade_sound_growing",
                      "gamewin_1", "gamewin_2", "gamewin_3", "goal_screen_1", "goal_screen_2"], asked);
        Assert.Equal("goal_screen_2", data._music.goal_screen_2!.Name);
    }

    [Fact]
    public void Builds_share_the_painted_sprites_and_own_their_templates()
    {
        using var rt = new ArtTestRuntime();
        var a = DataResources.Build();
        var b = DataResources.Build();
        // The last level and last burger state stand for the painted sprites: two builds must hand
        // out the same instance, not an equal copy.
        Assert.Same(a.listUpgrade_Mode1[2].burgers[5].food, b.listUpgrade_Mode1[2].burgers[5].food);
        Assert.NotSame(a.Templates.starUpgrade, b.Templates.starUpgrade);
        // Templates live in the runtime's own template scene, so they cannot be shared between
        // builds as the sprites are.
        Assert.Same(rt.Runtime.Scenes.Templates, a.Templates.starUpgrade!.Scene);
    }

    [Fact]
    public void Sprite_sizes_suit_where_they_are_shown()
    {
        var all = CatalogueSlots.Sprites(Art).ToList();
        Assert.All(all, a =>
        {
            Assert.InRange(a.sprite.NativeSize.X, 32f, 3000f);
            Assert.InRange(a.sprite.NativeSize.Y, 32f, 1600f);
            // The one percent leaves room for rounding: a sprite 200 units wide needs at least 198
            // pixels. Fewer would mean it is stretched when drawn at its native size.
            Assert.True(a.sprite.PixelWidth >= a.sprite.NativeSize.X * 0.99f, $"{a.name} has fewer pixels than canvas units");
        });
        // Banner pictures: about 64 px tall on a 1024 × 768 window, and filled rather than lost in margins.
        Assert.All(all.Where(a => a.name.EndsWith(".order", StringComparison.Ordinal)), a =>
        {
            Assert.InRange(a.sprite.NativeSize.Y, 96f, 150f);
            // The height from the first to the last drawn row must exceed half the sprite, so a
            // picture 120 pixels tall needs more than 60.
            Assert.True(Pixels.FilledHeight(a.sprite) > 0.5, $"{a.name} is mostly empty");
        });
        foreach (var bg in new[] { Art.bg_cruise, Art.bg_outdoor, Art.bG })
            Assert.True(bg.NativeSize.X >= 2048 && bg.NativeSize.Y >= 1536);
        foreach (var table in new[] { Art.table_cruise, Art.table_outdoor, Art.table_no })
            Assert.True(table.NativeSize.X >= 2048);
        // All poses of all customers must have one size, so that changing pose does not make a
        // customer jump. It also matters to the pose tests below, because Pixels.Difference
        // returns 1 for unequal sizes and would then prove nothing.
        var people = Art.customerLooks.SelectMany(Poses).Select(s => s.NativeSize).Distinct().ToList();
        Assert.Single(people);
        Assert.InRange(people[0].Y, 350f, 450f);
    }

    [Fact]
    public void Every_upgrade_level_has_its_own_picture_of_every_slot()
    {
        var all = CatalogueSlots.Sprites(Art).Where(a => a.name.StartsWith("Mode", StringComparison.Ordinal)).ToList();
        // The key drops the characters at indices 5 to 7, so names that differ only there, by
        // their level, fall into one group. Each group must hold at least three sprites, in level
        // order, or the indexing below throws or mislabels the levels.
        var alike = all.GroupBy(a => a.name[..5] + a.name[8..])
            .SelectMany(g =>
            {
                var l = g.Select(a => a.sprite).ToArray();
                // Compares the three pairs of levels, each carried with its level numbers for the
                // message. A pair is reported when under one percent of its pixels differ
                // noticeably; different pixel sizes count as fully different.
                return new[] { (g.Key, 1, 2, l[0], l[1]), (g.Key, 2, 3, l[1], l[2]), (g.Key, 1, 3, l[0], l[2]) };
            })
            .Where(t => Pixels.Difference(t.Item4, t.Item5) < 0.01)
            .Select(t => $"{t.Key} levels {t.Item2} and {t.Item3}")
            .ToList();
        Assert.Empty(alike);
    }

    /// <summary>
    /// Zero-based indices into the upgrade lists, so 0 is the first level.
    /// </summary>
    public static TheoryData<int> Levels => new() { 0, 1, 2 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Meat_goes_from_pink_to_browned_to_charred(int level)
    {
        var one = Art.listUpgrade_Mode1[level];
        var two = Art.listUpgrade_Mode2[level];
        foreach (var meat in new[] { one.meats, one.sausages, two.meats, two.ribmeats })
        {
            // Index 0 is raw, 1 cooked and 2 burnt. Brightness values of 150, 120 and 100 would
            // pass, as 150 is above 140 and 120 is above 115.
            double raw = Pixels.Brightness(meat[0]), cooked = Pixels.Brightness(meat[1]), burnt = Pixels.Brightness(meat[2]);
            Assert.True(raw > cooked + 20, $"raw {raw:0} should be lighter than cooked {cooked:0}");
            Assert.True(cooked > burnt + 15, $"cooked {cooked:0} should be lighter than burnt {burnt:0}");
            Assert.True(Pixels.Difference(meat[1], meat[2]) > 0.1);
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Burgers_and_hotdogs_show_the_toppings_of_their_state(int level)
    {
        var l = Art.listUpgrade_Mode1[level];
        // Runs the same checks on the dish as it lies in the kitchen and on its banner picture, so
        // a topping has to be visible in both.
        foreach (var pick in new Func<SpriteFood, Sprite>[] { f => f.food, f => f.order })
        {
            // The states the checks below imply are 0 open bun, 1 with meat, 2 tomato, 3 tomato
            // and lettuce, 4 tomato and cheese, 5 all three. Comparing counts between states
            // cancels colour that the bun or meat already has.
            var b = l.burgers.Select(pick).ToArray();
            int Green(int i) => Pixels.Count(b[i], Pixels.Green);
            int Red(int i) => Pixels.Count(b[i], Pixels.Red);
            int Yellow(int i) => Pixels.Count(b[i], Pixels.Yellow);
            Assert.True(Pixels.Difference(b[0], b[1]) > 0.05, "the meat changes the open bun");
            foreach (int t in new[] { 2, 3, 4, 5 }) Assert.True(Red(t) > Red(1) + 150, $"burger {t} shows its tomato");
            foreach (int t in new[] { 3, 5 }) foreach (int n in new[] { 1, 2, 4 }) Assert.True(Green(t) > Green(n) + 150, $"burger {t} shows lettuce, {n} not");
            foreach (int t in new[] { 4, 5 }) foreach (int n in new[] { 2, 3 }) Assert.True(Yellow(t) > Yellow(n) + 100, $"burger {t} shows cheese, {n} not");
            // Hotdog states are 0 bun, 1 with sausage, 2 with ketchup.
            var h = l.hotdogs.Select(pick).ToArray();
            Assert.True(Pixels.Difference(h[0], h[1]) > 0.05, "the sausage changes the bun");
            Assert.True(Pixels.Count(h[2], Pixels.Red) > Pixels.Count(h[1], Pixels.Red) + 100, "ketchup shows");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Steaks_and_ribs_show_the_toppings_of_their_state(int level)
    {
        var l = Art.listUpgrade_Mode2[level];
        foreach (var pick in new Func<SpriteFood, Sprite>[] { f => f.food, f => f.order })
        {
            var s = l.steaks.Select(pick).ToArray();
            int Red(int i) => Pixels.Count(s[i], Pixels.Red);
            Assert.True(Pixels.Difference(s[0], s[1]) > 0.05, "the steak lands on the plate");
            foreach (int t in new[] { 2, 3 }) Assert.True(Red(t) > Red(1) + 150, $"steak {t} shows its topping");
            // Each topping adds red, so state 4 has to beat both single-topping states, 2 and 3.
            foreach (int t in new[] { 2, 3 }) Assert.True(Red(4) > Red(t) + 100, "both toppings show more than one");
            // Ribs states are 0 platter, 1 ribs, 2 lettuce, 3 yogurt, 4 both; lettuce is told by
            // green and yogurt by white.
            var r = l.ribs.Select(pick).ToArray();
            int Green(int i) => Pixels.Count(r[i], Pixels.Green);
            int White(int i) => Pixels.Count(r[i], Pixels.White);
            Assert.True(Pixels.Difference(r[0], r[1]) > 0.05, "the ribs land on the platter");
            foreach (int t in new[] { 2, 4 }) foreach (int n in new[] { 1, 3 }) Assert.True(Green(t) > Green(n) + 150, $"ribs {t} show lettuce, {n} not");
            foreach (int t in new[] { 3, 4 }) foreach (int n in new[] { 1, 2 }) Assert.True(White(t) > White(n) + 100, $"ribs {t} show yogurt, {n} not");
        }
    }

    /// <summary>
    /// The order gives the pose numbers in failure messages: 0 to 3 are State1 to State4, 4 and 5
    /// walking, 6 and 7 eating.
    /// </summary>
    private static IEnumerable<Sprite> Poses(CustomerLook c) => [c.State1, c.State2, c.State3, c.State4, c.walk[0], c.walk[1], c.eat[0], c.eat[1]];

    [Fact]
    public void Eight_different_customers_each_with_every_pose()
    {
        var looks = Art.customerLooks;
        Assert.True(looks.Length >= 8);
        Assert.Equal(looks.Length, looks.Select(l => l.name).Distinct().Count());
        // Starting j after i compares each pair once and never a look with itself; eight looks
        // give 28 pairs.
        for (int i = 0; i < looks.Length; i++)
            for (int j = i + 1; j < looks.Length; j++)
                Assert.True(Pixels.Difference(looks[i].State1, looks[j].State1) > 0.05, $"{looks[i].name} and {looks[j].name} look alike");
        foreach (var look in looks)
        {
            var poses = Poses(look).ToArray();
            // The limit is far lower than between customers because poses of one person share most
            // of their picture: of 100,000 pixels, more than 200 must differ.
            for (int i = 0; i < poses.Length; i++)
                for (int j = i + 1; j < poses.Length; j++)
                    Assert.True(Pixels.Difference(poses[i], poses[j]) > 0.002, $"{look.name}: poses {i} and {j} are the same picture");
            // Measured against the same customer's State1, so red clothes or hair do not pass for
            // anger.
            Assert.True(Pixels.Count(look.State4, Pixels.Flushed) > Pixels.Count(look.State1, Pixels.Flushed) + 3000, $"{look.name} is not red with anger");
            // Pose must return the very sprites of the look: a state by its name, "Move" by frame
            // number, and "isState5" without a frame gives the first eating picture.
            Assert.Same(look.State3, look.Pose("State3"));
            Assert.Same(look.walk[1], look.Pose("Move", 1));
            Assert.Same(look.eat[0], look.Pose("isState5"));
        }
    }
}
