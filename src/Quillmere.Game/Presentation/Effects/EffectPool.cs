namespace Quillmere.Game.Presentation.Effects;

/// <summary>Copies of one effect template made before they are needed and shown again once they have played out,
/// so an effect shown in play (the sparkle of a picked-up crystal) makes no new objects.</summary>
/// <remarks>A copy ends as the template's own copies would, when its particles are gone or after the time its
/// <see cref="DestroyAfterTime"/> gives, but goes back to the pool instead of being removed. A copy removed with the
/// object it rode on (a lost ball) is replaced by a new one when it is next needed.</remarks>
public sealed class EffectPool
{
    readonly GameObject template;
    readonly List<PooledEffect> idle = new();

    /// <summary>Makes <paramref name="prepared"/> inactive copies of <paramref name="template"/>.</summary>
    public EffectPool(GameObject template, int prepared)
    {
        this.template = template;
        for (var i = 0; i < prepared; i++)
        {
            idle.Add(MakeCopy());
        }
    }

    /// <summary>Plays a copy at <paramref name="position"/> and <paramref name="rotation"/>, riding on <paramref name="parent"/>.</summary>
    public GameObject Show(Vector3 position, Quaternion rotation, Transform parent)
    {
        var effect = TakeIdle() ?? MakeCopy();
        var tf = effect.transform;
        tf.SetParent(parent, false);
        tf.position = position;
        tf.rotation = rotation;
        effect.gameObject.SetActive(true);
        return effect.gameObject;
    }

    internal void Return(PooledEffect effect)
    {
        effect.gameObject.SetActive(false);
        effect.transform.SetParent(null, false);
        idle.Add(effect);
    }

    PooledEffect? TakeIdle()
    {
        while (idle.Count > 0)
        {
            var effect = idle[^1];
            idle.RemoveAt(idle.Count - 1);
            if (effect != null)
            {
                return effect;
            }
        }
        return null;
    }

    PooledEffect MakeCopy()
    {
        var copy = Object.Instantiate(template);
        copy.SetActive(false);
        var lifetime = copy.GetComponent<DestroyAfterTime>();
        var effect = copy.AddComponent<PooledEffect>();
        effect.pool = this;
        effect.system = copy.GetComponent<ParticleSystem>();
        effect.maximumLifetime = lifetime != null ? lifetime.time : float.PositiveInfinity;
        // the copy's own ending would remove it; the pool's ending keeps it
        if (lifetime != null)
        {
            lifetime.enabled = false;
        }
        if (copy.GetComponent<AutoDestroyParticleSystem>() is { } autoDestroy)
        {
            autoDestroy.enabled = false;
        }
        return effect;
    }
}
