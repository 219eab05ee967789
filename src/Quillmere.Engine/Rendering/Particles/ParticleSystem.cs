using Quillmere.Engine.Rendering.Frame;

namespace Quillmere.Engine.Rendering.Particles;

/// <summary>
/// A billboard particle emitter simulated by the engine each frame (after LateUpdate); the renderer draws
/// its live particles. Modules are live views: <c>var main = system.main; main.startSpeed = 3f;</c>.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    [ThreadStatic]
    private static List<ParticleSystem>? hierarchyScratch;

    private static uint nextAutoSeed = 0x9E3779B9u;

    [SerializeField]
    private MainModule mainModule = new();

    [SerializeField]
    private EmissionModule emissionModule = new();

    [SerializeField]
    private ShapeModule shapeModule = new();

    [SerializeField]
    private ColorOverLifetimeModule colorOverLifetimeModule = new();

    [SerializeField]
    private SizeOverLifetimeModule sizeOverLifetimeModule = new();

    [SerializeField]
    private RotationOverLifetimeModule rotationOverLifetimeModule = new();

    internal PoseHistory pose;
    internal Matrix4x4 drawnMatrix = Matrix4x4.identity;
    internal int liveSequence;
    private RenderParticle[] renderBuffer = [];
    private int renderCount;
    private ParticleSystemRenderer? particleRenderer;
    private Particle[] particles = [];
    private int liveCount;
    private PlayState state = PlayState.Stopped;
    private bool emitting;
    private float cycleTime;
    private float delayRemaining;
    private float rateAccumulator;
    private uint randomState;
    private bool seeded;
    private bool stopActionPending;

    private enum PlayState
    {
        Stopped,
        Playing,
        Paused,
    }

    /// <summary>Timing and start values.</summary>
    public MainModule main
    {
        get => mainModule;
        set => mainModule = value ?? throw new ArgumentNullException(nameof(value), "A particle system's modules cannot be null.");
    }

    /// <summary>Rate and bursts.</summary>
    public EmissionModule emission
    {
        get => emissionModule;
        set => emissionModule = value ?? throw new ArgumentNullException(nameof(value), "A particle system's modules cannot be null.");
    }

    /// <summary>Where particles are born.</summary>
    public ShapeModule shape
    {
        get => shapeModule;
        set => shapeModule = value ?? throw new ArgumentNullException(nameof(value), "A particle system's modules cannot be null.");
    }

    /// <summary>Colour over each particle's life.</summary>
    public ColorOverLifetimeModule colorOverLifetime
    {
        get => colorOverLifetimeModule;
        set => colorOverLifetimeModule = value ?? throw new ArgumentNullException(nameof(value), "A particle system's modules cannot be null.");
    }

    /// <summary>Size over each particle's life.</summary>
    public SizeOverLifetimeModule sizeOverLifetime
    {
        get => sizeOverLifetimeModule;
        set => sizeOverLifetimeModule = value ?? throw new ArgumentNullException(nameof(value), "A particle system's modules cannot be null.");
    }

    /// <summary>Spin over each particle's life.</summary>
    public RotationOverLifetimeModule rotationOverLifetime
    {
        get => rotationOverLifetimeModule;
        set => rotationOverLifetimeModule = value ?? throw new ArgumentNullException(nameof(value), "A particle system's modules cannot be null.");
    }

    /// <summary>Seed of the system's own random numbers when useAutoRandomSeed is off.</summary>
    public uint randomSeed { get; set; }

    /// <summary>Whether each run picks its own seed (on) or uses randomSeed (off, repeatable).</summary>
    public bool useAutoRandomSeed { get; set; } = true;

    /// <summary>Number of live particles.</summary>
    public int particleCount => liveCount;

    /// <summary>Seconds into the current cycle.</summary>
    public float time
    {
        get => cycleTime;
        set => cycleTime = Mathf.Clamp(value, 0f, main.duration);
    }

    /// <summary>Playing: emitting, or stopped emitting with particles still alive.</summary>
    public bool isPlaying => state == PlayState.Playing;

    /// <summary>Paused: nothing moves until Play.</summary>
    public bool isPaused => state == PlayState.Paused;

    /// <summary>Stopped: not emitting and no particles left.</summary>
    public bool isStopped => state == PlayState.Stopped;

    /// <summary>Whether new particles are being emitted.</summary>
    public bool isEmitting => state == PlayState.Playing && emitting;

    /// <summary>The live particles, in the simulation space.</summary>
    public ReadOnlySpan<Particle> liveParticles => particles.AsSpan(0, liveCount);

    /// <summary>The particles ready to draw (world space), filled by the render world each frame.</summary>
    public ReadOnlySpan<RenderParticle> renderParticles => renderBuffer.AsSpan(0, renderCount);

    /// <summary>The renderer on the same object, if any: its material and enabled flag apply.</summary>
    internal ParticleSystemRenderer? Renderer
    {
        get
        {
            if (particleRenderer is null || particleRenderer.isDestroyed)
            {
                particleRenderer = GetComponent<ParticleSystemRenderer>();
            }

            return particleRenderer;
        }
    }

    /// <summary>Starts (or resumes) playing, with the child systems too.</summary>
    public void Play() => Play(true);

    /// <summary>Starts (or resumes) playing; a stopped system starts a new cycle.</summary>
    public void Play(bool withChildren)
    {
        PlaySelf();
        if (withChildren)
        {
            ForEachChild(0, static (child, _) => child.PlaySelf());
        }
    }

    /// <summary>Stops emitting, with the child systems too; live particles finish their lives.</summary>
    public void Stop() => Stop(true, ParticleSystemStopBehavior.StopEmitting);

    /// <summary>Stops emitting.</summary>
    public void Stop(bool withChildren) => Stop(withChildren, ParticleSystemStopBehavior.StopEmitting);

    /// <summary>Stops emitting and, with StopEmittingAndClear, removes the particles.</summary>
    public void Stop(bool withChildren, ParticleSystemStopBehavior stopBehavior)
    {
        StopSelf(stopBehavior);
        if (withChildren)
        {
            ForEachChild(stopBehavior, static (child, behavior) => child.StopSelf(behavior));
        }
    }

    /// <summary>Freezes the system and its children.</summary>
    public void Pause() => Pause(true);

    /// <summary>Freezes the system.</summary>
    public void Pause(bool withChildren)
    {
        PauseSelf();
        if (withChildren)
        {
            ForEachChild(0, static (child, _) => child.PauseSelf());
        }
    }

    /// <summary>Removes all particles of the system and its children.</summary>
    public void Clear() => Clear(true);

    /// <summary>Removes all particles.</summary>
    public void Clear(bool withChildren)
    {
        ClearSelf();
        if (withChildren)
        {
            ForEachChild(0, static (child, _) => child.ClearSelf());
        }
    }

    /// <summary>Whether the system (and its children) has live particles or will emit more.</summary>
    public bool IsAlive() => IsAlive(true);

    /// <summary>Whether the system has live particles or will emit more.</summary>
    public bool IsAlive(bool withChildren)
    {
        if (AliveSelf)
        {
            return true;
        }

        if (!withChildren)
        {
            return false;
        }

        foreach (var child in CollectHierarchy())
        {
            if (!ReferenceEquals(child, this) && child.AliveSelf)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Emits count particles now from the shape, whatever the emission module says.</summary>
    public void Emit(int count)
    {
        if (count <= 0)
        {
            return;
        }

        var emitter = EmitterMatrix();
        for (var i = 0; i < count; i++)
        {
            EmitOne(emitter, 0f);
        }

        if (state == PlayState.Stopped && liveCount > 0)
        {
            state = PlayState.Playing;
        }
    }

    /// <summary>Fast-forwards by t seconds (restarting first), then pauses; the children too.</summary>
    public void Simulate(float t) => Simulate(t, true, true, true);

    /// <summary>Fast-forwards by t seconds (restarting first), then pauses.</summary>
    public void Simulate(float t, bool withChildren) => Simulate(t, withChildren, true, true);

    /// <summary>Fast-forwards by t seconds, then pauses.</summary>
    public void Simulate(float t, bool withChildren, bool restart) => Simulate(t, withChildren, restart, true);

    /// <summary>Fast-forwards by t seconds (in steps of at most 0.02 s when fixedTimeStep), then pauses.</summary>
    public void Simulate(float t, bool withChildren, bool restart, bool fixedTimeStep)
    {
        SimulateSelf(t, restart, fixedTimeStep);
        if (withChildren)
        {
            ForEachChild((t, restart, fixedTimeStep), static (child, run) => child.SimulateSelf(run.t, run.restart, run.fixedTimeStep));
        }
    }

    /// <summary>Copies the live particles into the array; returns how many were copied.</summary>
    public int GetParticles(Particle[] into)
    {
        var n = Math.Min(into.Length, liveCount);
        Array.Copy(particles, into, n);
        return n;
    }

    /// <summary>Replaces the live particles by the first size entries of the array (at most maxParticles).</summary>
    public void SetParticles(Particle[] source, int size)
    {
        var n = Math.Clamp(size, 0, Math.Min(source.Length, main.maxParticles));
        EnsureCapacity(n);
        Array.Copy(source, particles, n);
        liveCount = n;
    }

    /// <summary>Replaces the live particles.</summary>
    public void SetParticles(Particle[] source) => SetParticles(source, source.Length);

    /// <inheritdoc />
    internal override void OnEngineEnable()
    {
        gameObject.runtime?.rendering.Add(this);
        if (main.playOnAwake)
        {
            PlaySelf();
        }
    }

    /// <inheritdoc />
    internal override void OnEngineDisable() => gameObject.runtime?.rendering.Remove(this);

    /// <summary>Fills the render particles from the drawn pose of the emitter.</summary>
    internal void PrepareRenderParticles(in Matrix4x4 drawn)
    {
        if (renderBuffer.Length < liveCount)
        {
            renderBuffer = new RenderParticle[Math.Max(liveCount, Math.Max(16, renderBuffer.Length * 2))];
        }

        var local = main.simulationSpace == ParticleSystemSimulationSpace.Local;
        for (var i = 0; i < liveCount; i++)
        {
            ref readonly var p = ref particles[i];
            renderBuffer[i] = new RenderParticle
            {
                position = local ? drawn.MultiplyPoint3x4(p.position) : p.position,
                size = CurrentSize(p),
                color = CurrentColor(p),
                rotation = p.rotation,
            };
        }

        renderCount = liveCount;
    }

    private bool AliveSelf => liveCount > 0 || isEmitting || (state == PlayState.Paused && emitting);

    private void PlaySelf()
    {
        if (state == PlayState.Paused)
        {
            state = PlayState.Playing;
            return;
        }

        if (state == PlayState.Playing && emitting)
        {
            return;
        }

        Restart();
    }

    private void StopSelf(ParticleSystemStopBehavior stopBehavior)
    {
        emitting = false;
        if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear)
        {
            liveCount = 0;
        }

        if (liveCount == 0 && state != PlayState.Stopped)
        {
            state = PlayState.Stopped;
        }
    }

    private void PauseSelf()
    {
        if (state == PlayState.Playing)
        {
            state = PlayState.Paused;
        }
    }

    private void ClearSelf()
    {
        liveCount = 0;
        if (state == PlayState.Playing && !emitting)
        {
            state = PlayState.Stopped;
        }
    }

    private void SimulateSelf(float t, bool restart, bool fixedTimeStep)
    {
        if (restart || state == PlayState.Stopped)
        {
            liveCount = 0;
            Restart();
        }

        state = PlayState.Playing;
        var emitter = EmitterMatrix();
        var remaining = MathF.Max(0f, t);
        var step = fixedTimeStep ? 0.02f : MathF.Max(remaining, 1e-6f);
        while (remaining > 0f)
        {
            var dt = MathF.Min(step, remaining);
            StepSimulation(dt / MathF.Max(main.simulationSpeed, 1e-6f), emitter);
            remaining -= dt;
        }

        if (state == PlayState.Playing)
        {
            state = PlayState.Paused;
        }
    }

    private void Restart()
    {
        EnsureSeeded();
        cycleTime = 0f;
        rateAccumulator = 0f;
        delayRemaining = main.startDelay.Evaluate(0f, NextFloat());
        emitting = true;
        stopActionPending = true;
        state = PlayState.Playing;
        if (main.prewarm && main.loop)
        {
            var emitter = EmitterMatrix();
            var remaining = main.duration;
            while (remaining > 0f)
            {
                var dt = MathF.Min(0.02f, remaining);
                StepSimulation(dt, emitter);
                remaining -= dt;
            }
        }
    }

    private void EnsureSeeded()
    {
        if (seeded && useAutoRandomSeed)
        {
            return;
        }

        var seed = useAutoRandomSeed ? unchecked(nextAutoSeed += 0x6D2B79F5u) : randomSeed;
        randomState = seed == 0 ? 0xA341316Cu : seed;
        seeded = true;
    }

    private List<ParticleSystem> CollectHierarchy()
    {
        var children = hierarchyScratch ??= new List<ParticleSystem>();
        children.Clear();
        if (owner is not null)
        {
            GetComponentsInChildren(true, children);
        }

        return children;
    }

    private void ForEachChild<TArg>(TArg argument, Action<ParticleSystem, TArg> action)
    {
        // the action may play or stop children whose own calls reuse the shared list: work on a snapshot,
        // rented so that systems driven every frame (real-time effects on a pause screen) allocate nothing
        var children = CollectHierarchy();
        var count = children.Count;
        var snapshot = System.Buffers.ArrayPool<ParticleSystem>.Shared.Rent(count);
        try
        {
            children.CopyTo(snapshot);
            for (var i = 0; i < count; i++)
            {
                if (!ReferenceEquals(snapshot[i], this))
                {
                    action(snapshot[i], argument);
                }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            System.Buffers.ArrayPool<ParticleSystem>.Shared.Return(snapshot);
        }
    }

    private void EnsureCapacity(int count)
    {
        if (particles.Length >= count)
        {
            return;
        }

        var size = Math.Max(count, Math.Max(16, particles.Length * 2));
        Array.Resize(ref particles, Math.Min(size, Math.Max(count, main.maxParticles)));
    }
}
