/*
 * Checks the orbit camera through its heading x, elevation y and distance, and through the
 * transform that results from them. Tests set the player settings, create the camera and step once
 * so that it takes up its start values, and only then slide, turn, shake or raise it. Expected
 * positions come from CameraFollow.OrbitPosition, the camera's own orbit formula, so they test the
 * path to the orbit and not the formula. The later tests cover the opening preview flight and the
 * drag area that feeds the camera.
 */
using Quillmere.Game.Level;
using Quillmere.Game.Player;

namespace Quillmere.Game.Tests.Player;

public sealed class CameraFollowTests
{
    [Fact]
    public void A_touch_drag_turns_the_heading_and_half_as_much_the_elevation()
    {
        using var scene = new PlayerScene(phone: true);
        var follow = scene.Camera();
        PlayerScene.Settings.camRotSpeedSliderVal = 0.5f;
        // Set after the camera is created but before the first step, which is when the camera
        // takes the saved elevation over.
        PlayerScene.Settings.camRotY = 50f;
        scene.Host.Step(1);

        follow.ChangeXY(100f, 100f);

        // 8 × 100 / 60 on a touch device at the middle of the slider
        Assert.Equal(13.333f, follow.x, 2);
        Assert.Equal(50f + 6.667f, follow.y, 2);
        // A slide also writes the new elevation back to the settings, so it is kept as the
        // player's choice.
        Assert.Equal(follow.y, PlayerScene.Settings.camRotY);
    }

    [Fact]
    public void Sliding_keeps_the_elevation_within_its_limits_and_a_saved_one_outside_stays_until_the_first_slide()
    {
        using var scene = new PlayerScene();
        PlayerScene.Settings.camRotY = 85f;
        var follow = scene.Camera();
        scene.Host.Step(1);
        var saved = follow.y;

        // Even a slide of zero length applies the limits: the saved 85 drops to 70. The hundred
        // downward slides that follow run into the lower limit of 30.
        follow.ChangeXY(0f, 0f);
        var afterSlide = follow.y;
        for (var i = 0; i < 100; i++)
        {
            follow.ChangeXY(0f, -100f);
        }

        Assert.Equal((85f, 70f, 30f), (saved, afterSlide, follow.y));
    }

    [Fact]
    public void Locked_elevation_and_switched_off_sliding_keep_what_they_should()
    {
        using var scene = new PlayerScene();
        var follow = scene.Camera();
        scene.Host.Step(1);
        var y = follow.y;

        follow.lockY = true;
        follow.ChangeXY(100f, 100f);
        var turned = follow.x;
        PlayerScene.Settings.slideCamera = false;
        follow.ChangeXY(100f, 100f);

        // Without this check the comparison below would also pass if the first slide had turned
        // nothing.
        Assert.True(turned > 0f);
        Assert.Equal((turned, y), (follow.x, follow.y));
    }

    /// <summary>
    /// Bird view sets elevation 70 and distance 30 and holds the heading at 0 against a slide.
    /// Leaving it must bring back the 45 from before, not the bird's 70, along with the normal
    /// distance of 6.5.
    /// </summary>
    [Fact]
    public void Bird_view_lifts_the_camera_ignores_slides_and_gives_back_the_elevation()
    {
        using var scene = new PlayerScene();
        PlayerScene.Settings.camRotY = 45f;
        var follow = scene.Camera();
        scene.Host.Step(1);

        follow.SetBirdViewEnable(true);
        var bird = (follow.y, follow.distance);
        follow.ChangeXY(100f, 100f);
        var slid = follow.x;
        follow.SetBirdViewEnable(false);

        Assert.Equal((70f, 30f), bird);
        Assert.Equal(0f, slid);
        Assert.Equal((45f, 6.5f), (follow.y, follow.distance));
    }

    [Fact]
    public void Bird_view_twice_without_release_leaves_the_bird_elevation()
    {
        using var scene = new PlayerScene();
        PlayerScene.Settings.camRotY = 45f;
        var follow = scene.Camera();
        scene.Host.Step(1);

        follow.SetBirdViewEnable(true);
        follow.SetBirdViewEnable(true);
        follow.SetBirdViewEnable(false);

        Assert.Equal(70f, follow.y);
    }

    /// <summary>
    /// The heading is compared as a signed angle: a left turn from 0 gives -90, not 270.
    /// </summary>
    [Theory]
    [InlineData(false, true, 90f)]
    [InlineData(false, false, -90f)]
    [InlineData(true, true, -90f)]
    [InlineData(true, false, 90f)]
    public void Quarter_turns_swap_while_the_camera_is_reversed(bool reverse, bool right, float heading)
    {
        using var scene = new PlayerScene();
        PlayerScene.Settings.reverseCamera = reverse;
        var follow = scene.Camera();
        scene.Host.Step(1);

        follow.ChangeCamera90(right);

        Assert.Equal(heading, follow.x);
    }

    [Fact]
    public void The_camera_eases_to_its_orbit_without_roll_and_hands_its_heading_to_the_ball()
    {
        using var scene = new PlayerScene();
        PlayerScene.Settings.camRotY = 40f;
        var ball = scene.Ball();
        var follow = scene.Camera(ball.transform);
        scene.Host.Step(1);
        follow.ChangeCamera90(true);
        var largestRoll = 0f;
        for (var i = 0; i < 120; i++)
        {
            scene.Host.Step(1);
            var roll = follow.transform.eulerAngles.z;
            // Euler angles run from 0 to 360, so a slight roll to the other side reads as nearly
            // 360. Taking the smaller of the angle and its complement turns 359.9 into 0.1, and
            // the maximum keeps the worst frame of the whole turn.
            largestRoll = MathF.Max(largestRoll, MathF.Min(roll, 360f - roll));
        }

        // Elevation 40 from the settings, heading 90 from the quarter turn and the normal distance
        // of 6.5, around the place where the ball is now. The camera eases there, hence the small
        // tolerance.
        var wanted = CameraFollow.OrbitPosition(Quaternion.Euler(40f, 90f, 0f), 6.5f, ball.transform.position);
        Assert.True((follow.transform.position - wanted).magnitude < 0.01f);
        Assert.Equal(90f, ball.angleY, 2);
        Assert.InRange(largestRoll, 0f, 0.01f);
    }

    [Fact]
    public void A_shaking_camera_sways_off_its_orbit_and_settles_back_when_it_stops()
    {
        using var scene = new PlayerScene();
        var ball = scene.Ball();
        var follow = scene.Camera(ball.transform);
        // Two seconds let the camera come to rest, so the position read next can serve as the
        // baseline for the sway.
        scene.Host.RunFor(2);
        var orbit = follow.transform.position;

        follow.SetShake(true);
        var largest = 0f;
        // The sway can pass close to the orbit in any one frame, so the largest offset of sixty
        // frames is taken. The lower bound proves that the camera shakes at all, the upper one
        // that it stays near.
        for (var i = 0; i < 60; i++)
        {
            scene.Host.Step(1);
            largest = MathF.Max(largest, (follow.transform.position - orbit).magnitude);
        }
        follow.SetShake(false);
        scene.Host.RunFor(1);

        Assert.InRange(largest, 0.05f, 1.8f);
        Assert.True((follow.transform.position - orbit).magnitude < 0.01f);
    }

    [Fact]
    public void The_preview_flies_to_the_start_checkpoint_in_ten_seconds_using_its_height_as_an_absolute_height()
    {
        using var scene = new PlayerScene();
        // The checkpoint stands at height 3 but carries a height of 0.5, and the flight must end
        // around y = 0.5. Adding the two would give 3.5 and miss the expected position.
        scene.Checkpoint(new Vector3(4f, 3f, 8f), height: 0.5f);
        var follow = scene.Camera(preview: true);
        scene.Host.RunFor(5);
        var halfway = follow.preview;

        // Brings the total to 10.1 seconds, just past the end of the flight.
        scene.Host.RunFor(5.1);

        var end = CameraFollow.OrbitPosition(Quaternion.Euler(PlayerScene.Settings.camRotY, 0f, 0f), 6.5f, new Vector3(4f, 0.5f, 8f));
        Assert.True(halfway);
        Assert.False(follow.preview);
        Assert.True((follow.transform.position - end).magnitude < 0.001f);
    }

    [Fact]
    public void A_click_at_any_moment_of_the_preview_ends_it_where_it_is()
    {
        using var scene = new PlayerScene(frameSeconds: 1.0 / 144.0);
        scene.Checkpoint(new Vector3(4f, 0f, 8f), height: 0.5f);
        var follow = scene.Camera(preview: true);
        scene.Host.RunFor(2);

        // at 144 frames per second most frames run no physics step: the click must still count
        scene.Host.ClickMouseButton(0);
        // The position is taken once the click has been handled; exact equality a second later
        // shows that neither the flight nor the following moves the camera on.
        scene.Host.Step(4);
        var stopped = follow.transform.position;
        scene.Host.RunFor(1);

        Assert.False(follow.preview);
        Assert.Equal(0f, follow.countTime);
        // no ball to follow yet: the camera waits where the flight stopped
        Assert.Equal(stopped, follow.transform.position);
    }

    [Fact]
    public void A_drag_on_the_slide_area_turns_the_camera_only_in_play()
    {
        using var scene = new PlayerScene(phone: true);
        var follow = scene.Camera();
        var area = new GameObject("TouchRotateCam").AddComponent<TouchRotateCam>();
        scene.Host.Step(1);

        // The first drag comes before the level is in play and must be lost, not saved up. The
        // second turns by 8 × 60 / 60 = 8, so a heading of 16 would mean that both had counted.
        area.OnDrag(new Vector2(60f, 0f));
        var before = follow.x;
        scene.Level.gameState = GameState.InGame;
        area.OnDrag(new Vector2(60f, 0f));

        Assert.Equal(0f, before);
        Assert.Equal(8f, follow.x, 3);
    }
}
