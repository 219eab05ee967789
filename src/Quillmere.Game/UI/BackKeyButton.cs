namespace Quillmere.Game.UI;

/// <summary>Marks the button that Escape presses on the desktop while its panel is the current one:
/// pause in play, continue on the pause panel, back on the settings and about panels, no in a
/// question. A panel without one ignores Escape.</summary>
public sealed class BackKeyButton : MonoBehaviour
{
}
