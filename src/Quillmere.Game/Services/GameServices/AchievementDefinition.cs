namespace Quillmere.Game.Services.GameServices;

/// <summary>One achievement of the content file: what it counts, how much of it earns it, and how it reads.</summary>
public sealed record AchievementDefinition(AchievementMeasure measure, double target, GameAchievementDescription description)
{
    /// <summary>The achievement's id, the one progress is reported under.</summary>
    public string id => description.id;
}
