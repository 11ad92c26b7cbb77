/*
 * Tests the shared popup pieces: the controller that shows notices, the scaling in and out,
 * closing by touch, and the wobble that draws attention to a button. Each test builds its objects
 * in a bare runtime, advances the clock by hand and reads transforms or active flags. Where
 * GameContent.EnsureLoaded is called, it also supplies the PopupController instance that later
 * ones must give way to.
 */
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game.Tests.Services;

public class PopupHelperTests
{
    [Fact]
    public void A_missing_popup_only_logs_no_internet()
    {
        using var t = new GameTestRuntime();
        var controller = new GameObject("Popups").AddComponent<PopupController>();
        // This controller has no popups assigned, so each of the three calls falls back to the
        // same log line.
        controller.ShowNotEnough_Gem();
        controller.ShowNotEnough_Coin();
        controller.ShowNoInternet();
        Assert.Equal(3, t.LogLines.Count(l => l.text == "NO INTERNET"));
    }

    [Fact]
    public void A_second_controller_in_a_later_scene_removes_itself_and_the_first_keeps_serving()
    {
        using var t = new GameTestRuntime();
        GameContent.EnsureLoaded();
        var first = PopupController.instance!;
        var second = new GameObject("Popups").AddComponent<PopupController>();
        t.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(first, PopupController.instance);

        GameSetting.PopupNotEnoughCoin();
        Assert.True(first.popupNoEnoughCoin!.ActiveSelf);
    }

    [Fact]
    public void Popups_scale_in_and_out_on_unscaled_time_and_hide_at_the_end()
    {
        using var t = new GameTestRuntime();
        var popup = new GameObject("Popup");
        // With the time scale at zero, only unscaled time can move the popup, as it must when a
        // level is paused. The runs of 0.1 s and 0.15 s catch it once on the way and once at full
        // size.
        Time.TimeScale = 0f;
        PopupMotion.ScaleIn(popup);
        t.Runtime.Run(0.1f);
        Assert.True(popup.Transform.LocalScale.X > 0.5f);
        t.Runtime.Run(0.15f);
        Assert.Equal(Vector3.One, popup.Transform.LocalScale);

        PopupMotion.ScaleOut(popup);
        t.Runtime.Run(0.25f);
        Assert.Equal(Vector3.Zero, popup.Transform.LocalScale);
        Assert.False(popup.ActiveSelf);
    }

    [Fact]
    public void A_touch_anywhere_on_a_close_popup_closes_it()
    {
        using var t = new GameTestRuntime();
        GameContent.EnsureLoaded();
        var (root, _) = BuilderKit.Popup("Gift", null!, 800, 500, "A gift");
        root.AddComponent<ClosePopup>();
        // The popup is given time to open before the tap, which lands away from its card to show
        // that the touch may fall anywhere.
        root.SetActive(true);
        t.Runtime.Run(0.3f);
        t.Runtime.Events.TapCanvas(new Vector2(900, -600));
        t.Runtime.Run(0.3f);
        Assert.False(root.ActiveSelf);
    }

    [Fact]
    public void The_attention_wobble_returns_the_button_to_rest()
    {
        using var t = new GameTestRuntime();
        var button = new GameObject("Button");
        var anim = new GameObject("Anim").AddComponent<TryButtonAnimation>();
        anim.Background = button;
        // Half a second in, the button is visibly off its rest scale. At 2.9 s it must be back,
        // within rounding, in rotation, height and scale, so repeated wobbles do not add up to a
        // drift.
        t.Runtime.Run(0.5f);
        Assert.NotEqual(Vector3.One, button.Transform.LocalScale);
        t.Runtime.Run(2.4f);
        Assert.Equal(0f, button.Transform.LocalRotation, 3);
        Assert.Equal(0f, button.Transform.LocalPosition.Y, 2);
        Assert.Equal(1f, button.Transform.LocalScale.X, 2);
    }
}
