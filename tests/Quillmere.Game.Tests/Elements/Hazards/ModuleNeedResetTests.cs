/*
 * Follows a module through a fall into the death volume and back to its start at the player's next
 * respawn. Box builds the death plane and the module while LevelScene sets up, and the extras
 * callback hands the module to the test. The test pushes the body off the floor, waits until it is
 * parked, then sends the ball into the same volume. The module must be parked before the ball is
 * lost, because the respawn is what brings it back.
 */
using Quillmere.Game.Elements.Hazards;
using Quillmere.Game.Level.Triggers;
using Quillmere.Game.Tests.Level;

namespace Quillmere.Game.Tests.Elements.Hazards;

public sealed class ModuleNeedResetTests
{
    static readonly Vector3 Start = new(28f, 0.5f, 0f);
    static readonly Quaternion Turned = Quaternion.Euler(0f, 30f, 0f);

    /// <summary>A box near the floor's edge: a body with the reset component, its collider on a child,
    /// and the death volume far below.</summary>
    static ModuleNeedReset Box(bool defaultKinematic)
    {
        var death = new GameObject("DeathPlane");
        death.transform.position = new Vector3(0f, -30f, 0f);
        var volume = death.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(200f, 2f, 200f);
        death.AddComponent<DeathPlane>();

        var box = new GameObject("Box");
        // Inactive while it is built, so the component starts with body, pose and collider set;
        // startPos and startRot are later compared with this pose.
        box.SetActive(false);
        box.transform.SetPositionAndRotation(Start, Turned);
        box.AddComponent<Rigidbody>().isKinematic = defaultKinematic;
        var module = box.AddComponent<ModuleNeedReset>();
        module.defaultKinematic = defaultKinematic;
        var body = new GameObject("BoxBody");
        body.transform.SetParent(box.transform, false);
        body.AddComponent<BoxCollider>();
        box.SetActive(true);
        return module;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_module_pushed_into_the_death_volume_is_parked_and_comes_back_still_at_the_next_respawn(bool defaultKinematic)
    {
        ModuleNeedReset module = null!;
        // The test spends one ball, so the save starts with three lives and a respawn can follow.
        using var scene = LevelScene.Start(save: data => data.ballDataSaveArray[0].life = 3, extras: () => module = Box(defaultKinematic));
        scene.RunToPlay();
        var body = module.GetComponent<Rigidbody>()!;
        Assert.Equal((Start, Turned), (module.startPos, module.startRot));

        // pushed off the edge; a held module (a platform that gave way) is let go the same way
        body.isKinematic = false;
        body.velocity = new Vector3(12f, 0f, 0f);
        // The spin turns the box away from its 30 degrees, so the rotation check below proves that
        // the turn is restored as well.
        body.angularVelocity = new Vector3(0f, 3f, 0f);
        scene.Host.RunUntil(() => module.transform.position == DeathPlane.ParkingPosition, maxFrames: 300);
        Assert.True(body.isKinematic);

        // One more second shows that the module stays parked until a respawn.
        scene.Host.RunFor(1.0);
        Assert.Equal(DeathPlane.ParkingPosition, module.transform.position);
        // The centre of the death volume, which spans y -31 to -29. The player reads null once the
        // ball is lost and is set again at the respawn, so the two waits bracket the change.
        scene.Level.player!.transform.position = new Vector3(0f, -30f, 0f);
        scene.Host.RunUntil(() => scene.Level.player == null, maxFrames: 60);
        scene.Host.RunUntil(() => scene.Level.player != null, maxFrames: 300);

        Assert.Equal(Start, module.transform.position);
        Assert.True(Quaternion.Angle(Turned, module.transform.rotation) < 0.01f);
        // Right after the respawn the body is held whatever defaultKinematic says; one step later
        // the default is back and nothing is left of the push.
        Assert.True(body.isKinematic);
        scene.Host.Step();
        Assert.Equal(defaultKinematic, body.isKinematic);
        Assert.Equal(Vector3.zero, body.velocity);

        // A body that is not kinematic may settle a little under gravity; 0.05 allows for that but
        // not for sliding off.
        scene.Host.RunFor(0.5);
        Assert.True(Vector3.Distance(Start, module.transform.position) < 0.05f, $"the module rests at its start, not at {module.transform.position}");
    }
}
