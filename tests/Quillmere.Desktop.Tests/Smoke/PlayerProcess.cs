using System.Diagnostics;
using System.Text;

namespace Quillmere.Desktop.Tests.Smoke;

/// <summary>Starts the built player as its own process, under Xvfb when there is no display.</summary>
internal static class PlayerProcess
{
    // one per test run, under the temporary folder, never the user's own cache
    private static readonly string TestCacheFolder = Path.Combine(Path.GetTempPath(), "quillmere-test-cache-" + Environment.ProcessId);

    /// <summary>
    /// ToString carries the output, so a test can put the whole result into its failure message.
    /// </summary>
    public sealed record Result(int ExitCode, string Output)
    {
        public override string ToString() => $"exit code {ExitCode}; the player said:\n{Output}";
    }

    public static Result Run(IEnumerable<string> arguments, bool needsDisplay, TimeSpan timeout, IReadOnlyDictionary<string, string>? environment = null)
    {
        var result = RunOnce(arguments, needsDisplay, timeout, environment);
        // xvfb-run -a can pick the same free display as a run starting beside it; the loser gets another try
        if (needsDisplay && result.ExitCode != 0 && result.Output.Contains("Failed to open display", StringComparison.Ordinal))
        {
            result = RunOnce(arguments, needsDisplay, timeout, environment);
        }

        return result;
    }

    private static Result RunOnce(IEnumerable<string> arguments, bool needsDisplay, TimeSpan timeout, IReadOnlyDictionary<string, string>? environment)
    {
        var player = Path.Combine(AppContext.BaseDirectory, "Quillmere.dll");
        Assert.True(File.Exists(player), $"The player was not built next to the tests: {player} is missing.");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // the player keeps generated sounds in $XDG_CACHE_HOME/Quillmere: a test's runs get a cache of their own
        start.Environment["XDG_CACHE_HOME"] = TestCacheFolder;
        if (needsDisplay && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            start.FileName = "xvfb-run";
            // start the search for a free display at a random number, so parallel runs rarely meet
            var first = System.Random.Shared.Next(100, 3000).ToString(System.Globalization.CultureInfo.InvariantCulture);
            foreach (var argument in (string[])["-a", "-n", first, "-s", "-screen 0 1280x720x24", dotnet])
            {
                start.ArgumentList.Add(argument);
            }
        }
        else
        {
            start.FileName = dotnet;
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        start.ArgumentList.Add(player);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        var output = new StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) => Append(output, line.Data);
        process.ErrorDataReceived += (_, line) => Append(output, line.Data);
        try
        {
            process.Start();
        }
        catch (System.ComponentModel.Win32Exception failure)
        {
            Assert.Fail($"Could not start {start.FileName}: {failure.Message}. The desktop smoke tests need xvfb-run without a display (Debian: xvfb xauth).");
        }

        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"The player did not finish within {timeout.TotalSeconds:0} s; it said:\n{Text(output)}");
        }

        process.WaitForExit();
        return new Result(process.ExitCode, Text(output));
    }

    private static void Append(StringBuilder output, string? line)
    {
        // The reader signals the end of a stream with a null line, which is not text to keep.
        if (line == null)
        {
            return;
        }

        lock (output)
        {
            output.AppendLine(line);
        }
    }

    private static string Text(StringBuilder output)
    {
        lock (output)
        {
            return output.ToString();
        }
    }
}
