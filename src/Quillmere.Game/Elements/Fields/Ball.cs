namespace Quillmere.Game.Elements.Fields;

/// <summary>Recognises the ball among the bodies that enter a volume.</summary>
static class Ball
{
    /// <summary>The rigidbody of <paramref name="other"/> when that body's own object is the ball.</summary>
    public static Rigidbody? Of(Collider other)
    {
        var body = other.attachedRigidbody;
        return body != null && body.gameObject.CompareTag("Player") ? body : null;
    }
}
