using Quillmere.Engine.Rendering.Cameras;
using Quillmere.Engine.Rendering.Lighting;
using Quillmere.Engine.Rendering.Particles;
using Quillmere.Engine.Rendering.Renderers;
using Quillmere.Engine.Rendering.Textures;

namespace Quillmere.Engine.Rendering.Frame;

/// <summary>
/// A runtime's drawable things and what the renderer reads each frame: cameras in depth order, lights, draw lists
/// per camera, flares and ambient settings, all at their drawn (interpolated) poses and without allocating.
/// </summary>
public sealed partial class RenderWorld
{
    private readonly EngineRuntime runtime;
    private readonly List<Camera> cameraRegistry = new();
    private readonly List<Light> lightRegistry = new();
    private readonly List<Renderer> rendererRegistry = new();
    private readonly List<ParticleSystem> particleRegistry = new();
    private readonly List<LensFlare> flareRegistry = new();
    private readonly List<BlobShadow> shadowRegistry = new();
    private readonly List<ParticleSystem> particleScratch = new();
    private int nextSequence;

    internal RenderWorld(EngineRuntime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>Ambient light, fog and flare settings (RenderSettings).</summary>
    public RenderSettingsState settings { get; } = new();

    /// <summary>
    /// Finds the ground under a point: given a start point and how far down to look, the world height of the ground,
    /// or null when there is none. Blob shadows use it; without one they use their groundHeight.
    /// </summary>
    public Func<Vector3, float, float?>? groundProbe { get; set; }

    /// <summary>
    /// Reads the screen for Texture2D.ReadPixels: the host installs it and returns the last drawn frame (bottom row
    /// first), or null when there is none. Headless runs have none, and reading gives black.
    /// </summary>
    public Func<Texture2D?>? screenReader { get; set; }

    /// <summary>
    /// Whether each fixed step remembers every drawable's pose for drawing between steps (default true). A host that
    /// never draws (the headless player) turns it off; a history that went stale meanwhile is harmless, as a
    /// drawable whose transform moved since its last recorded pose is drawn at its true pose.
    /// </summary>
    public bool recordsPoses { get; set; } = true;

    /// <summary>Live cameras in the order they became live (Camera.allCameras).</summary>
    internal List<Camera> liveCameras => cameraRegistry;

    /// <summary>The first live camera tagged "MainCamera".</summary>
    internal Camera? MainCamera()
    {
        foreach (var camera in cameraRegistry)
        {
            if (camera.CompareTag("MainCamera"))
            {
                return camera;
            }
        }

        return null;
    }

    internal void Add(Camera camera) => AddTo(cameraRegistry, camera, ref camera.liveSequence, ref camera.pose);

    internal void Remove(Camera camera) => cameraRegistry.Remove(camera);

    internal void Add(Light light) => AddTo(lightRegistry, light, ref light.liveSequence, ref light.pose);

    internal void Remove(Light light) => lightRegistry.Remove(light);

    internal void Add(Renderer renderer)
    {
        AddTo(rendererRegistry, renderer, ref renderer.liveSequence, ref renderer.pose);
        renderer.isVisible = false;
        if (renderer is BlobShadow shadow && !shadowRegistry.Contains(shadow))
        {
            shadowRegistry.Add(shadow);
        }
    }

    internal void Remove(Renderer renderer)
    {
        rendererRegistry.Remove(renderer);
        renderer.isVisible = false;
        if (renderer is BlobShadow shadow)
        {
            shadowRegistry.Remove(shadow);
        }
    }

    internal void Add(ParticleSystem system) => AddTo(particleRegistry, system, ref system.liveSequence, ref system.pose);

    internal void Remove(ParticleSystem system) => particleRegistry.Remove(system);

    internal void Add(LensFlare flare) => AddTo(flareRegistry, flare, ref flare.liveSequence, ref flare.pose);

    internal void Remove(LensFlare flare) => flareRegistry.Remove(flare);

    /// <summary>After each fixed step: remember every drawable's pose, for drawing between steps.</summary>
    internal void RecordPoses()
    {
        if (!recordsPoses)
        {
            return;
        }

        foreach (var camera in cameraRegistry)
        {
            camera.pose.Record(camera.transform);
        }

        foreach (var light in lightRegistry)
        {
            light.pose.Record(light.transform);
        }

        foreach (var renderer in rendererRegistry)
        {
            renderer.pose.Record(renderer.transform);
        }

        foreach (var system in particleRegistry)
        {
            system.pose.Record(system.transform);
        }

        foreach (var flare in flareRegistry)
        {
            flare.pose.Record(flare.transform);
        }
    }

    /// <summary>Once per frame after LateUpdate: advances the particle systems.</summary>
    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        // a stop action may switch a system's object off, which takes it out of the registry: walk a copy
        particleScratch.Clear();
        particleScratch.AddRange(particleRegistry);
        foreach (var system in particleScratch)
        {
            system.AdvanceFrame(system.main.useUnscaledTime ? unscaledDeltaTime : deltaTime);
        }

        particleScratch.Clear();
    }

    /// <summary>Forgets everything (the runtime shuts down).</summary>
    internal void Clear()
    {
        cameraRegistry.Clear();
        lightRegistry.Clear();
        rendererRegistry.Clear();
        particleRegistry.Clear();
        flareRegistry.Clear();
        shadowRegistry.Clear();
    }

    private void AddTo<T>(List<T> registry, T item, ref int sequence, ref PoseHistory pose)
    {
        if (registry.Contains(item))
        {
            return;
        }

        sequence = nextSequence++;
        pose.Reset();
        registry.Add(item);
    }
}
