/*
 * Checks that boxes without a rigidbody are merged into one collision mesh, and that a box which
 * leaves that mesh still collides. Each test builds its boxes through PhysicsScene and steps the
 * scene before it reads the merged counts from the runtime's physics world. Balls dropped
 * afterwards show that the separated boxes still hold them up.
 */
namespace Quillmere.Engine.Tests.Physics;

public class StaticGeometryTests
{
    [Fact]
    public void Static_boxes_share_one_mesh_until_they_move_or_are_switched_off_and_still_collide_afterwards()
    {
        using var scene = new PhysicsScene();
        var tiles = new BoxCollider[4];
        for (var i = 0; i < tiles.Length; i++)
        {
            tiles[i] = PhysicsScene.Box(new Vector3(10f * i, -0.5f, 0f), new Vector3(4f, 1f, 4f), $"Tile{i}");
        }
        var physics = scene.Host.Runtime.physicsWorld;
        scene.Step();
        Assert.Equal(4, physics.MergedColliderCount);
        // four boxes of twelve triangles each, none touching
        Assert.Equal(48, physics.MergedTriangleCount);

        tiles[1].transform.position += new Vector3(0f, 0f, 20f);
        tiles[2].gameObject.SetActive(false);
        scene.Step();
        Assert.Equal(2, physics.MergedColliderCount);
        Assert.Equal(24, physics.MergedTriangleCount);

        tiles[2].gameObject.SetActive(true);
        var onMoved = PhysicsScene.Ball(new Vector3(10f, 1f, 20f));
        var onToggled = PhysicsScene.Ball(new Vector3(20f, 1f, 0f));
        scene.Step(40);

        // Tile 2 is on again but stays out of the merged mesh during these 40 steps, so both balls
        // rest on separate colliders.
        Assert.Equal(2, physics.MergedColliderCount);
        Assert.Equal(0.5f, onMoved.position.y, 1);
        Assert.Equal(0.5f, onToggled.position.y, 1);
    }

    [Fact]
    public void Boxes_laid_face_to_face_lose_the_faces_that_touch()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.Box(new Vector3(0f, 0f, 0f), new Vector3(2f, 1f, 2f), "Left");
        PhysicsScene.Box(new Vector3(2f, 0f, 0f), new Vector3(2f, 1f, 2f), "Right");

        scene.Step();

        // The boxes meet at x = 1, where each loses one face of two triangles: 24 - 4 = 20.
        Assert.Equal(20, scene.Host.Runtime.physicsWorld.MergedTriangleCount);
    }
}
