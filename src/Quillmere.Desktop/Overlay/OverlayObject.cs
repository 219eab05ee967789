using Quillmere.Engine;
using Quillmere.Game.Presentation.Effects;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Desktop.Overlay;

/// <summary>The developer overlay's object in the game: "DeveloperOverlay", kept across scene loads, whose
/// frame-rate counter measures game time; the F3 panel shows its label.</summary>
internal static class OverlayObject
{
    /// <summary>Makes the object in the runtime's current scene and returns the label the counter writes.</summary>
    public static UILabel Create(EngineRuntime runtime)
    {
        runtime.MakeCurrent();
        var overlay = new GameObject("DeveloperOverlay");
        overlay.AddComponent<DontDestroy>();
        var label = overlay.AddComponent<UILabel>();
        label.text = DisplayFPS.Text(0);
        // the panel draws the text; the label itself stays out of the interface
        label.enabled = false;
        overlay.AddComponent<DisplayFPS>();
        return label;
    }
}
