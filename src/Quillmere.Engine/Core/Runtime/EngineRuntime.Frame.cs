/*
 * Drives one frame of the engine from the host's call to RunFrame. AdvanceClocks turns the real
 * time elapsed into capped and scaled game time, RunFixedSteps spends that time in equal steps,
 * and the per-frame callbacks, rendering and audio follow. Destruction, scene loading and quitting
 * wait until those passes are over, and the update lists are compacted last. A failure in a script
 * or an engine stage is logged where it happens, so the later stages still run.
 */
using Quillmere.Engine.Hosting;

namespace Quillmere.Engine;

public sealed partial class EngineRuntime
{
    /// <summary>
    /// Absorbs rounding in the accumulator: with a step of 0.25, an accumulated 0.2499999995 still
    /// counts as a full step rather than slipping to the next frame.
    /// </summary>
    private const double FixedStepTolerance = 1e-9;

    /// <summary>Runs one frame: input, fixed steps, Update, routines, LateUpdate, render, end-of-frame routines,
    /// destruction, a requested scene load. The frame's real duration is read from the host's clock.
    /// The runtime is current on the calling thread from then on.</summary>
    public void RunFrame(IFrameRenderer? renderer = null)
    {
        ThrowIfDisposed();
        if (IsInFrame)
        {
            throw new InvalidOperationException("RunFrame was called from inside a frame; hosts run frames one after another.");
        }
        current = this;
        IsInFrame = true;
        try
        {
            AdvanceClocks();
            try
            {
                BeginInputFrame(time.unscaledDeltaTime);
            }
            catch (Exception failure)
            {
                ReportEngineFailure(failure, "the input snapshot");
            }

            // Starts are drained before each update phase, so a behaviour enabled in one phase has
            // had its Start before the next phase updates it.
            RunPendingStarts();
            RunFixedSteps();

            RunPendingStarts();
            RunUpdates(updaters, static behaviour => behaviour.Update());
            invokes.Run();
            routines.RunFramePass();

            RunPendingStarts();
            RunUpdates(lateUpdaters, static behaviour => behaviour.LateUpdate());

            try
            {
                UpdateRendering(time.deltaTime);
            }
            catch (Exception failure)
            {
                ReportEngineFailure(failure, "the rendering update");
            }
            try
            {
                UpdateAudio(time.unscaledDeltaTime);
            }
            catch (Exception failure)
            {
                ReportEngineFailure(failure, "the audio update");
            }
            if (renderer is not null)
            {
                try
                {
                    renderer.RenderFrame(this);
                }
                catch (Exception failure)
                {
                    ReportEngineFailure(failure, "rendering");
                }
            }

            routines.RunEndOfFramePass();
            // Destruction comes before the scene load, so objects doomed in this frame are gone
            // before the new scene is built.
            ProcessDestroys();
            ProcessSceneLoad();
            ProcessQuit();
            try
            {
                EndInputFrame();
            }
            catch (Exception failure)
            {
                ReportEngineFailure(failure, "the end of the input frame");
            }
            CompactUpdateLists();
        }
        finally
        {
            // Reset even when an exception escapes, otherwise the next RunFrame would be refused
            // as nested.
            IsInFrame = false;
        }
    }

    private void AdvanceClocks()
    {
        var now = realClock();
        // A clock that runs backwards counts as no time passed.
        var realDelta = Math.Max(0.0, now - lastFrameClock);
        lastFrameClock = now;
        time.frameCount++;
        time.unscaledDeltaTime = (float)realDelta;
        time.unscaledTime += realDelta;
        // The cap applies before the scale: a real delta of 0.5 with a maximum of 0.1 and a
        // timeScale of 2 gives 0.2 of game time. The unscaled values above keep the full 0.5.
        var gameDelta = Math.Min(realDelta, time.maximumDeltaTime) * time.timeScale;
        time.deltaTime = (float)gameDelta;
        // The first frame seeds the average; after that, 0.020 followed by a delta of 0.030 gives
        // 0.016 + 0.006 = 0.022.
        time.smoothDeltaTime = time.frameCount == 1 ? time.deltaTime : time.smoothDeltaTime * 0.8f + time.deltaTime * 0.2f;
        time.gameTime += gameDelta;
        time.fixedAccumulator += gameDelta;
    }

    private void RunFixedSteps()
    {
        var step = (double)time.fixedDeltaTime;
        // Relies on a positive step. With 0.05 accumulated and a step of 0.02, the body runs twice
        // and 0.01 is carried over to the next frame.
        while (time.fixedAccumulator + FixedStepTolerance >= step)
        {
            // The tolerance can admit a step slightly larger than what is accumulated, so the
            // remainder is held at zero.
            time.fixedAccumulator = Math.Max(0.0, time.fixedAccumulator - step);
            time.fixedTime += step;
            time.inFixedTimeStep = true;
            try
            {
                RunPendingStarts();
                RunUpdates(fixedUpdaters, static behaviour => behaviour.FixedUpdate());
                routines.RunFixedPass();
                try
                {
                    StepPhysics(time.fixedDeltaTime);
                }
                catch (Exception failure)
                {
                    ReportEngineFailure(failure, "the physics step");
                }
                try
                {
                    AfterFixedStepRendering();
                }
                catch (Exception failure)
                {
                    ReportEngineFailure(failure, "the pose history");
                }
            }
            finally
            {
                time.inFixedTimeStep = false;
            }
        }
        // The share of the next step already accumulated: 0.01 left of a 0.02 step gives 0.5.
        FixedStepInterpolation = (float)Math.Clamp(time.fixedAccumulator / step, 0.0, 1.0);
    }

    private static void RunUpdates(List<MonoBehaviour> behaviours, Action<MonoBehaviour> call)
    {
        // Behaviours registered while this runs (none: registration happens at Start points) would sit past count.
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = behaviours[i];
            // Tested just before each call, so a behaviour disabled by an earlier one in the same
            // pass is skipped.
            if (!behaviour.scriptEnabled)
            {
                continue;
            }
            try
            {
                call(behaviour);
            }
            catch (Exception failure)
            {
                Debug.LogException(failure, behaviour);
            }
        }
    }

    /// <summary>
    /// Writes to the log directly with the stage name, as in "IOException in rendering: ...",
    /// because an engine stage has no behaviour to attach the entry to.
    /// </summary>
    private void ReportEngineFailure(Exception failure, string stage) =>
        log.Write(new LogEntry(LogType.Exception, $"{failure.GetType().Name} in {stage}: {failure.Message}", failure));
}
