namespace Quillmere.Game.Presentation.Effects;

/// <summary>Removes the object once its particle system, child systems included, has no live particles and
/// emits no more.</summary>
public class AutoDestroyParticleSystem : MonoBehaviour
{
    ParticleSystem? system;

    public override void Start() => system = GetComponent<ParticleSystem>();

    public override void LateUpdate()
    {
        if (system != null && !system.IsAlive(true))
        {
            Destroy(gameObject);
        }
    }
}
