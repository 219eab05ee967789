/*
 * Checks the values SystemData picks per platform and the shape of the links it offers. HostOn
 * starts a headless host and then replaces its device info, and the tests read SystemData only
 * after that, so the reported platform is in place at the first read. The sleep timeout and log
 * checks look at state belonging to that same running host.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Platform;
using Quillmere.Game.Data;

namespace Quillmere.Game.Tests.Data;

public sealed class SystemDataTests
{
    static HeadlessHost HostOn(RuntimePlatform platform)
    {
        var host = Hosts.Start();
        host.Runtime.platform.DeviceInfo = new FixedDeviceInfo { Platform = platform };
        return host;
    }

    [Theory]
    [InlineData(RuntimePlatform.LinuxPlayer, true)]
    [InlineData(RuntimePlatform.WindowsPlayer, true)]
    [InlineData(RuntimePlatform.Android, false)]
    [InlineData(RuntimePlatform.IPhonePlayer, false)]
    public void Desktop_platforms_count_as_editor_runs_and_pick_the_web_links(RuntimePlatform platform, bool desktop)
    {
        using var host = HostOn(platform);

        Assert.Equal(desktop, SystemData.debugInEditor);
        // The default arm serves both desktop rows, so Linux and Windows expect the web link.
        var expectedChat = platform switch
        {
            RuntimePlatform.Android => SystemData.qqAndroid,
            RuntimePlatform.IPhonePlayer => SystemData.qqIOS,
            _ => SystemData.qqWeb,
        };
        Assert.Equal(expectedChat, SystemData.qq);
        Assert.Equal(SleepTimeout.NeverSleep, Screen.sleepTimeout);
        // SystemData has been read several times by now, so a single message shows that its set-up
        // ran once, not per read.
        Assert.Single(host.Log.Messages, m => m == "SystemData Construct Function!");
    }

    [Fact]
    public void The_links_are_built_from_the_build_settings()
    {
        using var host = HostOn(RuntimePlatform.Android);

        Assert.Equal("mailto:feedback@example.com?subject=Comments%20on%20Quillmere%20on%20GooglePlay", SystemData.email);
        Assert.Equal(SystemData.qqGroupAndroid, SystemData.qqGroup);
        // The key must have exactly this length and end the link, so a truncated or extended one
        // fails.
        Assert.Matches("token=[A-Za-z0-9_-]{32}$", SystemData.qqGroupAndroid);
        Assert.Matches(@"uin=\d+&key=[0-9a-f]{64}$", SystemData.qqGroupIOS);
        Assert.Matches("idkey=[0-9a-f]{64}$", SystemData.qqGroupWeb);
        Assert.All(new[] { SystemData.thisStorePageAndroid, SystemData.newVersionPage, SystemData.guidePage, SystemData.faceBookPage, SystemData.twitterPage },
            link => Assert.StartsWith("https://www.example.com/", link));
    }
}
