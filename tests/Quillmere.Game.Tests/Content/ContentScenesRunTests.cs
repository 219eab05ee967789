/*
 * Loads each scene into a host of its own and steps it ten times, gathering the failures so that
 * one run reports every scene that breaks.
 */
using Quillmere.Engine.Content;
using Quillmere.Engine.Hosting;

namespace Quillmere.Game.Tests.Content;

// scenes hold the game's controllers, whose statics (Instance, the save data) are process-wide
public sealed class ContentScenesRunTests
{
    [Fact]
    public void Every_scene_file_comes_alive_and_runs_its_first_frames()
    {
        var failures = new List<string>();
        foreach (var scene in ResourceLibrary.Default.SceneNames())
        {
            try
            {
                // The host is disposed when the try block is left, also on an exception, so the
                // next scene starts after this one's host is gone.
                using var host = Hosts.Start();
                host.LoadScene(scene);
                host.Step(10);
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                failures.Add($"{scene}: {failure.GetType().Name}: {failure.Message}");
            }
        }

        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
    }
}
