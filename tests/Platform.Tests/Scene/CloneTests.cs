/*
 * Checks what EngineObject.Instantiate copies and how it treats references. The first test fills a
 * Holder on a template with references to objects inside and outside the hierarchy, directly and
 * through lists, arrays and a nested plain class, then compares the copy with the source. The
 * second clones a live object and looks at its tag, layer, pose, parent and a child's active flag.
 */
using Platform.Scene;

namespace Platform.Tests.Scene;

public sealed class CloneTests
{
    /// <summary>
    /// A plain serializable class, not an engine object: the copy must get its own instance, with
    /// the Target inside it redirected like a direct reference.
    /// </summary>
    [Serializable]
    public sealed class Wiring
    {
        public GameObject? Target;
        public string Method = "";
    }

    private sealed class Holder : Behaviour
    {
        public GameObject? Inner;
        public GameObject? Outer;
        public Holder? Self;
        public List<GameObject> Items = new();
        public Transform[] Bones = [];
        public Wiring Wire = new();
        public List<Wiring> Wires = new();
        public int Count;
        /// <summary>
        /// Private fields are told apart by the attribute: this one is copied, while _runtime has
        /// no attribute and starts at its default in the copy.
        /// </summary>
        [SerializeField] private int _authored;
        private int _runtime;
        /// <summary>
        /// The template's count is 0, so the 1 expected on the copy can only come from the copy's
        /// own Awake.
        /// </summary>
        public int Awakes;

        public int Authored { get => _authored; set => _authored = value; }
        public int Runtime { get => _runtime; set => _runtime = value; }
        protected internal override void Awake() => Awakes++;
    }

    [Fact]
    public void Inner_references_point_to_the_copies_and_outer_ones_stay()
    {
        using var engine = EngineFixture.Create();
        var outside = new GameObject("Outside");
        var root = GameObject.CreateTemplate("Step");
        var child = new GameObject("Child", root.Transform);
        var holder = root.AddComponent<Holder>();
        holder.Inner = child;
        holder.Outer = outside;
        holder.Self = holder;
        holder.Items = [child, outside];
        holder.Bones = [child.Transform, root.Transform];
        holder.Wire = new Wiring { Target = child, Method = "Go" };
        holder.Wires = [new Wiring { Target = outside, Method = "Out" }];
        holder.Count = 7;
        holder.Authored = 3;
        holder.Runtime = 9;
        Assert.Equal(0, holder.Awakes); // templates get no lifecycle

        var copy = EngineObject.Instantiate(root);
        var h = copy.GetComponent<Holder>()!;
        // Only the root's name gains "(Clone)"; the child is still found under its old name.
        var childCopy = copy.Transform.Find("Child")!.GameObject;

        Assert.Equal("Step(Clone)", copy.Name);
        Assert.NotSame(child, childCopy);
        Assert.Same(childCopy, h.Inner);
        Assert.Same(outside, h.Outer);
        Assert.Same(h, h.Self);
        Assert.Equal([childCopy, outside], h.Items);
        // The list itself must be new: with a shared one, redirecting its first item to the
        // child's copy would also change the template.
        Assert.NotSame(holder.Items, h.Items);
        Assert.Equal([childCopy.Transform, copy.Transform], h.Bones);
        Assert.NotSame(holder.Wire, h.Wire);
        Assert.Same(childCopy, h.Wire.Target);
        Assert.Equal("Go", h.Wire.Method);
        Assert.Same(outside, h.Wires[0].Target);
        // Runtime was set to 9 on the template and comes back as 0, because it is not serialized.
        Assert.Equal((7, 3, 0), (h.Count, h.Authored, h.Runtime));
        Assert.Equal(1, h.Awakes);
        Assert.Same(holder.Inner, child); // the template is untouched
        Assert.Same(copy, GameObject.Find("Step(Clone)"));
    }

    [Fact]
    public void A_clone_of_a_live_object_keeps_pose_flags_and_parent()
    {
        using var engine = EngineFixture.Create();
        var parent = new GameObject("Parent");
        var live = new GameObject("Live", parent.Transform) { Tag = "Phone", Layer = 3 };
        live.Transform.LocalPosition = new(1, 2, 3);
        live.Transform.LocalEulerAngles = new(0, 90, 0);
        var hidden = new GameObject("Hidden", live.Transform);
        hidden.SetActive(false);
        var copy = EngineObject.Instantiate(live, parent.Transform);
        Assert.Equal(("Phone", 3), (copy.Tag, copy.Layer));
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.Transform.LocalPosition);
        Assert.Equal(90f, copy.Transform.LocalEulerAngles.Y, 3);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        // ActiveSelf is the child's own flag, so an inactive child must stay switched off in the
        // copy of an active object.
        Assert.False(copy.Transform.Find("Hidden")!.GameObject.ActiveSelf);
    }
}
