/*
 * Pins what the headless host promises to tests: stepping until a condition holds, failing on
 * exceptions, isolation between hosts, clean-up on disposal, draw order and static resets. Static
 * calls such as GameObject.Find and Time.frameCount answer for one current host, which changes
 * when a host is created or stepped.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Tests.Fixtures;

namespace Quillmere.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    [Fact]
    public void RunUntil_returns_the_frames_it_took_and_times_out_with_a_clear_message()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        // The condition is tested before the first step, so one that already holds costs no
        // frames.
        Assert.Equal(0, host.RunUntil(() => true, 5));
        Assert.Equal(7, host.RunUntil(() => Time.frameCount == 7, 100));
        var timeout = Assert.Throws<TimeoutException>(() => host.RunUntil(() => false, 3));
        Assert.StartsWith("The condition did not hold within 3 frames", timeout.Message);
    }

    [Fact]
    public void An_exception_in_a_frame_fails_the_step_by_default()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var faulty = new GameObject("Faulty").AddComponent<Recorder>();
        // The host keeps the default exception setting, so the error logged in Update also comes
        // out of Step.
        faulty.onUpdate = _ => throw new InvalidOperationException("broken update");
        var failure = Assert.Throws<InvalidOperationException>(() => host.Step(1));
        Assert.Contains("broken update", failure.Message);
    }

    [Fact]
    public void Two_hosts_keep_their_own_objects_time_and_scene()
    {
        using var first = Hosts.OneFixedStepPerFrame();
        var inFirst = new GameObject("OnlyInFirst");
        using var second = Hosts.OneFixedStepPerFrame();
        // Creating the second host made it current, so the first host's object is out of reach
        // until that host steps again.
        Assert.Null(GameObject.Find("OnlyInFirst"));
        second.Step(5);
        first.Step(2);
        Assert.Equal(2, Time.frameCount);
        Assert.Same(inFirst, GameObject.Find("OnlyInFirst"));
        second.Step(1);
        // Five frames plus one: the two frames of the first host were not added.
        Assert.Equal(6, Time.frameCount);
    }

    [Fact]
    public void Disposing_the_host_destroys_every_object_and_leaves_no_runtime_behind()
    {
        var log = new CallLog();
        string dataFolder;
        // The block ends before the assertions, so they see the state after disposal.
        using (var host = Hosts.OneFixedStepPerFrame())
        {
            var kept = new GameObject("Kept");
            Object.DontDestroyOnLoad(kept);
            Recorder.Attach(kept, log);
            dataFolder = Application.persistentDataPath;
            File.WriteAllText(Path.Combine(dataFolder, "SaveData.xml"), "<GameData/>");
        }
        // No frame was stepped, so there is no Start entry. Even a kept object gets OnDisable and
        // OnDestroy.
        Assert.Equal(["Kept:Awake", "Kept:OnEnable", "Kept:OnDisable", "Kept:OnDestroy"], log.Entries);
        // The folder goes although a file was written into it.
        Assert.False(Directory.Exists(dataFolder));
        Assert.Throws<InvalidOperationException>(() => Time.time);
    }

    [Fact]
    public void A_renderer_draws_after_LateUpdate_and_before_the_end_of_frame()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var runner = new GameObject("Runner").AddComponent<RoutineRunner>();
        // Gets the runner through its first frame before the log is cleared, so the next step
        // records one ordinary frame.
        host.Step(1);
        runner.log.Clear();
        host.Renderer = new LoggingRenderer(runner.log);
        // The routine must be waiting at its yield before the step, so that it resumes at the end
        // of that same frame.
        runner.Run(EndOfFrame(runner.log));
        host.Step(1);
        Assert.Equal(["LateUpdate", "Render", "EndOfFrame"], runner.log.Entries);

        static System.Collections.IEnumerator EndOfFrame(CallLog log)
        {
            yield return new WaitForEndOfFrame();
            log.Add("EndOfFrame");
        }
    }

    [Fact]
    public void Registered_resets_run_whenever_a_host_starts()
    {
        var resets = 0;
        Action reset = () => resets++;
        HostResets.Register(reset);
        using (Hosts.OneFixedStepPerFrame())
        {
        }
        using (Hosts.OneFixedStepPerFrame())
        {
        }
        // Registration is static, so hosts started elsewhere may raise the count too; only a lower
        // bound is certain.
        Assert.True(resets >= 2);
    }

    private sealed class LoggingRenderer(CallLog log) : IFrameRenderer
    {
        public void RenderFrame(EngineRuntime runtime) => log.Add("Render");
    }
}
