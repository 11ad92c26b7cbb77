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
        level.Inject(() =>
        {
            level.PressAndRelease(bun.GameObject);
            level.PressAndRelease(meat.GameObject);
        });
        level.Frames(1);
        Assert.Equal(1, level.Manage.SetState_ListDish_Bugger[SlotKeys.Bugger(0)]);
        Assert.Equal(1, level.Manage.SetState_Round_Pan[SlotKeys.Meat(0)]);
    }

    [Fact]
    public void An_80_ms_tap_serves_a_glass_and_moves_a_cooked_patty()
    {
        using var level = new Level(window, 12);
        var customer = level.WaitForCustomer();
        customer.idFood = [8, 0, 0];
        var glass = level.Manage.Transform.Root.GetComponentsInChildren<DragOderFood>().First(d => d._listFoodOrder == DragOderFood.ListFood.Coke && d.GameObject.ActiveInHierarchy);
        glass.idFood = 8;
        level.Hold(glass.GameObject, milliseconds: 80);
        Assert.Equal(0, customer.idFood[0]);

        level.Runtime.Events.Tap(Station(DragButton.Function.Bun1).GameObject);
        level.Runtime.Events.Tap(Station(DragButton.Function.Meat).GameObject);
        var pan = level.Manage.Transform.Root.GetComponentsInChildren<DragButton>().First(b => b.FoodID == DragButton.Function.PanMeat && b.PanMeatID == 0);
        for (int i = 0; i < 60 * 20 && !pan.MeatCompletel; i++) level.Frames(1);
        Assert.True(pan.MeatCompletel, "the patty cooked");
        level.Hold(level.Manage.Meat[0].GameObject, milliseconds: 80);
        Assert.False(pan.MeatCompletel);
        Assert.Equal(2, level.Manage.SetState_ListDish_Bugger[SlotKeys.Bugger(0)]);
    }

    private static Transform Pause(Level level) => level.Manage.Transform.Root.Find("TopBar/Pause")!;

    private static DragButton Station(DragButton.Function kind) =>
        GameManage.instance!.Transform.Root.GetComponentsInChildren<DragButton>().First(b => b.FoodID == kind && b.GameObject.ActiveInHierarchy);

    /// <summary>A level in the test window, driven by the real host with its X11 pointer route.</summary>
    private sealed class Level : IDisposable
    {
        private readonly TestRuntime _test = new();
        private readonly PointerInput _input;
        private readonly GameHost _host;

        public Level(WindowFixture window, int number)
        {
            var renderer = window.Renderer;
            GameSetting._gameState = GameSetting.GameState.isPlaying;
            WindowShots.StartGame(Runtime);
            _input = PointerInput.ForWindow();
            Assert.True(_input.CatchesEveryPress, _input.Route);
            _host = new GameHost(Runtime, renderer, _input, scripted: true);
            Runtime.Scenes.Load(LevelLaunch.Prepare(number));
            GameSetting.ListTimeCusRandom = [1f, 1f];
            Frames(3);
            XTest.MoveTo(1, 1);
            Frames(1);
        }

        public GameRuntime Runtime => _test.Runtime;
        public GameManage Manage => GameManage.instance!;

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++) _host.Frame(1);
        }

        public PlayerController WaitForCustomer()
        {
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
            MoveTo(target);
            Frames(1);
            XTest.Press();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (clock.ElapsedMilliseconds < milliseconds)
            {
                Frames(1);
                Thread.Sleep(5);
            }
            XTest.Release();
            Frames(2);
        }

        private void MoveTo(GameObject target)
        {
            var g = target.GetComponent<Graphic>() ?? target.GetComponentInChildren<Graphic>()!;
            var (x, y) = WindowShots.PixelOf(Runtime, g.CanvasCenter);
            XTest.MoveTo(x, y);
        }

        public void Dispose()
        {
            Time.TimeScale = 1f;
            _input.Dispose();
            _test.Dispose();
        }
    }
}
