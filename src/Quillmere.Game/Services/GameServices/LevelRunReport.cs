namespace Quillmere.Game.Services.GameServices;

/// <summary>A won run as the level end reports it: the level, its time, the crystals collected of those the
/// course holds, and the ball played.</summary>
public readonly record struct LevelRunReport(int levelIndex, float time, int crystals, int crystalsInLevel, int ball);
