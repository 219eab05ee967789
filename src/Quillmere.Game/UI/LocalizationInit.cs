using Quillmere.Game.Data;
using Quillmere.Toolkit.Languages;

namespace Quillmere.Game.UI;

/// <summary>Makes the saved language, and the texts of the kind of device, current when its scene starts.</summary>
public class LocalizationInit : MonoBehaviour
{
    /// <summary>The texts' variant on the desktop: "HelpSteer_Desktop" stands in for "HelpSteer".</summary>
    public const string DesktopVariant = "Desktop";

    public override void Start() => UpdateLocalizationLanguage();

    public void UpdateLocalizationLanguage()
    {
        // texts that speak of touches and tilting have desktop versions that speak of keys and the mouse
        Localization.variant = SystemData.debugInEditor ? DesktopVariant : null;
        var languages = Localization.knownLanguages;
        if (languages.Length == 0)
        {
            return;
        }
        Localization.language = languages[LanguageIndex(GameDataControl.gameData.settingData.language, languages.Length)];
    }

    /// <summary>The table's language for a stored setting. A setting outside the list shows English
    /// (index 1), as every text the code composes does for any setting but 0.</summary>
    internal static int LanguageIndex(int setting, int languageCount)
    {
        if (setting >= 0 && setting < languageCount)
        {
            return setting;
        }
        return languageCount > 1 ? 1 : 0;
    }
}
