/*
 * Passes application state changes on to the active behaviours: pause, focus and quit. SetPaused,
 * SetFocused and DeliverQuit update the application state first and then call Deliver, which makes
 * this runtime current, gathers the behaviours and calls the matching method on those that
 * override it. ProcessQuit turns a recorded quit request into that same delivery.
 */
namespace Quillmere.Engine;

public sealed partial class EngineRuntime
{
    /// <summary>
    /// Scratch list reused by Deliver and emptied after use, so it does not keep behaviours alive.
    /// </summary>
    private readonly List<MonoBehaviour> applicationReceivers = new();

    /// <summary>Raised once when the application quits, after OnApplicationQuit.</summary>
    internal event Action? Quitting;

    /// <summary>The host reports that the application went to the background (true) or came back (false).</summary>
    public void SetPaused(bool paused)
    {
        // A repeated report of the same state is dropped, so behaviours hear of changes only.
        if (application.isPaused == paused)
        {
            return;
        }
        application.isPaused = paused;
        Deliver(LifecycleMethods.OnApplicationPause, paused);
    }

    /// <summary>The host reports that the application gained (true) or lost (false) the focus.</summary>
    public void SetFocused(bool focused)
    {
        if (application.isFocused == focused)
        {
            return;
        }
        application.isFocused = focused;
        Deliver(LifecycleMethods.OnApplicationFocus, focused);
    }

    /// <summary>Delivers OnApplicationQuit to every active behaviour and raises Application.quitting, once.</summary>
    public void DeliverQuit()
    {
        if (application.quitDelivered)
        {
            return;
        }
        application.quitRequested = true;
        // Set before any handler runs, so a DeliverQuit call from within a handler returns at
        // once.
        application.quitDelivered = true;
        // The value is unused for quit, as OnApplicationQuit takes no argument.
        Deliver(LifecycleMethods.OnApplicationQuit, false);
        try
        {
            Quitting?.Invoke();
        }
        catch (Exception failure)
        {
            ReportEngineFailure(failure, "an Application.quitting handler");
        }
    }

    private void ProcessQuit()
    {
        if (application.quitRequested && !application.quitDelivered)
        {
            DeliverQuit();
        }
    }

    private void Deliver(LifecycleMethods message, bool value)
    {
        // User code must run with this runtime as the current one. The finally block restores the
        // previous runtime, or leaves this one current when there was none.
        var previous = MakeCurrent();
        try
        {
            applicationReceivers.Clear();
            CollectActiveBehaviours(applicationReceivers);
            foreach (var behaviour in applicationReceivers)
            {
                // Checked at each turn rather than while collecting, because an earlier receiver
                // may have destroyed this one. The overrides mask skips behaviours without the
                // method.
                if (!behaviour.awoken || behaviour.isDestroyed || (behaviour.overrides & message) == 0)
                {
                    continue;
                }
                try
                {
                    switch (message)
                    {
                        case LifecycleMethods.OnApplicationPause:
                            behaviour.OnApplicationPause(value);
                            break;
                        case LifecycleMethods.OnApplicationFocus:
                            behaviour.OnApplicationFocus(value);
                            break;
                        case LifecycleMethods.OnApplicationQuit:
                            behaviour.OnApplicationQuit();
                            break;
                    }
                }
                catch (Exception failure)
                {
                    // Caught per behaviour, so one failing handler does not keep the message from
                    // the rest.
                    Debug.LogException(failure, behaviour);
                }
            }
            applicationReceivers.Clear();
        }
        finally
        {
            current = previous ?? this;
        }
    }
}
