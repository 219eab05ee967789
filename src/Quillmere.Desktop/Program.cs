/*
 * Turns the command line into options and runs the player session with them, whose result becomes
 * the process exit code.
 */
using Quillmere.Desktop.CommandLine;
using Quillmere.Desktop.Hosting;

namespace Quillmere.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        StartTimeline.Mark("main");
        PlayerOptions options;
        try
        {
            options = CommandLineParser.Parse(args);
        }
        catch (CommandLineException error)
        {
            Console.Error.WriteLine($"Quillmere: {error.Message}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(CommandLineParser.Usage);
            // Only CommandLineException ends here; any other exception from parsing leaves Main
            // unhandled.
            return 2;
        }

        // Checked after parsing, so arguments the parser rejects return 2 even when they also ask
        // for help.
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineParser.Usage);
            return 0;
        }

        return PlayerSession.Run(options);
    }
}
