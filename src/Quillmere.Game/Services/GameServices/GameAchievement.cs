using System.Globalization;

namespace Quillmere.Game.Services.GameServices;

/// <summary>The local player's state of one achievement: progress in percent, and when it was earned.</summary>
public sealed record GameAchievement(string id, double percentComplete, DateTime? completedAt)
{
    /// <summary>True once the progress has reached 100 percent.</summary>
    public bool completed => percentComplete >= 100.0;

    /// <inheritdoc />
    public override string ToString() =>
        id + " " + percentComplete.ToString("0.#", CultureInfo.InvariantCulture) + "%" +
        (completedAt is { } when ? " earned " + when.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) : "");
}
