/*
 * Checks what Instantiate copies, what it shares and when the copy comes to life. Wiring holds
 * references in many kinds of field and collection, so each can be compared after cloning;
 * Recorder logs lifecycle calls and what it could see at Awake. References to objects inside the
 * cloned tree must lead to their copies, while references out of it stay as they are. Originals
 * are taken both from the live scene and from the template scene, whose objects stay asleep until
 * they are cloned.
 */
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.Core;

public class CloningTests
{
    /// <summary>
    /// Each field is a different case for the copier: direct references, a list, an array, nested
    /// lists, a dictionary, a set, and plain values that need no remapping.
    /// </summary>
    private sealed class Wiring : Behaviour
    {
        public GameObject? Child;
        public Transform? ChildTransform;
        public Image? ChildImage;
        public Wiring? Self;
        public GameObject? Outside;
        public List<GameObject> Items = new();
        public Transform[] Slots = [];
        public List<List<Transform>> Rows = new();
        public Sprite[] Frames = [];
        public int[] Counts = [];
        public Dictionary<string, GameObject> ByName = new();
        public HashSet<Component> Marked = new();
        public int Number;
        public string Label = "";
        public Vector3 Offset;
    }

    /// <summary>
    /// Awake stores its peer and position at that moment, because looking at them after Instantiate
    /// returns could not show whether they were set in time.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public List<string> Calls = new();
        public GameObject? Peer;
        public GameObject? PeerSeenInAwake;
        public Vector3 PositionInAwake;

        protected internal override void Awake()
        {
            Calls.Add("Awake");
            PeerSeenInAwake = Peer;
            PositionInAwake = Transform.Position;
        }

        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void Update() => Calls.Add("Update");
    }

    [Fact]
    public void References_inside_the_copy_point_to_the_copies_and_references_outside_stay()
    {
        using var t = new TestRuntime();
        var outside = new GameObject("Counter");
        var root = new GameObject("Pan");
        var body = new GameObject("Body", root.Transform);
        // Meat sits two levels down, so remapping has to cover the whole tree and not just the
        // root's children.
        var meat = new GameObject("Meat", body.Transform);
        var image = meat.AddComponent<Image>();
        var frame = Sprite.Solid("f", Color.Red, new Vector2(4, 4));
        var w = root.AddComponent<Wiring>();
        w.Child = meat;
        w.ChildTransform = body.Transform;
        w.ChildImage = image;
        w.Self = w;
        w.Outside = outside;
        // Inside and outside objects are mixed in one collection, so the choice between remapping
        // and keeping has to be made for each element.
        w.Items = [meat, outside, body];
        w.Slots = [body.Transform, outside.Transform];
        w.Rows = [[meat.Transform], [outside.Transform]];
        w.Frames = [frame];
        w.Counts = [1, 2];
        w.ByName = new() { ["meat"] = meat, ["counter"] = outside };
        w.Marked = [image, outside.Transform];
        w.Number = 7;
        w.Label = "grill";
        w.Offset = new Vector3(1, 2, 3);

        var copy = EngineObject.Instantiate(root);
        var cw = copy.GetComponent<Wiring>()!;
        var cBody = copy.Transform.Find("Body")!;
        var cMeat = copy.Transform.Find("Body/Meat")!.GameObject;
        var cImage = cMeat.GetComponent<Image>()!;

        Assert.NotSame(w, cw);
        Assert.Same(cMeat, cw.Child);
        Assert.Same(cBody, cw.ChildTransform);
        Assert.Same(cImage, cw.ChildImage);
        Assert.Same(cw, cw.Self);
        Assert.Same(outside, cw.Outside);
        // The order of the list is kept: only meat and body are swapped for their copies, and the
        // outside object stays in the middle.
        Assert.Equal(new[] { cMeat, outside, cBody.GameObject }, cw.Items);
        Assert.Equal(new[] { cBody, outside.Transform }, cw.Slots);
        Assert.Same(cMeat.Transform, cw.Rows[0][0]);
        Assert.Same(outside.Transform, cw.Rows[1][0]);
        Assert.Same(cMeat, cw.ByName["meat"]);
        Assert.Same(outside, cw.ByName["counter"]);
        // Sets are compared by content, so the order of the elements does not matter.
        Assert.Equal(new HashSet<Component> { cImage, outside.Transform }, cw.Marked);
        // A sprite is not part of the cloned tree, so the new array refers to the same one.
        Assert.Same(frame, cw.Frames[0]);
        Assert.Equal((7, "grill", new Vector3(1, 2, 3)), (cw.Number, cw.Label, cw.Offset));

        // Collections belong to the copy: changing one leaves the other alone.
        Assert.NotSame(w.Items, cw.Items);
        Assert.NotSame(w.Slots, cw.Slots);
        // The inner lists must be new as well; copying just the outer list would leave its rows
        // shared.
        Assert.NotSame(w.Rows[0], cw.Rows[0]);
        Assert.NotSame(w.Frames, cw.Frames);
        Assert.NotSame(w.Counts, cw.Counts);
        Assert.NotSame(w.ByName, cw.ByName);
        Assert.NotSame(w.Marked, cw.Marked);
        // Writing through the copy shows that the arrays are separate in content, not just
        // different objects.
        cw.Counts[0] = 99;
        Assert.Equal(1, w.Counts[0]);

        // The original is untouched.
        Assert.Same(meat, w.Child);
        Assert.Equal(new[] { meat, outside, body }, w.Items);
    }

    [Fact]
    public void The_copy_gets_the_clone_suffix_on_its_root_and_keeps_layout_tags_and_order()
    {
        using var t = new TestRuntime();
        var shelf = new GameObject("Shelf");
        var root = new GameObject("Plate") { Tag = "Dish", SortingOrder = 3 };
        root.Transform.LocalPosition = new Vector3(10, 20, 0);
        root.Transform.LocalScale = new Vector3(2, 2, 1);
        root.Transform.LocalRotation = 30;
        new GameObject("A", root.Transform);
        var b = new GameObject("B", root.Transform);
        // An inactive child must be copied too, and stay inactive under an active root.
        new GameObject("Sauce", b.Transform).SetActive(false);

        var copy = EngineObject.Instantiate(root, shelf.Transform);

        Assert.Equal("Plate(Clone)", copy.Name);
        Assert.Same(shelf.Transform, copy.Transform.Parent);
        Assert.Equal(("Dish", 3), (copy.Tag, copy.SortingOrder));
        // With a parent given, the local position, scale and rotation are carried over unchanged.
        Assert.Equal(new Vector3(10, 20, 0), copy.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 1), copy.Transform.LocalScale);
        Assert.Equal(30f, copy.Transform.LocalRotation);
        // Children keep their order, and their names get no suffix; only the root's does.
        Assert.Equal(new[] { "A", "B" }, Enumerable.Range(0, copy.Transform.ChildCount).Select(i => copy.Transform.GetChild(i).Name));
        var sauce = copy.Transform.Find("B/Sauce")!;
        Assert.False(sauce.GameObject.ActiveSelf);

        // Cloning a component copies its object and hands back the copy's component.
        var image = b.AddComponent<Image>();
        var imageCopy = EngineObject.Instantiate(image);
        Assert.NotSame(image, imageCopy);
        Assert.Equal("B(Clone)", imageCopy.GameObject.Name);
        // Sauce comes along although just a component was passed, since the component's whole
        // object and its children are cloned.
        Assert.NotNull(imageCopy.Transform.Find("Sauce"));
    }

    /// <summary>
    /// Runs the same checks on a live original and on a template, because the clone must behave
    /// alike in both cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clone_of_an_active_original_comes_out_active_and_runs_its_lifecycle(bool fromTemplate)
    {
        using var t = new TestRuntime();
        var scene = fromTemplate ? t.Runtime.Scenes.Templates : t.Runtime.Scenes.ActiveScene;
        var template = new GameObject("Customer", scene);
        var face = new GameObject("Face", template.Transform);
        var r = template.AddComponent<Recorder>();
        // The peer is a child of the original, so the clone's Awake must see the cloned child.
        r.Peer = face;
        var faceRecorder = face.AddComponent<Recorder>();
        // Two frames give a live original time to run its lifecycle, and would show up a template
        // that was wrongly woken.
        t.Frames(2);
        // What a live original has recorded is copied like any list; start the copy from a clean one.
        r.Calls.Clear();
        faceRecorder.Calls.Clear();

        if (fromTemplate)
        {
            // Templates sit outside every live scene: never woken, updated, found or hit.
            Assert.Empty(r.Calls);
            Assert.Empty(faceRecorder.Calls);
            Assert.False(template.ActiveInHierarchy);
            Assert.Null(GameObject.Find("Customer"));
            // The image is large enough to cover the point tested, so a null result means
            // templates are skipped, not that the ray missed.
            template.AddComponent<Image>().Size = new Vector2(5000, 5000);
            Assert.Null(t.Runtime.Events.Raycast(Vector2.Zero));
        }

        // No parent or scene is passed, so a clone of a template must land in the active scene.
        var clone = EngineObject.Instantiate(template, new Vector3(2, 1, 0));
        var cr = clone.GetComponent<Recorder>()!;
        var cFace = clone.Transform.Find("Face")!.GameObject;

        Assert.True(clone.ActiveInHierarchy);
        Assert.Same(t.Runtime.Scenes.ActiveScene, clone.Scene);
        // Awake and OnEnable run before Instantiate returns; Start and the first Update wait for
        // the next step.
        Assert.Equal(new[] { "Awake", "OnEnable" }, cr.Calls);
        // Remapped references and the requested position must be in place before Awake runs, or a
        // component would set itself up from the wrong objects and place.
        Assert.Same(cFace, cr.PeerSeenInAwake);
        Assert.Equal(new Vector3(2, 1, 0), cr.PositionInAwake);
        t.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, cr.Calls);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, cFace.GetComponent<Recorder>()!.Calls);
        Assert.Same(clone, GameObject.Find("Customer(Clone)"));
        // The clone has logged four calls by now, so an empty list here also proves that the two
        // lists are not shared.
        if (fromTemplate) Assert.Empty(r.Calls);
    }

    [Fact]
    public void A_template_whose_root_is_inactive_clones_inactive_and_wakes_when_activated()
    {
        using var t = new TestRuntime();
        var template = new GameObject("Popup", t.Runtime.Scenes.Templates);
        // The root's own flag is off here, unlike a template that is inactive merely because of
        // its scene, and that flag is copied to the clone.
        template.SetActive(false);
        template.AddComponent<Recorder>();

        var clone = EngineObject.Instantiate(template);
        var cr = clone.GetComponent<Recorder>()!;
        t.Step();
        Assert.False(clone.ActiveSelf);
        // No lifecycle call may reach the clone while it is inactive, not even Awake, although a
        // frame has passed.
        Assert.Empty(cr.Calls);

        // The first activation runs the whole sequence, in the same order as for a clone that
        // starts active.
        clone.SetActive(true);
        t.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, cr.Calls);
    }

    [Fact]
    public void Listener_lists_are_copied_not_shared()
    {
        using var t = new TestRuntime();
        var template = new GameObject("Card", t.Runtime.Scenes.Templates);
        var button = template.AddComponent<Button>();
        var slider = template.AddComponent<Slider>();
        int clicks = 0, extra = 0;
        var values = new List<float>();
        // Both listeners are added before cloning, so the clone starts with copies of them that
        // still write to the same clicks and values.
        button.OnClick.AddListener(() => clicks++);
        slider.OnValueChanged.AddListener(values.Add);

        var clone = EngineObject.Instantiate(template);
        var cb = clone.GetComponent<Button>()!;
        var cs = clone.GetComponent<Slider>()!;
        Assert.NotSame(button.OnClick, cb.OnClick);
        Assert.NotSame(slider.OnValueChanged, cs.OnValueChanged);

        cb.OnClick.AddListener(() => extra++);
        cb.Click();
        // One click on the clone runs the copied listener and the added one. The original's count
        // of 1 shows that the added one did not reach it.
        Assert.Equal((1, 1), (clicks, extra));
        Assert.Equal(1, button.OnClick.ListenerCount);

        cs.Value = 0.5f;
        cs.OnValueChanged.RemoveAllListeners();
        cs.Value = 0.7f;
        // 0.5 is reported by the copied listener. 0.7 is not, as the clone's list was emptied by
        // then, while the original slider keeps its listener.
        Assert.Equal(new[] { 0.5f }, values);
        Assert.Equal(1, slider.OnValueChanged.ListenerCount);
    }
}
