namespace Quillmere.Game.Level.Triggers;

/// <summary>A deadly object: touching it costs the ball a life.</summary>
public class TouchThenDead : MonoBehaviour
{
    public override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag("Player") && LevelCenter.Instance is { } level)
        {
            level.TakeDamage();
        }
    }
}
