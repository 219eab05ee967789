using Quillmere.Engine.Content;

namespace Quillmere.Engine;

public sealed partial class EngineRuntime
{
    /// <summary>The library Resources.Load uses in this runtime; null means the game's content folder.</summary>
    internal ResourceLibrary? resources;

    /// <summary>Makes Resources.Load and the content scenes of this runtime use another content folder (tests and tools).</summary>
    public void UseContentFolder(string directory) => resources = new ResourceLibrary(directory);
}
