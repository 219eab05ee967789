namespace Quillmere.Game.Player;

// Direct changes of the heading of "forward"; the follow camera rewrites it every physics step
// while it follows the ball, so these matter only for a ball without one.
public partial class MarbleControl
{
    /// <summary>A quarter turn of the heading: to the left when <paramref name="left"/>, else to the right.</summary>
    public void ChangeAngleY(bool left) => angleY = WrapOnce(angleY + (left ? -90f : 90f));

    /// <summary>Turns the heading by <paramref name="delta"/> degrees.</summary>
    public void ChangeAngleYGradually(float delta) => angleY = WrapOnce(angleY + delta);

    /// <summary>Sets the heading in degrees.</summary>
    public void SetAngleY(float angle) => angleY = angle;

    /// <summary>Brings an angle just past a full turn back by one turn.</summary>
    public static float WrapOnce(float angle) => angle > 360f ? angle - 360f : angle < 0f ? angle + 360f : angle;
}
