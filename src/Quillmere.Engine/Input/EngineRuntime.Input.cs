using Quillmere.Engine.Input;

namespace Quillmere.Engine;

public sealed partial class EngineRuntime
{
    /// <summary>The device state the host writes; latched into the frame's input at every frame start.</summary>
    public readonly InputDevices inputDevices = new();

    internal readonly InputFrame input = new();

    partial void BeginInputFrame(float unscaledDeltaTime) => input.Latch(inputDevices, unscaledDeltaTime);

    partial void EndInputFrame() => input.EndFrame();
}
