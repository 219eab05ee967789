/*
 * Gives the content tests a set of components with known fields, covering the value and reference
 * kinds that scene and prefab files can set. Register adds this assembly's components to the
 * catalog that turns names in a file into types, so it has to run before such a file is built.
 * ContentFixtures and ContentFolder do that before they create a library.
 */
using Quillmere.Engine.Content;

namespace Quillmere.Engine.Tests.Content;

/// <summary>Components and plain types that content files in these tests set.</summary>
public static class ContentComponents
{
    public static void Register() => ComponentCatalog.Register(typeof(ContentComponents).Assembly);

    /// <summary>
    /// The names and their order appear in an error message that ContentErrorTests compares in
    /// full.
    /// </summary>
    public enum Mode { Idle, Roll, Jump }

    [Flags]
    public enum Sides { None = 0, Left = 1, Right = 2, Top = 4 }

    [Serializable]
    public sealed class Tuning
    {
        public float speed = 3f;
        public int steps = 4;
        public string label = "default";
    }

    public struct Range
    {
        public float low;
        public float high;
    }

    /// <summary>
    /// ContentErrorTests expects these field names, sorted, in its unknown-field message, so adding
    /// or renaming a field here means changing that text. The list includes the private hidden,
    /// through SerializeField, and leaves out notSaved.
    /// </summary>
    public sealed class Gauge : MonoBehaviour
    {
        public float speed = 1f;
        public int count;
        public long big;
        public byte small;
        public bool flag;
        public string title = "";
        public Mode mode;
        public Sides sides;
        public Vector2 size;
        public Vector3 axis;
        public Vector4 weights;
        public Quaternion turn = Quaternion.identity;
        public Color tint;
        public Color32 shade;
        public Rect area;
        public LayerMask mask;
        public float? optional;
        public int[] counts = [];
        public List<string> words = new();
        /// <summary>
        /// The 7 differs from Tuning's own default of 3 on purpose for the tests: a file that sets
        /// just steps must leave speed at 7, which shows that the existing object is filled in and
        /// not replaced.
        /// </summary>
        public Tuning tuning = new() { speed = 7f };
        public Range range;
        public Vector3[] path = [];
        [SerializeField] private int hidden = -1;
        [NonSerialized] public int notSaved;

        public int Hidden => hidden;
    }

    /// <summary>
    /// Scene objects and their components are given as { 'ref': 'path' }, while template takes the
    /// plain resource path of a prefab.
    /// </summary>
    public sealed class Linker : MonoBehaviour
    {
        public GameObject? target;
        public Transform? pivot;
        public Gauge? gauge;
        public Component? anything;
        public GameObject? template;
        public TextAsset? notes;
        public List<Transform> stops = new();
        public Linker? partner;
    }

    public sealed class Anchor : MonoBehaviour
    {
    }

    [RequireComponent(typeof(Anchor))]
    public sealed class NeedsAnchor : MonoBehaviour
    {
        public int level;
    }

    /// <summary>Records in Awake what its fields held, to show the file's values are in place before the lifecycle starts.</summary>
    public sealed class AwakeProbe : MonoBehaviour
    {
        public float speed;
        public GameObject? target;
        /// <summary>
        /// The starting −1 stands for "Awake has not run", so it can be told from a speed of 0.
        /// </summary>
        public float speedSeenInAwake = -1f;
        public string targetSeenInAwake = "";

        public override void Awake()
        {
            speedSeenInAwake = speed;
            targetSeenInAwake = target is null ? "none" : target.name;
        }
    }
}
