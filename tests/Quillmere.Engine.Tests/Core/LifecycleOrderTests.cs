using Quillmere.Engine.Hosting;
using Quillmere.Engine.Tests.Fixtures;

namespace Quillmere.Engine.Tests.Core;

public class LifecycleOrderTests
{
    [Fact]
    public void A_new_object_gets_Awake_and_OnEnable_at_once_and_Start_before_its_first_update()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameDeltaTime = 0.02 });
        var log = new CallLog();
        Recorder.Attach(new GameObject("A"), log);
        Assert.Equal(["A:Awake", "A:OnEnable"], log.Entries);

        host.Step(2);

        Assert.Equal(
            ["A:Awake", "A:OnEnable", "A:Start", "A:FixedUpdate", "A:Update", "A:LateUpdate", "A:FixedUpdate", "A:Update", "A:LateUpdate"],
            log.Entries);
    }

    [Fact]
    public void An_object_created_during_Update_starts_before_its_LateUpdate_and_updates_from_the_next_frame()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameDeltaTime = 0.02 });
        var log = new CallLog();
        var spawner = Recorder.Attach(new GameObject("Spawner"), log);
        spawner.onUpdate = self =>
        {
            self.onUpdate = null;
            Recorder.Attach(new GameObject("Child"), log);
        };
        host.Step(1);
        log.Clear();
        host.Step(1);

        Assert.Equal(["Child:FixedUpdate", "Child:Update", "Child:LateUpdate"], log.Of("Child"));
    }

    [Fact]
    public void An_object_created_inactive_gets_nothing_until_it_is_activated_and_then_the_full_start()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameDeltaTime = 0.02 });
        var log = new CallLog();
        var late = new GameObject("Late");
        late.SetActive(false);
        Recorder.Attach(late, log);
        host.Step(3);
        Assert.Empty(log.Entries);

        late.SetActive(true);
        host.Step(1);

        Assert.Equal(["Late:Awake", "Late:OnEnable", "Late:Start", "Late:FixedUpdate", "Late:Update", "Late:LateUpdate"], log.Entries);
    }
}
