/*
 * Drives two elements directly on an ElementStage: the seesaw's own torque and the holder's
 * response to SetLeave. The seesaw test records spin samples through SpinTrack during the physics
 * steps and compares neighbouring ones afterwards, while the holder test needs only one frame
 * before it sends its messages.
 */
using Quillmere.Game.Elements.Platforms;

namespace Quillmere.Game.Tests.Elements;

public sealed class CompanionTests
{
    [Fact]
    public void A_seesaw_turns_towards_negative_angles_about_its_own_x_axis_round_its_marked_centre_of_mass()
    {
        using var stage = new ElementStage(frameDeltaTime: 0.02);
        var seesaw = ElementStage.Platform<Seesaw>(new Vector3(0f, 2f, 0f), new Vector3(1f, 0.2f, 6f), s =>
        {
            // The quarter turn separates the seesaw's axis from the world's: its negative x now
            // points along world +z, so a torque about world x would fail the check.
            s.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
            var marker = new GameObject("CenterOfMass");
            marker.transform.SetParent(s.transform, false);
            marker.transform.localPosition = new Vector3(0f, -0.5f, 0f);
            s.centerOfMass = marker.transform;
        }, body: true);
        var body = seesaw.GetComponent<Rigidbody>()!;
        // Without gravity, the change in spin comes from the seesaw's own torque.
        body.useGravity = false;
        var spin = seesaw.gameObject.AddComponent<SpinTrack>();
        stage.Host.Step(10);

        Assert.Equal(new Vector3(0f, -0.5f, 0f), body.centerOfMass);
        Assert.True(body.angularVelocity.magnitude > 0.5f);
        for (var i = spin.samples.Count - 5; i < spin.samples.Count; i++)
        {
            var change = (spin.samples[i].spin - spin.samples[i - 1].spin) / Time.fixedDeltaTime;
            // The axis comes from the earlier sample, the pose in which the step began. A dot
            // product of 1 with the normalized change means the same direction, not merely the
            // same line.
            var about = spin.samples[i - 1].negativeX;
            Assert.Equal(1f, Vector3.Dot(change.normalized, about), 3);
        }
    }

    [Fact]
    public void A_holder_lets_go_of_its_first_child_when_a_switch_sends_SetLeave_and_takes_it_back()
    {
        using var stage = new ElementStage();
        var holder = new GameObject("Holder");
        // Kept inactive until its children and the component are in place, so the holder wakes
        // with a first child to find.
        holder.SetActive(false);
        var held = new GameObject("Bridge");
        held.transform.SetParent(holder.transform, false);
        new GameObject("Second").transform.SetParent(holder.transform, false);
        holder.AddComponent<Holder>();
        holder.SetActive(true);
        stage.Host.Step();

        // The method is reached by name, so renaming SetLeave breaks this call without a compile
        // error.
        holder.SendMessage("SetLeave", true);
        Assert.False(held.activeSelf);
        holder.SendMessage("SetLeave", false);
        Assert.True(held.activeSelf);
    }

    /// <summary>The body's spin and its own negative x axis before every physics step.</summary>
    sealed class SpinTrack : MonoBehaviour
    {
        public readonly List<(Vector3 spin, Vector3 negativeX)> samples = new();

        public override void FixedUpdate() =>
            samples.Add((GetComponent<Rigidbody>()!.angularVelocity, transform.TransformDirection(Vector3.left)));
    }
}
