/*
 * Removes objects from the running engine, either at the end of a frame or at once. Deferred
 * requests wait in pendingDestroys and timed ones in delayedDestroys until their game time comes;
 * ProcessDestroys drains both through DestroyNow. A game object or component is first marked as
 * dying, then refreshed so that OnDisable runs, and then finished with OnDestroy and the engine
 * hook. Finishing a behaviour flags the update lists as dirty, and CompactUpdateLists drops the
 * dead entries later.
 */
namespace Quillmere.Engine;

public sealed partial class EngineRuntime
{
    private List<Object> pendingDestroys = new();
    /// <summary>
    /// Trades places with pendingDestroys in ProcessDestroys, so a request made by a callback lands
    /// in the other list and does not disturb the enumeration.
    /// </summary>
    private List<Object> destroyBatch = new();
    /// <summary>
    /// Due is in game time, so timeScale stretches the wait: a delay of 0.5 requested at game time
    /// 10.0 gives 10.5, however long that takes on the real clock.
    /// </summary>
    private readonly List<(Object Target, double Due)> delayedDestroys = new();

    /// <summary>Destroy(target): takes effect at the end of the frame.</summary>
    internal void RequestDestroy(Object target)
    {
        // A dormant object is a template (shared by every Resources.Load) or a tree under construction.
        var owner = target switch
        {
            GameObject gameObject => gameObject,
            Component component => component.owner,
            _ => null,
        };
        // A component is judged by its owner; targets with no owner, such as assets, pass this
        // test.
        if (owner is { isDormant: true })
        {
            Debug.LogError($"Destroy of \"{owner.GetPath()}\" was refused: it is a template, shared by every copy and every load; destroy the instantiated copy instead.");
            return;
        }
        switch (target)
        {
            case Transform transform:
                Debug.LogError($"Destroying the Transform of \"{transform.gameObject.GetPath()}\" is not allowed; destroy the game object instead.");
                return;
            case GameObject gameObject:
                // The flag keeps a repeated request out of the queue. RunPendingStarts also reads
                // it, through IsDestroyRequested, to hold back Start for a doomed object before
                // the frame ends.
                if (gameObject.destroyRequested)
                {
                    return;
                }
                gameObject.destroyRequested = true;
                break;
            case Component component:
                if (component.destroyRequested)
                {
                    return;
                }
                component.destroyRequested = true;
                break;
        }
        pendingDestroys.Add(target);
    }

    /// <summary>Destroy(target, delay): destroyed at the end of the first frame at least <paramref name="delaySeconds"/> of game time later.</summary>
    internal void ScheduleDelayedDestroy(Object target, float delaySeconds) =>
        delayedDestroys.Add((target, time.gameTime + delaySeconds));

    /// <summary>Destroys now: OnDisable and OnDestroy for the behaviours, the engine hooks, then the object is gone.</summary>
    internal void DestroyNow(Object target)
    {
        switch (target)
        {
            case GameObject gameObject:
                DestroyGameObject(gameObject);
                break;
            case Transform transform:
                Debug.LogError($"Destroying the Transform of \"{transform.gameObject.GetPath()}\" is not allowed; destroy the game object instead.");
                break;
            case Component component:
                DestroyComponent(component);
                break;
            default:
                target.isDestroyed = true;
                break;
        }
    }

    private void ProcessDestroys()
    {
        for (var i = 0; i < delayedDestroys.Count; i++)
        {
            // The tolerance lets a target go when rounding leaves the clock a hair short of its
            // due time, instead of one frame late.
            if (delayedDestroys[i].Due <= time.gameTime + TimeState.WaitTolerance)
            {
                var target = delayedDestroys[i].Target;
                // Stepping back after the removal makes the loop visit the entry that moved into
                // this slot.
                delayedDestroys.RemoveAt(i--);
                if (Object.IsAlive(target))
                {
                    RequestDestroy(target);
                }
            }
        }
        // OnDestroy may destroy more; those go in the same frame.
        while (pendingDestroys.Count > 0)
        {
            (pendingDestroys, destroyBatch) = (destroyBatch, pendingDestroys);
            foreach (var target in destroyBatch)
            {
                // A target may already be gone, for example a child whose parent came earlier in
                // the batch, or an asset that was queued twice.
                if (!target.isDestroyed)
                {
                    DestroyNow(target);
                }
            }
            destroyBatch.Clear();
        }
    }

    private void DestroyGameObject(GameObject root)
    {
        // Stops re-entry: an OnDestroy that destroys its own object or a child of it finds isDying
        // set and returns here.
        if (root.isDestroyed || root.isDying)
        {
            return;
        }
        var components = RentComponentList();
        try
        {
            // The list is a snapshot of the whole tree, taken before any callback can add or
            // remove components.
            CollectComponents(root, components);
            SetDying(root);
            // OnDisable runs here for the whole tree, before the first OnDestroy, while the tree
            // still hangs in its place.
            RefreshComponents(components);
            foreach (var component in components)
            {
                FinishComponent(component);
            }
            // The tree is unhooked after the callbacks, from its parent or from the root list of
            // its scene; a root is not in both.
            if (root.transform.parentTransform is { } parent)
            {
                parent.RemoveChild(root.transform);
                root.transform.parentTransform = null;
            }
            else
            {
                root.sceneData?.roots.Remove(root);
            }
            MarkDestroyed(root);
        }
        finally
        {
            ReturnComponentList(components);
        }
    }

    private void DestroyComponent(Component component)
    {
        if (component.isDestroyed || component.isDying)
        {
            return;
        }
        component.isDying = true;
        RefreshComponent(component);
        FinishComponent(component);
        component.owner?.components.Remove(component);
    }

    private void FinishComponent(Component component)
    {
        component.isDying = true;
        if (component is MonoBehaviour behaviour)
        {
            routines.StopAll(behaviour);
            invokes.CancelAll(behaviour);
            // A behaviour whose object was never active has not reached Awake, so it gets no
            // OnDestroy either.
            if (behaviour.awoken && (behaviour.overrides & LifecycleMethods.OnDestroy) != 0)
            {
                Call(behaviour, static b => b.OnDestroy());
            }
            updateListsDirty = true;
        }
        if (component.engineAttached)
        {
            try
            {
                component.OnEngineDestroy();
            }
            catch (Exception failure)
            {
                Debug.LogException(failure, component);
            }
        }
        // Set even when a callback threw, since both callbacks are guarded, so a failing script
        // cannot keep its component alive.
        component.isDestroyed = true;
    }

    private static void SetDying(GameObject gameObject)
    {
        gameObject.isDying = true;
        foreach (var child in gameObject.transform.children)
        {
            SetDying(child.gameObject);
        }
    }

    private static void MarkDestroyed(GameObject gameObject)
    {
        gameObject.isDestroyed = true;
        foreach (var child in gameObject.transform.children)
        {
            MarkDestroyed(child.gameObject);
        }
    }

    private void DestroyEverything()
    {
        foreach (var scene in (ReadOnlySpan<SceneData>)[activeScene, dontDestroyScene])
        {
            while (scene.roots.Count > 0)
            {
                var root = scene.roots[^1];
                DestroyGameObject(root);
                // Guarantees progress: DestroyGameObject returns early for a root that is already
                // dying or destroyed, and without this removal the loop would meet that root
                // forever.
                scene.roots.Remove(root);
            }
        }
        // Requests queued by the OnDestroy calls above have nothing left to act on.
        pendingDestroys.Clear();
        delayedDestroys.Clear();
        CompactUpdateLists();
    }
}
