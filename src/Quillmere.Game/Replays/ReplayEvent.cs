namespace Quillmere.Game.Replays;

/// <summary>One event of a recorded run: the step it happened at, what it was, the level's timer then,
/// and a value that depends on the kind (see <see cref="ReplayEventKind"/>).</summary>
public readonly record struct ReplayEvent(int step, ReplayEventKind kind, float time, int data);
