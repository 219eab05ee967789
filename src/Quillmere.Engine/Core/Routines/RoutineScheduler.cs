/*
 * Drives coroutines as stacks of enumerators, with one list holding the routines of all owners.
 * Start runs a routine through Advance, which steps the top enumerator until Suspend records a
 * wait or Finish ends the routine. The three passes walk the list, ask IsDue about each unfinished
 * routine and advance those that are ready; a routine waiting for another is resumed by Finish
 * instead. Finish only marks a routine, and RunPass removes marked ones after its loop, so indexes
 * stay valid when user code starts or stops routines midway.
 */
using System.Collections;

namespace Quillmere.Engine;

/// <summary>Runs the routines of one runtime: resumes each at the pass its wait belongs to.</summary>
/// <remarks>
/// A routine runs at once up to its first yield. Frame waits (null, WaitForSeconds, WaitForSecondsRealtime, custom
/// waits, scene loads) resume after Update, never in the frame they were yielded in; WaitForFixedUpdate resumes in
/// the next fixed step after FixedUpdate; WaitForEndOfFrame after rendering, in the same frame when yielded before it.
/// Nested enumerators run in place; a yielded Coroutine resumes its waiter the moment it ends.
/// </remarks>
internal sealed class RoutineScheduler(EngineRuntime runtime)
{
    private static readonly Predicate<Coroutine> IsFinished = static routine => routine.finished;

    private readonly List<Coroutine> running = new();
    /// <summary>
    /// Grows by one with each Wait, so yields can be ordered even within one frame.
    /// </summary>
    private long sequence;
    private bool anyFinished;

    public Coroutine Start(MonoBehaviour owner, IEnumerator routine, string? methodName)
    {
        var coroutine = new Coroutine(owner, routine, methodName);
        owner.runningRoutines++;
        // Listed and counted before the first step, so that the routine's own code can already
        // stop it through its owner. It may be finished by the time Start returns; the entry then
        // stays listed until a pass removes it.
        running.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    public void Stop(Coroutine coroutine)
    {
        if (!coroutine.finished)
        {
            Finish(coroutine);
        }
    }

    public void Stop(MonoBehaviour owner, IEnumerator routine)
    {
        for (var i = 0; i < running.Count; i++)
        {
            var coroutine = running[i];
            if (!coroutine.finished && ReferenceEquals(coroutine.owner, owner) && ReferenceEquals(coroutine.root, routine))
            {
                Finish(coroutine);
            }
        }
    }

    public void Stop(MonoBehaviour owner, string methodName)
    {
        for (var i = 0; i < running.Count; i++)
        {
            var coroutine = running[i];
            if (!coroutine.finished && ReferenceEquals(coroutine.owner, owner) && coroutine.methodName == methodName)
            {
                Finish(coroutine);
            }
        }
    }

    public void StopAll(MonoBehaviour owner)
    {
        if (owner.runningRoutines == 0)
        {
            // The owner's counter spares a walk over the routines of all other owners.
            return;
        }
        for (var i = 0; i < running.Count; i++)
        {
            var coroutine = running[i];
            if (!coroutine.finished && ReferenceEquals(coroutine.owner, owner))
            {
                Finish(coroutine);
            }
        }
    }

    public void RunFixedPass() => RunPass(RoutineWait.FixedUpdate);

    public void RunFramePass() => RunPass(RoutineWait.NextFrame);

    public void RunEndOfFramePass() => RunPass(RoutineWait.EndOfFrame);

    private void RunPass(RoutineWait pass)
    {
        // Yields made from here on get this number or a higher one. If sequence is 7, a routine
        // that yielded with 6 is due in an end-of-frame pass, while one that yields during the
        // pass gets 7 and waits for the next pass. This matters when a routine further down the
        // list is resumed early as a waiter and yields before the loop reaches it.
        var passStart = sequence;
        var frame = runtime.time.frameCount;
        // Routines started during the pass are appended beyond count and wait for the next pass.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var coroutine = running[i];
            if (!coroutine.finished && IsDue(coroutine, pass, passStart, frame))
            {
                Advance(coroutine);
            }
        }
        if (anyFinished)
        {
            anyFinished = false;
            running.RemoveAll(IsFinished);
        }
    }

    private bool IsDue(Coroutine coroutine, RoutineWait pass, long passStart, int frame)
    {
        switch (pass)
        {
            case RoutineWait.FixedUpdate:
            case RoutineWait.EndOfFrame:
                return coroutine.wait == pass && coroutine.yieldSequence < passStart;
        }
        // The frame pass covers all the remaining waits. A routine that yielded in frame 12 is
        // considered from frame 13 on, so even WaitForSeconds with zero seconds skips to a later
        // frame.
        if (coroutine.yieldFrame >= frame)
        {
            return false;
        }
        switch (coroutine.wait)
        {
            case RoutineWait.NextFrame:
                return true;
            case RoutineWait.GameTime:
                return runtime.time.gameTime + TimeState.WaitTolerance >= coroutine.waitUntil;
            case RoutineWait.RealTime:
                return runtime.RealNow + TimeState.WaitTolerance >= coroutine.waitUntil;
            case RoutineWait.SceneLoad:
                return ((AsyncOperation)coroutine.waitTarget!).isDone;
            case RoutineWait.Custom:
                try
                {
                    return !((CustomYieldInstruction)coroutine.waitTarget!).keepWaiting;
                }
                catch (Exception failure)
                {
                    Debug.LogException(failure, coroutine.owner);
                    Finish(coroutine);
                    return false;
                }
            // RoutineWait.Routine ends here, since Finish resumes such waiters. Waits for a fixed
            // step or the end of the frame are also left alone by the frame pass.
            default:
                return false;
        }
    }

    /// <summary>
    /// Runs the routine until it suspends or finishes. An exception from its code is logged and
    /// ends this routine only, so the pass goes on with the others.
    /// </summary>
    private void Advance(Coroutine coroutine)
    {
        while (!coroutine.finished)
        {
            var top = coroutine.stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception failure)
            {
                Debug.LogException(failure, coroutine.owner);
                Finish(coroutine);
                return;
            }
            // The step may have stopped its own routine, which clears the stack; popping or
            // suspending after that would act on a finished routine.
            if (coroutine.finished)
            {
                return;
            }
            if (!moved)
            {
                // When a nested enumerator ends, its parent continues in the same call without
                // losing a frame. The routine is over once the root is popped.
                coroutine.stack.RemoveAt(coroutine.stack.Count - 1);
                if (coroutine.stack.Count == 0)
                {
                    Finish(coroutine);
                    return;
                }
                continue;
            }
            if (Suspend(coroutine, top.Current))
            {
                return;
            }
        }
    }

    // Returns false when the routine goes on at once (a finished wait, a nested enumerator pushed).
    private bool Suspend(Coroutine coroutine, object? yielded)
    {
        coroutine.waitTarget = null;
        switch (yielded)
        {
            case null:
                Wait(coroutine, RoutineWait.NextFrame);
                return true;
            case WaitForSeconds seconds:
                Wait(coroutine, RoutineWait.GameTime);
                // The deadline is fixed at the yield: 1.5 seconds yielded at game time 10 gives
                // 11.5, and the first later frame pass to reach that time, within WaitTolerance,
                // resumes the routine.
                coroutine.waitUntil = runtime.time.gameTime + seconds.seconds;
                return true;
            case WaitForSecondsRealtime realSeconds:
                Wait(coroutine, RoutineWait.RealTime);
                coroutine.waitUntil = runtime.RealNow + realSeconds.waitTime;
                return true;
            case WaitForEndOfFrame:
                Wait(coroutine, RoutineWait.EndOfFrame);
                return true;
            case WaitForFixedUpdate:
                Wait(coroutine, RoutineWait.FixedUpdate);
                return true;
            case Coroutine other:
                // A routine that has already ended will not call its waiters again, so waiting on
                // it would never end.
                if (other.finished)
                {
                    return false;
                }
                Wait(coroutine, RoutineWait.Routine);
                coroutine.waitTarget = other;
                (other.waiters ??= new List<Coroutine>(1)).Add(coroutine);
                return true;
            case AsyncOperation operation:
                if (operation.isDone)
                {
                    return false;
                }
                Wait(coroutine, RoutineWait.SceneLoad);
                coroutine.waitTarget = operation;
                return true;
            case CustomYieldInstruction custom:
                bool keepWaiting;
                // The condition is asked once at the yield, so a wait that is already over costs
                // no frame.
                try
                {
                    keepWaiting = custom.keepWaiting;
                }
                catch (Exception failure)
                {
                    Debug.LogException(failure, coroutine.owner);
                    Finish(coroutine);
                    // True here makes Advance return; the routine is finished, not suspended.
                    return true;
                }
                if (!keepWaiting)
                {
                    return false;
                }
                Wait(coroutine, RoutineWait.Custom);
                coroutine.waitTarget = custom;
                return true;
            // Stands after CustomYieldInstruction, which is an IEnumerator too and must get its
            // own wait. The loop in Advance steps the pushed enumerator next.
            case IEnumerator nested:
                coroutine.stack.Add(nested);
                return false;
            default:
                // Anything else (a number, a string) waits one frame, as the engine's users expect.
                Wait(coroutine, RoutineWait.NextFrame);
                return true;
        }
    }

    private void Wait(Coroutine coroutine, RoutineWait wait)
    {
        coroutine.wait = wait;
        coroutine.yieldFrame = runtime.time.frameCount;
        coroutine.yieldSequence = sequence++;
    }

    private void Finish(Coroutine coroutine)
    {
        if (coroutine.finished)
        {
            return;
        }
        // Set first, so that a repeated Finish returns early and the owner's counter falls only
        // once per routine.
        coroutine.finished = true;
        coroutine.stack.Clear();
        coroutine.waitTarget = null;
        coroutine.owner.runningRoutines--;
        anyFinished = true;
        var waiters = coroutine.waiters;
        // Detached before any waiter runs, because waiters execute user code that can reach this
        // routine again.
        coroutine.waiters = null;
        if (waiters is null)
        {
            return;
        }
        // The waiter continues the moment the routine it waits for ends, even when that one was stopped.
        foreach (var waiter in waiters)
        {
            // A waiter may have been stopped in the meantime, also by a waiter resumed just before
            // it. Advancing can finish the waiter in turn, so a chain of nested waits unwinds
            // within this one call.
            if (!waiter.finished && waiter.wait == RoutineWait.Routine)
            {
                Advance(waiter);
            }
        }
    }
}
