using Quillmere.Game.UI.Panels;
using Quillmere.Toolkit.Panels;

namespace Quillmere.Game.Presentation.Effects;

/// <summary>Keeps the object's children switched on only while the interface panel it sits in is the panel
/// controller's current one (without a controller: while the panel's alpha is above 0). Panels come and go by
/// fading and are never switched off, so without it a panel's world-space effects — a camera of their own,
/// particles — would run, and show, all the time behind a hidden panel.</summary>
public class ShownWithPanel : MonoBehaviour
{
    UIPanel? panel;
    string panelName = string.Empty;
    bool shown = true;

    public override void Start()
    {
        panel = GetComponentInParent<UIPanel>();
        panelName = panel != null ? panel.gameObject.name : string.Empty;
        Apply(Visible());
    }

    public override void LateUpdate()
    {
        var visible = Visible();
        if (visible != shown)
        {
            Apply(visible);
        }
    }

    bool Visible()
    {
        if (panel == null)
        {
            return false;
        }
        var controller = UIPanelControl.Instance;
        return controller != null ? string.Equals(controller.currentPanelName, panelName, StringComparison.Ordinal) : panel.alpha > 0f;
    }

    void Apply(bool visible)
    {
        shown = visible;
        var tf = transform;
        for (var i = 0; i < tf.childCount; i++)
        {
            tf.GetChild(i).gameObject.SetActive(visible);
        }
    }
}
