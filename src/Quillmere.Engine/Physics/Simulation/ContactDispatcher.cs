using Jitter2;

namespace Quillmere.Engine.Physics.Simulation;

/// <summary>
/// The contact and trigger dispatcher: turns Jitter's contacts and the trigger overlaps of each step into pairs of
/// colliders that touch, compares them with the last step's, and sends Enter, Stay and Exit messages to the
/// behaviours of both sides.
/// </summary>
internal sealed partial class ContactDispatcher
{
    /// <summary>Surfaces closer than this count as touching, as the engine's default contact offset does.</summary>
    internal const float ContactOffset = 0.01f;

    private readonly World world;
    private readonly ShapeTable shapes;
    private readonly List<PhysicsBody> bodies;
    private readonly ILiveColliders live;
    private readonly Dictionary<long, ContactPair> pairs = new(64);
    private readonly Stack<ContactPair> pairPool = new(64);
    private readonly List<PairEvent> events = new(64);
    private readonly List<ContactPair> endedPairs = new(16);
    private int stepIndex;
    private bool delivering;

    /// <param name="world">The Jitter world whose contacts and tree are read.</param>
    /// <param name="shapes">Leads Jitter's shape ids back to colliders.</param>
    /// <param name="bodies">The world's bodies, read (never changed) to find the shapes that move.</param>
    /// <param name="live">Which colliders still take part.</param>
    public ContactDispatcher(World world, ShapeTable shapes, List<PhysicsBody> bodies, ILiveColliders live)
    {
        this.world = world;
        this.shapes = shapes;
        this.bodies = bodies;
        this.live = live;
    }

    private enum PairEventKind
    {
        Enter,
        Stay,
        Exit,
    }

    private readonly record struct PairEvent(ContactPair Pair, PairEventKind Kind);

    /// <summary>Finds this step's trigger overlaps and contacts; pairs no longer found end, and queue Exit.</summary>
    public void Collect()
    {
        stepIndex++;
        FindTriggerOverlaps();
        CollectContacts();
        foreach (var (key, pair) in pairs)
        {
            if (pair.seenStep == stepIndex)
            {
                continue;
            }
            pairs.Remove(key);
            pair.ClearContacts();
            if (live.IsLive(pair.first) && live.IsLive(pair.second))
            {
                events.Add(new PairEvent(pair, PairEventKind.Exit));
            }
            endedPairs.Add(pair);
        }
    }

    /// <summary>Marks the pair as found in this step; the first time in a step it queues Enter or Stay.</summary>
    private ContactPair Touch(Collider a, Collider b, bool trigger, bool sleeping)
    {
        var key = PairKey(a, b);
        if (!pairs.TryGetValue(key, out var pair))
        {
            pair = pairPool.Count > 0 ? pairPool.Pop() : new ContactPair();
            if (a.physicsId < b.physicsId)
            {
                pair.Initialize(a, b, trigger);
            }
            else
            {
                pair.Initialize(b, a, trigger);
            }
            pairs.Add(key, pair);
        }
        if (pair.seenStep != stepIndex)
        {
            pair.seenStep = stepIndex;
            pair.ClearContacts();
            // resting bodies that Jitter put to sleep keep their pairs, but get no Stay, as sleeping rigidbodies do not
            if (pair.isNew || !sleeping)
            {
                events.Add(new PairEvent(pair, pair.isNew ? PairEventKind.Enter : PairEventKind.Stay));
            }
            pair.isNew = false;
        }
        return pair;
    }

    /// <summary>Forgets every pair of a collider that stopped being live, without messages.</summary>
    public void Drop(Collider collider)
    {
        foreach (var (key, pair) in pairs)
        {
            if (pair.first == collider || pair.second == collider)
            {
                pairs.Remove(key);
                pair.dropped = true;
                endedPairs.Add(pair);
            }
        }
        if (!delivering)
        {
            ReleaseEndedPairs();
        }
    }

    private void ReleaseEndedPairs()
    {
        foreach (var pair in endedPairs)
        {
            pair.Release();
            pairPool.Push(pair);
        }
        endedPairs.Clear();
    }

    private static long PairKey(Collider a, Collider b)
    {
        var low = Math.Min(a.physicsId, b.physicsId);
        var high = Math.Max(a.physicsId, b.physicsId);
        return ((long)low << 32) | (uint)high;
    }
}
