namespace Quillmere.Game.Replays;

/// <summary>What happened at a step of a recorded run.</summary>
public enum ReplayEventKind : byte
{
    /// <summary>The ball reached a checkpoint; the event's data is the checkpoint's id.</summary>
    Checkpoint = 1,

    /// <summary>The ball picked up a crystal; the data is the run's crystal count after it.</summary>
    Crystal = 2,

    /// <summary>The ball burst or fell; the run has no ball until the next respawn.</summary>
    Fall = 3,

    /// <summary>A new ball came at the active checkpoint.</summary>
    Respawn = 4,

    /// <summary>The run ended; the data is 1 for a win, 0 for a loss.</summary>
    Finish = 5,
}
