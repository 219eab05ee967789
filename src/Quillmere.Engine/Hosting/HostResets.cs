namespace Quillmere.Engine.Hosting;

/// <summary>Resets of process-wide statics (a controller's Instance, the live save data) that every new host runs,
/// so one test's game state never leaks into the next.</summary>
public static class HostResets
{
    private static readonly List<Action> Resets = new();

    /// <summary>Adds a reset; layers register theirs once, e.g. from a static constructor or a module initializer.</summary>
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
