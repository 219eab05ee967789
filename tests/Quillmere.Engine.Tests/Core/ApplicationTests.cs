/*
 * Checks the static Application and Screen classes against the runtime of a HeadlessHost. Each
 * test except the one for DataFolder.Resolve creates a host, acts through the static classes or
 * the host, and then reads the result from either side. Pause, resume and quit are followed
 * through a CallLog that Recorder components write to. Platform answers come from provider objects
 * held by the runtime, which a test can exchange while the host is running.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Platform;
using Quillmere.Engine.Tests.Fixtures;

namespace Quillmere.Engine.Tests.Core;

public class ApplicationTests
{
    /// <summary>
    /// The option and QUILLMERE_DATA_DIR are used as they stand, while the XDG and home folders get
    /// "Quillmere" appended. A relative XDG path is passed over, and empty strings count as unset,
    /// so the last two rows both fall through to the home default.
    /// </summary>
    [Theory]
    [InlineData("/custom", "/env", "/xdg", "/home/u", "/custom")]
    [InlineData(null, "/env", "/xdg", "/home/u", "/env")]
    [InlineData(null, null, "/xdg", "/home/u", "/xdg/Quillmere")]
    [InlineData(null, null, "relative/xdg", "/home/u", "/home/u/.local/share/Quillmere")]
    [InlineData(null, "", "", "/home/u", "/home/u/.local/share/Quillmere")]
    public void The_data_folder_is_the_option_then_QUILLMERE_DATA_DIR_then_XDG_DATA_HOME_then_the_home_default(
        string? option, string? dataDir, string? xdg, string home, string expected)
    {
        var variables = new Dictionary<string, string?> { ["QUILLMERE_DATA_DIR"] = dataDir, ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        // Variables are looked up through a delegate, so the dictionary replaces the real
        // environment and the result does not depend on the machine.
        Assert.Equal(expected, DataFolder.Resolve(option, name => variables.GetValueOrDefault(name)));
    }

    [Fact]
    public void The_persistent_data_folder_is_created_on_first_use()
    {
        // Two levels deep on purpose: neither the random parent nor "data" exists yet, so first
        // use must create both, and deleting the parent cleans up everything.
        var folder = Path.Combine(Path.GetTempPath(), "quillmere-test-" + Guid.NewGuid().ToString("N"), "data");
        try
        {
            using var host = new HeadlessHost(new HeadlessHostOptions { DataFolder = folder });
            Assert.False(Directory.Exists(folder));
            // Reading the property is what creates the folder, so the check that it is absent has
            // to come before this line.
            Assert.Equal(folder, Application.persistentDataPath);
            Assert.True(Directory.Exists(folder));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(folder)!, true);
        }
    }

    [Fact]
    public void Pause_focus_and_quit_reach_the_behaviours_of_active_objects_once()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var log = new CallLog();
        Recorder.Attach(new GameObject("Saver"), log);
        var asleep = new GameObject("Asleep");
        asleep.SetActive(false);
        Recorder.Attach(asleep, log);
        var quitting = 0;
        Application.quitting += () => quitting++;
        // Attaching the recorder already logs calls such as Awake, which are dropped here.
        log.Clear();

        host.Pause();
        // A second pause while already paused must not reach the behaviours again.
        host.Pause();
        host.Resume();
        Application.Quit();
        host.Step(1);
        // Quitting is asked for twice, by Application.Quit followed by a frame and by the host
        // itself, yet the callback and the event must each run once.
        host.Quit();

        // The filter drops the per-frame calls logged by Step. Nothing from "Asleep" appears
        // because its object is inactive.
        Assert.Equal(["Saver:OnApplicationPause(True)", "Saver:OnApplicationPause(False)", "Saver:OnApplicationQuit"],
            log.Entries.Where(entry => entry.Contains("Application")));
        Assert.Equal(1, quitting);
        Assert.True(host.Runtime.application.quitRequested);
    }

    [Fact]
    public void Platform_questions_are_answered_by_the_installed_providers()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        Assert.Equal(RuntimePlatform.LinuxPlayer, Application.platform);
        Assert.False(Application.isMobilePlatform);
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Application.internetReachability);

        var device = new FixedDeviceInfo { Platform = RuntimePlatform.Android, SystemLanguage = SystemLanguage.ChineseSimplified };
        var network = new FixedReachability(NetworkReachability.NotReachable);
        var links = new RecordingLinkOpener();
        // The properties consult the current provider on each read, so the answers change from the
        // LinuxPlayer defaults above without a new host.
        host.Runtime.platform.DeviceInfo = device;
        host.Runtime.platform.Reachability = network;
        host.Runtime.platform.LinkOpener = links;
        Application.OpenURL("market://details?id=quillmere");

        Assert.Equal(RuntimePlatform.Android, Application.platform);
        Assert.True(Application.isMobilePlatform);
        Assert.Equal(SystemLanguage.ChineseSimplified, Application.systemLanguage);
        Assert.Equal(NetworkReachability.NotReachable, Application.internetReachability);
        Assert.Equal(["market://details?id=quillmere"], links.OpenedUrls);
    }

    [Fact]
    public void The_screen_reports_the_host_size_and_keeps_the_sleep_wish()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 800, ScreenHeight = 480 });
        Assert.Equal((800, 480), (Screen.width, Screen.height));
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        // NeverSleep has the value -1, and it is read back here from the runtime's own screen
        // object.
        Assert.Equal(-1, host.Runtime.screen.sleepTimeout);
        Application.targetFrameRate = 300;
        Assert.Equal(300, host.Runtime.application.targetFrameRate);
    }
}
