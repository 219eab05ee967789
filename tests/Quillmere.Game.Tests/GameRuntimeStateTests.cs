/*
 * Checks that what the game reaches through statics (the save tree, the ball registry, the save
 * folder) belongs to the current host and not to the process. One test keeps two hosts on a single
 * thread and switches between them with MakeCurrent; the other runs four hosts on threads of their
 * own. Each host gets a coin value of its own, so a shared tree would show up as a wrong number.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Game.Data;
using Quillmere.Game.Tests.Data;

namespace Quillmere.Game.Tests;

public sealed class GameRuntimeStateTests
{
    [Fact]
    public void Two_hosts_side_by_side_keep_their_own_save_tree_save_folder_and_controllers()
    {
        using var firstFolder = new SaveFolder();
        using var secondFolder = new SaveFolder();
        using var first = Hosts.Start(new HeadlessHostOptions { DataFolder = firstFolder.Path });
        var firstTree = GameDataControl.gameData;
        firstTree.userData.coin = 123;
        var firstRegistry = new GameObject("BallDatabase").AddComponent<BallDatabase>();
        GameDataControl.Save();

        // Starting a host also makes it current: the statics below answer for the second one
        // without a MakeCurrent.
        using var second = Hosts.Start(new HeadlessHostOptions { DataFolder = secondFolder.Path });
        Assert.NotSame(firstTree, GameDataControl.gameData);
        Assert.Equal(0, GameDataControl.gameData.userData.coin);
        Assert.Null(BallDatabase.Instance);
        Assert.Equal(secondFolder.Path, Path.GetFullPath(XMLManager.fileLocation));
        GameDataControl.gameData.userData.coin = 7;
        GameDataControl.Save();

        first.Runtime.MakeCurrent();
        Assert.Same(firstTree, GameDataControl.gameData);
        Assert.Same(firstRegistry, BallDatabase.Instance);
        Assert.Equal(firstFolder.Path, Path.GetFullPath(XMLManager.fileLocation));
        // Read from disk after the second host saved 7: a shared folder would give 7 here.
        Assert.Equal(123, XMLManager.Load()!.userData.coin);
        second.Runtime.MakeCurrent();
        Assert.Equal(7, XMLManager.Load()!.userData.coin);
    }

    [Fact]
    public void Hosts_on_parallel_threads_never_see_each_others_game()
    {
        const int Threads = 4;
        using var allStarted = new Barrier(Threads);
        var seen = new string[Threads];
        var workers = Enumerable.Range(0, Threads).Select(index => new Thread(() =>
        {
            using var host = Hosts.Start();
            GameDataControl.gameData.userData.coin = 100 + index;
            // with one registry for the process, every registry after the first would destroy itself
            var registry = new GameObject("BallDatabase").AddComponent<BallDatabase>();
            // The first meeting holds the threads until all four games exist, the second until all
            // have stepped, so no host is disposed while another still runs its frames. A wait
            // gives up after 30 seconds instead of hanging.
            allStarted.SignalAndWait(TimeSpan.FromSeconds(30));
            host.Step(3);
            allStarted.SignalAndWait(TimeSpan.FromSeconds(30));
            seen[index] = $"{GameDataControl.gameData.userData.coin} {ReferenceEquals(BallDatabase.Instance, registry) && registry != null}";
        })).ToList();

        workers.ForEach(worker => worker.Start());
        workers.ForEach(worker => worker.Join());

        Assert.Equal(Enumerable.Range(0, Threads).Select(index => $"{100 + index} True"), seen);
    }
}
