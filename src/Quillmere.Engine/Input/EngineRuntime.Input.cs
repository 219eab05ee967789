using Quillmere.Engine.Input;

namespace Quillmere.Engine;

public sealed partial class EngineRuntime
{
    /// <summary>The device state the host writes; latched into the frame's input at every frame start.</summary>
    public readonly InputDevices inputDevices = new();

    internal readonly InputFrame input = new();

    // the next latch replaces the frame's edges, so the frame end has nothing to clear: code that reads
    // between frames (tests, tools) sees the input of the frame that just ran
    partial void BeginInputFrame(float unscaledDeltaTime) => input.Latch(inputDevices, unscaledDeltaTime);
}
