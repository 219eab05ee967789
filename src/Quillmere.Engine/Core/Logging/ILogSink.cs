namespace Quillmere.Engine;

/// <summary>A destination of log entries: the console, the Player.log file, a capture for tests.</summary>
public interface ILogSink
{
    /// <summary>Writes one entry; must not throw.</summary>
    void Write(in LogEntry entry);
}
