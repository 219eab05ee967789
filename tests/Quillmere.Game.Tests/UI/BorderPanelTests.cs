/*
 * Tests BorderPanel on objects built in code, once with its tween and label and once with neither.
 * Display is a coroutine, so the first test runs it on a component over simulated time, and the
 * second steps it by hand.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Game.UI;
using Quillmere.Toolkit.Tweens;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Tests.UI;

public sealed class BorderPanelTests
{
    /// <summary>
    /// Runs Display as a coroutine, so that its waits follow the host's frames.
    /// </summary>
    sealed class Shows : MonoBehaviour
    {
        public BorderPanel panel = null!;

        public void Show(float seconds) => StartCoroutine(panel.Display(seconds));
    }

    [Fact]
    public void The_frame_plays_forward_holds_and_plays_back()
    {
        using var host = Hosts.Start(new HeadlessHostOptions { FrameDeltaTime = 0.05 });
        var frame = new GameObject("Border");
        var tween = frame.AddComponent<TweenAlpha>();
        tween.duration = 0.1f;
        var text = new GameObject("Text");
        text.transform.SetParent(frame.transform, false);
        var label = text.AddComponent<UILabel>();
        var panel = frame.AddComponent<BorderPanel>();
        var shows = frame.AddComponent<Shows>();
        shows.panel = panel;
        host.Step();
        Assert.Same(label, panel.label);
        Assert.False(tween.enabled);

        shows.Show(1f);
        // The tween takes 0.1 s and the hold 1 s: at 0.5 s the panel is still holding, at 1.2 s it
        // is already playing back.
        host.RunFor(0.5);
        Assert.Equal(UITweener.Direction.Forward, tween.direction);
        host.RunFor(0.7);
        Assert.Equal(UITweener.Direction.Reverse, tween.direction);
    }

    [Fact]
    public void Without_a_tween_or_a_label_the_panel_warns_and_shows_nothing()
    {
        using var host = Hosts.Start();
        var panel = new GameObject("Bare").AddComponent<BorderPanel>();
        host.Step();

        // The first MoveNext returns false, so the routine ends without yielding once.
        Assert.False(panel.Display(1f).MoveNext());
        Assert.Equal(2, host.Log.Entries.Count(e => e.Type == LogType.Warning && e.Message.Contains("BorderPanel", StringComparison.Ordinal)));
    }
}
