using Quillmere.Game.Services;

namespace Quillmere.Game.Level.Triggers;

/// <summary>A crystal of the level: the ball picks it up once per run.</summary>
public class Crystal : MonoBehaviour
{
    bool taken;

    public override void OnTriggerEnter(Collider other)
    {
        // two of the ball's contacts in one step must not count the crystal twice
        if (taken || !other.gameObject.CompareTag("Player") || LevelCenter.Instance is not { } level)
        {
            return;
        }
        taken = true;
        level.crystalEffects?.Show(other.transform.position, Quaternion.identity, other.transform);
        Destroy(gameObject);
        level.AddCoin(1);
        if (SoundCenter.Instance != null)
        {
            SoundCenter.Instance.PlayGetCoin();
        }
    }
}
