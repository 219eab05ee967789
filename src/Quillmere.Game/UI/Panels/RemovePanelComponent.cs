using Quillmere.Toolkit.Panels;

namespace Quillmere.Game.UI.Panels;

/// <summary>Takes the toolkit's panel off its own object when the scene starts, so the widgets below
/// draw with the enclosing panel.</summary>
public class RemovePanelComponent : MonoBehaviour
{
    public override void Start()
    {
        if (GetComponent<UIPanel>() is { } panel)
        {
            Destroy(panel);
        }
    }
}
