/*
 * Checks which object receives a pointer event and when a press and release count as a click.
 * Small helpers build boxes with an image, centred on a canvas point, and handlers that list the
 * events they got. Taps go in either directly through the event system, which handles them at
 * once, or through its queue, which is worked off in the next step. Each test creates its runtime
 * before its objects. Creation order matters, because among equal sorting orders a later sibling
 * lies on top.
 */
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.Input;

public class HitTestTests
{
    private sealed class Handler : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        /// <summary>
        /// Keeps the events in order of arrival, so a test can check the sequence as well as the
        /// presence of a click.
        /// </summary>
        public List<string> Got = new();
        public void OnPointerDown(PointerEventData e) => Got.Add("down");
        public void OnPointerUp(PointerEventData e) => Got.Add("up");
        public void OnPointerClick(PointerEventData e) => Got.Add("click");
    }

    /// <summary>
    /// The position is the centre of the box and is relative to the parent: size 200 at x 300
    /// covers 200 to 400. The image is what makes the box hittable; without a handler here or on a
    /// parent it just swallows the tap.
    /// </summary>
    private static GameObject Box(string name, Vector2 at, Vector2 size, Transform? parent = null)
    {
        var go = parent == null ? new GameObject(name) : new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0);
        go.AddComponent<Image>().Size = size;
        return go;
    }

    private static Handler Tappable(string name, Vector2 at, Vector2 size, Transform? parent = null) =>
        Box(name, at, size, parent).AddComponent<Handler>();

    [Fact]
    public void The_topmost_target_under_the_pointer_gets_the_tap()
    {
        using var t = new TestRuntime();
        var back = Tappable("Back", Vector2.Zero, new Vector2(400, 400));
        var front = Tappable("Front", Vector2.Zero, new Vector2(200, 200));

        t.Runtime.Events.TapCanvas(Vector2.Zero);
        Assert.Equal(new[] { "down", "up", "click" }, front.Got);
        Assert.Empty(back.Got);

        // Beyond the front box, which ends at 100, but within the back one, which ends at 200.
        t.Runtime.Events.TapCanvas(new Vector2(150, 0));
        Assert.Equal(new[] { "down", "up", "click" }, back.Got);
        Assert.Same(front.GameObject, t.Runtime.Events.Raycast(new Vector2(99, -99)));
        Assert.Null(t.Runtime.Events.Raycast(new Vector2(201, 0)));
    }

    [Theory]
    [InlineData("blocking", false)]
    [InlineData("raycast target off", true)]
    [InlineData("dimmer inactive", true)]
    [InlineData("popup inactive", true)]
    [InlineData("graphic disabled", true)]
    [InlineData("dimmer destroyed", true)]
    public void A_full_screen_dimmer_blocks_the_kitchen_unless_it_takes_no_input(string dimmerState, bool kitchenGetsTap)
    {
        using var t = new TestRuntime();
        var kitchen = Tappable("Pan", new Vector2(300, 0), new Vector2(200, 200));
        var popup = new GameObject("Popup");
        // Made after the pan and without a handler, so while it takes input it stops taps on the
        // pan and passes them to nobody.
        var dimmer = Box("Dimmer", Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height), popup.Transform);
        // A later sibling of the dimmer, so it stays tappable even while the dimmer blocks.
        var ok = Tappable("Ok", Vector2.Zero, new Vector2(100, 100), popup.Transform);
        // A label over the pan takes no input of its own.
        new GameObject("Label", kitchen.Transform).AddComponent<Text>().Size = new Vector2(300, 300);

        switch (dimmerState)
        {
            case "raycast target off": dimmer.GetComponent<Image>()!.RaycastTarget = false; break;
            case "dimmer inactive": dimmer.SetActive(false); break;
            case "popup inactive": popup.SetActive(false); break;
            case "graphic disabled": dimmer.GetComponent<Image>()!.Enabled = false; break;
            // The step is needed because a destroyed object goes only when a frame is run.
            case "dimmer destroyed": EngineObject.Destroy(dimmer); t.Step(); break;
        }

        // Hits the pan but misses the Ok box, which reaches only to x 50.
        t.Runtime.Events.TapCanvas(new Vector2(300, 0));
        Assert.Equal(kitchenGetsTap, kitchen.Got.Contains("click"));

        t.Runtime.Events.TapCanvas(Vector2.Zero);
        // Ok depends on its parent alone: hiding the popup hides it too, while the dimmer's own
        // state makes no difference.
        Assert.Equal(dimmerState != "popup inactive", ok.Got.Contains("click"));
    }

    [Fact]
    public void The_event_goes_to_the_nearest_enabled_handler_up_the_parent_chain()
    {
        using var t = new TestRuntime();
        var tray = Tappable("Tray", Vector2.Zero, new Vector2(600, 600));
        // A handler without an image: it cannot be hit itself and gets events only through its
        // child.
        var plate = new GameObject("Plate", tray.Transform).AddComponent<Handler>();
        var bun = Box("Bun", Vector2.Zero, new Vector2(100, 100), plate.Transform);

        t.Runtime.Events.Tap(bun);
        Assert.Equal(new[] { "down", "up", "click" }, plate.Got);
        Assert.Empty(tray.Got);

        // A disabled handler is passed over, and the search goes on to the tray above it.
        plate.Enabled = false;
        t.Runtime.Events.Tap(bun);
        Assert.Equal(new[] { "down", "up", "click" }, tray.Got);
    }

    [Fact]
    public void A_sorting_order_lifts_an_object_and_its_children_above_later_siblings()
    {
        using var t = new TestRuntime();
        var flyer = new GameObject("FlyingDish");
        var dish = Tappable("Dish", Vector2.Zero, new Vector2(100, 100), flyer.Transform);
        var counter = Tappable("Counter", Vector2.Zero, new Vector2(400, 400));
        var below = Tappable("Floor", Vector2.Zero, new Vector2(400, 400));
        // The floor was made last and would otherwise cover the counter; the lower order puts it
        // beneath.
        below.GameObject.SortingOrder = -1;

        t.Runtime.Events.TapCanvas(Vector2.Zero);
        Assert.Single(counter.Got, "click");

        // Set on the parent, not on the dish, to show that children are lifted with it.
        flyer.SortingOrder = 1;
        t.Runtime.Events.TapCanvas(Vector2.Zero);
        Assert.Single(dish.Got, "click");
        Assert.Single(counter.Got, "click");

        // Off the dish the counter is still above the floor with its lower order.
        t.Runtime.Events.TapCanvas(new Vector2(150, 0));
        // The first and third taps; the second went to the lifted dish.
        Assert.Equal(2, counter.Got.Count(g => g == "click"));
        Assert.Empty(below.Got);
    }

    [Fact]
    public void A_queued_tap_is_handled_in_the_next_step_by_whatever_is_on_top_at_its_target()
    {
        using var t = new TestRuntime();
        var back = Tappable("Back", Vector2.Zero, new Vector2(400, 400));
        var cover = Tappable("Cover", Vector2.Zero, new Vector2(100, 100));

        // The target only supplies the place of the tap. Its centre is covered, so the cover gets
        // the events.
        t.Runtime.Events.QueueTap(back.GameObject);
        Assert.Empty(cover.Got);
        t.Step();

        Assert.Equal(new[] { "down", "up", "click" }, cover.Got);
        Assert.Empty(back.Got);
    }

    [Theory]
    [InlineData("Buy", "Buy", 1, 0)]
    [InlineData("Buy", "Empty", 0, 0)]
    [InlineData("Empty", "Buy", 0, 0)]
    [InlineData("Buy", "Close", 0, 0)]
    [InlineData("Close", "Close", 0, 1)]
    public void A_button_clicks_only_when_the_press_and_the_release_both_land_on_it(string downOn, string upOn, int buys, int closes)
    {
        using var t = new TestRuntime();
        var points = new Dictionary<string, Vector2>
        {
            ["Buy"] = new(-300, 0), ["Close"] = new(300, 0), ["Empty"] = new(0, 500),
        };
        var buy = Box("Buy", points["Buy"], new Vector2(200, 100)).AddComponent<Button>();
        var close = Box("Close", points["Close"], new Vector2(200, 100)).AddComponent<Button>();
        int bought = 0, closed = 0;
        buy.OnClick.AddListener(() => bought++);
        close.OnClick.AddListener(() => closed++);
        var screen = t.Runtime.Screen;

        // Through the host's queue, as the window feeds it.
        t.Runtime.Events.QueuePointerDown(screen.CanvasToScreen(points[downOn]));
        t.Step();
        // The press dips the button after a single step. Only the buy button is checked, hence the
        // condition.
        if (downOn == "Buy") Assert.Equal(0.94f, buy.Transform.LocalScale.X, 4);
        t.Runtime.Events.QueuePointerUp(screen.CanvasToScreen(points[upOn]));
        t.Step();

        Assert.Equal((buys, closes), (bought, closed));
        // The dip must be undone wherever the release landed, even when it did not click.
        Assert.Equal(Vector3.One, buy.Transform.LocalScale);
    }

    [Theory]
    [InlineData("on it", true)]
    [InlineData("just outside, over the table", true)]
    [InlineData("just outside, over nothing", true)]
    [InlineData("beyond the slop", false)]
    [InlineData("just outside, on the next plate", false)]
    [InlineData("under a popup that opened during the hold", false)]
    [InlineData("after the plate was hidden", false)]
    public void A_release_just_outside_the_pressed_plate_still_clicks_it(string release, bool clicks)
    {
        using var t = new TestRuntime();
        var screen = t.Runtime.Screen;
        // The slop is measured in screen pixels; dividing by the scale turns it into canvas units,
        // the unit of the boxes below.
        float slop = EventSystem.ClickSlop / screen.Scale;
        // Made first, so it lies under the plates and the release lands on something that is not a
        // plate.
        if (release != "just outside, over nothing") Box("Table", Vector2.Zero, new Vector2(1600, 1000));
        var plate = Tappable("Plate", Vector2.Zero, new Vector2(200, 200));
        // The next plate's edge is nearer than the release only where the case says so.
        float gap = release == "just outside, on the next plate" ? slop * 0.25f : slop * 3;
        // The plate's right edge is at 100, so this box's left edge is at 100 + gap; the extra 50
        // is half its width. With a gap of a quarter slop, a release at half a slop lands on it.
        // With three slops, even the release at two falls short.
        var next = Tappable("Next", new Vector2(100 + gap + 50, 0), new Vector2(100, 100));
        var at = release switch
        {
            "on it" => new Vector2(97, 0),
            "beyond the slop" => new Vector2(100 + slop * 2, 0),
            _ => new Vector2(100 + slop * 0.5f, 0),
        };

        // Presses 5 units inside the plate's right edge, so the pointer moves only a little before
        // it is released.
        t.Runtime.Events.QueuePointerDown(screen.CanvasToScreen(new Vector2(95, 0)));
        t.Step();
        // Opened between press and release and made last, so it covers the plate when the release
        // is tested.
        if (release == "under a popup that opened during the hold") Box("Popup", Vector2.Zero, new Vector2(1600, 1000));
        if (release == "after the plate was hidden") plate.GameObject.SetActive(false);
        t.Runtime.Events.QueuePointerUp(screen.CanvasToScreen(at));
        t.Step();

        Assert.Equal(clicks, plate.Got.Contains("click"));
        // The press was not on this plate, so it must not click even when the release lands on it.
        Assert.DoesNotContain("click", next.Got);
    }

    [Fact]
    public void A_button_pressed_at_its_very_edge_clicks_although_its_dip_pulls_the_edge_away()
    {
        using var t = new TestRuntime();
        var screen = t.Runtime.Screen;
        Box("Band", Vector2.Zero, new Vector2(1600, 400));
        var button = Box("Play", Vector2.Zero, new Vector2(800, 200)).AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Beyond the slop from the dipped edge: only undoing the dip first makes it count.
        var edge = screen.CanvasToScreen(new Vector2(399, 99));
        // The pressed point lies 1 unit inside the edge at 400, so the dipped edge ends up 400 ×
        // (1 − scale) − 1 short of it. At a scale of 0.94 that is 376 against 399, a distance of
        // 23, which must exceed the slop or the test would prove nothing.
        Assert.True(400 * (1 - button.PressedScale) > EventSystem.ClickSlop / screen.Scale + 1, "the dip reaches past the slop");

        t.Runtime.Events.QueuePointerDown(edge);
        t.Step();
        t.Runtime.Events.QueuePointerUp(edge);
        t.Step();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_takes_the_tap_but_does_not_click()
    {
        using var t = new TestRuntime();
        var under = Tappable("Under", Vector2.Zero, new Vector2(400, 400));
        var button = Box("Locked", Vector2.Zero, new Vector2(200, 200)).AddComponent<Button>();
        button.Interactable = false;
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        t.Runtime.Events.TapCanvas(Vector2.Zero);
        Assert.Equal(0, clicks);
        // The locked button still covers what is beneath it, so the tap must not fall through.
        Assert.Empty(under.Got);
    }

    [Theory]
    // Parent at (500, 0), turned a quarter, doubled: the 100 × 20 child at local (50, 0) stands upright, 40 wide and 200 tall, centred on (500, 100).
    [InlineData(500, 100, true)]
    [InlineData(515, 195, true)]
    [InlineData(485, 5, true)]
    [InlineData(500, 210, false)]
    [InlineData(525, 100, false)]
    [InlineData(600, 0, false)] // where the child would be without the turn
    public void Hits_follow_rotated_and_scaled_parents(float x, float y, bool hit)
    {
        using var t = new TestRuntime();
        var arm = new GameObject("Arm");
        arm.Transform.LocalPosition = new Vector3(500, 0, 0);
        arm.Transform.LocalRotation = 90;
        arm.Transform.LocalScale = new Vector3(2, 2, 1);
        var spatula = Tappable("Spatula", new Vector2(50, 0), new Vector2(100, 20), arm.Transform);

        // Worked back for (515, 195): the offset from the parent is (15, 195), unturned (195,
        // −15), halved (97.5, −7.5), and from the child's centre (47.5, −7.5), within its half
        // size of 50 × 10.
        t.Runtime.Events.TapCanvas(new Vector2(x, y));
        Assert.Equal(hit, spatula.Got.Contains("click"));
    }
}
