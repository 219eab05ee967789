namespace Quillmere.Toolkit.Controls;

/// <summary>What a control means to the keyboard and the gamepad: the control a screen focuses first,
/// and the one that Escape and the gamepad's B press (the screen's way back).</summary>
public sealed class UIKeyRole : MonoBehaviour
{
    /// <summary>The control focused first when the keyboard or gamepad starts moving on its screen.</summary>
    public bool startsFocused;

    /// <summary>Escape and the gamepad's B press this control while it can be reached.</summary>
    public bool isBack;
}
