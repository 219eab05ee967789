namespace Quillmere.Engine.Rendering.Cameras;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky: the camera's vertical gradient.</summary>
    Skybox = 1,

    /// <summary>The background colour.</summary>
    SolidColor = 2,

    /// <summary>Only the depth buffer: draws over what earlier cameras drew.</summary>
    Depth = 3,

    /// <summary>Nothing.</summary>
    Nothing = 4,
}
