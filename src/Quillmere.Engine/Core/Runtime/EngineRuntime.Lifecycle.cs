namespace Quillmere.Engine;

public sealed partial class EngineRuntime
{
    /// <summary>
    /// Lower executionOrder runs first, and ties go to the behaviour attached earlier. The sequence
    /// numbers make the order total, so the unstable List.Sort still gives a repeatable result.
    /// </summary>
    private static readonly Comparison<MonoBehaviour> ByExecutionOrder = static (a, b) =>
        a.executionOrder != b.executionOrder ? a.executionOrder.CompareTo(b.executionOrder) : a.sequence.CompareTo(b.sequence);

    /// <summary>
    /// The same order in the form BinarySearch accepts.
    /// </summary>
    private static readonly Comparer<MonoBehaviour> ExecutionOrderComparer = Comparer<MonoBehaviour>.Create(ByExecutionOrder);

    private readonly List<MonoBehaviour> fixedUpdaters = new();
    private readonly List<MonoBehaviour> updaters = new();
    private readonly List<MonoBehaviour> lateUpdaters = new();
    private List<MonoBehaviour> pendingStarts = new();
    /// <summary>
    /// Swapped with pendingStarts for each round, so a Start that enables other behaviours adds to
    /// the list that is not being walked.
    /// </summary>
    private List<MonoBehaviour> startBatch = new();
    /// <summary>
    /// A pool rather than one shared list, because a callback can call SetActive and so start a
    /// refresh inside a refresh; each level rents a list of its own.
    /// </summary>
    private readonly Stack<List<Component>> componentListPool = new();
    private long nextSequence;
    /// <summary>
    /// Set when a behaviour is finished; CompactUpdateLists does nothing while it is false.
    /// </summary>
    private bool updateListsDirty;

    /// <summary>A game object made with <c>new GameObject()</c>: it joins the active scene as a root.</summary>
    internal void AdoptNewObject(GameObject gameObject)
    {
        ThrowIfDisposed();
        gameObject.runtime = this;
        gameObject.sceneData = activeScene;
        activeScene.roots.Add(gameObject);
        var transform = gameObject.transform;
        transform.engineAttached = true;
        transform.OnEngineAttach();
        // Brings the transform live through the same path as other components; the object has no
        // behaviours to awaken at this point.
        RefreshComponent(transform);
    }

    /// <summary>A component added to a live object: attach, then Awake/OnEnable when the object is active.</summary>
    internal void AttachComponent(Component component)
    {
        Attach(component);
        RefreshComponent(component);
    }

    // numbers a behaviour in the order of its first update and runs the component's attach hook; a failing hook is logged
    private void Attach(Component component)
    {
        if (component is MonoBehaviour behaviour)
        {
            behaviour.sequence = nextSequence++;
        }
        component.engineAttached = true;
        try
        {
            component.OnEngineAttach();
        }
        catch (Exception failure)
        {
            Debug.LogException(failure, component);
        }
    }

    /// <summary>Puts dormant root objects into a scene and runs OnEngineAttach, then Awake/OnEnable, for the whole set.</summary>
    /// <remarks>Every object exists and is wired before the first Awake, as a scene load needs. Start follows before each behaviour's first update.</remarks>
    internal void Awaken(Scene scene, IReadOnlyList<GameObject> roots) => Awaken(scene.Data ?? activeScene, roots, null);

    /// <summary>Puts dormant roots into the active scene (or under <paramref name="parent"/>) and awakens them.</summary>
    internal void Awaken(SceneData scene, IReadOnlyList<GameObject> roots, Transform? parent)
    {
        ThrowIfDisposed();
        foreach (var root in roots)
        {
            if (!root.isDormant || root.transform.parentTransform is not null)
            {
                throw new InvalidOperationException($"Only dormant root objects can be awakened; \"{root.GetPath()}\" is {(root.isDormant ? "a child" : "already live")}.");
            }
        }
        var targetScene = parent?.gameObject.sceneData ?? scene;
        var components = RentComponentList();
        try
        {
            foreach (var root in roots)
            {
                MakeLive(root, targetScene);
                if (parent is null)
                {
                    targetScene.roots.Add(root);
                }
                else
                {
                    root.transform.parentTransform = parent;
                    parent.children.Add(root.transform);
                }
                CollectComponents(root, components);
            }
            foreach (var component in components)
            {
                Attach(component);
            }
            RefreshComponents(components);
        }
        finally
        {
            ReturnComponentList(components);
        }
    }

    /// <summary>Brings one component's live state in line with its object and enabled flag.</summary>
    internal void RefreshComponent(Component component)
    {
        var components = RentComponentList();
        components.Add(component);
        try
        {
            RefreshComponents(components);
        }
        finally
        {
            ReturnComponentList(components);
        }
    }

    /// <summary>Brings every component of the object and its descendants in line (after SetActive, SetParent).</summary>
    internal void RefreshTree(GameObject root)
    {
        var components = RentComponentList();
        try
        {
            // Collected up front, so callbacks that add components or move children do not disturb
            // the loops; a component added meanwhile is refreshed by its own AttachComponent.
            CollectComponents(root, components);
            RefreshComponents(components);
        }
        finally
        {
            ReturnComponentList(components);
        }
    }

    // Deactivation first (behaviours' OnDisable, then the engine components), then activation (engine
    // components first, so a behaviour's Awake finds its Rigidbody live, then Awake/OnEnable per behaviour in
    // tree order). Every step re-checks the state, because a callback may switch objects on or off.
    private void RefreshComponents(List<Component> components)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not MonoBehaviour behaviour)
            {
                continue;
            }
            // scriptEnabled records that the behaviour has been told it is on. Clearing it before
            // the call keeps a nested refresh from sending a second OnDisable.
            if (behaviour.scriptEnabled && !behaviour.WantsEngineLive)
            {
                behaviour.scriptEnabled = false;
                if ((behaviour.overrides & LifecycleMethods.OnDisable) != 0)
                {
                    Call(behaviour, static b => b.OnDisable());
                }
            }
            // Routines and pending invokes end when the object goes inactive; disabling just the
            // behaviour leaves them running.
            if ((behaviour.runningRoutines > 0 || behaviour.pendingInvokes > 0) && behaviour.owner is { } owner && !owner.activeInHierarchy)
            {
                routines.StopAll(behaviour);
                invokes.CancelAll(behaviour);
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.engineLive && !component.WantsEngineLive)
            {
                component.engineLive = false;
                try
                {
                    component.OnEngineDisable();
                }
                catch (Exception failure)
                {
                    Debug.LogException(failure, component);
                }
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // Unattached components are left alone, so OnEngineEnable does not run before the
            // attach hook has been called.
            if (!component.engineLive && component.engineAttached && component.WantsEngineLive)
            {
                component.engineLive = true;
                try
                {
                    component.OnEngineEnable();
                }
                catch (Exception failure)
                {
                    Debug.LogException(failure, component);
                }
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            // An earlier callback in this loop may have destroyed a behaviour that is still in the
            // list.
            if (components[i] is not MonoBehaviour behaviour || !behaviour.engineAttached || behaviour.isDying || behaviour.isDestroyed)
            {
                continue;
            }
            var owner = behaviour.owner!;
            // Awake needs an active object but not an enabled behaviour, and awoken limits it to
            // one call in a lifetime.
            if (!behaviour.awoken && owner.activeInHierarchy)
            {
                behaviour.awoken = true;
                if ((behaviour.overrides & LifecycleMethods.Awake) != 0)
                {
                    Call(behaviour, static b => b.Awake());
                }
            }
            // WantsEngineLive is read again after Awake, which may have disabled the behaviour or
            // deactivated its object; OnEnable is then left out.
            if (behaviour.awoken && !behaviour.scriptEnabled && behaviour.WantsEngineLive)
            {
                behaviour.scriptEnabled = true;
                if ((behaviour.overrides & LifecycleMethods.OnEnable) != 0)
                {
                    Call(behaviour, static b => b.OnEnable());
                }
                // OnEnable may have switched the behaviour off again. The startQueued flag keeps a
                // behaviour that is toggled off and on before the Start point from being queued
                // twice.
                if (!behaviour.started && !behaviour.startQueued && behaviour.scriptEnabled)
                {
                    behaviour.startQueued = true;
                    pendingStarts.Add(behaviour);
                }
            }
        }
    }

    /// <summary>Calls Start on every behaviour that became enabled since the last Start point, then lets it receive updates.</summary>
    private void RunPendingStarts()
    {
        // Repeats until nothing new is queued, so behaviours enabled by a Start are started at
        // this same point.
        while (pendingStarts.Count > 0)
        {
            (pendingStarts, startBatch) = (startBatch, pendingStarts);
            if (startBatch.Count > 1)
            {
                startBatch.Sort(ByExecutionOrder);
            }
            for (var i = 0; i < startBatch.Count; i++)
            {
                var behaviour = startBatch[i];
                // Cleared before the checks, so a behaviour skipped because it is disabled can be
                // queued again by its next OnEnable.
                behaviour.startQueued = false;
                // Disabled before its Start: it starts when it is enabled again. Destroyed before it: it never
                // starts (a second copy of a controller that removes itself in Awake does nothing more).
                if (behaviour.started || !behaviour.scriptEnabled || behaviour.isDestroyed || IsDestroyRequested(behaviour))
                {
                    continue;
                }
                behaviour.started = true;
                // Registered before Start is called, so a Start that throws does not cost the
                // behaviour its updates. No update pass is iterating over the lists at a Start
                // point, so inserting here is fine.
                Register(behaviour);
                if ((behaviour.overrides & LifecycleMethods.Start) != 0)
                {
                    Call(behaviour, static b => b.Start());
                }
            }
            startBatch.Clear();
        }
    }

    /// <summary>
    /// A request marks its own target alone and destruction waits for the end of the frame, so the
    /// parents are walked to learn whether an ancestor is doomed.
    /// </summary>
    private static bool IsDestroyRequested(MonoBehaviour behaviour)
    {
        if (behaviour.destroyRequested)
        {
            return true;
        }
        for (var current = behaviour.owner?.transform; current is not null; current = current.parentTransform)
        {
            if (current.gameObject.destroyRequested)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Only overridden methods earn a place in a list, so a behaviour without Update costs nothing
    /// in the update pass.
    /// </summary>
    private void Register(MonoBehaviour behaviour)
    {
        var methods = behaviour.overrides;
        if ((methods & LifecycleMethods.FixedUpdate) != 0)
        {
            InsertInOrder(fixedUpdaters, behaviour);
        }
        if ((methods & LifecycleMethods.Update) != 0)
        {
            InsertInOrder(updaters, behaviour);
        }
        if ((methods & LifecycleMethods.LateUpdate) != 0)
        {
            InsertInOrder(lateUpdaters, behaviour);
        }
    }

    private static void InsertInOrder(List<MonoBehaviour> list, MonoBehaviour behaviour)
    {
        // The common case: the newcomer sorts last and is appended without a search.
        if (list.Count == 0 || ByExecutionOrder(list[^1], behaviour) <= 0)
        {
            list.Add(behaviour);
            return;
        }
        var index = list.BinarySearch(behaviour, ExecutionOrderComparer);
        // A miss returns the complement of the index of the next larger entry. With orders 0 and
        // 10 in the list, inserting 5 gives ~1, and the behaviour goes in at index 1.
        list.Insert(index < 0 ? ~index : index, behaviour);
    }

    /// <summary>
    /// Must not run during an update pass, since RunUpdates walks these lists by index up to a
    /// count taken at the start. RunFrame calls it after its last pass.
    /// </summary>
    private void CompactUpdateLists()
    {
        if (!updateListsDirty)
        {
            return;
        }
        updateListsDirty = false;
        fixedUpdaters.RemoveAll(static behaviour => behaviour.isDestroyed);
        updaters.RemoveAll(static behaviour => behaviour.isDestroyed);
        lateUpdaters.RemoveAll(static behaviour => behaviour.isDestroyed);
    }

    /// <summary>
    /// Guards a lifecycle callback: the exception is logged against its behaviour, and the caller
    /// goes on with the next one. The static lambdas passed in capture nothing.
    /// </summary>
    private static void Call(MonoBehaviour behaviour, Action<MonoBehaviour> call)
    {
        try
        {
            call(behaviour);
        }
        catch (Exception failure)
        {
            Debug.LogException(failure, behaviour);
        }
    }

    /// <summary>
    /// Covers the whole tree, so children know their runtime and scene before any attach hook or
    /// Awake runs.
    /// </summary>
    private void MakeLive(GameObject gameObject, SceneData scene)
    {
        gameObject.isDormant = false;
        gameObject.runtime = this;
        gameObject.sceneData = scene;
        foreach (var child in gameObject.transform.children)
        {
            MakeLive(child.gameObject, scene);
        }
    }

    /// <summary>
    /// A parent's components come before those of its children, and this order becomes the order of
    /// Awake in RefreshComponents.
    /// </summary>
    private static void CollectComponents(GameObject root, List<Component> into)
    {
        into.AddRange(root.components);
        foreach (var child in root.transform.children)
        {
            CollectComponents(child.gameObject, into);
        }
    }

    private List<Component> RentComponentList() => componentListPool.Count > 0 ? componentListPool.Pop() : new List<Component>();

    private void ReturnComponentList(List<Component> list)
    {
        // Clearing keeps the pool from holding on to destroyed components. Callers return the list
        // in a finally block and must not use it afterwards, as the next renter gets the same one.
        list.Clear();
        componentListPool.Push(list);
    }
}
