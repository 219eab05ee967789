/*
 * Tests how the stored language number becomes the language on screen, where 0 is Chinese and 1 is
 * English. LocalizationInit applies the setting when the scene starts, SelectLanguage moves it on
 * at a click, and labels bound through UILocalize follow. The index rules are also checked alone
 * as static methods. The last test covers FixFontBugs and the character list it keeps in a static
 * field.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Game.Data;
using Quillmere.Game.UI;
using Quillmere.Toolkit.Languages;
using Quillmere.Toolkit.Text;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Tests.UI;

public sealed class LanguageTests
{
    /// <summary>
    /// Text comes from the key alone, so an assertion on it shows that the localisation reached the
    /// label.
    /// </summary>
    static UILabel BoundLabel(string key)
    {
        var holder = new GameObject("Label");
        var label = holder.AddComponent<UILabel>();
        holder.AddComponent<UILocalize>().key = key;
        return label;
    }

    [Fact]
    public void A_scene_started_with_the_english_setting_shows_english_before_any_label_is_touched()
    {
        using var game = new GameHost();
        GameDataControl.gameData.settingData.language = 1;
        var label = BoundLabel("UI_Play");
        // The setting is stored before this component gets its first frame; LocalizationInit has
        // to find it there, as nothing in the test sets the language later.
        new GameObject("Localization").AddComponent<LocalizationInit>();

        game.Host.Step();

        Assert.Equal("English", Localization.language);
        Assert.Equal("Play", label.text);
    }

    [Fact]
    public void The_language_button_steps_through_the_languages_and_stores_each_choice()
    {
        using var game = new GameHost();
        GameDataControl.gameData.settingData.language = 0;
        var label = BoundLabel("UI_Play");
        new GameObject("Localization").AddComponent<LocalizationInit>();
        var button = new GameObject("ButtonLanguage").AddComponent<SelectLanguage>();
        game.Host.Step();
        Assert.Equal("开始游戏", label.text);

        button.OnClick();
        Assert.Equal((1, "Play"), (GameDataControl.gameData.settingData.language, label.text));

        // With two languages the second click wraps from 1 to 0, and both the stored number and
        // the label must follow without a frame in between.
        button.OnClick();
        Assert.Equal((0, "开始游戏"), (GameDataControl.gameData.settingData.language, label.text));
    }

    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(1, 2, 1)]
    [InlineData(2, 2, 1)]
    [InlineData(-1, 2, 1)]
    [InlineData(3, 1, 0)]
    public void A_stored_language_outside_the_table_shows_english_as_the_composed_texts_do(int setting, int languages, int shown)
    {
        // A number outside the table becomes 1, English, so 2 and -1 of two languages both give 1.
        // With a single language index 1 does not exist, and the result is 0.
        Assert.Equal(shown, LocalizationInit.LanguageIndex(setting, languages));
    }

    [Theory]
    [InlineData(0, 2, 1)]
    [InlineData(1, 2, 0)]
    [InlineData(7, 2, 0)]
    [InlineData(-3, 2, 0)]
    [InlineData(0, 3, 1)]
    public void The_next_language_wraps_to_the_first_after_the_last(int current, int languages, int next)
    {
        // A current number outside the table also leads to a valid one: 7 of two languages gives
        // 0.
        Assert.Equal(next, SelectLanguage.NextLanguage(current, languages));
    }

    [Fact]
    public void The_font_component_prepares_the_character_list_loaded_once_per_run()
    {
        using var host = Hosts.Start();
        // The list is static and outlives a host, so one left by an earlier test would hide
        // whether this run loads it.
        FixFontBugs.ForgetCharacters();
        var font = UIFont.CreateFallback();

        var first = new GameObject("Font").AddComponent<FixFontBugs>();
        var characters = FixFontBugs.characterText;
        new GameObject("Another font").AddComponent<FixFontBugs>().baseFont = font;

        var list = File.ReadAllText(RepositoryFiles.Content("Text/ChineseDictionary2000.txt")).Replace("\n", "");
        Assert.Equal(list, characters);
        // Compares references, not content: the second component must reuse the very string the
        // first one loaded.
        Assert.Same(characters, FixFontBugs.characterText);
        Assert.Contains("关", characters);
        // Two components, two messages of the form "texture:512,512". No frame is stepped, so they
        // must be logged while the components are set up.
        Assert.Equal(2, host.Log.Messages.Count(m => System.Text.RegularExpressions.Regex.IsMatch(m, @"^texture:\d+,\d+$")));
        Assert.NotNull(first);
    }
}
