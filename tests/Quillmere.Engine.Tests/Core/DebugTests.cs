/*
 * Checks where messages sent through the static Debug class end up. With a host they go to the
 * runtime's log, which passes them to its sinks, such as host.Log or an added FileLogSink, and
 * raises Application.logMessageReceived. With no current runtime they fall back to the console.
 * The tests also fix how exceptions, null and formatted values are turned into text.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Tests.Fixtures;

namespace Quillmere.Engine.Tests.Core;

public class DebugTests
{
    [Fact]
    public void Entries_reach_every_sink_with_their_kind_and_the_message_event()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var events = new List<(string, LogType)>();
        Application.logMessageReceived += (message, _, type) => events.Add((message, type));

        Debug.Log("Save Data!!");
        Debug.LogWarning("careful");
        Debug.LogError("broken");
        Debug.LogFormat("FPS: {0:F2}", 59.5f);
        // The second argument is the context object; its name is appended to the message as (in
        // "Ball").
        Debug.LogException(new InvalidOperationException("bad state"), new GameObject("Ball"));
        // A null message is logged as the text "Null", so it still counts as the sixth event.
        Debug.Log(null);

        Assert.Equal(
            [(LogType.Log, "Save Data!!"), (LogType.Warning, "careful"), (LogType.Error, "broken"), (LogType.Log, "FPS: 59.50"),
             (LogType.Exception, "InvalidOperationException: bad state (in \"Ball\")"), (LogType.Log, "Null")],
            host.Log.Entries.Select(entry => (entry.Type, entry.Message)));
        Assert.Equal(6, events.Count);
    }

    [Fact]
    public void The_log_file_holds_plain_messages_bare_and_others_with_their_kind_and_exception_detail()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quillmere-log-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Both are disposed at the end of the block, before the file is read. The sink goes
            // first, as the later declaration.
            using (var host = new HeadlessHost(new HeadlessHostOptions { DataFolder = folder }))
            using (var file = FileLogSink.InDataFolder(Application.persistentDataPath))
            {
                host.Runtime.log.AddSink(file);
                Debug.Log("File Doesn't exist!!!");
                Debug.LogWarning("low disk");
                Debug.LogException(new IOException("disk full"));
            }
            var lines = File.ReadAllLines(Path.Combine(folder, "Player.log"));
            Assert.Equal("File Doesn't exist!!!", lines[0]);
            Assert.Equal("Warning: low disk", lines[1]);
            Assert.Equal("Exception: IOException: disk full", lines[2]);
            // The detail starts on the line after the summary and uses the full type name, where
            // the summary has the short one. Only its start is compared because more text may
            // follow.
            Assert.StartsWith("System.IO.IOException: disk full", lines[3]);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Without_a_runtime_the_log_goes_to_the_console_instead_of_failing()
    {
        // The current runtime and Console.Out are shared by the whole process, so both are
        // remembered and put back in the finally block, even if logging throws.
        var previous = EngineRuntime.CurrentOrNull;
        EngineRuntime.SetCurrent(null);
        var console = Console.Out;
        var captured = new StringWriter();
        try
        {
            Console.SetOut(captured);
            Debug.Log("no host yet");
        }
        finally
        {
            Console.SetOut(console);
            EngineRuntime.SetCurrent(previous);
        }
        Assert.Equal("no host yet", captured.ToString().Trim());
    }
}
