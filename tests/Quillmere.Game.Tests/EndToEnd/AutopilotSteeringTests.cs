/*
 * Checks the autopilot's arithmetic and its files without running a level. The steering tests call
 * static functions of AutopilotSteering: Advance picks the leg, Aim a point ahead on it,
 * StoppingSpeed and Hold a speed, and Input, StickFor and TiltFor turn the wish into control
 * values. Where the game reads such a value back, the test applies that reading and expects the
 * first value again. The remaining tests parse good and faulty routes, load a stored one and
 * compare the result's JSON.
 */
using Quillmere.Game.Autopilot;
using Quillmere.Game.Player;

namespace Quillmere.Game.Tests.EndToEnd;

public sealed class AutopilotSteeringTests
{
    /// <summary>
    /// Ten units along z, then a right angle and ten along x; the corner is point 1, where leg 0
    /// ends and leg 1 begins.
    /// </summary>
    static readonly Vector3[] Corner = [new(0f, 0.5f, 0f), new(0f, 0.5f, 10f), new(10f, 0.5f, 10f)];

    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    [InlineData(-0.5f)]
    [InlineData(1f)]
    public void The_stick_is_pushed_past_the_dead_zone_so_the_axis_reads_the_wanted_value(float axis)
    {
        var stick = AutopilotSteering.StickFor(axis);
        // The reading side of the stick: zero inside the dead zone, and the rest stretched to run
        // from 0 to 1. StickFor has to undo this, or small values such as 0.05 would be lost in
        // the dead zone.
        var read = MathF.Abs(stick) <= AutopilotSteering.StickDeadZone ? 0f
            : MathF.Sign(stick) * (MathF.Abs(stick) - AutopilotSteering.StickDeadZone) / (1f - AutopilotSteering.StickDeadZone);
        Assert.Equal(axis, read, 5);
    }

    [Theory]
    // heading, wanted velocity → the input along the heading (z) and to its right (x)
    [InlineData(0f, 0f, 8f, 0f, 1f)]
    [InlineData(90f, 0f, 8f, -1f, 0f)]
    [InlineData(90f, 8f, 0f, 0f, 1f)]
    [InlineData(180f, 0f, 8f, 0f, -1f)]
    public void The_input_pushes_towards_the_wanted_velocity_as_the_camera_heading_sees_it(float heading, float wantedX, float wantedZ, float side, float along)
    {
        // From a standstill. At heading 90 the camera looks along world x, so a wish to go along z
        // lies to its left and gives side -1.
        var input = AutopilotSteering.Input(new Vector3(wantedX, 0f, wantedZ), Vector3.zero, heading, 104f, 4f, 0.6f);

        // Rounded first, because turning by the heading can leave a tiny remainder whose sign
        // would not be 0.
        Assert.Equal(side, MathF.Sign(MathF.Round(input.x, 4)));
        Assert.Equal(along, MathF.Sign(MathF.Round(input.y, 4)));
        // The limit of 0.6 holds for each axis, so a full diagonal may reach 0.6 × √2, about 0.85.
        Assert.InRange(input.magnitude, 0f, 0.6f * MathF.Sqrt(2f) + 1e-4f);
    }

    [Fact]
    public void At_the_settled_speed_the_input_holds_the_speed_against_the_drag()
    {
        // the default ball (top speed 26, drag factor 4): a push of maxForce × input balances the drag factor × speed
        var input = AutopilotSteering.Input(new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, 10f), 0f, 104f, 4f, 0.6f);

        // 10 × 4 / 104 is about 0.385, below the limit of 0.6, so the cap plays no part here.
        Assert.Equal(10f * 4f / 104f, input.y, 4);
    }

    [Fact]
    public void The_aim_runs_the_look_ahead_along_the_route_round_a_corner_but_not_past_a_point_to_wait_at()
    {
        // The ball is 0.5 beside the first leg and 1 short of the corner. Of the look-ahead of 3,
        // 1 is used up to the corner and 2 go along the next leg, which gives (2, 10). With point
        // 1 as the last, the aim stops at the corner.
        var ball = new Vector3(0.5f, 0.5f, 9f);

        var segment = AutopilotSteering.Advance(Corner, 0, ball, lastLeg: 1);
        var aim = AutopilotSteering.Aim(Corner, segment, ball, 3f, lastPoint: 2);
        var held = AutopilotSteering.Aim(Corner, segment, ball, 3f, lastPoint: 1);

        Assert.Equal(0, segment);
        Assert.Equal((2f, 10f), (MathF.Round(aim.x, 4), MathF.Round(aim.z, 4)));
        Assert.Equal((0f, 10f), (MathF.Round(held.x, 4), MathF.Round(held.z, 4)));
        // Past the corner and closer to the second leg, so the leg changes; with lastLeg 0 the
        // same ball stays on the first.
        Assert.Equal(1, AutopilotSteering.Advance(Corner, 0, new Vector3(1f, 0.5f, 10.5f), lastLeg: 1));
        Assert.Equal(0, AutopilotSteering.Advance(Corner, 0, new Vector3(1f, 0.5f, 10.5f), lastLeg: 0));
    }

    [Fact]
    public void A_ball_cutting_a_hairpin_turn_near_the_corner_goes_on_to_the_next_leg()
    {
        // the route turns back by 150 degrees at (0, 10); the ball swings in short of the corner
        Vector3[] hairpin = [new(0f, 0.5f, 0f), new(0f, 0.5f, 10f), new(-5f, 0.5f, 1.34f)];

        // Neither ball reaches z 10, and both are closer to the second leg than to the first. The
        // first is about 0.64 from the corner and moves on; the second, about 1.58 away, stays, so
        // nearness to the next leg is not enough.
        Assert.Equal(1, AutopilotSteering.Advance(hairpin, 0, new Vector3(-0.5f, 0.5f, 9.6f), lastLeg: 1));
        Assert.Equal(0, AutopilotSteering.Advance(hairpin, 0, new Vector3(-0.5f, 0.5f, 8.5f), lastLeg: 1));
    }

    [Theory]
    // distance to the point, leg speed → the speed that still stops there; the hold is proportional and capped
    [InlineData(100f, 12f, 12f)]
    [InlineData(1.5f, 12f, 6f)]
    [InlineData(0f, 12f, 0f)]
    public void The_ball_slows_down_in_time_to_stop_at_a_point_to_wait_at(float distance, float speed, float expected)
    {
        Assert.Equal(expected, AutopilotSteering.StoppingSpeed(speed, distance), 4);
        // The point is also 3 higher, which must affect neither the size of the hold nor its
        // direction: y stays 0.
        var hold = AutopilotSteering.Hold(new Vector3(0f, 3f, distance), Vector3.zero, speed);
        Assert.Equal(MathF.Min(speed, distance * AutopilotSteering.HoldGain), hold.magnitude, 4);
        Assert.Equal(0f, hold.y);
    }

    [Fact]
    public void The_tilt_reading_for_an_input_gives_that_input_back()
    {
        var dir = new Vector2(0.3f, -0.45f);

        // Both calls must get the same -0.6, or the result is shifted. The round trip ties TiltFor
        // to MarbleControl.TiltInput, so changing the mapping in only one of them fails here.
        var reading = AutopilotSteering.TiltFor(dir, -0.6f);
        var back = MarbleControl.TiltInput(reading, -0.6f, 0.6f);

        Assert.Equal(dir.x, back.x, 4);
        Assert.Equal(dir.y, back.y, 4);
    }

    [Fact]
    public void A_route_file_is_read_with_its_checkpoints_and_waits()
    {
        // The text holds a comment and a comma after the last waypoint on purpose: the parser has
        // to accept both.
        var route = AutopilotRoute.Parse("""
            // comment
            { "scene": "Level7", "waypoints": [
              { "position": [0, 0.5, 0], "speed": 9, "checkpoint": "SpawnPoint_Start" },
              { "position": [0, 0.5, 2], "speed": 4, "on": "Course/Swing", "arrive": 0.5,
                "waitFor": "Course/Swing", "near": [0, 1, 12], "waitSeconds": 0.5, "waitInactive": "Course/Gate" },
              { "position": [0, 0.5, 20], "speed": 12 }, ] }
            """, "Levels/Level7.route.json");

        Assert.Equal(("Level7", AutopilotRoute.DefaultLookAhead, 3), (route.scene, route.lookAhead, route.waypoints.Count));
        Assert.Equal(0, route.IndexOfCheckpoint("SpawnPoint_Start"));
        Assert.Equal(-1, route.IndexOfCheckpoint("SpawnPoint_2"));
        var ride = route.waypoints[1];
        Assert.Equal(("Course/Swing", 0.5f), (ride.on, ride.arrive));
        // Compared by value. The route gives no "within", so the wait must carry the same default
        // as one built here without it.
        Assert.Equal(new AutopilotWait { waitFor = "Course/Swing", near = new Vector3(0f, 1f, 12f), waitSeconds = 0.5f, waitInactive = "Course/Gate" }, ride.wait);
        Assert.Equal((null, AutopilotWaypoint.DefaultArrive), (route.waypoints[2].wait, route.waypoints[2].arrive));
    }

    /// <summary>
    /// The faulty waypoint is the second in the list and is called waypoint 1, so the messages
    /// count from zero.
    /// </summary>
    [Theory]
    [InlineData("""{ "position": [0, 0], "speed": 9 }""", "a position needs three numbers")]
    [InlineData("""{ "position": [0, 0, 1], "speed": 9, "waitFor": "Course/Swing" }""", "waypoint 1: \"waitFor\" needs \"near\"")]
    [InlineData("""{ "position": [0, 0, 1], "speed": 9, "waitSeconds": 1, "within": 0 }""", "waypoint 1: \"within\" must be more than 0")]
    [InlineData("""{ "position": [0, 0, 1], "speed": 9, "arrive": -1 }""", "waypoint 1: \"arrive\" must be more than 0")]
    [InlineData("""{ "position": [0, 0, 1] }""", "waypoint 1 has no \"speed\"")]
    public void A_faulty_route_file_is_named_with_what_is_wrong(string point, string says)
    {
        var json = """{ "scene": "Level7", "waypoints": [ { "position": [0, 0, 0], "speed": 9 }, """ + point + " ] }";

        var fault = Assert.Throws<Quillmere.Engine.Content.ContentLoadException>(() => AutopilotRoute.Parse(json, "Levels/Level7.route.json"));

        Assert.StartsWith("Levels/Level7.route.json: not a route", fault.Message);
        Assert.Contains(says, fault.Message);
    }

    [Fact]
    public void The_stored_Level0_route_starts_at_the_initial_checkpoint_and_names_all_three()
    {
        var route = AutopilotRoute.Load("Level0")!;

        Assert.Equal(0, route.IndexOfCheckpoint("SpawnPoint_Start"));
        // IndexOfCheckpoint gives -1 for an unknown name, so these comparisons fail for a missing
        // checkpoint as well as for a wrong order.
        Assert.True(route.IndexOfCheckpoint("SpawnPoint_2") > 0);
        Assert.True(route.IndexOfCheckpoint("SpawnPoint_3") > route.IndexOfCheckpoint("SpawnPoint_2"));
    }

    [Fact]
    public void The_report_is_the_json_the_player_writes()
    {
        // The time is rounded to two places, 21.4165 to 21.42, and written with a point; the
        // comparison covers spacing and key order too.
        Assert.Equal("""{ "scene": "Level0", "won": true, "time": 21.42, "crystals": 10, "lives": 2 }""",
            new AutopilotResult("Level0", true, 21.4165f, 10, 2).ToJson());
    }
}
