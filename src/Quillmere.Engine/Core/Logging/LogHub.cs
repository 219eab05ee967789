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
        }
        foreach (var sink in snapshot)
        {
            sink.Write(entry);
        }
        messageReceived?.Invoke(entry.Message, entry.Exception?.StackTrace ?? "", entry.Type);
    }

    internal Exception? TakeFirstException()
    {
        var first = FirstException;
        FirstException = null;
        return first;
    }
}
