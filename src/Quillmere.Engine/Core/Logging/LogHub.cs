namespace Quillmere.Engine;

/// <summary>The runtime's log: passes every entry to its sinks and to the message event.</summary>
public sealed class LogHub
{
    private readonly List<ILogSink> sinks = new();
    private ILogSink[] snapshot = [];

    /// <summary>Raised for every entry with its text, the exception's stack trace (or "") and its kind.</summary>
    public event Action<string, string, LogType>? messageReceived;

    /// <summary>Adds a destination.</summary>
    public void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (sinks)
        {
            sinks.Add(sink);
            snapshot = sinks.ToArray();
        }
    }

    /// <summary>Removes a destination.</summary>
    public void RemoveSink(ILogSink sink)
    {
        lock (sinks)
        {
            sinks.Remove(sink);
            snapshot = sinks.ToArray();
        }
    }

    /// <summary>The current destinations.</summary>
    public IReadOnlyList<ILogSink> Sinks => snapshot;

    /// <summary>The number of errors and exceptions written so far.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>The first fault of a content file (a scene, prefab, table or route that does not load) written to
    /// the log; a player stops on it with its one-line message instead of running on with a broken game.</summary>
    public Content.ContentLoadException? ContentFault { get; private set; }

    /// <summary>The first exception written since <see cref="TakeFirstException"/> last ran.</summary>
    internal Exception? FirstException { get; private set; }

    /// <summary>Writes an entry to every sink.</summary>
    public void Write(in LogEntry entry)
    {
        if (entry.Type is LogType.Error or LogType.Exception or LogType.Assert)
        {
            ErrorCount++;
        }
        if (entry.Exception is not null)
        {
            FirstException ??= entry.Exception;
            ContentFault ??= ContentFaultIn(entry.Exception);
        }
        foreach (var sink in snapshot)
        {
            sink.Write(entry);
        }
        messageReceived?.Invoke(entry.Message, entry.Exception?.StackTrace ?? "", entry.Type);
    }

    // a content fault may arrive wrapped (a type initializer, a reflection call)
    private static Content.ContentLoadException? ContentFaultIn(Exception failure)
    {
        for (Exception? inner = failure; inner is not null; inner = inner.InnerException)
        {
            if (inner is Content.ContentLoadException fault)
            {
                return fault;
            }
        }
        return null;
    }

    internal Exception? TakeFirstException()
    {
        var first = FirstException;
        FirstException = null;
        return first;
    }
}
