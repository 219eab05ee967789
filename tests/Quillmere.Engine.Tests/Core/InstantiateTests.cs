/*
 * Checks how Object.Instantiate and ObjectCloner.CloneDormant copy an object tree: which fields
 * are carried over, how references are redirected, where the copy is placed and when it wakes up.
 * Part holds one field for each kind of value under test, and Counter records how often Awake and
 * Start ran. Instantiate gives a copy that is live if the original is active or is a dormant
 * template. CloneDormant gives a copy that sleeps until Runtime.Awaken puts it in a scene, which
 * leaves time to change it.
 */
using Quillmere.Engine.Tests.Fixtures;

namespace Quillmere.Engine.Tests.Core;

public class InstantiateTests
{
    [Fact]
    public void A_copy_carries_saved_fields_and_points_inner_references_at_its_own_parts()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var outside = new GameObject("Outside");
        var original = new GameObject("Ball") { tag = "Player", layer = 8 };
        var arm = new GameObject("Arm");
        arm.transform.SetParent(original.transform, false);
        arm.transform.localPosition = new Vector3(0, 1, 0);
        var part = original.AddComponent<Part>();
        part.speed = 3.5f;
        // This reference and arm point inside the tree being copied, so the copy must point at its
        // own parts. The outside reference leaves the tree and must stay as it is; checkpoints
        // mixes both kinds in one array.
        part.self = part;
        part.arm = arm.transform;
        part.outside = outside;
        part.checkpoints = [arm, outside];
        part.names.Add("a");
        part.setting = new Setting { level = 4, target = arm };
        part.SetHidden(9);
        part.cache = new Dictionary<string, int> { ["x"] = 1 };
        part.grade = 2;
        part.enabled = false;

        // Given a component, Instantiate copies its whole game object and returns the matching
        // component of the copy.
        var copy = Object.Instantiate(part);

        Assert.NotSame(part, copy);
        Assert.Equal("Ball(Clone)", copy.name);
        Assert.Equal("Player", copy.tag);
        Assert.Equal(8, copy.gameObject.layer);
        Assert.False(copy.enabled);
        Assert.Equal(3.5f, copy.speed);
        Assert.Same(copy, copy.self);
        Assert.Same(copy.transform.Find("Arm"), copy.arm);
        Assert.Same(outside, copy.outside);
        Assert.Equal([copy.arm!.gameObject, outside], copy.checkpoints);
        // The list is a new one with equal items, so adding to the copy's list leaves the
        // original's unchanged.
        Assert.NotSame(part.names, copy.names);
        Assert.Equal(["a"], copy.names);
        Assert.NotSame(part.setting, copy.setting);
        Assert.Equal(4, copy.setting!.level);
        // Redirection also reaches references held inside a nested Setting.
        Assert.Same(copy.arm.gameObject, copy.setting.target);
        Assert.Equal(9, copy.Hidden);
        // A dictionary is not carried over; the copy has the empty one from its field initializer.
        Assert.Empty(copy.cache);
        Assert.Equal(2, copy.grade);
        Assert.Equal(new Vector3(0, 1, 0), copy.arm.localPosition);
    }

    [Fact]
    public void A_copy_is_placed_at_the_given_pose_or_under_the_given_parent()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var template = new GameObject("Crystal");
        template.transform.localPosition = new Vector3(1, 2, 3);
        var holder = new GameObject("Holder").transform;
        holder.position = new Vector3(10, 0, 0);

        var placed = Object.Instantiate(template, new Vector3(5, 5, 5), Quaternion.Euler(0, 90, 0));
        var local = Object.Instantiate(template, holder);
        var world = Object.Instantiate(template, holder, true);
        var both = Object.Instantiate(template, new Vector3(0, 1, 0), Quaternion.identity, holder);

        Assert.Equal(new Vector3(5, 5, 5), placed.transform.position);
        // A parent without a flag keeps the local position: (10, 0, 0) + (1, 2, 3) = (11, 2, 3).
        Assert.Equal(new Vector3(11, 2, 3), local.transform.position);
        // Passing true keeps the world position instead, so under the holder the local position
        // becomes (-9, 2, 3).
        Assert.Equal(new Vector3(1, 2, 3), world.transform.position);
        // A position given together with a parent is in world space, so the holder's offset is not
        // added.
        Assert.Equal(new Vector3(0, 1, 0), both.transform.position);
        Assert.Same(holder, both.transform.parent);
        // The first copy got no parent, so the holder has the other three.
        Assert.Equal(3, holder.childCount);
    }

    [Fact]
    public void A_dormant_template_stays_dormant_and_its_copies_wake_up_in_the_active_scene()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var template = GameObject.CreateDormant("FX_Spawn");
        var counter = template.AddComponent<Counter>();
        Assert.Null(Object.FindObjectOfType<Counter>());

        var copy = Object.Instantiate(template).GetComponent<Counter>()!;
        host.Step(1);

        // The template itself never runs Awake or Start, even though a frame has passed and its
        // copy ran each once.
        Assert.Equal((0, 0), (counter.awakes, counter.starts));
        Assert.Equal((1, 1), (copy.awakes, copy.starts));
        Assert.False(template.activeInHierarchy);
        Assert.True(copy.gameObject.activeInHierarchy);
        Assert.Equal(SceneManager.GetActiveScene(), copy.gameObject.scene);
        Assert.Same(copy, Object.FindObjectOfType<Counter>());
    }

    [Fact]
    public void A_dormant_clone_of_a_template_can_be_changed_before_it_is_awakened()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var template = GameObject.CreateDormant("Platform");
        var rail = GameObject.CreateDormant("Rail");
        rail.transform.SetParent(template.transform, false);
        var part = template.AddComponent<Part>();
        part.arm = rail.transform;
        part.speed = 1f;
        // Inside a dormant tree the lookup works without includeInactive, although the template is
        // not active in the hierarchy.
        Assert.Same(part, template.GetComponentInChildren<Part>());

        // The map leads from each original part to its counterpart, here from the template's Part
        // to the clone's, so callers need not search the new tree.
        var clone = ObjectCloner.CloneDormant(template, out var map);
        var clonedPart = (Part)map[part];
        clonedPart.speed = 4f;
        Assert.False(clone.activeInHierarchy);
        Assert.Null(Object.FindObjectOfType<Part>());

        host.Runtime.Awaken(SceneManager.GetActiveScene(), [clone]);

        Assert.Same(clonedPart, Object.FindObjectOfType<Part>());
        Assert.Same(clone.transform.Find("Rail"), clonedPart.arm);
        Assert.Equal(4f, clonedPart.speed);
        Assert.Equal(1f, part.speed);
        // Awakening is a one-time step: the clone is already live, so a second call throws.
        Assert.Throws<InvalidOperationException>(() => host.Runtime.Awaken(SceneManager.GetActiveScene(), [clone]));
    }

    [Fact]
    public void An_inactive_original_gives_an_inactive_copy_that_is_not_awake()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var original = new GameObject("Off");
        // Switched off before the component is added, so Counter is not awakened on the original,
        // and the copy keeps that state.
        original.SetActive(false);
        original.AddComponent<Counter>();
        var copy = Object.Instantiate(original);
        Assert.False(copy.activeSelf);
        Assert.Equal(0, copy.GetComponent<Counter>()!.awakes);
    }

    [Fact]
    public void Instantiating_a_destroyed_object_is_refused()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var gone = new GameObject("Gone");
        Object.DestroyImmediate(gone);
        Assert.Throws<ArgumentException>(() => Object.Instantiate(gone));
    }

    /// <summary>
    /// Serializable marks this class as one whose contents are copied with the component that holds
    /// it.
    /// </summary>
    [Serializable]
    public sealed class Setting
    {
        public int level;
        public GameObject? target;
    }

    private sealed class Counter : MonoBehaviour
    {
        public int awakes;
        public int starts;

        public override void Awake() => awakes++;

        public override void Start() => starts++;
    }

    /// <summary>
    /// The fields cover a plain value, references inside and outside the tree, an array, a list, a
    /// nested object and a dictionary. Adding a field of another kind calls for a matching check in
    /// the first test.
    /// </summary>
    private sealed class Part : MonoBehaviour
    {
        public float speed;
        public Part? self;
        public Transform? arm;
        public GameObject? outside;
        public GameObject[] checkpoints = [];
        public List<string> names = new();
        public Setting? setting;
        public Dictionary<string, int> cache = new();

        /// <summary>
        /// Private, but SerializeField includes it in the copy; SetHidden and Hidden let the test
        /// write and read it.
        /// </summary>
        [SerializeField]
        private int hidden;

        /// <summary>
        /// An auto-property rather than a field; the first test expects its value 2 to reach the
        /// copy as well.
        /// </summary>
        public int grade { get; set; }

        public int Hidden => hidden;

        public void SetHidden(int value) => hidden = value;
    }
}
