namespace Quillmere.Engine;

/// <summary>Waits the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float time) : YieldInstruction
{
    /// <summary>The wait in seconds of real time.</summary>
    public float waitTime { get; set; } = time;
}
