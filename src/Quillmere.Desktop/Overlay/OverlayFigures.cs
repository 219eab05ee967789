namespace Quillmere.Desktop.Overlay;

/// <summary>The numbers the developer overlay shows for one frame.</summary>
internal readonly record struct OverlayFigures(
    float FramesPerSecond,
    float FrameMilliseconds,
    float UpdateMilliseconds,
    int DrawCalls,
    int Triangles,
    int Objects,
    string SceneName,
    string GameFrameRate);
