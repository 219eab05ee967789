namespace Quillmere.Game.Demos;

/// <summary>A text the level code would write into a label at run time, in both languages, so the
/// preview shows the label as a player sees it.</summary>
[Serializable]
public class PreviewText
{
    public string objectName = "";
    public string chinese = "";
    public string english = "";
}
