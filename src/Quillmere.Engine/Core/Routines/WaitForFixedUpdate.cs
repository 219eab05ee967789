namespace Quillmere.Engine;

/// <summary>Waits for the next fixed step, after its FixedUpdates and before its physics step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
}
