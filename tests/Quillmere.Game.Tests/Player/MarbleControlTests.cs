/*
 * Checks MarbleControl on a live ball in a PlayerScene: its constants, its speed under drag, and
 * how keys, sticks, joysticks and tilt become a push. A test sets the game state and the input
 * through the scene, runs the host for some frames, and reads dir, the drag fields or the rigid
 * body's velocity. The level controller is disabled, so the game state stays as the test sets it.
 * Speeds are checked against ranges because several kinds of damping act together, while constants
 * and input vectors are compared closely.
 */
using Quillmere.Game.Level;
using Quillmere.Game.Player;

namespace Quillmere.Game.Tests.Player;

public sealed class MarbleControlTests
{
    [Fact]
    public void A_ball_takes_its_constants_from_its_grades_when_it_is_created()
    {
        using var scene = new PlayerScene();
        var oak = scene.Ball();
        var nebula = scene.Ball("Ball08_Nebula");
        scene.Host.Step(1);

        // The largest force is top speed times drag factor: 26 × 4 = 104 for the oak ball and 30 ×
        // 6 = 180 for the nebula ball. That product is what lets the drag balance the push at the
        // intended speed.
        Assert.Equal((26f, 4f, 104f, 4f), (oak.maxSpeed, oak.dragFactorNormal, oak.maxForce, oak.dragFactor));
        Assert.Equal(0.3f, oak.rb.drag, 5);
        Assert.Equal(0.5f, oak.rb.angularDrag, 5);
        Assert.Equal((30f, 6f, 180f), (nebula.maxSpeed, nebula.dragFactorNormal, nebula.maxForce));
    }

    [Fact]
    public void Ball_settles_at_the_top_speed_times_the_input()
    {
        using var scene = new PlayerScene();
        var ball = scene.Ball();
        scene.Level.gameState = GameState.InGame;
        scene.Host.SetAxis("Steer Vertical", 1f);

        // The push is 0.6 × 104 = 62.4 and the damping adds up to 4 + 0.3 + 0.2 = 4.5, which gives
        // about 13.9. The gap to that speed shrinks roughly as e^(−4.5t), so three seconds are
        // ample, and the extra second proves that the speed has stopped changing.
        scene.Host.RunFor(3);
        var settled = PlayerScene.HorizontalSpeed(ball);
        scene.Host.RunFor(1);

        // 0.6 × 26 = 15.6 on drag alone; the rigid body's linear drag (0.3) and its angular drag
        // (0.5 on the spin of rolling, 0.2 of linear drag for a solid sphere) take it to 62.4 / 4.5
        Assert.InRange(settled, 13.6f, 15.6f);
        Assert.InRange(PlayerScene.HorizontalSpeed(ball) - settled, -0.05f, 0.05f);
        Assert.True(ball.rb.velocity.z > 13.6f, "forward is +z at heading 0");
    }

    [Fact]
    public void A_push_acts_along_the_heading_and_its_right()
    {
        using var scene = new PlayerScene();
        var ball = scene.Ball();
        scene.Level.gameState = GameState.InGame;
        // The ball gets its first frame before the heading is set by hand, so that nothing done at
        // start-up can overwrite the 90 degrees.
        scene.Host.Step(1);
        ball.angleY = 90f;
        scene.Host.SetAxis("Steer Vertical", 1f).SetAxis("Steer Horizontal", 1f);

        scene.Host.RunFor(2);

        // heading 90 makes forward +x and its right -z
        Assert.True(ball.rb.velocity.x > 10f);
        Assert.True(ball.rb.velocity.z < -10f);
    }

    [Theory]
    [InlineData("D", true, false)]
    [InlineData("W", true, false)]
    [InlineData("left stick", true, false)]
    [InlineData("RightArrow", false, true)]
    [InlineData("UpArrow", false, true)]
    [InlineData("right stick", false, true)]
    public void On_the_desktop_steering_and_the_camera_have_keys_and_sticks_of_their_own(string control, bool steers, bool turns)
    {
        using var scene = new PlayerScene();
        var ball = scene.Ball();
        var follow = scene.Camera(ball.transform);
        scene.Level.gameState = GameState.InGame;
        scene.Host.Step(1);
        // The camera's angles are kept from before the input, since the test asks only whether
        // they change, not by how much.
        var (x, y) = (follow.x, follow.y);
        // The switch is used for its side effect and its value is discarded. A name that is not a
        // stick must be a KeyCode member, or Enum.Parse throws.
        _ = control switch
        {
            "left stick" => scene.Host.SetLeftStick(new Vector2(1f, 0f)),
            "right stick" => scene.Host.SetRightStick(new Vector2(1f, 0f)),
            _ => scene.Host.HoldKey(Enum.Parse<KeyCode>(control)),
        };

        scene.Host.RunFor(1);

        Assert.Equal(steers, PlayerScene.HorizontalSpeed(ball) > 1f);
        Assert.Equal(turns, follow.x != x || follow.y != y);
    }

    [Theory]
    [InlineData(GameState.Start)]
    [InlineData(GameState.Over)]
    public void Outside_play_input_pushes_nothing(GameState state)
    {
        using var scene = new PlayerScene();
        var ball = scene.Ball();
        scene.Level.gameState = state;
        scene.Host.SetAxis("Steer Vertical", 1f);

        scene.Host.RunFor(1);

        Assert.InRange(PlayerScene.HorizontalSpeed(ball), 0f, 0.01f);
    }

    [Fact]
    public void The_horizontal_drag_damps_a_rolling_ball_in_every_state()
    {
        using var scene = new PlayerScene();
        var ball = scene.Ball();
        scene.Host.Step(1);
        ball.rb.velocity = new Vector3(10f, 0f, 0f);

        // 10 × e^(−4) is about 0.18, and the remaining damping only lowers it, so 0.3 is a bound
        // with some room. No input is set, so nothing pushes against the drag.
        scene.Host.RunFor(1);

        // e^(−4 × 1) of the speed is left, less what the rigid body's drag and rolling take
        Assert.InRange(PlayerScene.HorizontalSpeed(ball), 0f, 0.3f);
    }

    [Fact]
    public void A_held_brake_halves_the_speed_a_push_sustains()
    {
        using var scene = new PlayerScene();
        var ball = scene.Ball();
        scene.Level.gameState = GameState.InGame;
        scene.Host.SetAxis("Steer Vertical", 1f);
        scene.Host.RunFor(3);
        // Measured on the same ball under the same held input, so the ratio checked below depends
        // on the brake alone and not on the exact top speed.
        var free = PlayerScene.HorizontalSpeed(ball);

        ball.pressBrakeButton = true;
        scene.Host.RunFor(3);

        Assert.True(ball.brake);
        Assert.InRange(PlayerScene.HorizontalSpeed(ball), free * 0.45f, free * 0.55f);
    }

    [Fact]
    public void A_low_friction_pipe_lowers_the_drag_to_a_fifth_and_leaving_it_restores_it()
    {
        using var scene = new PlayerScene(floorMaterial: "Pipe_LowFriction");
        var ball = scene.Ball();
        scene.Host.RunFor(0.5);
        // Kept while the ball still touches the pipe: a fifth of the oak ball's factor of 4 is
        // 0.8. The upward throw that follows breaks the contact, after which the factor must be 4
        // again.
        var onPipe = ball.dragFactor;

        ball.rb.velocity = new Vector3(0f, 15f, 0f);
        scene.Host.RunFor(0.2);

        Assert.Equal(0.8f, onPipe, 4);
        Assert.Equal(4f, ball.dragFactor);
    }

    [Theory]
    [InlineData(2, "JoyStick_R")]
    [InlineData(1, "JoyStick_L")]
    [InlineData(5, "JoyStick_R")]
    public void The_chosen_joystick_steers_scaled_by_the_largest_input(int controlType, string steering)
    {
        using var scene = new PlayerScene(phone: true);
        PlayerScene.Settings.controlType = controlType;
        // The two sticks are deflected differently so that the result tells which one was read:
        // 0.3 × 0.6 = 0.18 for the left and 1 × 0.6 = 0.6 for the right. Control type 1 reads the
        // left one, 2 and 5 the right one.
        var left = Stick(scene, "JoyStick_L", 0.3f, 0.3f);
        var right = Stick(scene, "JoyStick_R", 1f, 1f);
        scene.Level.uiJoyStick_L = left.gameObject;
        scene.Level.uiJoyStick_R = right.gameObject;
        var ball = scene.Ball();

        scene.Host.Step(2);

        var expected = steering == "JoyStick_R" ? new Vector3(0.6f, 0f, 0.6f) : new Vector3(0.18f, 0f, 0.18f);
        Assert.True((expected - ball.dir).magnitude < 1e-5f, ball.dir.ToString());
    }

    [Fact]
    public void A_joystick_value_below_the_dead_zone_gives_no_push_on_that_axis()
    {
        using var scene = new PlayerScene(phone: true);
        PlayerScene.Settings.controlType = 1;
        // 0.1 × 0.6 = 0.06 is below the dead zone of 0.07
        scene.Level.uiJoyStick_L = Stick(scene, "JoyStick_L", 0.1f, -0.5f).gameObject;
        var ball = scene.Ball();

        scene.Host.Step(2);

        Assert.True((new Vector3(0f, 0f, -0.3f) - ball.dir).magnitude < 1e-5f, ball.dir.ToString());
    }

    [Fact]
    public void Tilt_held_as_at_calibration_gives_no_push_and_a_forward_tilt_rolls_the_ball_away()
    {
        using var scene = new PlayerScene(phone: true);
        PlayerScene.Settings.controlType = 0;
        scene.Level.touchBaseValueZ = -0.5f;
        scene.Level.gameState = GameState.InGame;
        var ball = scene.Ball();
        // The reading's y equals the calibrated base of −0.5, so the forward input is zero even
        // though the device is far from flat.
        scene.Host.SetAcceleration(new Vector3(0f, -0.5f, -0.85f));
        scene.Host.RunFor(1);
        var level = PlayerScene.HorizontalSpeed(ball);

        // With y at 0 the device has gone the full way from the base, (0 + 0.5) / (1 − 0.5) = 1,
        // which is clamped to 0.6. The ball therefore settles in the same speed range as with a
        // full push on the keyboard axis.
        scene.Host.SetAcceleration(new Vector3(0f, 0f, -1f));
        scene.Host.RunFor(3);

        Assert.InRange(level, 0f, 0.01f);
        Assert.Equal(0.6f, ball.dir.z, 4);
        Assert.InRange(ball.rb.velocity.z, 13.6f, 15.6f);
    }

    [Fact]
    public void Keys_turn_the_camera_once_per_press_even_on_frames_with_two_physics_steps()
    {
        // A frame of 0.04 s holds two physics steps. A key press stays visible for the whole
        // frame, so handling it once per physics step would turn the camera by 180 degrees instead
        // of 90.
        using var scene = new PlayerScene(frameSeconds: 0.04);
        var ball = scene.Ball();
        var follow = scene.Camera(ball.transform);
        scene.Host.Step(1);

        scene.Host.PressKey(KeyCode.Period);
        scene.Host.Step(3);

        Assert.Equal(90f, follow.x);
    }

    static UIJoyStick Stick(PlayerScene scene, string name, float x, float y)
    {
        var stick = new GameObject(name).AddComponent<UIJoyStick>();
        stick.joyStickPosX = x;
        stick.joyStickPosY = y;
        // no knob: the values stay as set
        return stick;
    }
}
