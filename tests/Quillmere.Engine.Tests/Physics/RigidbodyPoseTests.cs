/*
 * Checks that a rigidbody takes over its transform's pose at once, without waiting for a step. One
 * theory covers four ways of setting the pose: two before the body is added, and two after it has
 * already been through a step. It then compares position, rotation and centre of mass, and finally
 * spins the body to show that the simulation uses the same pose.
 */
namespace Quillmere.Engine.Tests.Physics;

public class RigidbodyPoseTests
{
    public enum PoseChange
    {
        TurnedAtCreation,
        MovedAtCreation,
        MovedByItsTransformBetweenSteps,
        CarriedByItsMovedParentBetweenSteps,
    }

    [Theory]
    [InlineData(PoseChange.TurnedAtCreation)]
    [InlineData(PoseChange.MovedAtCreation)]
    [InlineData(PoseChange.MovedByItsTransformBetweenSteps)]
    [InlineData(PoseChange.CarriedByItsMovedParentBetweenSteps)]
    public void A_body_has_its_transforms_pose_before_the_next_step_and_turns_about_its_own_axes(PoseChange change)
    {
        using var scene = new PhysicsScene(gravity: 0f);
        var turn = Quaternion.Euler(0f, 90f, 30f);
        var place = new Vector3(3f, 2f, -1f);
        var frame = new GameObject("Frame");
        var seesaw = new GameObject("Seesaw");
        seesaw.transform.SetParent(frame.transform, false);
        seesaw.AddComponent<BoxCollider>().size = new Vector3(1f, 0.2f, 6f);
        // The changes at creation must come before the Rigidbody is added, those between steps
        // after a step has run; otherwise the cases would test the same path.
        if (change == PoseChange.TurnedAtCreation)
        {
            seesaw.transform.rotation = turn;
        }
        if (change == PoseChange.MovedAtCreation)
        {
            seesaw.transform.position = place;
        }
        var body = seesaw.AddComponent<Rigidbody>();
        body.angularDrag = 0f;
        if (change == PoseChange.MovedByItsTransformBetweenSteps)
        {
            scene.Step();
            seesaw.transform.SetPositionAndRotation(place, turn);
        }
        if (change == PoseChange.CarriedByItsMovedParentBetweenSteps)
        {
            scene.Step();
            // The seesaw sits at its parent's origin unturned, so moving the frame gives it
            // exactly this pose.
            frame.transform.SetPositionAndRotation(place, turn);
        }

        // Read from the transform because the turn differs by case: MovedAtCreation leaves it at
        // identity.
        var expectedTurn = seesaw.transform.rotation;
        Assert.True((body.position - seesaw.transform.position).magnitude < 1e-4f, $"the body is at {body.position}");
        Assert.True(Quaternion.Angle(body.rotation, expectedTurn) < 0.01f, $"the body is turned to {body.rotation.eulerAngles}");
        Assert.True((body.worldCenterOfMass - seesaw.transform.position).magnitude < 1e-4f, $"the centre of mass is at {body.worldCenterOfMass}");

        body.AddRelativeTorque(new Vector3(1f, 0f, 0f), ForceMode.VelocityChange);
        scene.Step();

        // The torque is given in the body's own axes but angularVelocity is in world axes, so the
        // expected axis is turned along. VelocityChange ignores inertia, and without drag the spin
        // stays at 1.
        var expectedSpin = expectedTurn * new Vector3(1f, 0f, 0f);
        Assert.True((body.angularVelocity - expectedSpin).magnitude < 1e-3f, $"spins about {body.angularVelocity}, not {expectedSpin}");
    }
}
