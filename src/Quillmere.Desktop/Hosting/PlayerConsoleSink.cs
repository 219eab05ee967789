namespace Quillmere.Desktop.Hosting;

/// <summary>The log on the console, one line per entry; stack traces go only to Player.log.</summary>
internal sealed class PlayerConsoleSink : ILogSink
{
    public void Write(in LogEntry entry)
    {
        var writer = entry.Type == LogType.Log ? Console.Out : Console.Error;
        writer.WriteLine(entry.ToString());
    }
}
