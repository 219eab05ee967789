namespace Quillmere.Engine;

/// <summary>One line written to the log: its kind, its text, and the exception when there is one.</summary>
public readonly record struct LogEntry(LogType Type, string Message, Exception? Exception = null)
{
    /// <summary>The entry as the log file shows it: plain messages bare, others with their kind in front.</summary>
    public override string ToString() => Type switch
    {
        LogType.Log => Message,
        LogType.Exception => $"Exception: {Message}",
        _ => $"{Type}: {Message}",
    };
}
