using Quillmere.Engine.Physics;
using Quillmere.Engine.Rendering.Frame;

namespace Quillmere.Engine;

public sealed partial class EngineRuntime
{
    /// <summary>Everything drawable and what the renderer reads each frame.</summary>
    public RenderWorld rendering { get; private set; } = null!;

    partial void InitRendering()
    {
        rendering = new RenderWorld(this);

        // blob shadows find the ground with a downward ray that ignores trigger volumes (pickups, death zones)
        rendering.groundProbe = static (origin, distance) =>
            Quillmere.Engine.Physics.Physics.Raycast(origin, Vector3.down, out var hit, distance, Quillmere.Engine.Physics.Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
                ? hit.point.y
                : null;
    }

    partial void AfterFixedStepRendering() => rendering.RecordPoses();

    partial void UpdateRendering(float deltaTime) => rendering.Update(deltaTime, time.unscaledDeltaTime);

    partial void DisposeRendering() => rendering.Clear();
}
