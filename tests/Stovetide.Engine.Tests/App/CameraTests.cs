using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.App;

public class CameraTests
{
    [Theory]
    // The canvas fits the height; a wider window shows more to the sides. Screen origin is the bottom-left.
    [InlineData(1024, 768, 512, 384, 0, 0)]
    [InlineData(1024, 768, 1024, 768, 1024 / 153.6, 5)]
    [InlineData(1024, 768, 0, 0, -1024 / 153.6, -5)]
    [InlineData(1920, 768, 960, 384, 0, 0)]
    [InlineData(1920, 768, 1920, 768, 1920 / 153.6, 5)]
    [InlineData(1920, 1080, 1920, 0, 1024 * 1920.0 / 1440 / 153.6, -5)]
    public void Screen_points_map_to_world_units(int width, int height, float sx, float sy, double wx, double wy)
    {
        using var t = new TestRuntime();
        t.Runtime.Screen.Resize(width, height);

        var world = Camera.Main.ScreenToWorldPoint(new Vector3(sx, sy, 0));
        Assert.Equal(wx, world.X, 3);
        Assert.Equal(wy, world.Y, 3);

        var back = Camera.Main.WorldToScreenPoint(world);
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
    }

    [Fact]
    public void A_tap_on_a_wide_window_reaches_what_is_drawn_there()
    {
        using var t = new TestRuntime();
        t.Runtime.Screen.Resize(1920, 768);
        var edge = new GameObject("Edge");
        edge.Transform.LocalPosition = new Vector3(1800, 0, 0);
        edge.AddComponent<Image>().Size = new Vector2(100, 100);
        var button = edge.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // 1800 canvas units right of the centre at half a pixel per unit: 900 px right of 960.
        t.Runtime.Events.PointerDown(new Vector2(1860, 384));
        t.Runtime.Events.PointerUp(new Vector2(1860, 384));
        Assert.Equal(1, clicks);
    }
}
