/*
 * Instantiates effect prefabs on a headless host and checks both ends of their life: a visible
 * burst after 0.1 s, and removal without outside help by the given lifetime.
 */
using Quillmere.Engine.Hosting;

namespace Quillmere.Game.Tests.Presentation;

public sealed class EffectPrefabTests
{
    [Theory]
    [InlineData("Prefabs/FX/FX_Destroy", 1.5)]
    [InlineData("Prefabs/FX/FX_GetCrystal", 1.5)]
    [InlineData("Prefabs/FX/FX_Spawn", 2.6)] // its flare shines for two and a half seconds
    public void An_effect_bursts_at_once_and_removes_itself_when_it_is_over(string path, double lifetime)
    {
        using var host = Hosts.Start();
        var effect = Object.Instantiate(Resources.Load<GameObject>(path)!, new Vector3(3f, 1f, 2f), Quaternion.identity);
        var systems = effect.GetComponentsInChildren<ParticleSystem>();

        host.RunFor(0.1);
        // Counted now because the systems are destroyed along with the effect. The next run covers
        // only the rest of the lifetime, since 0.1 s has already passed.
        var shown = systems.Sum(system => system.particleCount);
        host.RunFor(lifetime - 0.1);

        Assert.True(shown > 10, $"{path} shows {shown} particles after 0.1 s");
        Assert.True(effect == null, $"{path} is still there after {lifetime} s");
    }
}
