/*
 * Follows rendering components from JSON content to a working scene. Each test writes a temporary
 * content folder, points the host at it, loads a prefab through Resources and instantiates a copy,
 * and then checks that copy. The folder has to be registered before the load, and the host has to
 * step before particles or physics can be observed. The checks reach past the loaded values to
 * behaviour: particles emitted and a ray hitting the generated surface.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Tests.Content;
using Quillmere.Engine.Tests.Mathematics;

namespace Quillmere.Engine.Tests.Rendering;

public class RenderingContentTests
{
    [Fact]
    public void A_prefab_sets_up_procedural_meshes_lights_and_nested_particle_modules_and_copies_keep_them()
    {
        using var content = new ContentFolder().With("Prefabs/Burst.prefab.json", """
            { 'name': 'Burst', 'components': [
                { 'ProceduralMesh': { 'shape': 'BevelledBox', 'size': [4, 0.5, 12], 'bevel': 0.08 } },
                { 'MeshRenderer': { 'sharedMaterial': 'Materials/Edge' } },
                { 'Light': { 'type': 'Spot', 'color': '#FFF1DC', 'spotAngle': 40 } },
                { 'ParticleSystem': {
                    'main': { 'duration': 0.5, 'loop': false, 'startLifetime': { 'constantMax': 0.6 },
                              'startSpeed': { 'mode': 'TwoConstants', 'constantMin': 2, 'constantMax': 5 },
                              'startColor': { 'colorMax': '#BFF6FF' }, 'simulationSpace': 'World', 'playOnAwake': false },
                    'emission': { 'rateOverTime': { 'constantMax': 0 },
                                  'bursts': [ { 'time': 0, 'count': { 'constantMax': 24 }, 'cycleCount': 1, 'probability': 1 } ] },
                    'sizeOverLifetime': { 'enabled': true, 'size': { 'mode': 'Curve', 'curveMultiplier': 1, 'curveMax': {
                        'keyframes': [ { 'time': 1, 'value': 0 }, { 'time': 0, 'value': 1 } ] } } } } } ] }
            """).With("Materials/Edge.material.json", "{ 'color': '#FFF8EC' }");
        using var host = new HeadlessHost();
        host.Runtime.UseContentFolder(content.Directory);

        var template = Resources.Load<GameObject>("Prefabs/Burst")!;
        var copy = Object.Instantiate(template);

        var renderer = copy.GetComponent<MeshRenderer>()!;
        // The bevel cuts into the box, so the bounds keep the full size given in the prefab.
        MathAssert.Near(new Vector3(4f, 0.5f, 12f), renderer.drawnMesh!.bounds.size);
        // The prefab names the material by path, and its hex colour is read as bytes: F8 is 248
        // and EC is 236.
        Assert.True(renderer.sharedMaterial!.color == new Color(1f, 248f / 255f, 236f / 255f));
        var light = copy.GetComponent<Light>()!;
        Assert.Equal(LightType.Spot, light.type);
        Assert.Equal(40f, light.spotAngle);

        var system = copy.GetComponent<ParticleSystem>()!;
        // Modules are objects of their own, so the copy needs separate ones; a shared module would
        // let a change to one instance alter the template.
        Assert.NotSame(template.GetComponent<ParticleSystem>()!.main, system.main);
        Assert.Equal(0.5f, system.main.duration);
        Assert.Equal(ParticleSystemSimulationSpace.World, system.main.simulationSpace);
        Assert.Equal(1, system.emission.burstCount);
        // The keyframes are listed with time 1 before time 0, so the halfway value of 0.5 also
        // shows that their order in the file does not matter.
        Assert.Equal(0.5f, system.sizeOverLifetime.size.Evaluate(0.5f), 3);

        // The prefab turns playOnAwake off, so the system must be started by hand. With a rate of
        // zero, the 24 particles after one frame are the burst at time 0.
        system.Play();
        host.Step();
        Assert.Equal(24, system.particleCount);
    }

    [Fact]
    public void A_procedural_half_pipe_gives_its_mesh_collider_the_same_surface()
    {
        using var content = new ContentFolder().With("Prefabs/Chute.prefab.json", """
            { 'name': 'Chute', 'components': [
                { 'ProceduralMesh': { 'shape': 'HalfPipe', 'radius': 2, 'innerRadius': 1.8, 'size': [1, 1, 6] } },
                'MeshRenderer', 'MeshCollider' ] }
            """);
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameDeltaTime = 0.02 });
        host.Runtime.UseContentFolder(content.Directory);

        var chute = Object.Instantiate(Resources.Load<GameObject>("Prefabs/Chute")!);
        host.Step(2);

        var mesh = chute.GetComponent<MeshRenderer>()!.drawnMesh!;
        // Three indices make a triangle, so equal counts show that the collider took over the
        // whole generated mesh.
        Assert.Equal(mesh.triangleSpan.Length / 3, chute.GetComponent<MeshCollider>()!.triangleCount);
        // The full name is needed because plain Physics would resolve to the namespace
        // Quillmere.Engine.Physics here.
        Assert.True(Quillmere.Engine.Physics.Physics.Raycast(new Vector3(0f, 0.5f, 0f), Vector3.down, out var hit, 5f));
        // The ray enters through the open top and meets the inner wall at radius 1.8; the
        // tolerance allows for flat facets in place of a true arc.
        MathAssert.Near(-1.8f, hit.point.y, 0.02f);
    }
}
