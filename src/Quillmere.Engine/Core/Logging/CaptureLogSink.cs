namespace Quillmere.Engine;

/// <summary>Keeps every entry in memory, for tests that check what was logged.</summary>
public sealed class CaptureLogSink : ILogSink
{
    private readonly List<LogEntry> entries = new();

    /// <summary>The captured entries, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (entries)
            {
                return entries.ToArray();
            }
        }
    }

    /// <summary>The texts of the captured entries, oldest first.</summary>
    public IReadOnlyList<string> Messages
    {
        get
        {
            lock (entries)
            {
                var texts = new string[entries.Count];
                for (var i = 0; i < texts.Length; i++)
                {
                    texts[i] = entries[i].Message;
                }
                return texts;
            }
        }
    }

    /// <summary>The captured errors and exceptions.</summary>
    public IReadOnlyList<LogEntry> Errors
    {
        get
        {
            lock (entries)
            {
                return entries.FindAll(static entry => entry.Type is LogType.Error or LogType.Exception or LogType.Assert);
            }
        }
    }

    /// <summary>True when an entry with exactly this text was logged.</summary>
    public bool Contains(string message)
    {
        lock (entries)
        {
            return entries.Exists(entry => entry.Message == message);
        }
    }

    /// <summary>Forgets everything captured so far.</summary>
    public void Clear()
    {
        lock (entries)
        {
            entries.Clear();
        }
    }

    /// <inheritdoc/>
    public void Write(in LogEntry entry)
    {
        lock (entries)
        {
            entries.Add(entry);
        }
    }
}
