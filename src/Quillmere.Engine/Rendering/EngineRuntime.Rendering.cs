using Quillmere.Engine.Rendering.Frame;

namespace Quillmere.Engine;

public sealed partial class EngineRuntime
{
    /// <summary>Everything drawable and what the renderer reads each frame.</summary>
    public RenderWorld rendering { get; private set; } = null!;

    partial void InitRendering() => rendering = new RenderWorld(this);

    partial void AfterFixedStepRendering() => rendering.RecordPoses();

    partial void UpdateRendering(float deltaTime) => rendering.Update(deltaTime, time.unscaledDeltaTime);

    partial void DisposeRendering() => rendering.Clear();
}
