namespace Quillmere.Game.UI.Panels;

/// <summary>A one-button notice: its key (or literal text when the key is absent) and the handler its
/// button calls; without both a target and a handler the button returns to the previous panel.</summary>
public class PanelNotiPara
{
    public string? key;
    public string label;
    public GameObject? functionTarget;
    public string? functionName;

    public PanelNotiPara(string? key, string label, GameObject? functionTarget = null, string? functionName = null)
    {
        this.key = key;
        this.label = label;
        this.functionTarget = functionTarget;
        this.functionName = functionName;
    }
}
