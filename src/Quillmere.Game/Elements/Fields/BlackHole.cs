using Quillmere.Game.Level;

namespace Quillmere.Game.Elements.Fields;

/// <summary>Draws the ball in like a magnet and costs it a life when it falls into the core.</summary>
public class BlackHole : PullField
{
    public override void OnTriggerEnter(Collider other)
    {
        // a ball riding a platform has the platform as its topmost parent, so its own body counts too
        if ((other.transform.root.gameObject.CompareTag("Player") || Ball.Of(other) != null) && LevelCenter.Instance is { } level)
        {
            level.TakeDamage();
        }
    }
}
