/*
 * Pins down what Objects.Instantiate and Templates.Instantiate produce: which fields are copied,
 * where references lead, where the copy is placed and when it wakes. Source builds the common
 * tree, a Row with children A and B, plus a separate Other outside it, and Holder carries one
 * field for each case of copying. Each test boots a TestHost before instantiating, then compares
 * the copy with its source or with worked positions.
 */
namespace Tavern.Engine.Tests;

public class CloneTests
{
    private sealed class Marker : Behaviour
    {
        public int value;
    }

    private sealed class Holder : Behaviour
    {
        public Marker? inside;
        public Marker? outside;
        public SceneObject? insideObject;
        public List<Marker> list = new();
        public Marker[] array = Array.Empty<Marker>();
        public int[] numbers = Array.Empty<int>();
        public Action? ping;
        public int count;
        public string label = "";
        private int m_Secret;
        /// <summary>
        /// Source assigns inside only after AddComponent has woken the holder, so the source keeps
        /// false here. A true on a copy therefore comes from the copy's own Awake, not from copying
        /// this field.
        /// </summary>
        public bool awokeWithInside;
        public int pinged;
        /// <summary>
        /// NonSerialized keeps the field out of the copy: the source holds 5 and the copy starts at
        /// 0. The private m_Secret has no such mark and is copied.
        /// </summary>
        [NonSerialized] public int cache;

        public int Secret { get => m_Secret; set => m_Secret = value; }

        public void Ping() => pinged++;

        protected override void Awake() => awokeWithInside = inside is not null;
    }

    private static (Holder Holder, Marker Outside) Source()
    {
        // This marker lies outside the Row tree, so clones must go on pointing at it instead of
        // copying it.
        var other = new SceneObject("Other").AddComponent<Marker>();
        var root = new SceneObject("Row");
        root.transform.localPosition = new Vector3(1f, 2f, 0f);
        var holder = root.AddComponent<Holder>();
        var a = new SceneObject("A", root.transform).AddComponent<Marker>();
        var b = new SceneObject("B", root.transform).AddComponent<Marker>();
        // B is switched off so that the copy can be checked for the inactive state of a child too.
        b.sceneObject.SetActive(false);
        a.value = 1;
        b.value = 2;
        holder.inside = a;
        holder.outside = other;
        holder.insideObject = b.sceneObject;
        holder.list.AddRange(new[] { a, b, other });
        holder.array = new[] { b, a };
        holder.numbers = new[] { 4, 5 };
        holder.ping = holder.Ping;
        holder.count = 7;
        holder.label = "row";
        holder.Secret = 99;
        holder.cache = 5;
        return (holder, other);
    }

    [Fact]
    public void A_clone_copies_fields_and_points_references_inside_the_tree_at_the_copies()
    {
        using var host = TestHost.Boot();
        var (source, other) = Source();
        var container = new SceneObject("List");

        var copy = Objects.Instantiate(source.sceneObject, container.transform).GetComponent<Holder>()!;

        Assert.NotSame(source, copy);
        var a = copy.transform.Find("A")!.sceneObject.GetComponent<Marker>()!;
        var b = copy.transform.Find("B")!.sceneObject.GetComponent<Marker>()!;
        Assert.Same(a, copy.inside);
        Assert.Same(other, copy.outside);
        Assert.Same(b.sceneObject, copy.insideObject);
        // The copy has a new list in the same order, with a and b replaced by their copies and
        // other kept as it was. Arrays follow the same rule.
        Assert.Equal(new Marker[] { a, b, other }, copy.list);
        Assert.NotSame(source.list, copy.list);
        Assert.Equal(new Marker[] { b, a }, copy.array);
        Assert.Equal(new[] { 4, 5 }, copy.numbers);
        Assert.NotSame(source.numbers, copy.numbers);
        Assert.Equal((7, "row", 99), (copy.count, copy.label, copy.Secret));
        Assert.Equal(0, copy.cache);
        Assert.Equal((1, 2), (a.value, b.value));
        Assert.False(b.sceneObject.activeSelf);
        Assert.Same(container.transform, copy.transform.parent);

        // The delegate was bound to the source's Ping. Its target must move to the copy as well,
        // otherwise this call would raise the source's counter.
        copy.ping!();
        Assert.Equal((1, 0), (copy.pinged, source.pinged));
    }

    /// <summary>
    /// Unlike lists and arrays, these collections are neither copied nor shared. The copy keeps
    /// what its own field initialisers made, so code that clones such a component has to fill them
    /// again.
    /// </summary>
    private sealed class Keeper : Behaviour
    {
        public Dictionary<int, string> names = new();
        public HashSet<int> seen = new();
        public Queue<int> pending = new();
        public Stack<int> undo = new();
        /// <summary>
        /// With no initialiser this stays null on a copy, even when the source has filled it.
        /// </summary>
        public Dictionary<int, string>? lazy;
    }

    [Fact]
    public void A_clone_gets_its_own_dictionaries_sets_and_queues_never_the_original_ones()
    {
        using var host = TestHost.Boot();
        var source = new SceneObject("Row").AddComponent<Keeper>();
        source.names[1] = "one";
        source.seen.Add(1);
        source.pending.Enqueue(1);
        source.undo.Push(1);
        source.lazy = new Dictionary<int, string> { [2] = "two" };

        var copy = Objects.Instantiate(source);
        copy.names[3] = "three";
        copy.seen.Add(3);
        copy.pending.Enqueue(3);
        copy.undo.Push(3);

        // a change on the copy never shows on the original (a list row must not write into its template)
        Assert.Equal(new[] { 1 }, source.names.Keys);
        Assert.Equal(new[] { 1 }, source.seen);
        Assert.Equal(new[] { 1 }, source.pending);
        Assert.Equal(new[] { 1 }, source.undo);
        // such fields start as a freshly made component has them
        Assert.Equal(new[] { 3 }, copy.names.Keys);
        Assert.Equal(new[] { 3 }, copy.seen);
        Assert.Null(copy.lazy);
    }

    [Fact]
    public void The_clone_wakes_after_its_fields_are_copied()
    {
        using var host = TestHost.Boot();
        var (source, _) = Source();
        // Given a component, Instantiate clones the object it sits on and returns the matching
        // component of the copy.
        var copy = Objects.Instantiate(source);
        Assert.True(copy.awokeWithInside);
        Assert.NotSame(source, copy);
    }

    /// <summary>
    /// The row stands at (1, 2) and the parent at x = 5. Keeping the local placement leaves (1, 2);
    /// keeping the world placement needs a local x of 1 - 5 = -4.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 2f)]
    [InlineData(true, -4f, 2f)]
    public void A_clone_under_a_parent_keeps_its_local_or_its_world_placement(bool worldPositionStays, float localX, float localY)
    {
        using var host = TestHost.Boot();
        var (source, _) = Source();
        var parent = new SceneObject("Parent").transform;
        parent.localPosition = new Vector3(5f, 0f, 0f);
        var copy = Objects.Instantiate(source.sceneObject, parent, worldPositionStays);
        Approx.Equal(new Vector3(localX, localY, 0f), copy.transform.localPosition);
    }

    [Fact]
    public void A_clone_without_a_parent_keeps_the_world_placement_of_a_nested_original()
    {
        using var host = TestHost.Boot();
        var holder = new SceneObject("Holder").transform;
        holder.localPosition = new Vector3(0f, 0f, 4f);
        holder.localScale = new Vector3(3f, 3f, 3f);
        var (source, _) = Source();
        // Passing false keeps the local position (1, 2, 0) under the holder, so scale 3 and the
        // offset of 4 in z put the row at (3, 6, 4) in the world. The parentless copy must take
        // over that position and the scale.
        source.transform.SetParent(holder, false);
        var copy = Objects.Instantiate(source.sceneObject);
        Assert.Null(copy.transform.parent);
        Approx.Equal(new Vector3(3f, 6f, 4f), copy.transform.position);
        Approx.Equal(new Vector3(3f, 3f, 3f), copy.transform.localScale);
    }

    [Fact]
    public void A_template_instance_is_a_fresh_tree_woken_before_instantiate_returns()
    {
        int built = 0;
        var content = new SceneSet().AddScene("Main", _ => new SceneObject("Canvas")).AddTemplate("Row", () =>
        {
            built++;
            var root = new SceneObject("Row");
            root.transform.localPosition = new Vector3(0f, 3f, 0f);
            var holder = root.AddComponent<Holder>();
            holder.inside = new SceneObject("A", root.transform).AddComponent<Marker>();
            return root;
        });
        using var host = TestHost.Boot(content, "Main");
        var canvas = host.FindObject("Canvas").transform;
        canvas.localPosition = new Vector3(0f, 10f, 0f);

        var first = Templates.Instantiate("Row", canvas)!;
        var second = Templates.Instantiate("Row", canvas, worldPositionStays: true)!;

        // The factory runs once for each instance, so the two trees share no objects.
        Assert.Equal(2, built);
        // The factory assigns inside after AddComponent, so true means that waking was held back
        // until after that assignment.
        Assert.True(first.GetComponent<Holder>()!.awokeWithInside);
        Assert.NotSame(first.GetComponent<Holder>()!.inside, second.GetComponent<Holder>()!.inside);
        // The first keeps its local y of 3 under a canvas at 10, giving 13; the second keeps its
        // world y of 3.
        Approx.Equal(new Vector3(0f, 13f, 0f), first.transform.position);
        Approx.Equal(new Vector3(0f, 3f, 0f), second.transform.position);
        Assert.Equal("Main", first.scene.name);
        Assert.Equal(new[] { "Row", "Row" }, new[] { canvas.GetChild(0).name, canvas.GetChild(1).name });
    }

    /// <summary>
    /// An unknown name is reported through the log and a null result, not an exception. A null name
    /// is logged as an empty one.
    /// </summary>
    [Theory]
    [InlineData("Nope", "'Nope'")]
    [InlineData(null, "''")]
    public void An_unknown_template_gives_none_and_an_error(string? name, string logged)
    {
        using var host = TestHost.Boot();
        Assert.Null(Templates.Instantiate(name!));
        Assert.False(Templates.Exists(name!));
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(logged));
    }

    [Fact]
    public void An_inactive_template_copy_stays_asleep_until_activated()
    {
        using var host = TestHost.Boot();
        var (source, _) = Source();
        source.sceneObject.SetActive(false);
        var copy = Objects.Instantiate(source);
        // The inactive state is copied too, so Awake waits for SetActive(true), and by then the
        // fields are in place.
        Assert.False(copy.awokeWithInside);
        Assert.False(copy.sceneObject.activeSelf);
        copy.sceneObject.SetActive(true);
        Assert.True(copy.awokeWithInside);
    }
}
