namespace Quillmere.Engine;

/// <summary>A provider of scenes by name: the content files, or scenes built in code by tests and tools.</summary>
public interface ISceneSource
{
    /// <summary>The names of the scenes this source can build, in catalog order.</summary>
    IReadOnlyList<string> SceneNames { get; }

    /// <summary>Builds the named scene. Returns dormant root objects for the engine to awaken; objects created live
    /// during the call (with the new scene already active) belong to the scene as well.</summary>
    IReadOnlyList<GameObject> BuildScene(string sceneName);
}
