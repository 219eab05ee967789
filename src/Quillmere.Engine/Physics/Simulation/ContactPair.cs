namespace Quillmere.Engine.Physics.Simulation;

/// <summary>Two colliders that touch (or overlap, for triggers), remembered from step to step for Enter, Stay and Exit.</summary>
internal sealed class ContactPair
{
    public Collider first = null!;
    public Collider second = null!;
    public bool isTrigger;

    /// <summary>The step in which the pair was last found touching.</summary>
    public int seenStep;

    /// <summary>Found for the first time this step: its message is Enter.</summary>
    public bool isNew;

    /// <summary>Removed while messages were going out; its remaining messages are skipped.</summary>
    public bool dropped;

    private Collision? forFirst;
    private Collision? forSecond;

    public void Initialize(Collider a, Collider b, bool trigger)
    {
        first = a;
        second = b;
        isTrigger = trigger;
        isNew = true;
        dropped = false;
        seenStep = 0;
        forFirst?.Reset(a, b);
        forSecond?.Reset(b, a);
    }

    /// <summary>The collision as <paramref name="receiver"/> sees it; one instance per side, reused while the pair lasts.</summary>
    public Collision CollisionFor(Collider receiver)
    {
        if (receiver == first)
        {
            if (forFirst is null)
            {
                forFirst = new Collision();
                forFirst.Reset(first, second);
            }
            return forFirst;
        }
        if (forSecond is null)
        {
            forSecond = new Collision();
            forSecond.Reset(second, first);
        }
        return forSecond;
    }

    public void ClearContacts()
    {
        forFirst?.points.Clear();
        forSecond?.points.Clear();
    }

    public void Release()
    {
        first = null!;
        second = null!;
        forFirst?.Reset(null!, null!);
        forSecond?.Reset(null!, null!);
    }
}
