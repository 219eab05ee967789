namespace Quillmere.Game.Level.Triggers;

/// <summary>The goal: the ball reaching it ends the level as won.</summary>
public class Destination : MonoBehaviour
{
    public override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag("Player") && LevelCenter.Instance is { } level)
        {
            StartCoroutine(level.GameOver(true));
        }
    }
}
