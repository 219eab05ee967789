namespace Quillmere.Engine;

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum LoadSceneMode
{
    /// <summary>Unload everything not kept by DontDestroyOnLoad, then load the scene.</summary>
    Single = 0,
}
