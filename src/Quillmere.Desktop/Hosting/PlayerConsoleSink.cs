namespace Quillmere.Desktop.Hosting;

/// <summary>The log on the terminal, one line per entry, stack traces only in Player.log. Unless
/// <c>--verbose</c> asks for the whole log, only what needs the user reaches the terminal: warnings and
/// exceptions; the game's running commentary and its expected errors (a first start's missing save file)
/// stay in Player.log.</summary>
internal sealed class PlayerConsoleSink(bool verbose) : ILogSink
{
    // a content file that does not load stops the run with its own line; what fails after it in the same frame is its echo
    private bool contentFault;

    public void Write(in LogEntry entry)
    {
        if (!verbose && entry.Type is not (LogType.Warning or LogType.Exception or LogType.Assert))
        {
            return;
        }

        if (entry.Exception is { } failure && !verbose)
        {
            contentFault |= failure is Quillmere.Engine.Content.ContentLoadException || failure.InnerException is Quillmere.Engine.Content.ContentLoadException;
            if (contentFault)
            {
                return;
            }
        }

        var writer = entry.Type == LogType.Log ? Console.Out : Console.Error;
        writer.WriteLine(entry.ToString());
    }
}
