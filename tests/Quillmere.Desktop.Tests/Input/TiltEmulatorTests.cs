/*
 * Checks the emulated accelerometer that turns a held direction into a leaning phone. Each test
 * drives TiltEmulator.Update with a forward amount, a rightward amount and the frame's seconds,
 * then reads Acceleration. The emulator keeps its lean between calls, so the order and the total
 * time of the updates decide the reading.
 */
using Quillmere.Desktop.Input;

namespace Quillmere.Desktop.Tests.Input;

public sealed class TiltEmulatorTests
{
    [Fact]
    public void At_rest_the_phone_reads_one_g_with_its_top_edge_raised()
    {
        var a = new TiltEmulator().Acceleration;

        Assert.Equal(1, a.Length(), 3);
        Assert.Equal(0, a.X, 3);
        Assert.True(a.Y < -0.5f && a.Z < -0.5f, $"expected gravity towards the bottom edge and the back, got {a}");
    }

    [Fact]
    public void Holding_forward_and_right_leans_the_phone_smoothly_and_letting_go_brings_it_back()
    {
        var tilt = new TiltEmulator();
        var rest = tilt.Acceleration;

        // The first frame is kept apart to show that the lean is gradual: it must have begun, yet
        // cover less than half of the way to the full sideways reading.
        var afterOneFrame = tilt.Update(1, 1, 1 / 60f);
        for (var i = 0; i < 120; i++)
        {
            tilt.Update(1, 1, 1 / 60f);
        }

        var leaning = tilt.Acceleration;
        // Leaning forward subtracts from the rest pitch, while leaning right is the roll itself.
        // After 121 frames of 1/60 s, about two seconds, the lean should have settled here to
        // three decimals.
        var fullLean = TiltEmulator.ToAcceleration(TiltEmulator.RestPitchDegrees - TiltEmulator.MaxTiltDegrees, TiltEmulator.MaxTiltDegrees);
        Assert.InRange(afterOneFrame.X, 0.001f, fullLean.X / 2);
        Assert.Equal(fullLean.X, leaning.X, 3);
        Assert.Equal(fullLean.Y, leaning.Y, 3);
        // forward lowers the top edge, which the game reads as a larger accelerometer y
        Assert.True(leaning.Y > rest.Y);

        for (var i = 0; i < 120; i++)
        {
            tilt.Update(0, 0, 1 / 60f);
        }

        Assert.Equal(rest.X, tilt.Acceleration.X, 3);
        Assert.Equal(rest.Y, tilt.Acceleration.Y, 3);
    }

    [Fact]
    public void The_lean_follows_the_clock_not_the_frame_count()
    {
        var fast = new TiltEmulator();
        var slow = new TiltEmulator();
        for (var i = 0; i < 30; i++)
        {
            fast.Update(-1, 0, 1 / 120f);
        }

        for (var i = 0; i < 15; i++)
        {
            slow.Update(-1, 0, 1 / 60f);
        }

        // Both ran for a quarter of a second: 30 × 1/120 = 15 × 1/60 = 0.25 s.
        Assert.Equal(fast.Acceleration.Y, slow.Acceleration.Y, 4);
    }
}
