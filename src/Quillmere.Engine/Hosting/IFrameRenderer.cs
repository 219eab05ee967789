namespace Quillmere.Engine.Hosting;

/// <summary>Draws a frame; the frame loop calls it after LateUpdate and before the end-of-frame routines.</summary>
public interface IFrameRenderer
{
    /// <summary>Draws the runtime's scene; <see cref="EngineRuntime.FixedStepInterpolation"/> says where between the last two fixed steps.</summary>
    void RenderFrame(EngineRuntime runtime);
}
