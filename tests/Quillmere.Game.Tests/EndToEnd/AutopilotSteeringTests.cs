using Quillmere.Game.Autopilot;
using Quillmere.Game.Player;

namespace Quillmere.Game.Tests.EndToEnd;

public sealed class AutopilotSteeringTests
{
    static readonly AutopilotWaypoint[] Corner =
    [
        new(new Vector3(0f, 0.5f, 0f), 10f, "Start"),
        new(new Vector3(0f, 0.5f, 10f), 10f, null),
        new(new Vector3(10f, 0.5f, 10f), 10f, null),
    ];

    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    [InlineData(-0.5f)]
    [InlineData(1f)]
    public void The_stick_is_pushed_past_the_dead_zone_so_the_axis_reads_the_wanted_value(float axis)
    {
        var stick = AutopilotSteering.StickFor(axis);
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
        var input = AutopilotSteering.Input(new Vector3(wantedX, 0f, wantedZ), Vector3.zero, heading, 104f, 4f, 0.6f);

        Assert.Equal(side, MathF.Sign(MathF.Round(input.x, 4)));
        Assert.Equal(along, MathF.Sign(MathF.Round(input.y, 4)));
        Assert.InRange(input.magnitude, 0f, 0.6f * MathF.Sqrt(2f) + 1e-4f);
    }

    [Fact]
    public void At_the_settled_speed_the_input_holds_the_speed_against_the_drag()
    {
        // the default ball (top speed 26, drag factor 4): a push of maxForce × input balances the drag factor × speed
        var input = AutopilotSteering.Input(new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, 10f), 0f, 104f, 4f, 0.6f);

        Assert.Equal(10f * 4f / 104f, input.y, 4);
    }

    [Fact]
    public void The_aim_runs_the_look_ahead_along_the_route_round_a_corner()
    {
        var ball = new Vector3(0.5f, 0.5f, 9f);

        var segment = AutopilotSteering.Advance(Corner, 0, ball);
        var aim = AutopilotSteering.Aim(Corner, segment, ball, 3f);

        Assert.Equal(0, segment);
        Assert.Equal(2f, aim.x, 4);
        Assert.Equal(10f, aim.z, 4);
        Assert.Equal(1, AutopilotSteering.Advance(Corner, 0, new Vector3(1f, 0.5f, 10.5f)));
    }

    [Fact]
    public void The_tilt_reading_for_an_input_gives_that_input_back()
    {
        var dir = new Vector2(0.3f, -0.45f);

        var reading = AutopilotSteering.TiltFor(dir, -0.6f);
        var back = MarbleControl.TiltInput(reading, -0.6f, 0.6f);

        Assert.Equal(dir.x, back.x, 4);
        Assert.Equal(dir.y, back.y, 4);
    }

    [Fact]
    public void A_route_file_is_read_with_its_checkpoints_and_a_faulty_one_is_named()
    {
        var route = AutopilotRoute.Parse("""
            // comment
            { "scene": "Level7", "waypoints": [
              { "position": [0, 0.5, 0], "speed": 9, "checkpoint": "SpawnPoint_Start" },
              { "position": [0, 0.5, 20], "speed": 12 }, ] }
            """, "Levels/Level7.route.json");

        Assert.Equal(("Level7", AutopilotRoute.DefaultLookAhead, 2), (route.scene, route.lookAhead, route.waypoints.Count));
        Assert.Equal(0, route.IndexOfCheckpoint("SpawnPoint_Start"));
        Assert.Equal(-1, route.IndexOfCheckpoint("SpawnPoint_2"));
        var fault = Assert.Throws<FormatException>(() => AutopilotRoute.Parse("""{ "scene": "Level7", "waypoints": [ { "position": [0, 0] } ] }""", "Levels/Level7.route.json"));
        Assert.StartsWith("Levels/Level7.route.json: not a route", fault.Message);
    }

    [Fact]
    public void The_stored_Level0_route_starts_at_the_initial_checkpoint_and_names_all_three()
    {
        var route = AutopilotRoute.Load("Level0")!;

        Assert.Equal(0, route.IndexOfCheckpoint("SpawnPoint_Start"));
        Assert.True(route.IndexOfCheckpoint("SpawnPoint_2") > 0);
        Assert.True(route.IndexOfCheckpoint("SpawnPoint_3") > route.IndexOfCheckpoint("SpawnPoint_2"));
    }

    [Fact]
    public void The_report_is_the_json_the_player_writes()
    {
        Assert.Equal("""{ "scene": "Level0", "won": true, "time": 21.42, "crystals": 10, "lives": 2 }""",
            new AutopilotResult("Level0", true, 21.4165f, 10, 2).ToJson());
    }
}
