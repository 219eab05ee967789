namespace Quillmere.Engine;

/// <summary>Waits until the condition is true; checked once per frame after Update.</summary>
public sealed class WaitUntil(Func<bool> predicate) : CustomYieldInstruction
{
    /// <inheritdoc/>
    public override bool keepWaiting => !predicate();
}
