/*
 * Checks what EngineObject.Instantiate copies, what it remaps to the copy and what it leaves
 * shared with the source. Five of the tests build a small tree with MakeTree, where a Holder on
 * the root refers to a Target on the child, to the child's transform and, if given, to an object
 * outside the tree. They clone it and compare both sides by reference. The Target records in
 * awakeHits what it saw when it woke, which shows whether and when a clone's Awake ran. The other
 * two tests clone a template and a data asset.
 */
using Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Objects;

public class CloneTests : EngineFixture
{
    [Fact]
    public void References_inside_the_tree_point_at_the_copies_and_outside_ones_stay()
    {
        var outside = new SceneObject("Outside");
        var (root, holder, target) = MakeTree(outside);
        var copy = EngineObject.Instantiate(root);
        var copiedHolder = copy.GetComponent<Holder>()!;
        // The lookup goes through the copy's own tree by name, so it also relies on the child
        // keeping its name when cloned.
        var copiedTarget = copy.transform.Find("Child")!.GetComponent<Target>()!;

        Assert.NotSame(holder, copiedHolder);
        Assert.Same(copiedTarget, copiedHolder.target);
        Assert.Same(copy.transform.Find("Child"), copiedHolder.child);
        Assert.Same(outside, copiedHolder.outside);
        Assert.Equal([copiedTarget], copiedHolder.targets);
        // The elements were compared above; this checks that the list is a separate one, so adding
        // to the clone's list cannot change the source.
        Assert.NotSame(holder.targets, copiedHolder.targets);
        // Record is a plain serializable class, not an engine object, so it is duplicated, and the
        // reference inside it is remapped as well.
        Assert.Same(copiedTarget, copiedHolder.record.target);
        Assert.NotSame(holder.record, copiedHolder.record);
        Assert.Equal("kept", copiedHolder.record.label);
        // The remapping must write only to the copy; the source still points at its own child.
        Assert.Same(target, holder.target);
    }

    [Fact]
    public void Stored_listeners_are_remapped_and_run_time_listeners_are_not_cloned()
    {
        var (root, holder, _) = MakeTree(null);
        var runtimeCalls = 0;
        holder.clicked.AddListener(() => runtimeCalls++);
        var copy = EngineObject.Instantiate(root);
        var copiedTarget = copy.transform.Find("Child")!.GetComponent<Target>()!;

        // Only the stored call to Target.Hit came along, and it lands on the copied child, giving
        // one hit there and no run-time call.
        copy.GetComponent<Holder>()!.clicked.Invoke();
        Assert.Equal(1, copiedTarget.hits);
        Assert.Equal(0, runtimeCalls);
        // The source event runs its stored call on the source target and the lambda too, so the
        // copy's count stays at 1.
        holder.clicked.Invoke();
        Assert.Equal(1, runtimeCalls);
        Assert.Equal(1, copiedTarget.hits);
    }

    [Fact]
    public void Runtime_state_is_not_copied_but_stored_private_fields_are()
    {
        var (root, holder, _) = MakeTree(null);
        holder.Prime(secret: 42, cache: 7);
        var copy = EngineObject.Instantiate(root).GetComponent<Holder>()!;
        Assert.Equal(42, copy.secret);
        Assert.Equal(0, copy.cache);
        // The dictionary got an entry in Prime, yet the clone holds only the empty one made by its
        // field initializer.
        Assert.Empty(copy.lookup);
    }

    [Fact]
    public void A_clone_of_a_template_wakes_in_the_active_scene_after_its_fields_are_filled()
    {
        var template = SceneObject.CreateTemplate("Template");
        var target = template.AddComponent<Target>();
        // Awake would leave awakeHits at 1 if it ran while hits was still 0, so a 5 in the clone
        // shows that the fields were filled first.
        target.hits = 5;
        Assert.Null(template.scene);
        Assert.Equal(0, target.awakeHits);
        var copy = EngineObject.Instantiate(template);
        Assert.Same(Scenes.activeScene, copy.scene);
        Assert.Equal(5, copy.GetComponent<Target>()!.awakeHits);
        Assert.Equal("Template", copy.name);
    }

    [Fact]
    public void Cloning_a_component_clones_its_object_and_keeps_placement_under_a_parent()
    {
        var parent = new SceneObject("Parent");
        // The parent stands away from the origin so that local and world placement differ: the
        // clone keeps local (1, 2, 3), which is (11, 2, 3) in the world.
        parent.transform.position = new Vector3(10f, 0f, 0f);
        var (root, holder, _) = MakeTree(null);
        root.transform.localPosition = new Vector3(1f, 2f, 3f);
        var copy = EngineObject.Instantiate(holder, parent.transform);
        Assert.Same(parent.transform, copy.transform.parent);
        Assert.Equal(new Vector3(1f, 2f, 3f), copy.transform.localPosition);
        // This form takes a position that replaces the (1, 2, 3) of the source.
        var placed = EngineObject.Instantiate(root, new Vector3(0f, 5f, 0f), Quaternion.identity);
        Assert.Equal(new Vector3(0f, 5f, 0f), placed.transform.position);
    }

    [Fact]
    public void An_inactive_child_is_cloned_inactive_and_stays_asleep()
    {
        var (root, _, target) = MakeTree(null);
        target.sceneObject.SetActive(false);
        var copy = EngineObject.Instantiate(root);
        var child = copy.transform.Find("Child")!.sceneObject;
        Assert.False(child.activeSelf);
        // The source target woke when it was added and holds 1, so a 0 here shows both that the
        // value was not copied and that the copy did not wake.
        Assert.Equal(0, child.GetComponent<Target>()!.awakeHits);
    }

    [Fact]
    public void Data_assets_clone_deeply_and_never_hold_null_collections()
    {
        var asset = Asset.Create<Sheet>();
        // Sheet leaves its fields null, so the collections and the curve must have been supplied
        // by Asset.Create.
        Assert.NotNull(asset.rows);
        Assert.NotNull(asset.names);
        Assert.Equal(0f, asset.curve.Evaluate(3f));
        asset.rows.Add(new Row { value = 3 });
        var copy = EngineObject.Instantiate(asset);
        Assert.NotSame(asset.rows, copy.rows);
        Assert.NotSame(asset.rows[0], copy.rows[0]);
        Assert.Equal(3, copy.rows[0].value);
    }

    private static (SceneObject root, Holder holder, Target target) MakeTree(SceneObject? outside)
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child");
        child.transform.SetParent(root.transform, worldPositionStays: false);
        var target = child.AddComponent<Target>();
        var holder = root.AddComponent<Holder>();
        holder.target = target;
        holder.child = child.transform;
        holder.outside = outside;
        holder.targets = [target];
        holder.record = new Record { target = target, label = "kept" };
        // The listener is stored as a target and a method name, which lets a clone point it at its
        // own target; a lambda carries no such pair.
        holder.clicked.AddStored(target, nameof(Target.Hit));
        return (root, holder, target);
    }

    public sealed class Holder : Behaviour
    {
        public Target? target;
        public Transform? child;
        public SceneObject? outside;
        public List<Target> targets = [];
        public Record record = new();
        public EngineEvent clicked = new();
        public Dictionary<string, int> lookup = [];

        /// <summary>
        /// The attribute makes this private field travel to a clone, while the unmarked one below
        /// starts again at 0.
        /// </summary>
        [Stored]
        private int stored;

        private int runtime;

        public int secret => stored;
        public int cache => runtime;

        public void Prime(int secret, int cache)
        {
            stored = secret;
            runtime = cache;
            lookup["x"] = 1;
        }
    }

    public sealed class Target : Behaviour
    {
        public int hits;

        /// <summary>
        /// Kept out of cloning, so a value other than 0 comes from this instance's own Awake.
        /// </summary>
        [NonSerialized]
        public int awakeHits;

        public void Hit() => hits++;

        /// <summary>
        /// With no hits this gives 1 instead of 0, so that waking can be told from not having
        /// woken.
        /// </summary>
        protected override void Awake() => awakeHits = hits == 0 ? 1 : hits;
    }

    [Serializable]
    public sealed class Record
    {
        public Target? target;
        public string label = "";
    }

    [Serializable]
    public sealed class Row
    {
        public int value;
    }

    public sealed class Sheet : Asset
    {
        public List<Row> rows = null!;
        public string[] names = null!;
        public Curve curve = null!;
    }
}
