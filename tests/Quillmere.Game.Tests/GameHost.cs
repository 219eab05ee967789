using Quillmere.Engine.Hosting;
using Quillmere.Game.Data;
using Quillmere.Game.Tests.Data;

namespace Quillmere.Game.Tests;

/// <summary>A headless host with a save folder of its own and a ball registry of a chosen size: the
/// game as it stands when the first scene has started.</summary>
sealed class GameHost : IDisposable
{
    public GameHost(int balls = 8)
    {
        Folder = new SaveFolder();
        Host = Hosts.Start(new HeadlessHostOptions { DataFolder = Folder.Path });
        Registry = new GameObject("BallDatabase").AddComponent<BallDatabase>();
        Registry.ballTemplates = new GameObject[balls];
        for (var i = 0; i < balls; i++)
        {
            Registry.ballTemplates[i] = new GameObject($"Ball{i + 1:00}_Test");
        }
    }

    public HeadlessHost Host { get; }

    public SaveFolder Folder { get; }

    public BallDatabase Registry { get; }

    public IReadOnlyList<string> Log => Host.Log.Messages;

    public void Dispose()
    {
        Host.Dispose();
        GameDataControl.ForgetLiveTree();
        Folder.Dispose();
    }
}
