namespace Quillmere.Engine;

/// <summary>Waits the given seconds of game time; stands still while Time.timeScale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    /// <summary>The wait in seconds of game time.</summary>
    public float seconds { get; } = seconds;
}
