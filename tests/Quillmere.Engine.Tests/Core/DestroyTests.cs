/*
 * Checks when destroyed objects and components really go and what a reference to them reports
 * afterwards. Object.Destroy only marks its target: the removal, with OnDisable and OnDestroy,
 * comes at the end of a frame, so tests call host.Step before they look. DestroyImmediate needs no
 * frame. Transforms and dormant templates are refused with a logged error and stay alive. Recorder
 * supplies update hooks and the CallLog that shows the order of calls.
 */
using Quillmere.Engine.Tests.Fixtures;

namespace Quillmere.Engine.Tests.Core;

public class DestroyTests
{
    [Fact]
    public void A_destroyed_object_stays_usable_until_the_end_of_the_frame_and_then_equals_null()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var doomed = new GameObject("Doomed");
        var body = doomed.AddComponent<Recorder>();
        var seenDuringFrame = new List<bool>();
        var watcher = new GameObject("Watcher").AddComponent<Recorder>();
        // Runs inside the frame, right after Destroy: the object must still differ from null and
        // still be found by name.
        watcher.onUpdate = _ =>
        {
            Object.Destroy(doomed);
            seenDuringFrame.Add(doomed != null);
            seenDuringFrame.Add(GameObject.Find("Doomed") is not null);
        };

        host.Step(1);
        watcher.onUpdate = null;

        Assert.Equal([true, true], seenDuringFrame);
        Assert.True(doomed.Equals(null));
        Assert.False(doomed);
        // "is null" tests the bare reference and ignores the overloaded operators. The C# object
        // still exists, so this is false while == null is true.
        Assert.False(doomed is null);
        Assert.True(doomed == null);
        Assert.True(body == null);
        Assert.Null(GameObject.Find("Doomed"));
        Assert.Equal(["Watcher"], SceneManager.GetActiveScene().GetRootGameObjects().Select(root => root.name));
    }

    [Fact]
    public void Destroying_a_component_removes_only_that_component()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var log = new CallLog();
        var gameObject = new GameObject("Holder");
        var recorder = Recorder.Attach(gameObject, log);
        host.Step(1);
        log.Clear();

        Object.Destroy(recorder);
        host.Step(1);

        Assert.True(recorder == null);
        Assert.False(gameObject == null);
        Assert.Null(gameObject.GetComponent<Recorder>());
        // Destroy was called between frames, so the recorder still gets one full frame of updates
        // before OnDisable and OnDestroy.
        Assert.Equal(["Holder:FixedUpdate", "Holder:Update", "Holder:LateUpdate", "Holder:OnDisable", "Holder:OnDestroy"], log.Entries);
    }

    [Fact]
    public void Destroy_with_a_delay_waits_for_game_time()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var gameObject = new GameObject("Timed");
        // The delay is counted in game time: 20 frames must stay under 0.5 s, and those 20 plus
        // the last 10 must exceed it. The 100 frames between them run at time scale 0 and add
        // nothing.
        Object.Destroy(gameObject, 0.5f);
        host.Step(20);
        Assert.False(gameObject == null);
        Time.timeScale = 0f;
        host.Step(100);
        Assert.False(gameObject == null);
        Time.timeScale = 1f;
        host.Step(10);
        Assert.True(gameObject == null);
    }

    [Fact]
    public void DestroyImmediate_removes_at_once_with_OnDisable_and_OnDestroy()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var log = new CallLog();
        var gameObject = new GameObject("Now");
        Recorder.Attach(gameObject, log);
        Object.DestroyImmediate(gameObject);
        Assert.True(gameObject == null);
        // No frame has been stepped, so the whole life of the component, from Awake to OnDestroy,
        // falls inside the calls above.
        Assert.Equal(["Now:Awake", "Now:OnEnable", "Now:OnDisable", "Now:OnDestroy"], log.Entries);
    }

    [Fact]
    public void Objects_destroyed_by_OnDestroy_go_in_the_same_frame()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var first = new GameObject("First").AddComponent<DestroysOnDestroy>();
        var second = new GameObject("Second");
        first.other = second;
        // Removing First at the end of the frame runs its OnDestroy, which asks for Second to be
        // destroyed while removal is under way. One step must cover both.
        Object.Destroy(first.gameObject);
        host.Step(1);
        Assert.True(second == null);
    }

    [Fact]
    public void Destroying_a_Transform_is_refused_with_an_error()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var gameObject = new GameObject("Kept");
        Object.Destroy(gameObject.transform);
        host.Step(1);
        Assert.False(gameObject == null);
        // The refusal is logged and not thrown, and the message names the object that owns the
        // transform.
        Assert.Contains(host.Log.Errors, error => error.Message.Contains("Transform of \"Kept\""));
    }

    [Fact]
    public void A_template_cannot_be_destroyed_by_Destroy_so_later_copies_still_work()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var template = GameObject.CreateDormant("FX_GetCrystal");
        Object.Destroy(template);
        host.Step(1);
        Assert.False(template == null);
        // Copying the template after the refused Destroy shows that it is still usable.
        Assert.False(Object.Instantiate(template) == null);
        Assert.Contains("destroy the instantiated copy instead", Assert.Single(host.Log.Errors).Message);
    }

    private sealed class DestroysOnDestroy : MonoBehaviour
    {
        public GameObject? other;

        /// <summary>
        /// Calls the Destroy inherited from Object, so the request is made in the middle of this
        /// component's own removal.
        /// </summary>
        public override void OnDestroy() => Destroy(other);
    }
}
