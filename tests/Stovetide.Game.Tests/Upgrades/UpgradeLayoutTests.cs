/*
 * Measures the upgrade screens in canvas units after the real scene has opened. Rect turns each
 * graphic's local rectangle into canvas bounds, and the tests compare those with a minimum size,
 * the canvas edges and, for the main screen, each other.
 */
using System.Numerics;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

/// <summary>The upgrade screens as laid out: every card and button is big, on a 4:3 screen, and clear of the others.</summary>
public sealed class UpgradeLayoutTests
{
    [Theory]
    [InlineData(false, 16)]
    [InlineData(true, 14)]
    public void Every_card_and_button_is_at_least_150_units_square_inside_a_4_3_screen_and_apart(bool grill, int cards)
    {
        using var s = new UpgradeScreen();
        s.Prefs.SetInt(PrefKeys.TutorialMap1, 1);
        s.Open(level: 70, grill: grill);
        var root = s.Game.Object("Canvas");

        // Gathers what can take a tap: the active graphics under Items, the Back button and the
        // top bar's Panel.
        var targets = root.Transform.Find("Items")!.GameObject.GetComponentsInChildren<Graphic>()
            .Where(g => g.RaycastTarget && g.Enabled && g.GameObject.ActiveInHierarchy)
            .Append(s.Game.Object("Canvas/TopBar/Back").GetComponent<Graphic>()!)
            .Concat(root.Transform.Find("TopBar")!.GameObject.GetComponentsInChildren<Graphic>().Where(g => g.RaycastTarget && g.Name == "Panel"))
            .Select(g => (name: g.Transform.Parent!.Name + "/" + g.Name, rect: Rect(g)))
            .ToArray();

        // The two extras are Back and one Panel, so 16 cards make 18 targets. The count also stops
        // an empty list from passing.
        Assert.Equal(cards + 2, targets.Length);
        foreach (var (name, (min, max)) in targets)
        {
            // A Panel may be smaller than 150 units but still has to stay on screen and apart.
            Assert.True(max.X - min.X >= 150f && max.Y - min.Y >= 150f || name.EndsWith("Panel"), $"{name} is {max - min}");
            // Canvas coordinates have their origin in the centre, so the edges lie at half the
            // width and height on either side.
            Assert.True(min.X >= -Canvas.Width / 2f && max.X <= Canvas.Width / 2f && min.Y >= -Canvas.Height / 2f && max.Y <= Canvas.Height / 2f,
                $"{name} spans {min} to {max}");
        }
        for (int i = 0; i < targets.Length; i++)
            for (int j = i + 1; j < targets.Length; j++)
            {
                var (a, b) = (targets[i].rect, targets[j].rect);
                // Rectangles overlap only if they do so on both axes by more than half a unit. If
                // one ends at 100 and the next starts at 99.6, they count as apart, which absorbs
                // rounding.
                bool overlap = a.min.X < b.max.X - 0.5f && b.min.X < a.max.X - 0.5f && a.min.Y < b.max.Y - 0.5f && b.min.Y < a.max.Y - 0.5f;
                Assert.False(overlap, $"{targets[i].name} overlaps {targets[j].name}");
            }
    }

    [Fact]
    public void The_info_popup_s_buttons_are_big_and_inside_the_screen()
    {
        using var s = new UpgradeScreen();
        s.Open(level: 5);
        s.TapItem("RoundPan");
        foreach (var name in new[] { "Buy", "Close" })
        {
            var (min, max) = Rect(s.Popup.Transform.Find(name)!.GameObject.GetComponent<Graphic>()!);
            Assert.True(max.X - min.X >= 150f && max.Y - min.Y >= 150f, $"{name} is {max - min}");
            Assert.True(min.X >= -Canvas.Width / 2f && max.X <= Canvas.Width / 2f && min.Y >= -Canvas.Height / 2f && max.Y <= Canvas.Height / 2f,
                $"{name} spans {min} to {max}");
        }
    }

    private static (Vector2 min, Vector2 max) Rect(Graphic g)
    {
        var (min, size) = g.LocalRect;
        var m = g.Transform.CanvasMatrix;
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(min + size, m);
        // A mirrored or turned transform can swap the corners, so the smaller and larger
        // coordinates are sorted out again on each axis.
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
