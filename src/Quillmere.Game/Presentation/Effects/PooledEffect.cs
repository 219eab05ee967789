namespace Quillmere.Game.Presentation.Effects;

/// <summary>A copy of an <see cref="EffectPool"/>'s template: once its particle system, child systems included, has
/// played out, or its time is up, it goes back to the pool.</summary>
public sealed class PooledEffect : MonoBehaviour
{
    internal EffectPool? pool;
    internal ParticleSystem? system;
    internal float maximumLifetime = float.PositiveInfinity;
    float shownSince;

    public override void OnEnable() => shownSince = Time.time;

    public override void LateUpdate()
    {
        if ((system != null && !system.IsAlive(true)) || Time.time - shownSince >= maximumLifetime)
        {
            pool?.Return(this);
        }
    }
}
