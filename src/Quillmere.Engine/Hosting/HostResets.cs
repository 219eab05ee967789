namespace Quillmere.Engine.Hosting;

/// <summary>Resets of process-wide statics that every new headless host runs, so one test's state never leaks into
/// the next. The engine, the toolkit and the game keep their state per runtime and register none; this is for a
/// tool's or a test's own statics.</summary>
public static class HostResets
{
    private static readonly List<Action> Resets = new();

    /// <summary>Adds a reset; adding the same one twice keeps one.</summary>
    public static void Register(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (Resets)
        {
            if (!Resets.Contains(reset))
            {
                Resets.Add(reset);
            }
        }
    }

    /// <summary>Runs every registered reset, in registration order.</summary>
    public static void RunAll()
    {
        Action[] resets;
        lock (Resets)
        {
            resets = Resets.ToArray();
        }
        foreach (var reset in resets)
        {
            reset();
        }
    }
}
