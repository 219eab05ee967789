namespace Quillmere.Game.UI.Panels;

/// <summary>A timed message: its key (or literal text when the key is absent), how many seconds of
/// game time it stays (0 or less: until another panel is shown) and the panel that follows it
/// (absent: the panel shown before).</summary>
public class PanelMessagePara
{
    public string? key;
    public string label;
    public float duration;
    public string? nextPanelName;

    public PanelMessagePara(string? key, string label, float duration, string? nextPanelName = null)
    {
        this.key = key;
        this.label = label;
        this.duration = duration;
        this.nextPanelName = nextPanelName;
    }
}
