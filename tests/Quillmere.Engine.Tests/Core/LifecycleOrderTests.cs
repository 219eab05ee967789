/*
 * Pins the exact order in which behaviours receive their lifecycle callbacks: on creation,
 * activation, enabling, reparented deactivation and destruction. Recorder behaviours write entries
 * such as "A:Awake" into a CallLog, and behaviours sharing one log reveal their order relative to
 * each other. Each test sets up objects, steps the host by whole frames and compares the entries
 * with a full expected list, so an extra callback fails as surely as a missing one. Many tests
 * clear the log after the setup to look at one transition only.
 */
using Quillmere.Engine.Tests.Fixtures;

namespace Quillmere.Engine.Tests.Core;

public class LifecycleOrderTests
{
    [Fact]
    public void A_new_object_gets_Awake_and_OnEnable_at_once_and_Start_before_its_first_update()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var log = new CallLog();
        Recorder.Attach(new GameObject("A"), log);
        // No frame has been stepped yet, so both callbacks must have run inside Attach.
        Assert.Equal(["A:Awake", "A:OnEnable"], log.Entries);

        host.Step(2);

        // Two frames give one Start and two rounds of FixedUpdate, Update and LateUpdate. Start
        // comes even before the first FixedUpdate.
        Assert.Equal(
            ["A:Awake", "A:OnEnable", "A:Start", "A:FixedUpdate", "A:Update", "A:LateUpdate", "A:FixedUpdate", "A:Update", "A:LateUpdate"],
            log.Entries);
    }

    [Fact]
    public void An_object_instantiated_during_Update_starts_before_LateUpdate_of_that_frame_and_updates_from_the_next()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var log = new CallLog();
        var template = GameObject.CreateDormant("Template");
        template.AddComponent<Recorder>().label = "Child";
        var spawner = Recorder.Attach(new GameObject("Spawner"), log);
        spawner.onUpdate = self =>
        {
            // The hook removes itself first, so only one child is spawned although the spawner
            // updates again in the second step.
            self.onUpdate = null;
            Recorder.Instantiate(template, log);
        };

        host.Step(1);
        // SkipWhile drops the spawner's own startup. The child starts between the Update and
        // LateUpdate phases, so it joins LateUpdate in this frame but has no Update entry yet.
        Assert.Equal(["Spawner:Update", "Child:Awake", "Child:OnEnable", "Child:Start", "Spawner:LateUpdate", "Child:LateUpdate"],
            log.Entries.SkipWhile(entry => entry != "Spawner:Update").ToArray());
        log.Clear();
        host.Step(1);
        Assert.Equal(["Child:FixedUpdate", "Child:Update", "Child:LateUpdate"], log.Of("Child"));
    }

    [Fact]
    public void An_object_activated_later_gets_nothing_before_and_the_full_start_after()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var log = new CallLog();
        var late = new GameObject("Late");
        // Deactivation must come before Attach, because attaching to an active object runs Awake
        // and OnEnable at once.
        late.SetActive(false);
        Recorder.Attach(late, log);
        host.Step(3);
        Assert.Empty(log.Entries);

        late.SetActive(true);
        host.Step(1);

        Assert.Equal(["Late:Awake", "Late:OnEnable", "Late:Start", "Late:FixedUpdate", "Late:Update", "Late:LateUpdate"], log.Entries);
    }

    [Fact]
    public void A_disabled_behaviour_is_awake_but_gets_no_OnEnable_Start_or_updates_until_enabled()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var log = new CallLog();
        var gameObject = new GameObject("Off");
        // The object is inactive while the recorder is being set up, so enabled is already false
        // when activation triggers Awake. On an active object OnEnable would have run before the
        // flag could be cleared.
        gameObject.SetActive(false);
        var recorder = Recorder.Attach(gameObject, log);
        recorder.enabled = false;
        gameObject.SetActive(true);
        host.Step(2);
        Assert.Equal(["Off:Awake"], log.Entries);

        recorder.enabled = true;
        host.Step(1);
        Assert.Equal(["Off:Awake", "Off:OnEnable", "Off:Start", "Off:FixedUpdate", "Off:Update", "Off:LateUpdate"], log.Entries);

        log.Clear();
        recorder.enabled = false;
        host.Step(1);
        // The step adds nothing after OnDisable, so a disabled behaviour gets no update of any
        // kind.
        Assert.Equal(["Off:OnDisable"], log.Entries);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_reactivating_enables_them_without_a_second_Awake_or_Start()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var log = new CallLog();
        var parent = new GameObject("Parent");
        var child = new GameObject("Child");
        child.transform.SetParent(parent.transform);
        Recorder.Attach(child, log);
        host.Step(1);
        // Awake and Start have been logged by now. Clearing them means that a second call of
        // either would show up in the final list.
        log.Clear();

        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        // activeSelf is the child's own flag and is untouched by the parent, while
        // activeInHierarchy also depends on the ancestors.
        Assert.True(child.activeSelf);
        host.Step(1);
        parent.SetActive(true);
        host.Step(1);

        Assert.Equal(["Child:OnDisable", "Child:OnEnable", "Child:FixedUpdate", "Child:Update", "Child:LateUpdate"], log.Entries);
    }

    [Fact]
    public void Updates_follow_the_execution_order_then_the_creation_order()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var log = new CallLog();
        Recorder.Attach(new GameObject("First"), log);
        // Late is created between First and Second, and Early is created last, so creation order
        // alone could not produce the expected result.
        var late = new GameObject("Late").AddComponent<LateRecorder>();
        late.log = log;
        Recorder.Attach(new GameObject("Second"), log);
        var early = new GameObject("Early").AddComponent<EarlyRecorder>();
        early.log = log;
        host.Step(1);

        // The colon matters: "Late:FixedUpdate" and "Late:LateUpdate" also end in "Update", but
        // not in ":Update".
        var updates = log.Entries.Where(entry => entry.EndsWith(":Update", StringComparison.Ordinal)).ToArray();
        Assert.Equal(["Early:Update", "First:Update", "Second:Update", "Late:Update"], updates);
    }

    [Fact]
    public void Destroy_calls_OnDisable_then_OnDestroy_at_the_end_of_the_frame_for_the_whole_tree()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var log = new CallLog();
        var parent = new GameObject("Parent");
        var child = new GameObject("Child");
        child.transform.SetParent(parent.transform);
        Recorder.Attach(parent, log);
        Recorder.Attach(child, log);
        host.Step(1);
        log.Clear();

        Object.Destroy(parent);
        // Destroy only schedules the removal, so nothing is logged until the frame runs.
        Assert.Empty(log.Entries);
        host.Step(1);

        // The doomed objects still get one complete frame. After it the whole tree is disabled,
        // parent first, before the first OnDestroy is called.
        Assert.Equal(
            ["Parent:FixedUpdate", "Child:FixedUpdate", "Parent:Update", "Child:Update", "Parent:LateUpdate", "Child:LateUpdate",
             "Parent:OnDisable", "Child:OnDisable", "Parent:OnDestroy", "Child:OnDestroy"],
            log.Entries);
    }

    [Fact]
    public void A_behaviour_that_was_never_awake_gets_no_OnDestroy()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var log = new CallLog();
        var sleeper = new GameObject("Sleeper");
        sleeper.SetActive(false);
        Recorder.Attach(sleeper, log);
        // Awake never ran on the inactive object, so there is no matching OnDestroy, nor any
        // OnDisable.
        Object.Destroy(sleeper);
        host.Step(1);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void An_exception_in_one_Update_is_logged_with_the_object_and_the_others_still_run()
    {
        using var host = Hosts.Tolerant();
        var log = new CallLog();
        var faulty = Recorder.Attach(new GameObject("Faulty"), log);
        faulty.onUpdate = _ => throw new InvalidOperationException("boom");
        // Healthy is attached after Faulty and so updates after it in creation order. Its entry
        // proves that the frame went on past the exception.
        Recorder.Attach(new GameObject("Healthy"), log);

        host.Step(1);

        Assert.Contains("Healthy:Update", log.Entries);
        var error = Assert.Single(host.Log.Errors);
        Assert.Equal(LogType.Exception, error.Type);
        Assert.Contains("boom", error.Message);
        Assert.Contains("\"Faulty\"", error.Message);
    }

    /// <summary>
    /// Adds nothing but the order value. Lower values run first, and recorders without the
    /// attribute fall between -100 and 100.
    /// </summary>
    [DefaultExecutionOrder(-100)]
    private sealed class EarlyRecorder : Recorder
    {
    }

    [DefaultExecutionOrder(100)]
    private sealed class LateRecorder : Recorder
    {
    }
}
