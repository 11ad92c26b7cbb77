/*
 * Sends real X pointer events to the test window and checks that the running game acts on them.
 * The nested Level builds the whole chain: XTest moves and clicks the pointer, PointerInput
 * collects the events, and GameHost hands them to the game once per Frame call. What a test proves
 * depends on where it calls Frames, because events sent between two calls reach the host together.
 * Expected results are read from the game's own state, such as dish slots, popups and customer
 * orders.
 */
using System.Numerics;
using Stovetide.Desktop.Host;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Desktop.Tests;

/// <summary>Real X input through the real host: every tap counts, however short, and several fit in one frame.</summary>
[Collection(WindowCollection.Name)]
public sealed class RealInputTests(WindowFixture window)
{
    [Fact]
    public void A_press_and_release_inside_one_frame_presses_the_button()
    {
        using var level = new Level(window, 12);
        level.WaitForCustomer();
        // The goal card must be gone first, as this test is about the pause button alone.
        Assert.False(level.Manage.goldPopup.ActiveSelf, "the goal card has gone");
        level.TapWithinOneFrame(Pause(level));
        level.Frames(2);
        Assert.True(level.Manage.popupPause.ActiveSelf, "the pause popup opened");
    }

    [Fact]
    public void Two_quick_taps_on_two_stations_in_one_frame_both_act()
    {
        using var level = new Level(window, 12);
        var bun = Station(DragButton.Function.Bun1);
        var meat = Station(DragButton.Function.Meat);
        // No frame runs between the two taps, so the host has to pull two full press and release
        // pairs, at different places, out of one poll.
        level.Inject(() =>
        {
            level.PressAndRelease(bun.GameObject);
            level.PressAndRelease(meat.GameObject);
        });
        level.Frames(1);
        // State 1 in the first slot of each means that a bun lies on the dish and a patty in the
        // pan, so neither tap was lost.
        Assert.Equal(1, level.Manage.SetState_ListDish_Bugger[SlotKeys.Bugger(0)]);
        Assert.Equal(1, level.Manage.SetState_Round_Pan[SlotKeys.Meat(0)]);
    }

    [Fact]
    public void An_80_ms_tap_serves_a_glass_and_moves_a_cooked_patty()
    {
        using var level = new Level(window, 12);
        var customer = level.WaitForCustomer();
        // The customer's order is replaced by a single food, 8, and the glass is given the same id
        // so that it matches. Serving it clears the slot to 0.
        customer.idFood = [8, 0, 0];
        var glass = level.Manage.Transform.Root.GetComponentsInChildren<DragOderFood>().First(d => d._listFoodOrder == DragOderFood.ListFood.Coke && d.GameObject.ActiveInHierarchy);
        glass.idFood = 8;
        level.Hold(glass.GameObject, milliseconds: 80);
        Assert.Equal(0, customer.idFood[0]);

        // The setup taps go straight to the event system; only the holds under test use the real
        // pointer.
        level.Runtime.Events.Tap(Station(DragButton.Function.Bun1).GameObject);
        level.Runtime.Events.Tap(Station(DragButton.Function.Meat).GameObject);
        var pan = level.Manage.Transform.Root.GetComponentsInChildren<DragButton>().First(b => b.FoodID == DragButton.Function.PanMeat && b.PanMeatID == 0);
        // Gives the patty up to 1200 frames, 20 seconds at 60 frames a second, and stops as soon
        // as it is cooked. The assertion below tells a timeout from success.
        for (int i = 0; i < 60 * 20 && !pan.MeatCompletel; i++) level.Frames(1);
        Assert.True(pan.MeatCompletel, "the patty cooked");
        level.Hold(level.Manage.Meat[0].GameObject, milliseconds: 80);
        Assert.False(pan.MeatCompletel);
        // The dish went to 1 with the bun and reaches 2 when the patty lands on it; the pan's
        // cooked flag is cleared by the same move.
        Assert.Equal(2, level.Manage.SetState_ListDish_Bugger[SlotKeys.Bugger(0)]);
    }

    [Fact]
    public void An_80_ms_touchpad_tap_that_slides_off_the_edge_of_a_glass_serves_it()
    {
        using var level = new Level(window, 12);
        var customer = level.WaitForCustomer();
        customer.idFood = [8, 0, 0];
        var glass = Glass(level);
        glass.idFood = 8;
        var (x, y) = level.LeftEdge(glass.GameObject);
        // Presses 2 pixels inside the left edge and lets go 2 pixels outside it, so press and
        // release fall on different sides of the glass's edge.
        level.Hold(x + 2, y, milliseconds: 80, slideTo: (x - 2, y));
        Assert.Equal(0, customer.idFood[0]);
    }

    [Fact]
    public void Polled_once_a_frame_a_tap_on_a_glass_serves_it_though_the_pointer_moves_on_before_the_next_frame()
    {
        // Without XInput2 the release is only seen at the next frame, by when a quick player's pointer is on its way
        // to the next station.
        using var level = new Level(window, 12, polled: true);
        var customer = level.WaitForCustomer();
        customer.idFood = [8, 0, 0];
        var glass = Glass(level);
        glass.idFood = 8;
        var at = level.Centre(glass.GameObject);
        // The pointer is already over the bun station when the next poll sees the release, yet the
        // tap must count for the glass, where the press began.
        level.Hold(at.x, at.y, milliseconds: 80, thenTo: level.Centre(Station(DragButton.Function.Bun1).GameObject));
        Assert.Equal(0, customer.idFood[0]);
    }

    private static DragOderFood Glass(Level level) =>
        level.Manage.Transform.Root.GetComponentsInChildren<DragOderFood>().First(d => d._listFoodOrder == DragOderFood.ListFood.Coke && d.GameObject.ActiveInHierarchy);

    private static Transform Pause(Level level) => level.Manage.Transform.Root.Find("TopBar/Pause")!;

    /// <summary>
    /// Looks in the running GameManage, so a Level has to be built first. Inactive stations are
    /// skipped because the scene may hold several of one kind.
    /// </summary>
    private static DragButton Station(DragButton.Function kind) =>
        GameManage.instance!.Transform.Root.GetComponentsInChildren<DragButton>().First(b => b.FoodID == kind && b.GameObject.ActiveInHierarchy);

    /// <summary>A level in the test window, driven by the real host with its X11 pointer route.</summary>
    private sealed class Level : IDisposable
    {
        private readonly TestRuntime _test = new();
        private readonly PointerInput _input;
        private readonly GameHost _host;

        /// <param name="polled">Reads raylib's button state once a frame, as where XInput2 is missing.</param>
        public Level(WindowFixture window, int number, bool polled = false)
        {
            var renderer = window.Renderer;
            // The game state is static and is set before the game starts and the scene loads.
            GameSetting._gameState = GameSetting.GameState.isPlaying;
            WindowShots.StartGame(Runtime);
            WindowShots.ToursSeen(Runtime);
            _input = polled ? new PointerInput(null, "polled once a frame") : PointerInput.ForWindow();
            // Without the polled option the input must be a route that catches every press.
            // Otherwise the test stops here and names the route, instead of failing later on a
            // lost tap.
            Assert.True(polled || _input.CatchesEveryPress, _input.Route);
            _host = new GameHost(Runtime, renderer, _input, scripted: true);
            Runtime.Scenes.Load(LevelLaunch.Prepare(number));
            GameSetting.ListTimeCusRandom = [1f, 1f];
            Frames(3);
            // The X pointer belongs to the display and stays where the last test left it, so it is
            // parked in the corner, away from the buttons, and one frame lets the host see that.
            XTest.MoveTo(1, 1);
            Frames(1);
        }

        public GameRuntime Runtime => _test.Runtime;
        public GameManage Manage => GameManage.instance!;

        public void Frames(int n)
        {
            // Each turn is one full pass of the host, which polls the input before the game can
            // react to it.
            for (int i = 0; i < n; i++) _host.Frame(1);
        }

        public PlayerController WaitForCustomer()
        {
            // Tries up to 1800 frames, 30 seconds at 60 frames a second, and returns the first
            // customer who has ordered and whose order banner is showing.
            for (int i = 0; i < 60 * 30; i++)
            {
                var c = Manage.Background.GetComponentsInChildren<PlayerController>().FirstOrDefault(p => p.isOrder && !p.hideOrderBanner);
                if (c != null) return c;
                Frames(1);
            }
            throw new Xunit.Sdk.XunitException("no customer ordered");
        }

        /// <summary>Injects input between two frames, so all of it reaches the host in one poll.</summary>
        public void Inject(Action input) => input();

        public void PressAndRelease(GameObject target)
        {
            // No frame runs in here; the caller decides when the host sees the events.
            MoveTo(target);
            XTest.Press();
            XTest.Release();
        }

        public void TapWithinOneFrame(Transform target)
        {
            PressAndRelease(target.GameObject);
            Frames(1);
        }

        /// <summary>Holds the button down over <paramref name="target"/> for about <paramref name="milliseconds"/> of real frames.</summary>
        public void Hold(GameObject target, int milliseconds)
        {
            var (x, y) = Centre(target);
            Hold(x, y, milliseconds);
        }

        /// <summary>
        /// Holds the button down at a window pixel for about <paramref name="milliseconds"/> of real frames; the pointer
        /// slides to <paramref name="slideTo"/> halfway through the hold, and moves on to <paramref name="thenTo"/> right
        /// after the release, before the next frame.
        /// </summary>
        public void Hold(int x, int y, int milliseconds, (int x, int y)? slideTo = null, (int x, int y)? thenTo = null)
        {
            XTest.MoveTo(x, y);
            // One frame with the pointer in place before the press, so the host knows where it is.
            Frames(1);
            XTest.Press();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            bool slid = false;
            // Measures real time, not game time, because the length of a tap is what is tested.
            // The hold lasts at least the given time and may run over by one frame.
            while (clock.ElapsedMilliseconds < milliseconds)
            {
                Frames(1);
                Thread.Sleep(5);
                // Slides once, from half the hold on: after 40 ms for an 80 ms tap. The check
                // follows the frame inside the loop, so even a frame that uses up the whole hold
                // still slides before the release.
                if (slideTo is { } s && !slid && clock.ElapsedMilliseconds >= milliseconds / 2)
                {
                    XTest.MoveTo(s.x, s.y);
                    slid = true;
                }
            }
            XTest.Release();
            // Moves on with no frame after the release, so both reach the host in the same poll.
            if (thenTo is { } next) XTest.MoveTo(next.x, next.y);
            Frames(2);
        }

        public (int x, int y) Centre(GameObject target) => WindowShots.PixelOf(Runtime, Hit(target).CanvasCenter);

        /// <summary>The window pixel on the middle of the left edge of what <paramref name="target"/> takes taps with.</summary>
        public (int x, int y) LeftEdge(GameObject target)
        {
            var g = Hit(target);
            // The rectangle is local to the graphic, and the canvas matrix adds its position,
            // scale and turn. With a minimum of (-50, -80) and a size of 100 by 160, the local
            // point is (-50, 0).
            var (min, size) = g.LocalRect;
            return WindowShots.PixelOf(Runtime, Vector2.Transform(min + new Vector2(0, size.Y / 2), g.Transform.CanvasMatrix));
        }

        /// <summary>
        /// Takes the object's own graphic if it has one, else one from its children, as a button's
        /// picture may sit on a child.
        /// </summary>
        private static Graphic Hit(GameObject target) => target.GetComponent<Graphic>() ?? target.GetComponentInChildren<Graphic>()!;

        private void MoveTo(GameObject target)
        {
            var (x, y) = Centre(target);
            XTest.MoveTo(x, y);
        }

        public void Dispose()
        {
            // The time scale is static, so it goes back to 1 for the next test, whatever the level
            // left it at.
            Time.TimeScale = 1f;
            _input.Dispose();
            _test.Dispose();
        }
    }
}
