namespace Quillmere.Engine;

/// <summary>Waits until the frame has been rendered, after every LateUpdate.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
}
