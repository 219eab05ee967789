namespace Quillmere.Game.UI.Panels;

/// <summary>What the yes/no dialog asks and whom its buttons call; without a no-handler, no returns
/// to the panel shown before the dialog.</summary>
public class PanelConfirmPara
{
    public string key;
    public GameObject? functionTarget;
    public string functionNameYes;
    public string? functionNameNo;

    public PanelConfirmPara(string key, GameObject? functionTarget, string functionNameYes, string? functionNameNo = null)
    {
        this.key = key;
        this.functionTarget = functionTarget;
        this.functionNameYes = functionNameYes;
        this.functionNameNo = functionNameNo;
    }
}
