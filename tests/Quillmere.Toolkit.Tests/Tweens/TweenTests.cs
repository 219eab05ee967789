/*
 * Checks tweens by stepping a known number of 0.02 s frames and comparing the animated value with
 * the one computed for that time. Fade prepares a one-second alpha tween on a panel, so 50 frames
 * are one full run and 25 give the midpoint. It is handed over disabled, and the test starts it
 * with PlayForward; the transform test instead lets its tweens run as soon as they are added.
 */
namespace Quillmere.Toolkit.Tests.Tweens;

public class TweenTests
{
    // frames of the fixture last 0.02 s of real time (game time too, at scale 1)
    private static TweenAlpha Fade(InterfaceScene scene, bool ignoreTimeScale = true, UITweener.Style style = UITweener.Style.Once)
    {
        var panel = scene.Panel("PanelPause", 5);
        var tween = panel.gameObject.AddComponent<TweenAlpha>();
        // Disabled before it is set up, so no frame can advance it until a test plays it.
        tween.enabled = false;
        tween.from = 0f;
        tween.to = 1f;
        tween.duration = 1f;
        tween.ignoreTimeScale = ignoreTimeScale;
        tween.style = style;
        // Writes the start value to the panel now, so its alpha is 0 even though the tween has not
        // run.
        tween.Sample(0f, false);
        return tween;
    }

    [Fact]
    public void Played_forward_a_fade_runs_from_start_through_the_middle_to_the_end_then_reports_once_and_stops()
    {
        using var scene = new InterfaceScene();
        var fade = Fade(scene);
        var panel = fade.GetComponent<UIPanel>()!;
        int finished = 0;
        EventDelegate.Add(fade.onFinished, () => finished++);

        scene.host.Step(5);
        Assert.Equal(0f, panel.alpha);              // a disabled tween does not run by itself

        fade.PlayForward();                         // playing starts the clock at once
        Assert.Equal(0f, panel.alpha, 3);
        scene.host.Step(25);
        Assert.Equal(0.5f, panel.alpha, 3);
        // 55 frames in all, past the 50 of the duration: the value must stop at 1 and the finish
        // must be reported only once.
        scene.host.Step(30);

        Assert.Equal(1f, panel.alpha);
        Assert.Equal(1, finished);
        Assert.False(fade.enabled);
    }

    [Fact]
    public void Played_in_reverse_it_goes_back_from_where_it_is_and_reset_returns_to_the_start_of_the_direction()
    {
        using var scene = new InterfaceScene();
        var fade = Fade(scene);
        var panel = fade.GetComponent<UIPanel>()!;
        fade.PlayForward();
        scene.host.Step(61);
        Assert.Equal(1f, panel.alpha);

        // Continues from the reached value of 1, so 25 frames lead back to 0.5.
        fade.PlayReverse();
        scene.host.Step(25);
        Assert.Equal(0.5f, panel.alpha, 3);
        Assert.Equal(UITweener.Direction.Reverse, fade.direction);
        scene.host.Step(30);
        Assert.Equal(0f, panel.alpha);

        fade.ResetToBeginning();
        Assert.Equal(1f, panel.alpha);              // the beginning of a reverse play is the 'to' value
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0f)]
    public void With_game_time_stopped_only_a_tween_that_ignores_the_time_scale_moves(bool ignoreTimeScale, float expected)
    {
        using var scene = new InterfaceScene();
        var fade = Fade(scene, ignoreTimeScale);
        // Game time stands still from here on while real time goes on with the frames, so 25
        // frames count as 0.5 s or as nothing.
        Time.timeScale = 0f;

        fade.PlayForward();
        scene.host.Step(25);

        Assert.Equal(expected, fade.GetComponent<UIPanel>()!.alpha, 3);
    }

    /// <summary>
    /// 75 frames are 1.5 s, where looping and ping-pong both happen to give 0.5. The 65-frame row
    /// tells them apart: at 1.3 s ping-pong is on its way back at 1 - 0.3 = 0.7, while a loop would
    /// be at 0.3.
    /// </summary>
    [Theory]
    [InlineData(UITweener.Style.Loop, 75, 0.5f)]
    [InlineData(UITweener.Style.PingPong, 75, 0.5f)]
    [InlineData(UITweener.Style.PingPong, 65, 0.7f)]
    [InlineData(UITweener.Style.Once, 75, 1f)]
    public void Loop_and_ping_pong_keep_going_past_the_end(UITweener.Style style, int frames, float expected)
    {
        using var scene = new InterfaceScene();
        var fade = Fade(scene, style: style);

        fade.PlayForward();
        scene.host.Step(frames);

        Assert.Equal(expected, fade.GetComponent<UIPanel>()!.alpha, 3);
        Assert.Equal(style != UITweener.Style.Once, fade.enabled);
    }

    [Fact]
    public void A_delay_holds_the_start_and_position_scale_and_rotation_tweens_drive_the_transform()
    {
        using var scene = new InterfaceScene();
        var star = scene.Add<UISprite>("Star", 0f, 0f);
        var move = star.gameObject.AddComponent<TweenPosition>();
        move.from = new Vector3(0f, 0f, 0f);
        move.to = new Vector3(100f, 0f, 0f);
        move.duration = 0.5f;
        move.delay = 0.2f;
        var scale = star.gameObject.AddComponent<TweenScale>();
        scale.from = Vector3.one * 0.5f;
        scale.to = Vector3.one;
        scale.duration = 0.5f;
        var turn = star.gameObject.AddComponent<TweenRotation>();
        turn.to = new Vector3(0f, 0f, 90f);
        turn.duration = 0.5f;

        // Eleven steps give 0.2 s because the first one only starts the clock for tweens that run
        // by themselves. Play methods start it at once and need no extra frame.
        scene.host.Step(11);                        // 0.2 s: the delay just ended

        Assert.Equal(0f, star.transform.localPosition.x, 2);
        // The undelayed tweens are at 0.2 / 0.5 = 0.4 of their run: the scale is 0.5 + 0.4 × 0.5 =
        // 0.7 and the angle 0.4 × 90 = 36.
        Assert.Equal(0.7f, star.transform.localScale.x, 2);
        Assert.Equal(36f, star.transform.localEulerAngles.z, 1);
        // 41 frames reach 0.8 s, beyond the 0.7 s of delay plus duration.
        scene.host.Step(30);
        Assert.Equal(100f, star.transform.localPosition.x, 2);
    }

    [Theory]
    [InlineData(UITweener.Method.Linear)]
    [InlineData(UITweener.Method.EaseIn)]
    [InlineData(UITweener.Method.EaseOut)]
    [InlineData(UITweener.Method.EaseInOut)]
    [InlineData(UITweener.Method.BounceIn)]
    [InlineData(UITweener.Method.BounceOut)]
    [InlineData(UITweener.Method.BackOut)]
    public void Every_curve_starts_at_zero_and_ends_at_one(UITweener.Method method)
    {
        // Fixed ends matter because a tween rests on its last sample: a curve ending off 1 would
        // leave the object short of its target value.
        Assert.Equal(0f, UITweener.Ease(method, 0f), 4);
        Assert.Equal(1f, UITweener.Ease(method, 1f), 4);
        Assert.Equal(0.5f, UITweener.Ease(UITweener.Method.EaseInOut, 0.5f), 4);
        // At 0.3 easing in must lag behind the linear value and easing out must lead it, which
        // catches the two being swapped.
        Assert.True(UITweener.Ease(UITweener.Method.EaseIn, 0.3f) < 0.3f);
        Assert.True(UITweener.Ease(UITweener.Method.EaseOut, 0.3f) > 0.3f);
    }
}
