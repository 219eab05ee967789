namespace Quillmere.Engine.Hosting;

/// <summary>Something that runs the frame loop of a runtime: the headless host in tests and tools, the desktop window in play.</summary>
public interface IHost : IDisposable
{
    /// <summary>The runtime whose frames this host runs.</summary>
    EngineRuntime Runtime { get; }

    /// <summary>Draws each frame, or null for none.</summary>
    IFrameRenderer? Renderer { get; set; }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    void Step(int frames = 1);
}
