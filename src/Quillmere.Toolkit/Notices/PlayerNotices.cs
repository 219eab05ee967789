namespace Quillmere.Toolkit.Notices;

/// <summary>Messages the player must see once, whatever the scene: a save file that could not be read
/// and was kept aside, progress that could not be saved, a missing font. The window's player shows each
/// on screen for a while; the log has them too. Each runtime has its own.</summary>
public static class PlayerNotices
{
    /// <summary>Queues <paramref name="message"/> for the screen, once per run: the same text again is not shown again.</summary>
    public static void Show(string message)
    {
        var state = ToolkitState.Current;
        lock (state.noticesWaiting)
        {
            if (state.noticesGiven.Add(message))
            {
                state.noticesWaiting.Enqueue(message);
            }
        }
    }

    /// <summary>The next message to put on screen, if one waits.</summary>
    public static bool TryTake(out string message)
    {
        var state = ToolkitState.Current;
        lock (state.noticesWaiting)
        {
            return state.noticesWaiting.TryDequeue(out message!);
        }
    }

    /// <summary>Every message queued in this run, shown or not.</summary>
    public static IReadOnlyCollection<string> All
    {
        get
        {
            var state = ToolkitState.Current;
            lock (state.noticesWaiting)
            {
                return state.noticesGiven.ToArray();
            }
        }
    }
}
