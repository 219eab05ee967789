/*
 * Plays a scene that comes wholly from content files, to show that colliders, rigidbodies, a
 * prefab and a material work together. The field initialisers write the files and create the host,
 * the constructor points the host at the folder, and the test then loads the scene and lets the
 * ball drop.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Tests.Content;

namespace Quillmere.Engine.Tests.Physics;

public sealed class PhysicsContentTests : IDisposable
{
    private readonly ContentFolder content = new ContentFolder()
        .With("PhysicMaterials/Grip.physicmaterial.json", "{ 'dynamicFriction': 0.9, 'bounciness': 0.1 }")
        .With("Prefabs/Ball.prefab.json", """
            { 'tag': 'Player', 'components': [
                { 'SphereCollider': { 'radius': 0.5, 'sharedMaterial': 'PhysicMaterials/Grip' } },
                { 'Rigidbody': { 'mass': 2, 'drag': 0.3, 'angularDrag': 0.5 } } ] }
            """)
        .With("Scenes/Track.scene.json", """
            { 'objects': [
                { 'name': 'Floor', 'position': [0, -0.5, 0], 'components': [ { 'BoxCollider': { 'size': [20, 1, 20] } } ] },
                { 'name': 'Pad', 'position': [0, 3, 0], 'components': [ { 'BoxCollider': { 'size': [2, 1, 2], 'isTrigger': true } } ] },
                { 'prefab': 'Prefabs/Ball', 'name': 'Ball', 'position': [0, 5, 0] } ] }
            """);

    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameDeltaTime = 0.02 });

    public PhysicsContentTests() => host.Runtime.UseContentFolder(content.Directory);

    public void Dispose()
    {
        // The host goes first, since its runtime has been pointed at the folder.
        host.Dispose();
        content.Dispose();
    }

    [Fact]
    public void A_scene_file_with_colliders_rigidbodies_and_a_material_file_plays()
    {
        host.LoadScene("Track");
        // The full name is needed because Physics alone means the enclosing namespace here.
        Quillmere.Engine.Physics.Physics.gravity = new Vector3(0f, -20f, 0f);
        var ball = GameObject.Find("Ball")!.GetComponent<Rigidbody>()!;
        // The log is attached before the first step, so it can't miss the ball entering.
        var pad = GameObject.Find("Pad")!.AddComponent<ContactLog>();

        host.Step(60);

        Assert.Equal((2f, 0.3f, 0.5f), (ball.mass, ball.drag, ball.angularDrag));
        var collider = ball.GetComponent<SphereCollider>()!;
        Assert.Equal("Grip", collider.sharedMaterial!.name);
        Assert.Equal(0.9f, collider.sharedMaterial.dynamicFriction);
        Assert.Equal(0.5f, ball.position.y, 1);
        // The ball falls from y = 5 through the pad between 3.5 and 2.5 and rests on the floor.
        // Stay entries are dropped as their number depends on the speed; a doubled enter or exit
        // would still show.
        Assert.Equal(["TriggerEnter:Ball", "TriggerExit:Ball"], pad.Folded().Where(e => !e.StartsWith("TriggerStay")));
    }
}
