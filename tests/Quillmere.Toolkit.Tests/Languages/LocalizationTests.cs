/*
 * Tests the text table by itself and the static Localization state that bound labels follow. The
 * table tests merge JSON straight into a LocalizationTable, while the label tests load a table,
 * bind labels by key and then change the language or variant. Those label tests do not step the
 * host between a change and the assertion on the text, so they also require the setters to update
 * labels at once.
 */
namespace Quillmere.Toolkit.Tests.Languages;

public class LocalizationTests
{
    /// <summary>
    /// Chinese comes first in each entry, which makes it language index 0 and English index 1.
    /// </summary>
    private const string Table = """
        {
          "Test_Loading1": { "Chinese": "加载中", "English": "Loading" },
          "Test_Retry": { "Chinese": "重试", "English": "Retry" }
        }
        """;

    [Fact]
    public void A_table_keeps_its_languages_in_file_order_and_each_further_file_adds_and_overrides_keys()
    {
        var table = new LocalizationTable();
        table.Merge(Table, "first.json");
        // Overrides only the English text of one key and adds one new key.
        table.Merge("""{ "Test_Retry": { "English": "Again" }, "Gallery_Title": { "Chinese": "画廊", "English": "Gallery" } }""", "second.json");

        Assert.Equal(["Chinese", "English"], table.knownLanguages);
        Assert.True(table.TryGet("Test_Retry", 1, out string again));
        Assert.Equal("Again", again);
        // The second file gave no Chinese for this key, so the first file's text must survive:
        // merging works per language, not per whole entry.
        Assert.True(table.TryGet("Test_Retry", 0, out string chinese));
        Assert.Equal("重试", chinese);
        // A failed lookup still fills the out value, with the key itself.
        Assert.False(table.TryGet("NoSuchKey", 0, out string missing));
        Assert.Equal("NoSuchKey", missing);
        // Two keys from the first file plus Gallery_Title; the overridden Test_Retry is not
        // counted twice.
        Assert.Equal(3, table.count);
    }

    /// <summary>
    /// The cases break the file at different levels: an entry that is not an object, a text that is
    /// not a string, a root that is not an object, and JSON cut off in the middle.
    /// </summary>
    [Theory]
    [InlineData("{ \"A\": \"text\" }", "object \"A\"")]
    [InlineData("{ \"A\": { \"English\": 3 } }", "object \"A\", field \"English\"")]
    [InlineData("[1, 2]", "one JSON object")]
    [InlineData("{ \"A\": ", "not valid JSON")]
    public void A_broken_table_file_is_refused_with_the_file_and_the_place(string json, string expected)
    {
        // the content error every player stops on with its one line, as for a broken scene file
        var failure = Assert.Throws<Quillmere.Engine.Content.ContentLoadException>(() => new LocalizationTable().Merge(json, "Localization.json"));

        Assert.Contains("Localization.json", failure.Message);
        Assert.Contains(expected, failure.Message);
    }

    [Fact]
    public void Bound_labels_show_their_key_at_once_follow_a_language_change_and_a_missing_key_shows_itself()
    {
        using var scene = new InterfaceScene();
        Localization.LoadJson(Table, "test table");
        var caption = scene.Add<UILabel>("LoadingText");
        var binding = caption.gameObject.AddComponent<UILocalize>();
        var missing = scene.Add<UILabel>("Missing").gameObject.AddComponent<UILocalize>();
        Localization.language = "Chinese";

        // The language is already set, so assigning the key alone has to fill in the label.
        binding.key = "Test_Loading1";
        missing.key = "Test_NoSuchKey";
        Assert.Equal("加载中", caption.text);

        Localization.language = "English";

        Assert.Equal("Loading", caption.text);
        Assert.Equal("Loading", binding.value);
        Assert.Equal("Test_NoSuchKey", missing.GetComponent<UILabel>()!.text);
        Assert.Equal("Test_NoSuchKey", Localization.Get("Test_NoSuchKey"));
    }

    [Fact]
    public void A_binding_removed_from_a_label_no_longer_follows_the_language()
    {
        using var scene = new InterfaceScene();
        Localization.LoadJson(Table, "test table");
        Localization.language = "English";
        var label = scene.Add<UILabel>("Caption");
        var binding = label.gameObject.AddComponent<UILocalize>();
        binding.key = "Test_Retry";

        Object.Destroy(binding);
        // The step lets the removal take effect before the language changes.
        scene.host.Step(1);
        Localization.language = "Chinese";

        // The label keeps its last English text, while the lookup below proves that the language
        // really did change.
        Assert.Equal("Retry", label.text);
        Assert.Equal("重试", Localization.Get("Test_Retry"));
    }

    [Fact]
    public void Each_host_has_its_own_current_language()
    {
        // Loaded before either host starts, yet the first host reads from it: the texts are not
        // tied to a host as the current language is.
        Localization.LoadJson(Table, "test table");
        using (var first = new InterfaceScene())
        {
            Localization.language = "English";
            Assert.Equal("Retry", Localization.Get("Test_Retry"));
        }

        using var second = new InterfaceScene();
        // A new host starts on the first known language, whatever the previous host had chosen.
        Assert.Equal(Localization.knownLanguages[0], Localization.language);
    }

    [Fact]
    public void A_variant_reads_its_own_text_where_the_table_has_one_and_the_plain_text_elsewhere()
    {
        using var scene = new InterfaceScene();
        // A variant's text has the plain key plus an underscore and the variant's name; Test_Back
        // has no such entry and so exercises the plain text.
        Localization.LoadJson("""
            {
              "Test_Skip": { "Chinese": "点击屏幕跳过", "English": "Tap to skip" },
              "Test_Skip_Desktop": { "Chinese": "点击跳过", "English": "Click to skip" },
              "Test_Back": { "Chinese": "返回", "English": "Back" }
            }
            """, "variant table");
        Localization.language = "English";
        var skip = scene.Add<UILabel>("Skip");
        skip.gameObject.AddComponent<UILocalize>().key = "Test_Skip";
        Assert.Equal("Tap to skip", skip.text);

        Localization.variant = "Desktop";

        Assert.Equal("Click to skip", skip.text);
        Assert.Equal("Back", Localization.Get("Test_Back"));
        // The variant stays in force across a language change, until it is set to null below.
        Localization.language = "Chinese";
        Assert.Equal("点击跳过", skip.text);
        Localization.variant = null;
        Assert.Equal("点击屏幕跳过", skip.text);
    }
}
