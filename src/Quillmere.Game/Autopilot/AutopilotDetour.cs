namespace Quillmere.Game.Autopilot;

/// <summary>The way back from a place off the route that a player can climb out of (a walled pit under
/// a ferry, a tray under crumbling tiles): while the ball is inside <see cref="min"/>…<see cref="max"/>,
/// the autopilot rolls along <see cref="path"/> at <see cref="speed"/>, then goes on from route point
/// <see cref="rejoin"/>.</summary>
public sealed record AutopilotDetour(Vector3 min, Vector3 max, IReadOnlyList<Vector3> path, float speed, int rejoin)
{
    /// <summary>Whether the ball's centre lies in the place this detour leads out of.</summary>
    public bool Contains(Vector3 ball) =>
        ball.x >= min.x && ball.x <= max.x && ball.y >= min.y && ball.y <= max.y && ball.z >= min.z && ball.z <= max.z;
}
