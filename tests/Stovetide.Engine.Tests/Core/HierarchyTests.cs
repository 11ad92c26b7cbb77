/*
 * Checks the transform tree: lookup by path, name and tag, sibling order, reparenting, active
 * state passed down from parents, and conversion between local, canvas and world positions. Each
 * case builds a small tree in its own TestRuntime and asks for results through the public members.
 * Lookups differ in reach: a transform's own Find also sees inactive children, whereas the global
 * finds skip them.
 */
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.Core;

public class HierarchyTests
{
    private static string[] ChildNames(Transform t) =>
        Enumerable.Range(0, t.ChildCount).Select(i => t.GetChild(i).Name).ToArray();

    /// <summary>
    /// Positions that pass through rotation and scale pick up rounding errors, so a distance below
    /// 0.001 counts as equal.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Paths_find_children_by_name_and_global_finds_see_only_active_objects()
    {
        using var t = new TestRuntime();
        var pan = new GameObject("Pan");
        var image = new GameObject("Image", pan.Transform);
        var meat = new GameObject("Meat", image.Transform);
        var bun = new GameObject("Bun", image.Transform);

        Assert.Same(meat.Transform, pan.Transform.Find("Image/Meat"));
        Assert.Same(image.Transform, pan.Transform.Find("Image"));
        // A path is followed one level at a time from the transform, so a grandchild's bare name
        // finds nothing.
        Assert.Null(pan.Transform.Find("Meat"));
        Assert.Null(pan.Transform.Find("Image/Cheese"));
        Assert.Same(meat, GameObject.Find("Pan/Image/Meat"));
        // The global find, in contrast, accepts a bare name at any depth, or a path starting at a
        // root.
        Assert.Same(bun, GameObject.Find("Bun"));

        // A transform's own lookup reaches inactive children; the scene-wide one does not.
        image.SetActive(false);
        // Deactivating Image hides Meat and Bun from the global find as well, although their own
        // flags are still on.
        Assert.Same(meat.Transform, pan.Transform.Find("Image/Meat"));
        Assert.Null(GameObject.Find("Pan/Image/Meat"));
        Assert.Null(GameObject.Find("Bun"));
    }

    [Fact]
    public void Sibling_order_can_be_changed_for_children_and_for_roots()
    {
        using var t = new TestRuntime();
        var shelf = new GameObject("Shelf");
        var a = new GameObject("A", shelf.Transform);
        var b = new GameObject("B", shelf.Transform);
        var c = new GameObject("C", shelf.Transform);
        Assert.Equal(new[] { "A", "B", "C" }, ChildNames(shelf.Transform));

        c.Transform.SetAsFirstSibling();
        Assert.Equal(new[] { "C", "A", "B" }, ChildNames(shelf.Transform));
        // The index is the place after the move: C, A, B with C moved to 1 becomes A, C, B.
        c.Transform.SetSiblingIndex(1);
        Assert.Equal(new[] { "A", "C", "B" }, ChildNames(shelf.Transform));
        a.Transform.SetAsLastSibling();
        Assert.Equal(new[] { "C", "B", "A" }, ChildNames(shelf.Transform));
        Assert.Equal(1, b.Transform.GetSiblingIndex());

        var other = new GameObject("Other");
        // Roots are ordered like children, with the scene standing in for the parent; Shelf was
        // made first and now comes last.
        shelf.Transform.SetAsLastSibling();
        Assert.Equal(new[] { "Other", "Shelf" }, t.Runtime.Scenes.ActiveScene.GetRootGameObjects().Select(g => g.Name));
    }

    [Fact]
    public void SetParent_keeps_the_local_layout_or_the_place_on_screen()
    {
        using var t = new TestRuntime();
        var tray = new GameObject("Tray");
        tray.Transform.LocalPosition = new Vector3(400, 100, 0);
        tray.Transform.LocalRotation = 90;
        tray.Transform.LocalScale = new Vector3(2, 2, 1);

        var kept = new GameObject("Kept");
        kept.Transform.LocalPosition = new Vector3(100, 0, 0);
        kept.Transform.LocalRotation = 30;
        // Keeping the place means solving for a new local layout. From the tray the object is at
        // (-300, -100); turning that back by 90 degrees gives (-100, 300), and halving it for the
        // tray's scale gives (-50, 150).
        kept.Transform.SetParent(tray.Transform, worldPositionStays: true);
        AssertNear(new Vector3(100, 0, 0), kept.Transform.CanvasPosition);
        Assert.Equal(30f, kept.Transform.WorldRotation, 3);
        // The scale seen from outside stays 1 although the tray doubles its children, so the local
        // scale has to make up for it.
        AssertNear(Vector3.One, kept.Transform.LossyScale);
        AssertNear(new Vector3(-50, 150, 0), kept.Transform.LocalPosition);

        var moved = new GameObject("Moved");
        moved.Transform.LocalPosition = new Vector3(100, 0, 0);
        moved.Transform.SetParent(tray.Transform, worldPositionStays: false);
        Assert.Equal(new Vector3(100, 0, 0), moved.Transform.LocalPosition);
        // Here the local values stay and the place changes: (100, 0) doubled and turned by 90
        // degrees is (0, 200), and adding (400, 100) gives (400, 300).
        AssertNear(new Vector3(400, 300, 0), moved.Transform.CanvasPosition);

        // And back out to the root, keeping its place.
        moved.Transform.SetParent(null, worldPositionStays: true);
        AssertNear(new Vector3(400, 300, 0), moved.Transform.LocalPosition);
        Assert.Contains(moved, t.Runtime.Scenes.ActiveScene.GetRootGameObjects());
        // Kept is already a child of the tray, so this would make a loop in the tree and is
        // refused.
        Assert.Throws<InvalidOperationException>(() => tray.Transform.SetParent(kept.Transform));
    }

    [Fact]
    public void Moving_under_an_inactive_parent_disables_and_moving_out_enables()
    {
        using var t = new TestRuntime();
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);
        var item = new GameObject("Item");
        var b = item.AddComponent<Button>();
        Assert.True(b.IsActiveAndEnabled);
        // The button's own settings are not touched; it is disabled only through its new parent,
        // which is why leaving that parent enables it again.
        item.Transform.SetParent(hidden.Transform);
        Assert.False(item.ActiveInHierarchy);
        Assert.False(b.IsActiveAndEnabled);
        item.Transform.SetParent(null);
        Assert.True(b.IsActiveAndEnabled);
    }

    [Fact]
    public void World_positions_are_canvas_units_over_153_6_through_the_parent_chain()
    {
        using var t = new TestRuntime();
        var room = new GameObject("Room");
        room.Transform.LocalPosition = new Vector3(153.6f, -307.2f, 0);
        room.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var customer = new GameObject("Customer", room.Transform);
        customer.Transform.LocalPosition = new Vector3(614.4f, 0, 0);

        // The room halves its child's offset: 153.6 + 614.4 × 0.5 = 460.8. Divided by 153.6, that
        // is 3 world units.
        AssertNear(new Vector3(460.8f, -307.2f, 0), customer.Transform.CanvasPosition);
        AssertNear(new Vector3(3, -2, 0), customer.Transform.Position);

        // Walking 0.7 units right moves 0.7 × 153.6 canvas units, which is twice that locally at half scale.
        customer.Transform.Position += new Vector3(0.7f, 0, 0);
        AssertNear(new Vector3(614.4f + 2 * 0.7f * 153.6f, 0, 0), customer.Transform.LocalPosition);
        // A transform's own canvas position, taken back into its local space, must be its origin.
        var local = customer.Transform.InverseTransformCanvasPoint(new Vector2(customer.Transform.CanvasPosition.X, customer.Transform.CanvasPosition.Y));
        Assert.True(local.Length() < 1e-3f);
    }

    [Fact]
    public void Tag_finds_walk_active_objects_in_hierarchy_order_and_skip_templates()
    {
        using var t = new TestRuntime();
        var first = new GameObject("First") { Tag = "Plate" };
        var lane = new GameObject("Lane");
        var second = new GameObject("Second", lane.Transform) { Tag = "Plate" };
        var off = new GameObject("Off", lane.Transform) { Tag = "Plate" };
        off.SetActive(false);
        var hiddenLane = new GameObject("HiddenLane");
        // Its own flag is on; it is left out because its parent is inactive.
        new GameObject("UnderHidden", hiddenLane.Transform) { Tag = "Plate" };
        hiddenLane.SetActive(false);
        var third = new GameObject("Third", lane.Transform) { Tag = "Plate" };
        var kept = new GameObject("Kept") { Tag = "Plate" };
        // Kept leaves the active scene but can still be found, and is listed after that scene's
        // objects.
        EngineObject.DontDestroyOnLoad(kept);
        new GameObject("Template", t.Runtime.Scenes.Templates) { Tag = "Plate" };
        first.Transform.SetAsLastSibling();

        // Order follows the tree, not creation: Lane's children come first because First was moved
        // behind the other roots.
        Assert.Equal(new[] { "Second", "Third", "First", "Kept" }, GameObject.FindGameObjectsWithTag("Plate").Select(g => g.Name));
        Assert.Same(second, GameObject.FindWithTag("Plate"));
        // Without a match the single find gives null and the plural one an empty result.
        Assert.Null(GameObject.FindWithTag("Cup"));
        Assert.Empty(GameObject.FindGameObjectsWithTag("Cup"));
    }
}
