/*
 * Checks when coroutines start, resume and end. Most tests start an iterator on a RoutineRunner,
 * step the host and look at what the iterator recorded, such as frame numbers, log entries or
 * flags set by a callback. Starting a routine runs it straight to its first yield, so some results
 * exist before any frame is stepped. The yielded object then decides the phase and the clock for
 * the resumption. A frame lasts 0.02 seconds of game time at normal scale, which links the waits
 * in seconds to the frame counts.
 */
using System.Collections;
using Quillmere.Engine.Tests.Fixtures;

namespace Quillmere.Engine.Tests.Core;

public class RoutineTests
{
    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_resumes_after_Update_of_the_next_frame()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var runner = new GameObject("Runner").AddComponent<RoutineRunner>();
        var frames = new List<int>();
        runner.Run(Counting(frames));
        // The first entry is made inside Run, while the frame count is still 0. Each of the three
        // steps then adds one more.
        Assert.Equal([0], frames);
        host.Step(3);
        Assert.Equal([0, 1, 2, 3], frames);

        static IEnumerator Counting(List<int> frames)
        {
            while (true)
            {
                frames.Add(Time.frameCount);
                yield return null;
            }
        }
    }

    [Fact]
    public void At_time_scale_zero_WaitForSeconds_stands_still_while_WaitForSecondsRealtime_runs()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var runner = new GameObject("Runner").AddComponent<RoutineRunner>();
        var gameTimeDone = false;
        var realTimeDone = false;
        runner.Run(After(new WaitForSeconds(1f), () => gameTimeDone = true));
        runner.Run(After(new WaitForSecondsRealtime(1f), () => realTimeDone = true));
        // Set after both routines have begun waiting, so the scale change must affect waits
        // already in progress.
        Time.timeScale = 0f;

        host.RunFor(3.0);

        Assert.True(realTimeDone);
        Assert.False(gameTimeDone);
        // No frame ran before the scale became zero, so game time is still exactly at its start.
        Assert.Equal(0f, Time.time);
        Time.timeScale = 1f;
        // Slightly more than the one second wanted, which leaves room for rounding in the frame
        // times.
        host.RunFor(1.05);
        Assert.True(gameTimeDone);
    }

    /// <summary>
    /// The expected frame is the wait divided by 0.02 seconds: 0.5 gives 25 and 1 gives 50.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 25)]
    [InlineData(1f, 50)]
    public void WaitForSeconds_resumes_in_the_first_frame_at_which_the_game_time_has_passed(float seconds, int frame)
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var runner = new GameObject("Runner").AddComponent<RoutineRunner>();
        // Stays -1 if the routine never resumes. The five extra frames let a late resumption show
        // its actual frame number.
        var resumedAt = -1;
        runner.Run(After(new WaitForSeconds(seconds), () => resumedAt = Time.frameCount));
        host.Step(frame + 5);
        Assert.Equal(frame, resumedAt);
    }

    [Fact]
    public void WaitForEndOfFrame_resumes_after_LateUpdate_in_the_same_frame()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var runner = new GameObject("Runner").AddComponent<RoutineRunner>();
        host.Step(1);
        // Removes what the warm-up frame logged, so that the list starts with the LateUpdate of
        // the first frame under test.
        runner.log.Clear();
        runner.Run(self => EndOfFrames(self.log));
        host.Step(2);
        // The second wait begins at the end of a frame and must last until the end of the next
        // one, not finish in the same phase.
        Assert.Equal(["LateUpdate", "EndOfFrame 1", "LateUpdate", "EndOfFrame 2"],
            runner.log.Entries);

        static IEnumerator EndOfFrames(CallLog log)
        {
            yield return new WaitForEndOfFrame();
            log.Add("EndOfFrame 1");
            yield return new WaitForEndOfFrame();
            log.Add("EndOfFrame 2");
        }
    }

    [Fact]
    public void WaitForFixedUpdate_resumes_in_the_fixed_step_and_not_at_time_scale_zero()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var runner = new GameObject("Runner").AddComponent<RoutineRunner>();
        var inFixedStep = new List<bool>();
        runner.Run(FixedSteps(inFixedStep));
        host.Step(2);
        Assert.Equal([true, true], inFixedStep);
        Time.timeScale = 0f;
        host.Step(5);
        // At scale zero no fixed step runs, so five more frames leave the list at its two earlier
        // entries.
        Assert.Equal(2, inFixedStep.Count);

        static IEnumerator FixedSteps(List<bool> seen)
        {
            while (true)
            {
                yield return new WaitForFixedUpdate();
                seen.Add(Time.inFixedTimeStep);
            }
        }
    }

    [Fact]
    public void Nested_enumerators_and_awaited_routines_run_in_order()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var runner = new GameObject("Runner").AddComponent<RoutineRunner>();
        var log = new CallLog();
        runner.Run(self => Outer(self, log));
        host.Step(10);
        Assert.Equal(["outer start", "inner 1", "inner 2", "child 1", "child 2", "outer end"], log.Entries);

        static IEnumerator Outer(RoutineRunner self, CallLog log)
        {
            log.Add("outer start");
            // Yielding a bare enumerator runs it to its end before this routine goes on.
            yield return Inner(log);
            // Run logs "child 1" at once, and the handle it returns is what makes the outer
            // routine wait for "child 2".
            yield return self.Run(Child(log));
            log.Add("outer end");
        }

        static IEnumerator Inner(CallLog log)
        {
            log.Add("inner 1");
            yield return null;
            log.Add("inner 2");
        }

        static IEnumerator Child(CallLog log)
        {
            log.Add("child 1");
            yield return null;
            log.Add("child 2");
        }
    }

    [Fact]
    public void Routines_die_when_their_object_is_deactivated_or_destroyed_but_not_when_the_behaviour_is_disabled()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        // One counter per runner, raised on the first run and on each resumption.
        var counts = new int[3];
        var disabled = new GameObject("Disabled").AddComponent<RoutineRunner>();
        var deactivated = new GameObject("Deactivated").AddComponent<RoutineRunner>();
        var destroyed = new GameObject("Destroyed").AddComponent<RoutineRunner>();
        disabled.Run(Forever(counts, 0));
        deactivated.Run(Forever(counts, 1));
        destroyed.Run(Forever(counts, 2));

        disabled.enabled = false;
        deactivated.gameObject.SetActive(false);
        // Takes effect only at the end of the next frame, so this routine still gets one
        // resumption.
        Object.Destroy(destroyed.gameObject);
        host.Step(5);
        deactivated.gameObject.SetActive(true);
        host.Step(5);

        // The disabled runner counts once at the start and once in each of ten frames, making 11.
        // The deactivated one stops at 1, as reactivation does not revive it. The destroyed one
        // reaches 2.
        Assert.Equal([11, 1, 2], counts);

        static IEnumerator Forever(int[] counts, int index)
        {
            while (true)
            {
                counts[index]++;
                yield return null;
            }
        }
    }

    [Fact]
    public void StopCoroutine_works_by_handle_and_by_enumerator_and_a_waiter_resumes_when_its_routine_is_stopped()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var runner = new GameObject("Runner").AddComponent<RoutineRunner>();
        // The enumerator is kept in a variable because StopCoroutine finds the routine by this
        // same instance. The other call to Forever creates an independent one.
        var forever = Forever();
        var byHandle = runner.Run(Forever());
        runner.Run(forever);
        var waiterDone = false;
        // The waiter must already be waiting on the handle when that routine is stopped. Forever
        // never ends by itself, so only the stop can release it.
        runner.Run(WaitFor(byHandle, () => waiterDone = true));

        runner.StopCoroutine(byHandle);
        runner.StopCoroutine(forever);
        host.Step(1);

        Assert.True(byHandle.isDone);
        Assert.True(waiterDone);

        static IEnumerator Forever()
        {
            while (true)
            {
                yield return null;
            }
        }

        static IEnumerator WaitFor(Coroutine other, Action done)
        {
            yield return other;
            done();
        }
    }

    [Fact]
    public void WaitUntil_and_WaitWhile_are_checked_once_per_frame()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var runner = new GameObject("Runner").AddComponent<RoutineRunner>();
        var open = false;
        var untilDone = false;
        var whileDone = false;
        // Both conditions capture the variable itself, so the later assignment is visible to them.
        // They are opposites, so both waits end in the same frame.
        runner.Run(After(new WaitUntil(() => open), () => untilDone = true));
        runner.Run(After(new WaitWhile(() => !open), () => whileDone = true));
        host.Step(3);
        Assert.False(untilDone || whileDone);
        open = true;
        host.Step(1);
        Assert.True(untilDone && whileDone);
    }

    [Fact]
    public void An_exception_ends_the_routine_and_is_logged()
    {
        using var host = Hosts.Tolerant();
        var runner = new GameObject("Runner").AddComponent<RoutineRunner>();
        var handle = runner.Run(Failing());
        host.Step(2);
        Assert.True(handle.isDone);
        Assert.Contains(host.Log.Errors, error => error.Message.Contains("routine failed"));

        // Yields first, so the exception is thrown while the host is stepping and not inside the
        // call to Run.
        static IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("routine failed");
        }
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_object_logs_an_error_and_returns_a_finished_handle()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var runner = new GameObject("Runner").AddComponent<RoutineRunner>();
        runner.gameObject.SetActive(false);
        var handle = runner.Run(After(new WaitForSeconds(0f), () => { }));
        // The handle is a real object that is already done, so a caller can read isDone without
        // waiting for a frame.
        Assert.True(handle.isDone);
        Assert.Contains(host.Log.Errors, error => error.Message.Contains("inactive"));
    }

    /// <summary>
    /// Yields the given wait object once and then runs the callback, so a flag set there tells
    /// whether the wait has ended.
    /// </summary>
    private static IEnumerator After(object wait, Action then)
    {
        yield return wait;
        then();
    }
}
