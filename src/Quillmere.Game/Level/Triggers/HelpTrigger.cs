using Quillmere.Game.Data;
using Quillmere.Game.Elements.Fields;
using Quillmere.Game.UI.Panels;
using Quillmere.Toolkit.Controls;

namespace Quillmere.Game.Level.Triggers;

/// <summary>A help hint shown once per run while help hints are on; its object name's second
/// "_"-separated piece is the localization key of its text. The level stands still behind it.</summary>
public class HelpTrigger : MonoBehaviour
{
    // the key and the notice are made with the level, so the ball reaching a hint in play makes nothing new
    string? key;
    PanelNotiPara? notice;

    public override void Start()
    {
        key = HintKey(gameObject.name);
        if (key != null && LevelCenter.Instance != null)
        {
            notice = new PanelNotiPara(key, "", LevelCenter.Instance.gameObject, nameof(LevelCenter.HelpOK));
            // the notice's button will call the level: that call is resolved now, not at the first press in play
            UIButtonMessage.Prepare(notice.functionTarget, notice.functionName);
        }
    }

    public override void OnTriggerEnter(Collider other)
    {
        // a ball riding a platform is the platform's child, so its own object is asked, not the topmost one
        if (!IsBall(other) || !GameDataControl.gameData.settingData.helpDisplay)
        {
            return;
        }
        key ??= HintKey(gameObject.name);
        if (key == null)
        {
            Debug.LogWarning("Help hint \"" + gameObject.name + "\" names no localization key after its first \"_\".");
            return;
        }
        // without a notice to close there would be no way to start the level again
        if (UIPanelControl.Instance == null || LevelCenter.Instance == null)
        {
            return;
        }
        if (notice == null || notice.functionTarget != LevelCenter.Instance.gameObject)
        {
            notice = new PanelNotiPara(key, "", LevelCenter.Instance.gameObject, nameof(LevelCenter.HelpOK));
        }
        UIPanelControl.Instance.ShowNoti(notice);
        Time.timeScale = 0f;
        Destroy(gameObject);
    }

    static bool IsBall(Collider other) => other.gameObject.CompareTag("Player") || Ball.Of(other) != null;

    /// <summary>The second piece of a hint's name split at "_" ("Help_TiltToRoll" gives "TiltToRoll").</summary>
    public static string? HintKey(string objectName)
    {
        var pieces = objectName.Split('_');
        return pieces.Length > 1 ? pieces[1] : null;
    }
}
