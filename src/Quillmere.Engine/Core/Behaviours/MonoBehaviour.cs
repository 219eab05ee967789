namespace Quillmere.Engine;

/// <summary>The base of game behaviours: the engine calls the lifecycle methods a subclass overrides.</summary>
/// <remarks>
/// Awake and OnEnable run when the object is created active or first activated; Start runs once, before the
/// behaviour's first FixedUpdate, Update or LateUpdate; disabled behaviours get no updates; inactive objects
/// get nothing. Only overridden methods are called (see <see cref="OverrideTable"/>).
/// </remarks>
public partial class MonoBehaviour : Behaviour
{
    /// <summary>Which lifecycle methods the concrete type overrides; resolved once per type.</summary>
    internal readonly LifecycleMethods overrides;

    /// <summary>The execution order of the type (DefaultExecutionOrder), lower first.</summary>
    internal readonly int executionOrder;

    /// <summary>Creation sequence, the tie-break of <see cref="executionOrder"/>.</summary>
    internal long sequence;

    /// <summary>Awake has been called.</summary>
    internal bool awoken;

    /// <summary>OnEnable has been called and OnDisable not since: the behaviour receives updates once started.</summary>
    internal bool scriptEnabled;

    /// <summary>Start has been called (or was due and skipped because the type has none).</summary>
    internal bool started;

    /// <summary>Waiting in the runtime's queue for its Start.</summary>
    internal bool startQueued;

    /// <summary>Number of routines and invokes this behaviour has running, so deactivation can skip the search.</summary>
    internal int runningRoutines;
    internal int pendingInvokes;

    /// <summary>Creates the behaviour; the engine creates behaviours through AddComponent only.</summary>
    protected MonoBehaviour()
    {
        var type = GetType();
        overrides = OverrideTable.LifecycleOf(type);
        executionOrder = OverrideTable.ExecutionOrderOf(type);
        LearnPhysicsMessages(type);
    }

    // the physics layer learns which contact messages the type handles when the behaviour is made, not at its first contact in play
    partial void LearnPhysicsMessages(Type type);

    /// <summary>Called once when the object is first active, before OnEnable.</summary>
    public virtual void Awake()
    {
    }

    /// <summary>Called whenever the behaviour becomes enabled on an active object.</summary>
    public virtual void OnEnable()
    {
    }

    /// <summary>Called once, before the behaviour's first update.</summary>
    public virtual void Start()
    {
    }

    /// <summary>Called every fixed step (0.02 s of game time by default), before the physics step.</summary>
    public virtual void FixedUpdate()
    {
    }

    /// <summary>Called every frame.</summary>
    public virtual void Update()
    {
    }

    /// <summary>Called every frame after all Updates and the routines they resumed.</summary>
    public virtual void LateUpdate()
    {
    }

    /// <summary>Called when the behaviour stops being enabled on an active object, and before OnDestroy.</summary>
    public virtual void OnDisable()
    {
    }

    /// <summary>Called when the behaviour is destroyed, if it was ever awake.</summary>
    public virtual void OnDestroy()
    {
    }

    /// <summary>Called when the application is paused (true) or resumed (false).</summary>
    public virtual void OnApplicationPause(bool pauseStatus)
    {
    }

    /// <summary>Called when the application gains (true) or loses (false) the focus.</summary>
    public virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    /// <summary>Called on every active behaviour before the application quits.</summary>
    public virtual void OnApplicationQuit()
    {
    }

    /// <summary>Writes a message to the log.</summary>
    public static void print(object? message) => Debug.Log(message);
}
