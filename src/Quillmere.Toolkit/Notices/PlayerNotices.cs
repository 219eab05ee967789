using System.Runtime.CompilerServices;
using Quillmere.Engine.Hosting;

namespace Quillmere.Toolkit.Notices;

/// <summary>Messages the player must see once, whatever the scene: a save file that could not be read
/// and was kept aside, progress that could not be saved, a missing font. The window's player shows each
/// on screen for a while; the log has them too.</summary>
public static class PlayerNotices
{
    static readonly Queue<string> Waiting = new();
    static readonly HashSet<string> Given = new(StringComparer.Ordinal);

    [ModuleInitializer]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2255", Justification = "Registers with the host before first use.")]
    internal static void Register() => HostResets.Register(Forget);

    /// <summary>Queues <paramref name="message"/> for the screen, once per run: the same text again is not shown again.</summary>
    public static void Show(string message)
    {
        lock (Waiting)
        {
            if (Given.Add(message))
            {
                Waiting.Enqueue(message);
            }
        }
    }

    /// <summary>The next message to put on screen, if one waits.</summary>
    public static bool TryTake(out string message)
    {
        lock (Waiting)
        {
            return Waiting.TryDequeue(out message!);
        }
    }

    /// <summary>Every message queued in this run, shown or not.</summary>
    public static IReadOnlyCollection<string> All
    {
        get
        {
            lock (Waiting)
            {
                return Given.ToArray();
            }
        }
    }

    static void Forget()
    {
        lock (Waiting)
        {
            Waiting.Clear();
            Given.Clear();
        }
    }
}
