/*
 * Builds a kitchen with the maximum upgrade profile, collects the enabled graphics under the
 * Kitchen object that receive raycasts, and checks their number, size, place on screen and
 * distance from one another. Rect brings each graphic's local rectangle into canvas space first,
 * so the limits and the pairwise comparison all use the same units.
 */
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game.Tests.Kitchen;

/// <summary>The kitchen as laid out: everything the player taps is big, on screen and clear of everything else tapped.</summary>
public sealed class LayoutTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(45)]
    public void Every_tap_target_of_a_full_kitchen_is_at_least_150_units_square_on_a_4_3_screen_and_apart_from_the_others(int level)
    {
        using var k = new KitchenScene(() =>
        {
            LevelSimulation.ApplyUpgrades(UpgradeProfile.max);
            GameConstan.notFire = false;
        }, level: level);
        // Baskets show once fries are ready.
        foreach (var basket in k.Manage.Fried) basket.SetActive(true);

        var targets = k.Manage.Transform.Parent!.Find("Kitchen")!.GameObject.GetComponentsInChildren<Graphic>()
            .Where(g => g.RaycastTarget && g.Enabled)
            .Select(g => (g.Name, rect: Rect(g)))
            .ToArray();

        // The terms add up to 29. Without an exact count, the loops below would also pass on an
        // empty or partial list.
        Assert.Equal(9 + 6 + 6 + 3 + 3 + 1 + 1, targets.Length);
        foreach (var (name, (min, max)) in targets)
        {
            Assert.True(max.X - min.X >= 150f && max.Y - min.Y >= 150f, $"{name} is {max - min}");
            // Canvas coordinates have their origin in the middle, so the side and bottom edges lie
            // at half the size. The top limit is 20 instead of half the height, which keeps the
            // targets out of the upper part of the screen.
            Assert.True(min.X >= -Canvas.Width / 2f && max.X <= Canvas.Width / 2f && min.Y >= -Canvas.Height / 2f && max.Y <= 20f,
                $"{name} spans {min} to {max}");
        }
        for (int i = 0; i < targets.Length; i++)
            for (int j = i + 1; j < targets.Length; j++)
            {
                var (a, b) = (targets[i].rect, targets[j].rect);
                // Rectangles overlap only if they cross on both axes. The half unit of slack lets
                // edges touch: with a ending at X 100.4 and b starting at 100, the test 100 < 99.9
                // fails, so they count as apart.
                bool overlap = a.min.X < b.max.X - 0.5f && b.min.X < a.max.X - 0.5f && a.min.Y < b.max.Y - 0.5f && b.min.Y < a.max.Y - 0.5f;
                Assert.False(overlap, $"{targets[i].Name} overlaps {targets[j].Name}");
            }
    }

    private static (Vector2 min, Vector2 max) Rect(Graphic g)
    {
        var (min, size) = g.LocalRect;
        var m = g.Transform.CanvasMatrix;
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(min + size, m);
        // A negative scale in the matrix can swap the corners, so they are sorted again. Two
        // opposite corners are enough for moving and scaling, but would not bound a graphic turned
        // at an angle.
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
