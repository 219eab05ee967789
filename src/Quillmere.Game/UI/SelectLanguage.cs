using Quillmere.Game.Data;
using Quillmere.Toolkit.Languages;

namespace Quillmere.Game.UI;

/// <summary>The language button: each click switches to the next language of the table.</summary>
public class SelectLanguage : MonoBehaviour
{
    public void OnClick()
    {
        var languages = Localization.knownLanguages;
        if (languages.Length == 0)
        {
            return;
        }
        var settings = GameDataControl.gameData.settingData;
        settings.language = NextLanguage(settings.language, languages.Length);
        Localization.language = languages[settings.language];
    }

    /// <summary>The index after <paramref name="current"/>, back to 0 past the last language.</summary>
    internal static int NextLanguage(int current, int languageCount)
    {
        var next = current + 1;
        return next > languageCount - 1 || next < 0 ? 0 : next;
    }
}
