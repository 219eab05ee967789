/*
 * Tests how ChangeLabelFX counts a number up or down, ticks and pulses, using a fixed frame time
 * so that values can be predicted frame by frame. RecordedLabel overrides the component's frame
 * methods: a test hands it a change, Update starts that change, and LateUpdate writes down the
 * text shown. Tests that check the recorded texts run one frame first and clear the list, so that
 * only frames of the count remain.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Game.UI;
using Quillmere.Toolkit.Tweens;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Tests.UI;

public sealed class ChangeLabelFXTests
{
    /// <summary>Writes down, per frame, what the label shows and whether the tick sounded.</summary>
    sealed class RecordedLabel : ChangeLabelFX
    {
        public readonly List<string> shown = new();
        public readonly List<int> tickFrames = new();

        // what a game component does in its frame update: start a change
        public Action<ChangeLabelFX>? change;

        /// <summary>
        /// Takes the place of the sound, so ticks can be compared as frame numbers.
        /// </summary>
        protected override void PlayTick() => tickFrames.Add(Time.frameCount);

        public override void Update()
        {
            // The base update runs first, so a change started here follows the component's own
            // work in that frame. Clearing the field afterwards keeps the change from starting
            // again in the next frame.
            base.Update();
            change?.Invoke(this);
            change = null;
        }

        /// <summary>
        /// LateUpdate comes after Update, so the recorded text already reflects a change started in
        /// the same frame.
        /// </summary>
        public override void LateUpdate() => shown.Add(label!.text);
    }

    static RecordedLabel Label(string text, bool withTween = false)
    {
        var holder = new GameObject("CoinSetLabel");
        holder.AddComponent<UILabel>();
        if (withTween)
        {
            var pulse = holder.AddComponent<TweenScale>();
            pulse.to = new Vector3(1.3f, 1.3f, 1f);
            pulse.duration = 0.1f;
        }
        var fx = holder.AddComponent<RecordedLabel>();
        fx.audioClip = AudioClip.Create("Tick", 441, 1, 44100, false);
        // Has to follow the adding of the component, which resets the label to "0"; set earlier, a
        // start value such as "50" would be lost.
        fx.label!.text = text;
        return fx;
    }

    /// <summary>
    /// Frames of 0.02 s turn a speed of 100 a second into steps of 2.
    /// </summary>
    static HeadlessHost At50FramesPerSecond() => new(new HeadlessHostOptions { FrameDeltaTime = 0.02 });

    [Fact]
    public void A_new_label_shows_zero_and_keeps_its_tweens_still()
    {
        using var host = Hosts.Start();
        var fx = Label("0", withTween: true);
        var fresh = new GameObject("Fresh");
        fresh.AddComponent<UILabel>().text = "7";
        fresh.AddComponent<ChangeLabelFX>();

        // No frame has run yet, so the reset from "7" to "0" must happen while the component is
        // being added.
        Assert.Equal("0", fresh.GetComponent<UILabel>()!.text);
        Assert.All(fx.tweeners, t => Assert.False(t.enabled));
    }

    [Fact]
    public void Counting_up_shows_the_start_first_ticks_every_third_frame_and_ends_exactly_at_the_target()
    {
        using var host = At50FramesPerSecond();
        var fx = Label("0");
        host.Step();
        fx.shown.Clear();
        // The frame that the next Step runs, in which Update starts the count and the first tick
        // is due.
        var first = Time.frameCount + 1;

        fx.change = label => label.ChangeLabelGradually(100, 100f, true, false);
        host.Step(60);

        var counting = fx.shown.TakeWhile(text => text != "100").Select(int.Parse).ToArray();
        Assert.Equal(0, counting[0]);
        // From 0 in steps of 2 the label shows 0, 2, up to 98, which is 50 values before 100.
        Assert.Equal(50, counting.Length);
        Assert.All(counting.Zip(counting.Skip(1)), pair => Assert.Equal(2, pair.Second - pair.First));
        Assert.All(fx.shown.Skip(counting.Length), text => Assert.Equal("100", text));
        // The count covers frame offsets 0 to 49; the multiples of three among them run from 0 to
        // 48, which makes 17 ticks.
        Assert.Equal(Enumerable.Range(0, 17).Select(i => first + 3 * i), fx.tickFrames);
    }

    [Fact]
    public void Counting_down_shows_falling_values_and_ends_exactly_at_the_target()
    {
        using var host = At50FramesPerSecond();
        var fx = Label("50");
        host.Step();
        fx.shown.Clear();

        fx.change = label => label.ChangeLabelGradually(20, 30f, false, false);
        // Going from 50 to 20 at 30 a second takes 50 frames, so 70 leave room to see that the
        // label stays put. A frame moves the count by only 0.6, so a whole number can show twice,
        // and the check below allows equal neighbours.
        host.Step(70);

        var values = fx.shown.Select(int.Parse).ToArray();
        Assert.Equal(50, values[0]);
        Assert.All(values.Zip(values.Skip(1)), pair => Assert.True(pair.Second <= pair.First));
        Assert.Equal(20, values[^1]);
        Assert.DoesNotContain(19, values);
    }

    [Fact]
    public void An_increment_counts_on_from_the_number_shown_and_a_count_to_the_same_number_is_silent()
    {
        using var host = At50FramesPerSecond();
        var fx = Label("7");
        host.Step();

        // With the last argument left out the number is an amount to add, so 7 becomes 17. The
        // call further down passes false, which makes 17 the target itself.
        fx.ChangeLabelGradually(10, 10f, false);
        host.Step(80);
        Assert.Equal("17", fx.label!.text);

        var ticks = fx.tickFrames.Count;
        fx.ChangeLabelGradually(17, 5f, false, false);
        Assert.Equal("17", fx.label.text);
        host.Step(5);
        Assert.Equal(ticks, fx.tickFrames.Count);
    }

    [Fact]
    public void A_change_with_a_pulse_plays_the_tweens_forward_and_back()
    {
        using var host = Hosts.Start(new HeadlessHostOptions { FrameDeltaTime = 0.02 });
        var fx = Label("0", withTween: true);
        var tween = (TweenScale)fx.tweeners[0];
        host.Step();

        fx.ChangeLabel(5, true);
        Assert.Equal("5", fx.label!.text);
        // The pulse takes 0.1 s each way: after 0.15 s it rests at full size, still marked
        // forward, and the next 0.3 s cover the way back.
        host.RunFor(0.15);
        Assert.Equal(UITweener.Direction.Forward, tween.direction);
        Assert.Equal(new Vector3(1.3f, 1.3f, 1f), fx.transform.localScale);

        host.RunFor(0.3);
        Assert.Equal(UITweener.Direction.Reverse, tween.direction);
        Assert.Equal(Vector3.one, fx.transform.localScale);
    }
}
