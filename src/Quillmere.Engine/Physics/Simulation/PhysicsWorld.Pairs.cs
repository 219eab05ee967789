namespace Quillmere.Engine.Physics.Simulation;

internal sealed partial class PhysicsWorld
{
    private readonly Dictionary<long, ContactPair> pairs = new(64);
    private readonly Stack<ContactPair> pairPool = new(64);
    private readonly List<PairEvent> events = new(64);
    private readonly List<ContactPair> endedPairs = new(16);
    private bool delivering;

    private enum PairEventKind
    {
        Enter,
        Stay,
        Exit,
    }

    private readonly record struct PairEvent(ContactPair Pair, PairEventKind Kind);

    private void UpdatePairs()
    {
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
            if (IsAlive(pair.first) && IsAlive(pair.second))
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
    private void DropPairsOf(Collider collider)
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

    /// <summary>Whether the collider still takes part: live, and neither it nor an object above it is about to be destroyed.</summary>
    private bool IsAlive(Collider collider)
    {
        if (collider.physics != this || collider.isDestroyed || collider.destroyRequested || collider.owner is not { } owner)
        {
            return false;
        }
        for (var node = owner.transform; node is not null; node = node.parentTransform)
        {
            var gameObject = node.gameObject;
            if (gameObject.destroyRequested || gameObject.isDying || gameObject.isDestroyed)
            {
                return false;
            }
        }
        return true;
    }
}
