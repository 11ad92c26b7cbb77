/*
 * Builds the level map in one pass under an inactive root, which is switched on once everything is
 * wired. What belongs to the trail (land, clouds, scenery, level buttons) hangs from a grid node
 * that carries the PathScroller, while waves, top bar and popups hang from the root. Siblings
 * added later are drawn in front, so the order of the calls in Build is also the stacking order.
 * MapController, LoadData and LevelScreen receive the finished pieces, and each helper returns
 * what a later one needs, such as the wave strips and the boost selectors.
 */
using System.Numerics;
using Stovetide.Engine;
using static Stovetide.Game.BuilderKit;

namespace Stovetide.Game;

/// <summary>
/// Scene 2, the level map: seventy level buttons along a trail over a long coastal landscape (the burger bar's
/// daylight, then the grill's evening), the top bar with the player's totals, and the level popup.
/// </summary>
public static class MapScene
{
    private const float TopBarY = 688f;
    /// <summary>
    /// The boosts corner and the settings gear share this height, at opposite sides of the map
    /// (-870 and 880).
    /// </summary>
    private const float BoostsButtonX = -870f, BoostsButtonY = -560f;
    private const float SettingsButtonX = 880f;
    internal const float ButtonCaptionSize = 64f;

    /// <summary>
    /// The order of steps matters beyond drawing: TopBar fills fields of the MapController, the
    /// level popup binds its Upgrade button to LoadData, and the tour points at buttons that exist
    /// only once the level popup is built.
    /// </summary>
    [GameScene(2, "Map")]
    public static void Build(Scene scene)
    {
        var data = GameContent.EnsureLoaded().data;
        var art = MapScenery.Sprites;

        var root = new GameObject("Canvas", scene);
        root.SetActive(false);
        Image("Meadow", root.Transform, Sprite.Solid("map.meadow", Color.FromHex("#8FCB5E"), new Vector2(4, 4)), 0, 0,
            new Vector2(FullWidth, Canvas.Height + 200));

        // Everything placed under this node shares its position, so land, clouds, scenery and
        // buttons move as one when the path is dragged.
        var grid = Node("Grid", root.Transform);
        grid.AddComponent<PathScroller>();
        Landscape(grid.Transform, art);
        Clouds(grid.Transform, art);
        Scenery(grid.Transform, art);
        var buttons = LevelButtons(grid.Transform, data, art);

        // The waves go on the root and not on the grid, so they span the screen's width wherever
        // the path stands.
        var waves = Waves(root.Transform, art);
        var mapController = root.AddComponent<MapController>();
        var music = root.AddComponent<AudioSource>();
        music.Group = AudioGroup.Music;
        mapController.audioMap = music;
        mapController.audioWave = waves.source;

        var topBar = TopBar(root.Transform, data, art, mapController);
        var boostsCorner = Node("BoostsCorner", root.Transform, BoostsButtonX, BoostsButtonY);

        var loadData = root.AddComponent<LoadData>();
        loadData.grid = grid;
        loadData.Drag_Level = buttons;
        // The button starts hidden and LoadData keeps the reference to it, so showing it is not
        // this builder's job.
        var grillUpgrades = Button("GrillUpgrades", topBar.Transform, "GRILL KITCHEN", 800, -150, loadData.ScreenUpgrade1, Palette.WoodDark, 380f, 150f, 44f);
        grillUpgrades.GameObject.SetActive(false);
        loadData.buttonUpgrade1 = grillUpgrades.GameObject;

        mapController.levelScreen = LevelPopup(root.Transform, data, art, loadData, waves.strips, topBar.gemPopup, out var selectors);
        // The heart popup was built with the top bar, before the level popup existed, so its link
        // to that popup can only be set now.
        topBar.buyHeart!._levelScreenOpen = mapController.levelScreen;
        BoostsBuilder.Shop(root.Transform, boostsCorner.Transform, data, topBar.gemPopup);
        // The map has no back button: with no popup up, Esc goes back to the menu.
        Node("EscapeToMenu", root.Transform).AddComponent<EscapeButton>().onEscape = mapController.BackToMenu;
        var screen = mapController.levelScreen.GetComponent<LevelScreen>()!;
        // Over everything else, popups included, so a step can point at the level popup's buttons.
        mapController.tutorialMap = MapTour.Build(root.Transform, data,
            new MapTour.Targets(buttons, screen.playButton!, screen.buttonUpgrade!, topBar.Transform.Find("Hearts")!, selectors));
        // Over the other popups: the level popup and the boost shop send a player short of gems here.
        ShopsBuilder.In(root.Transform)?.BringToFront();
        // Over everything, the tour included: opened from the top bar, it is what the player is looking at until closed.
        mapController.missions!.Transform.SetAsLastSibling();
        // The friends panel is made before the settings because the settings take it as an
        // argument; the FRIENDS button below opens the same panel.
        var friends = ServicesBuilder.Friends(root.Transform);
        var settings = ServicesBuilder.Settings(root.Transform, friends.GameObject);
        ServicesBuilder.Gear(root.Transform, SettingsButtonX, BoostsButtonY, settings.GameObject);
        // As a child of the level popup this button appears, hides and moves with it.
        Button("LoginFBFunctions", mapController.levelScreen.Transform, "FRIENDS", -470, 470, () =>
        {
            SoundManager.instance.SoundButtonClick();
            friends.GameObject.SetActive(true);
        }, Palette.Sky, 260f, 110f, 46f);
        root.SetActive(true);
    }

    private static void Landscape(Transform grid, MapScenery.Set art)
    {
        var land = Node("Land", grid);
        for (int k = 0; k < art.Tiles.Length; k++)
        {
            // Tiles are placed by their centres, hence the half tile: the first covers LandLeft to
            // LandLeft + TileWidth. The two extra units of width make neighbours overlap slightly,
            // so no seam shows between them.
            float x = MapLayout.LandLeft + (k + 0.5f) * MapLayout.TileWidth;
            // Each stretch takes presses, so the path can be dragged from anywhere on it.
            Image($"Land{k}", land.Transform, art.Tiles[k], x, 0, new Vector2(MapLayout.TileWidth + 2f, Canvas.Height), raycast: true);
        }
    }

    /// <summary>
    /// Scatters clouds along the horizon, 900 to 1399 units apart and at 0.7 to 1.2 times their
    /// native size, tinted towards peach as evening comes on. The fixed seed gives the same sky on
    /// each build; adding, removing or reordering a random draw changes the clouds after it.
    /// </summary>
    private static void Clouds(Transform grid, MapScenery.Set art)
    {
        var clouds = Node("Clouds", grid);
        var rnd = new Random(7);
        int i = 0;
        for (float x = MapLayout.LandLeft + 400; x < MapLayout.LandRight; x += 900 + rnd.Next(500), i++)
        {
            float y = MapLayout.HorizonY + 120 + rnd.Next(70);
            float s = 0.7f + (float)rnd.NextDouble() * 0.5f;
            var c = Image($"Cloud{i}", clouds.Transform, art.Cloud, x, y, art.Cloud.NativeSize * s,
                Color.Lerp(Color.White, Color.FromHex("#FFC9A8"), MapLayout.Evening(x)).WithAlpha(0.92f));
            var d = c.GameObject.AddComponent<Drift>();
            d.amplitude = 50f + rnd.Next(40);
            d.period = 18f + rnd.Next(12);
            d.phase = (float)rnd.NextDouble();
        }
    }

    /// <summary>The two restaurants at the ends of their stretches, then trees, bushes, flowers and lanterns wherever they leave the trail clear.</summary>
    private static void Scenery(Transform grid, MapScenery.Set art)
    {
        // The two houses are in the list from the start, so they skip the trail and crowding tests
        // that the plants must pass.
        var items = new List<(Sprite sprite, Vector2 at, float scale, bool flip)>
        {
            (art.BurgerShack, new Vector2(-7660, -500), 1f, false),
            (art.GrillHouse, new Vector2(-1930, 30), 0.95f, false),
        };
        // Circles already occupied, centred above the foot of each item: the burger shack stands
        // at -500 and its circle is centred 220 higher, at -280. Plants are kept out of them.
        var taken = new List<(Vector2 at, float radius)> { (new(-7660, -280), 320), (new(-1930, 250), 330) };
        var rnd = new Random(31);
        // Plants are tried on a grid of seven rows and columns 170 apart, then shifted by up to 70
        // sideways and 60 up or down so the grid does not show. As with the clouds, the fixed seed
        // makes the outcome repeatable.
        float[] rows = [-470f, -330f, -190f, -40f, 100f, 220f, 320f];
        for (float x = MapLayout.LandLeft + 120; x < MapLayout.LandRight - 80; x += 170)
            foreach (float row in rows)
            {
                var at = new Vector2(x + rnd.Next(-70, 71), row + rnd.Next(-60, 61));
                float evening = MapLayout.Evening(at.X);
                double roll = rnd.NextDouble();
                // The limits are cumulative shares of one roll. By day that gives 40% trees, 30%
                // bushes, 22% flowers and 8% rocks; in the evening 38% pines, 22% bushes, 20%
                // lanterns and 20% rocks.
                Sprite sprite = evening < 0.5f
                    ? roll < 0.4 ? art.Tree : roll < 0.7 ? art.Bush : roll < 0.92 ? art.Flowers : art.Rock
                    : roll < 0.38 ? art.Pine : roll < 0.6 ? art.Bush : roll < 0.8 ? art.Lantern : art.Rock;
                // Farther up the meadow is farther away.
                float scale = 1.05f - 0.35f * (at.Y + 470f) / 790f;
                // Drawn height, needed because items are positioned by their foot while the
                // crowding test compares their middles. The scale behind it runs from 1.05 at
                // height -470 to 0.70 at 320.
                float h = sprite.NativeSize.Y * scale;
                // Drops what would touch the trail, then 30% of the rest to thin the planting. The
                // second draw happens only when the spot is clear, so moving the trail also
                // changes the random choices that follow.
                if (!MapScenery.Clear(at, sprite.NativeSize * scale) || rnd.NextDouble() < 0.3) continue;
                // Two items need 0.45 of the earlier one's width plus half of the new one's
                // between their middles: 95 units for two that are each 100 wide. The new circle
                // is recorded only after passing, so rejected items block nothing.
                if (taken.Exists(t => Vector2.Distance(t.at, at + new Vector2(0, h * 0.5f)) < t.radius + sprite.NativeSize.X * scale * 0.5f)) continue;
                taken.Add((at + new Vector2(0, h * 0.5f), sprite.NativeSize.X * scale * 0.45f));
                items.Add((sprite, at, scale, rnd.Next(2) == 0));
            }
        // Far things first, so nearer ones stand in front of them.
        items.Sort((a, b) => b.at.Y.CompareTo(a.at.Y));
        var scenery = Node("Scenery", grid);
        int n = 0;
        foreach (var (sprite, at, scale, flip) in items)
        {
            // The evening settles over everything but the lanterns' own light.
            float dusk = sprite == art.Lantern ? 0f : MapLayout.Evening(at.X) * 0.45f;
            var tint = Color.Lerp(Color.White, Color.FromHex("#8C8AC0"), dusk);
            var img = Image($"Scenery{n++}", scenery.Transform, sprite, at.X, at.Y, sprite.NativeSize, tint);
            // With the pivot at the bottom centre, the position is where the item touches the
            // ground and scaling grows it upwards; a negative X scale mirrors it in place.
            img.Pivot = new Vector2(0.5f, 0f);
            img.Transform.LocalScale = new Vector3(flip ? -scale : scale, scale, 1f);
        }
    }

    /// <summary>
    /// Makes one node per level, all in the locked look: the lock picture on the face, with glow,
    /// number and stars hidden. The parts are handed to DragSelectLevel so it can change them.
    /// Levels count from 1 but the array from 0, so level 1 is buttons[0].
    /// </summary>
    private static DragSelectLevel[] LevelButtons(Transform grid, DataResources data, MapScenery.Set art)
    {
        var levels = Node("Levels", grid);
        var map = data._mapScreen;
        var buttons = new DragSelectLevel[MapLayout.Levels];
        for (int n = 1; n <= MapLayout.Levels; n++)
        {
            var at = MapLayout.Level(n);
            var node = Node($"Level{n}", levels.Transform, at.X, at.Y);
            var glow = Image("Glow", node.Transform, art.Glow, 0, 4);
            glow.GameObject.AddComponent<Breathe>().amount = 0.12f;
            glow.GameObject.SetActive(false);
            var face = Image("Face", node.Transform, map.level_lock, 0, 0, MapLayout.ButtonSize, raycast: true);
            var button = face.GameObject.AddComponent<Button>();
            button.TargetGraphic = face;
            var caption = Label("Text", face.Transform, n.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 8,
                ButtonCaptionSize, DragSelectLevel.UnlockColor, 150f, outline: 6f);
            caption.GameObject.SetActive(false);
            var stars = Image("Stars", node.Transform, map.star0, 0, -MapLayout.StarRowDrop, MapLayout.StarRowSize);
            stars.GameObject.SetActive(false);

            var level = node.AddComponent<DragSelectLevel>();
            level.idLevel = n;
            level.effect_light = glow.GameObject;
            level.imageButton = face;
            level.button = button;
            level.textUnlock = caption;
            level.star = stars;
            buttons[n - 1] = level;
        }
        return buttons;
    }

    /// <summary>
    /// Three foam strips, each farther below the shore, fainter and with a shorter swing than the
    /// one before: opacity 0.9, 0.7, 0.5 and swing 46, 36, 26. Differing periods and phases keep
    /// them from moving in step. The strips go to the level popup and the sound source to the
    /// MapController.
    /// </summary>
    private static (GameObject?[] strips, AudioSource source) Waves(Transform root, MapScenery.Set art)
    {
        var node = Node("Waves", root);
        var strips = new GameObject?[3];
        float[] ys = [MapLayout.ShoreY - 62, MapLayout.ShoreY - 112, MapLayout.ShoreY - 160];
        for (int i = 0; i < 3; i++)
        {
            var w = Image($"Wave{i}", node.Transform, art.Foam, 0, ys[i], new Vector2(FullWidth, 60), Color.White.WithAlpha(0.9f - i * 0.2f));
            var d = w.GameObject.AddComponent<Drift>();
            d.amplitude = 46f - i * 10f;
            d.period = 5.5f + i * 1.3f;
            d.phase = i * 0.33f;
            d.bob = 0.12f;
            strips[i] = w.GameObject;
        }
        var source = node.AddComponent<AudioSource>();
        // A missing wave sound leaves the clip null, so the map is still built without it.
        source.Clip = GameContent.Sounds.TryGet("map_waves", out var clip) ? clip : null;
        source.Loop = true;
        source.Group = AudioGroup.Music;
        source.PlayOnAwake = true;
        return (strips, source);
    }

    /// <summary>
    /// Besides returning the bar, this sets the MapController's mission count label and missions
    /// popup, which Build relies on when it brings that popup to the front.
    /// </summary>
    private static TopBarMap TopBar(Transform root, DataResources data, MapScenery.Set art, MapController mapController)
    {
        var bar = Node("TopBar", root, 0, TopBarY);
        var topBar = HeartsBuilder.MapTopBar(bar.Transform, root, data);

        var popup = MissionsBuilder.Build(root, data, holdsLevel: false);
        // Taller than the pill, so the button is a full tap target.
        var missions = IconButton("Missions", bar.Transform, art.TopBar, 760, 0, popup.missonClick, new Vector2(360, 150));
        Label("Caption", missions.Transform, "MISSIONS", -20, 4, 48f, Palette.Charcoal, 300f);
        var badge = Image("Badge", missions.Transform, art.Badge, 165, 32, new Vector2(80, 80));
        mapController.textMission = Label("Count", badge.Transform, "0", 0, 2, 44f, Palette.White, 80f, outline: 4f);
        mapController.missions = popup;
        return topBar;
    }

    /// <summary>
    /// Builds the level popup with placeholder title and empty goal texts, then hands its parts to
    /// LevelScreen. It starts inactive and parked at LevelScreen.hiddenX. The dimmer is created
    /// first under the shared Popups node, so it lies behind the card.
    /// </summary>
    private static GameObject LevelPopup(Transform root, DataResources data, MapScenery.Set art, LoadData loadData, GameObject?[] waves,
        GameObject? gemShop, out BoostSelector[] selectors)
    {
        const float w = 1240f, h = 1120f, cardY = -10f;
        // With these sizes the card's top edge is at 550 and the button row at -470, 100 above the
        // bottom edge.
        const float top = cardY + h * 0.5f, buttonsY = cardY - h * 0.5f + 100f;
        var popups = Node("Popups", root);
        var blue = Dimmer(popups.Transform, "Blue");
        blue.GameObject.SetActive(false);

        var popup = Node("LevelScreen", popups.Transform, LevelScreen.hiddenX, 0);
        popup.SetActive(false);
        Image("Card", popup.Transform, UiSkin.Panel(w, h, Palette.Cream), 0, cardY, raycast: true);
        Image("Ribbon", popup.Transform, FlowArt.Ribbon(900, 200), 0, top - 10);
        var title = Label("Title", popup.Transform, "LEVEL 1", 0, top + 6, 104f, Palette.White, 700f, outline: 8f);

        var plaque = Image("Stars", popup.Transform, UiSkin.Panel(820, 270, Palette.WoodLight), 0, 275);
        var stars = new GameObject?[3];
        for (int k = 0; k < 3; k++)
        {
            // The stars stand at -250, 0 and 250, the middle one 28 higher than its neighbours.
            // Each full star covers its empty slot and stays hidden here.
            float x = (k - 1) * 250f, y = k == 1 ? 22f : -6f;
            Image($"Slot{k}", plaque.Transform, art.StarSlot, x, y, new Vector2(200, 200));
            var s = Image($"Star{k}", plaque.Transform, data.starFull, x, y + 4, new Vector2(200, 200));
            s.GameObject.SetActive(false);
            stars[k] = s.GameObject;
        }
        var goal = Label("Goal", popup.Transform, "", 0, 70, 72f, Palette.Charcoal, w - 140f);
        var detail = Label("Detail", popup.Transform, "", 0, -12, 48f, Palette.Outline, w - 140f);

        // Added before the buttons because Play and Close bind to its methods; its fields are
        // filled further down, while the popup is still inactive.
        var screen = popup.AddComponent<LevelScreen>();
        var upgrade = Button("Upgrade", popup.Transform, "UPGRADE", -270, buttonsY, loadData.ScreenUpgrade, Palette.Sky, 440f, 150f, 64f);
        var locked = Button("LockUpgrade", popup.Transform, "UPGRADE", -270, buttonsY, null, Color.FromHex("#A8A29A"), 440f, 150f, 64f);
        locked.Interactable = false;
        var play = Button("Play", popup.Transform, "PLAY", 250, buttonsY, screen.Play, Palette.Lettuce, 460f, 160f, 84f);
        play.GameObject.AddComponent<Breathe>().amount = 0.04f;
        var close = ClosesOnEscape(IconButton("Close", popup.Transform, art.CloseButton, w * 0.5f - 30, top - 40, screen.Closed, new Vector2(140, 140)));
        // The dimmer refers to the close button, so it can be linked only after that button is
        // made.
        blue.GameObject.AddComponent<DimmerClose>().close = close;
        var audio = popup.AddComponent<AudioSource>();
        selectors = BoostsBuilder.Selectors(popup.Transform, popups.Transform, data, gemShop);

        screen.txtLevel = title;
        screen.txtGoal = goal;
        screen.txtDetail = detail;
        screen.blue = blue.GameObject;
        screen.wave = waves;
        screen.buttonUpgrade = upgrade.GameObject;
        screen.lockUpgrade = locked.GameObject;
        screen.parentStar = plaque;
        screen.star = stars;
        screen.audio = audio;
        screen.playButton = play.GameObject;
        return popup;
    }
}
