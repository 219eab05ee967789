namespace Quillmere.Engine;

/// <summary>Writes plain messages to standard output and warnings, errors and exceptions to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <inheritdoc/>
    public void Write(in LogEntry entry)
    {
        var writer = entry.Type == LogType.Log ? Console.Out : Console.Error;
        writer.WriteLine(entry.ToString());
        if (entry.Exception is { StackTrace: { } trace })
        {
            writer.WriteLine(trace);
        }
    }
}
