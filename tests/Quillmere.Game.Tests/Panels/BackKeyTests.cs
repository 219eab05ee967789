/*
 * Drives the exit prompt of a phone from the outside: the host's device is set to Android, the
 * panel scene is built, Escape is pressed and time is run before the prompt and the quit request
 * are read. The tests probe the two-second window from both sides, so the durations passed to the
 * host carry the meaning.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Platform;

namespace Quillmere.Game.Tests.Panels;

public sealed class BackKeyTests
{
    // a phone keeps the back key's exit prompt; on the desktop Escape pauses and goes back (Level0EscapeTests)
    static HeadlessHost PhoneHost()
    {
        var host = Hosts.Start();
        host.Runtime.platform.DeviceInfo = new FixedDeviceInfo { Platform = RuntimePlatform.Android };
        return host;
    }

    /// <summary>
    /// Build makes the ExitPrompt object in each test, so this relies on Find passing over the
    /// object while it is hidden.
    /// </summary>
    static bool PromptShown() => GameObject.Find("ExitPrompt") != null;

    static void PressBack(HeadlessHost host)
    {
        host.PressKey(KeyCode.Escape);
        host.Step(2);
    }

    /// <summary>
    /// At 2.5 seconds the first press has lapsed, so the second counts as a new first press: no
    /// quit, but the prompt is up again.
    /// </summary>
    [Theory]
    [InlineData(1.5, true)]
    [InlineData(2.5, false)]
    public void A_second_back_press_within_two_seconds_quits(double secondsApart, bool quits)
    {
        using var host = PhoneHost();
        PanelScene.Build();
        host.RunFor(5);

        PressBack(host);
        Assert.True(PromptShown());
        host.RunFor(secondsApart);
        PressBack(host);

        Assert.Equal(quits, host.Runtime.application.quitRequested);
        Assert.True(PromptShown());
    }

    [Fact]
    public void The_prompt_goes_two_seconds_after_the_first_press()
    {
        using var host = PhoneHost();
        PanelScene.Build();
        host.Step();
        Assert.False(PromptShown());

        PressBack(host);
        host.RunFor(1.9);
        Assert.True(PromptShown());
        host.RunFor(0.2);

        Assert.False(PromptShown());
    }

    /// <summary>
    /// No time is run before the press: a last-press time that began at zero would make this press
    /// look like a second one within two seconds.
    /// </summary>
    [Fact]
    public void A_single_press_at_the_very_start_of_a_run_shows_the_prompt_and_does_not_quit()
    {
        using var host = PhoneHost();
        PanelScene.Build();

        PressBack(host);

        Assert.False(host.Runtime.application.quitRequested);
        Assert.True(PromptShown());
    }

    [Fact]
    public void While_game_time_stands_still_the_prompt_still_goes_after_two_seconds_of_real_time()
    {
        using var host = PhoneHost();
        PanelScene.Build();
        host.RunFor(5);
        // The host's clock runs on at time scale zero, so a countdown in game time would leave the
        // prompt up.
        Time.timeScale = 0f;

        PressBack(host);
        host.RunFor(1.9);
        Assert.True(PromptShown());
        host.RunFor(0.2);

        Assert.False(PromptShown());
        Assert.False(host.Runtime.application.quitRequested);
    }
}
