namespace Quillmere.Game.Elements.Platforms;

/// <summary>How a platform carries the ball: the ball is the platform's child while their contact
/// lasts, so it moves and turns with the platform, and a top-level object again once it leaves.</summary>
static class BallCarrier
{
    public static void Hold(Transform platform, Collision collision)
    {
        var ball = collision.gameObject;
        if (ball.CompareTag("Player") && ball.transform.parent != platform)
        {
            ball.transform.SetParent(platform, true);
        }
    }

    public static void Release(Transform platform, Collision collision)
    {
        var ball = collision.gameObject;
        // another platform may have taken the ball over in the same step; it keeps it then
        if (ball.CompareTag("Player") && ball.transform.parent == platform)
        {
            ball.transform.SetParent(null, true);
        }
    }
}
