namespace Quillmere.Game.Services.GameServices;

/// <summary>One run on a score board: the score (lower is better: a time in hundredths of a second),
/// when it was played, and the game's note on it (the ball's index).</summary>
public sealed record GameScoreEntry(long score, DateTime date, long context);
