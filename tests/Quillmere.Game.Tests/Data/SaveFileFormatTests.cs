/*
 * Fixes the XML form of the save file and the rules for reading it back. Most tests build a tree
 * with GameDataControl.FreshGame or a small document with Minimal, pass it through
 * XMLManager.ToText and FromText, and compare fields or text; those that use Save and Load work in
 * a temporary SaveFolder. Three outcomes are kept apart: missing single fields take defaults,
 * unreadable values and missing parts are replaced from a fresh game with a line in the repairs
 * list, and a document that is malformed or has the wrong root gives null.
 */
using Quillmere.Game.Data;

namespace Quillmere.Game.Tests.Data;

public sealed class SaveFileFormatTests
{
    /// <summary>
    /// The whole text is compared, so element order, two-space indents, \n line ends and the final
    /// newline are all part of the format. A field added to a record, or a changed default, has to
    /// be changed here too.
    /// </summary>
    const string FreshGameFile =
        "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n" +
        "<GameData xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xmlns:xsd=\"http://www.w3.org/2001/XMLSchema\">\n" +
        "  <userData>\n" +
        "    <id>Player</id>\n" +
        "    <country>USA</country>\n" +
        "    <coin>0</coin>\n" +
        "    <ballIndex>0</ballIndex>\n" +
        "    <levelPageIndex>0</levelPageIndex>\n" +
        "    <maxLife>3</maxLife>\n" +
        "    <countTimeToReview>0</countTimeToReview>\n" +
        "    <reviewed>false</reviewed>\n" +
        "    <countTimeToShare>0</countTimeToShare>\n" +
        "    <shared>false</shared>\n" +
        "    <countTimeToAddQQ>0</countTimeToAddQQ>\n" +
        "    <addedQQ>false</addedQQ>\n" +
        "    <countTimeToAddQQGroup>0</countTimeToAddQQGroup>\n" +
        "    <addedQQGroup>false</addedQQGroup>\n" +
        "    <lastSignTime>0001-01-01T00:00:00</lastSignTime>\n" +
        "    <countSign>0</countSign>\n" +
        "    <prizeWheelTimes>0</prizeWheelTimes>\n" +
        "    <neverSetID>true</neverSetID>\n" +
        "    <countLevelRetry>0</countLevelRetry>\n" +
        "  </userData>\n" +
        "  <ballDataSaveArray>\n" +
        "    <BallDataSave>\n" +
        "      <locked>false</locked>\n" +
        "      <life>3</life>\n" +
        "    </BallDataSave>\n" +
        "    <BallDataSave>\n" +
        "      <locked>true</locked>\n" +
        "      <life>3</life>\n" +
        "    </BallDataSave>\n" +
        "  </ballDataSaveArray>\n" +
        "  <levelDataSaveArray>\n" +
        "    <LevelDataSave>\n" +
        "      <locked>false</locked>\n" +
        "      <rank>-1</rank>\n" +
        "      <bestTime>3599.99</bestTime>\n" +
        "    </LevelDataSave>\n" +
        "    <LevelDataSave>\n" +
        "      <locked>true</locked>\n" +
        "      <rank>-1</rank>\n" +
        "      <bestTime>3599.99</bestTime>\n" +
        "    </LevelDataSave>\n" +
        "  </levelDataSaveArray>\n" +
        "  <settingData>\n" +
        "    <controlType>1</controlType>\n" +
        "    <language>1</language>\n" +
        "    <helpDisplay>true</helpDisplay>\n" +
        "    <loadingDisplay>true</loadingDisplay>\n" +
        "    <mute>false</mute>\n" +
        "    <slideCamera>true</slideCamera>\n" +
        "    <reverseCamera>false</reverseCamera>\n" +
        "    <camRotY>55</camRotY>\n" +
        "    <camRotSpeedSliderVal>0.5</camRotSpeedSliderVal>\n" +
        "  </settingData>\n" +
        "</GameData>\n";

    /// <summary>
    /// Holds all four parts, so that a test sees no repair lines for missing ones, and one empty
    /// level record that takes its defaults. Callers fill in only the parts they check.
    /// </summary>
    static string Minimal(string userData = "", string balls = "", string settings = "") =>
        "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<GameData>" +
        "<userData>" + userData + "</userData>" +
        "<ballDataSaveArray>" + balls + "</ballDataSaveArray>" +
        "<levelDataSaveArray><LevelDataSave /></levelDataSaveArray>" +
        "<settingData>" + settings + "</settingData></GameData>";

    [Fact]
    public void A_fresh_game_is_written_exactly_in_the_save_file_form()
    {
        using var folder = new SaveFolder();
        XMLManager.Save(GameDataControl.FreshGame(2, 2, SystemLanguage.English));

        var bytes = File.ReadAllBytes(folder.SaveFile);
        // 0xEF is the first byte of a UTF-8 byte order mark. ReadAllText drops such a mark
        // silently, so only the raw bytes can show that none was written.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.Equal(FreshGameFile, File.ReadAllText(folder.SaveFile));
    }

    [Fact]
    public void A_saved_tree_loads_back_field_for_field()
    {
        using var folder = new SaveFolder();
        var tree = GameDataControl.FreshGame(3, 4, SystemLanguage.Chinese);
        // The characters that XML reserves must be escaped on writing and restored on reading.
        tree.userData.id = "<Ann & \"Bo\">";
        tree.userData.coin = -7;
        tree.userData.countTimeToShare = 1f / 3f;
        // A tick is 100 ns, so 1230 ticks are 123 microseconds; they appear in the file as
        // .000123, with the trailing zero left off.
        tree.userData.lastSignTime = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc).AddTicks(1230);
        tree.levelDataSaveArray[2].rank = 2;
        tree.levelDataSaveArray[2].bestTime = 97.123456f;
        tree.settingData.camRotSpeedSliderVal = 0.1f;
        XMLManager.Save(tree);

        var back = XMLManager.Load()!;

        // Comparing the two texts checks all written fields at once, without needing an equality
        // on the records.
        Assert.Equal(XMLManager.ToText(tree), XMLManager.ToText(back));
        Assert.Equal("<Ann & \"Bo\">", back.userData.id);
        Assert.Equal(DateTimeKind.Utc, back.userData.lastSignTime.Kind);
        Assert.Contains("<lastSignTime>2026-03-04T05:06:07.000123Z</lastSignTime>", File.ReadAllText(folder.SaveFile));
    }

    [Theory]
    [InlineData(3599.99f)]
    [InlineData(0.1f)]
    [InlineData(97.123456f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void Floats_read_back_as_exactly_the_same_value(float value)
    {
        var tree = GameDataControl.FreshGame(1, 1, SystemLanguage.English);
        tree.levelDataSaveArray[0].bestTime = value;

        var back = XMLManager.FromText(XMLManager.ToText(tree))!;

        // Comparing bit patterns asks for the same value down to the last bit and also works for
        // NaN, which the == operator treats as unequal to itself.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back.levelDataSaveArray[0].bestTime));
    }

    [Fact]
    public void Special_floats_and_the_no_record_time_are_written_in_their_schema_forms()
    {
        var tree = GameDataControl.FreshGame(1, 3, SystemLanguage.English);
        // Record 0 is left alone so that the fresh game's 3599.99, the time that stands for no
        // record, is in the text beside the two special values.
        tree.levelDataSaveArray[1].bestTime = float.PositiveInfinity;
        tree.levelDataSaveArray[2].bestTime = float.NaN;

        var text = XMLManager.ToText(tree);

        Assert.Contains("<bestTime>3599.99</bestTime>", text);
        Assert.Contains("<bestTime>INF</bestTime>", text);
        Assert.Contains("<bestTime>NaN</bestTime>", text);
    }

    [Fact]
    public void A_time_with_an_offset_reads_back_as_the_same_instant_in_local_time()
    {
        var back = XMLManager.FromText(Minimal("<lastSignTime>2026-06-01T10:00:00+02:00</lastSignTime>"))!;

        Assert.Equal(DateTimeKind.Local, back.userData.lastSignTime.Kind);
        // 10:00 at +02:00 is 08:00 UTC. Comparing in UTC keeps the check independent of the time
        // zone of the machine that runs it.
        Assert.Equal(new DateTime(2026, 6, 1, 8, 0, 0, DateTimeKind.Utc), back.userData.lastSignTime.ToUniversalTime());
    }

    [Fact]
    public void A_local_time_is_written_with_the_offset_of_this_machine()
    {
        var tree = GameDataControl.FreshGame(1, 1, SystemLanguage.English);
        var spin = new DateTime(2026, 1, 15, 20, 30, 0, DateTimeKind.Local);
        tree.userData.lastSignTime = spin;

        var text = XMLManager.ToText(tree);

        // The offset is asked for the saved moment and not for now, because daylight saving can
        // make the two differ.
        var offset = TimeZoneInfo.Local.GetUtcOffset(spin);
        // The hh\:mm format of a TimeSpan prints no sign, so it is put in front by hand; an offset
        // of zero comes out as +00:00.
        var sign = offset < TimeSpan.Zero ? "-" : "+";
        Assert.Contains($"<lastSignTime>2026-01-15T20:30:00{sign}{offset:hh\\:mm}</lastSignTime>", text);
        Assert.Equal(spin, XMLManager.FromText(text)!.userData.lastSignTime);
    }

    [Fact]
    public void Elements_the_records_do_not_know_are_skipped_with_their_content()
    {
        // Unknown elements stand before known ones, inside a record and among the array entries.
        // If the reader skipped only the start tag of futureField and not its whole content, the
        // ballIndex after it could be lost.
        var text = Minimal(
            userData: "<coin>12</coin><futureField><nested a=\"1\">x</nested></futureField><ballIndex>1</ballIndex>",
            balls: "<BallDataSave><life>5</life><shine>true</shine></BallDataSave><Trophy />",
            settings: "<language>0</language>");
        // Adds one more unknown element directly below the root, after the four known parts.
        text = text.Replace("</GameData>", "<achievements><a>1</a></achievements></GameData>");

        var back = XMLManager.FromText(text)!;

        Assert.Equal(12, back.userData.coin);
        Assert.Equal(1, back.userData.ballIndex);
        // The unknown Trophy entry must not count as a ball, so the array keeps a single record.
        Assert.Equal(5, Assert.Single(back.ballDataSaveArray).life);
    }

    [Fact]
    public void Missing_fields_keep_their_defaults_and_the_order_of_elements_does_not_matter()
    {
        // The writer puts coin before prizeWheelTimes and locked before life; both pairs are
        // turned round here.
        var back = XMLManager.FromText(Minimal(
            userData: "<prizeWheelTimes>2</prizeWheelTimes><coin>40</coin>",
            balls: "<BallDataSave><life>4</life><locked>false</locked></BallDataSave><BallDataSave />"))!;

        Assert.Equal(40, back.userData.coin);
        Assert.Equal(2, back.userData.prizeWheelTimes);
        // A missing id stays null and does not become the fresh game's "Player".
        Assert.Null(back.userData.id);
        Assert.True(back.userData.neverSetID);
        Assert.Equal(new DateTime(1, 1, 1), back.userData.lastSignTime);
        Assert.Equal(2, back.ballDataSaveArray.Length);
        Assert.False(back.ballDataSaveArray[0].locked);
        // The empty second record takes the defaults of a ball: locked, with 3 lives.
        Assert.True(back.ballDataSaveArray[1].locked);
        Assert.Equal(3, back.ballDataSaveArray[1].life);
        Assert.Equal(-1, back.levelDataSaveArray[0].rank);
        Assert.Equal(55f, back.settingData.camRotY);
    }

    [Fact]
    public void An_absent_name_writes_no_element_and_is_absent_again_after_loading()
    {
        var tree = GameDataControl.FreshGame(1, 1, SystemLanguage.English);
        tree.userData.id = null;

        var text = XMLManager.ToText(tree);

        // Null is expressed by leaving the element out, not by an empty one, so that reading can
        // tell the two apart.
        Assert.DoesNotContain("<id>", text);
        Assert.Null(XMLManager.FromText(text)!.userData.id);
    }

    [Fact]
    public void A_ball_array_shorter_than_the_ball_list_loads_unchanged()
    {
        var back = XMLManager.FromText(Minimal(balls: "<BallDataSave><locked>false</locked><life>6</life></BallDataSave>"))!;

        // FromText does not pad the array to the number of balls in the game. The live tree of
        // GameDataControl is where the fuzz test demands at least eight.
        var ball = Assert.Single(back.ballDataSaveArray);
        Assert.Equal(6, ball.life);
    }

    // a well-formed file keeps everything it holds; only the value that cannot be read takes the fresh game's
    [Theory]
    [InlineData("coin", "12a")]
    [InlineData("coin", "99999999999")]
    [InlineData("coin", "1.5")]
    [InlineData("coin", "")]
    [InlineData("reviewed", "yes")]
    [InlineData("reviewed", "TRUE")]
    [InlineData("countTimeToReview", "1,5")]
    [InlineData("countTimeToReview", "0x10")]
    [InlineData("lastSignTime", "2026-13-01T00:00:00")]
    [InlineData("lastSignTime", "yesterday")]
    public void A_value_that_does_not_parse_takes_the_fresh_game_value_and_the_rest_loads(string field, string value)
    {
        // FromText adds one line to this list for each thing it had to replace, which lets the
        // test prove that only the bad value was touched.
        var repairs = new List<string>();
        // When coin itself is under test, the good coin is left out, so the document holds just
        // one coin element.
        var kept = field == "coin" ? "" : "<coin>4321</coin>";
        var tree = XMLManager.FromText(Minimal($"<ballIndex>1</ballIndex>{kept}<{field}>{value}</{field}>"), repairs);

        Assert.NotNull(tree);
        Assert.Equal(1, tree.userData.ballIndex);
        // Only userData is compared, so the ball count and the language passed here do not matter.
        var fresh = GameDataControl.FreshGame(0, SystemData.totalLevelNumber, SystemLanguage.Unknown).userData;
        // Reflection lets one test cover int, bool, float and DateTime fields. It needs the
        // element name to equal the field name, and a renamed field fails here on the null.
        var read = typeof(UserData).GetField(field)!;
        Assert.Equal(read.GetValue(fresh), read.GetValue(tree.userData));
        if (field != "coin")
        {
            Assert.Equal(4321, tree.userData.coin);
        }
        var line = Assert.Single(repairs);
        // For the first row the line starts with: userData.coin "12a" is not. The wording after
        // that is left open.
        Assert.StartsWith("userData." + field + " \"" + value + "\" is not", line);
    }

    /// <summary>
    /// Here nothing is repaired and the whole load gives null: a wrong root name, the right name in
    /// a foreign namespace, a root that is not closed, empty text and plain text.
    /// </summary>
    [Theory]
    [InlineData("<SaveGame><userData /></SaveGame>")]
    [InlineData("<GameData xmlns=\"urn:other\"><userData /></GameData>")]
    [InlineData("<GameData><userData><coin>1</coin></userData>")]
    [InlineData("")]
    [InlineData("not xml at all")]
    public void A_wrong_root_or_text_that_is_not_well_formed_fails_the_load(string text)
    {
        Assert.Null(XMLManager.FromText(text));
    }

    [Theory]
    [InlineData("userData")]
    [InlineData("ballDataSaveArray")]
    [InlineData("levelDataSaveArray")]
    [InlineData("settingData")]
    public void A_file_without_one_of_the_four_parts_gets_the_fresh_games_and_keeps_the_rest(string part)
    {
        var saved = GameDataControl.FreshGame(2, 2, SystemLanguage.English);
        // The values set here differ from a fresh game's 0, -1 and 55, so the checks below can
        // tell a kept part from a replaced one.
        saved.userData.coin = 4321;
        saved.levelDataSaveArray[1].rank = 2;
        saved.settingData.camRotY = 40f;
        var text = XMLManager.ToText(saved);
        // Cuts the part out as whole lines, from its indent to the newline after its end tag. This
        // relies on the layout that ToText writes.
        var start = text.IndexOf("  <" + part + ">", StringComparison.Ordinal);
        var endTag = "</" + part + ">\n";
        var end = text.IndexOf(endTag, start, StringComparison.Ordinal) + endTag.Length;
        var repairs = new List<string>();

        var tree = XMLManager.FromText(text.Remove(start, end - start), repairs);

        Assert.NotNull(tree);
        Assert.True(SaveDataCompleteness.IsComplete(tree));
        Assert.Equal(part == "userData" ? 0 : 4321, tree.userData.coin);
        // The last record is read because the replacement array need not have the two levels of
        // the saved one; a fresh last level has rank -1.
        Assert.Equal(part == "levelDataSaveArray" ? -1 : 2, tree.levelDataSaveArray[^1].rank);
        Assert.Equal(part == "settingData" ? 55f : 40f, tree.settingData.camRotY);
        // Arrays and single parts are worded differently: "ballDataSaveArray is missing; the fresh
        // game's records are used", but "userData is missing; the fresh game's userData is used".
        Assert.Equal(part + " is missing; the fresh game's " + (part.EndsWith("Array", StringComparison.Ordinal) ? "records are" : part + " is") + " used", Assert.Single(repairs));
    }

    [Fact]
    public void An_empty_entry_in_an_array_is_filled_from_the_fresh_game()
    {
        // The xsi:nil attribute marks the entry as null, unlike an empty element, which is a
        // record with defaults. The prefix is declared on the entry itself because the root from
        // Minimal does not declare it.
        var text = Minimal(balls: "<BallDataSave><life>7</life></BallDataSave><BallDataSave xsi:nil=\"true\" xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" />");
        var repairs = new List<string>();

        var tree = XMLManager.FromText(text, repairs);

        Assert.NotNull(tree);
        // The first ball keeps its own 7 lives; the second gets the 3 of the fresh game's ball at
        // the same index.
        Assert.Equal([7, 3], tree.ballDataSaveArray.Select(ball => ball.life));
        Assert.Equal("ballDataSaveArray[1] is empty; the fresh game's ballDataSaveArray[1] is used", Assert.Single(repairs));
    }

    [Fact]
    public void A_file_cut_inside_an_element_makes_the_load_return_absent()
    {
        using var folder = new SaveFolder();
        var text = XMLManager.ToText(GameDataControl.FreshGame(2, 2, SystemLanguage.English));
        // Cuts just before the first bestTime, inside the first level record, so that record, its
        // array and the root are left open.
        folder.Write(text[..text.IndexOf("<bestTime>35", StringComparison.Ordinal)]);

        Assert.Null(XMLManager.Load());
    }

    [Fact]
    public void The_reader_refuses_documents_with_a_type_definition_or_external_entities()
    {
        using var folder = new SaveFolder();
        // The file exists and can be read, so a null result below cannot come from a failed lookup
        // of the entity's target.
        var secret = Path.Combine(folder.Path, "secret.txt");
        File.WriteAllText(secret, "hunter2");
        // An XML declaration may stand only at the very start, so the one from Minimal is sliced
        // off and replaced. Its length does not depend on the arguments, which is why the index
        // found in an empty Minimal fits here.
        var withEntity =
            "<?xml version=\"1.0\"?>\n<!DOCTYPE GameData [<!ENTITY s SYSTEM \"file://" + secret + "\">]>\n" +
            Minimal("<id>&s;</id>")[Minimal().IndexOf("<GameData>", StringComparison.Ordinal)..];
        // This document needs no outside file and expands to only a hundred letters, so its
        // refusal rests on the type definition and not on size or access.
        var withBomb =
            "<?xml version=\"1.0\"?>\n<!DOCTYPE GameData [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;\">]>\n" +
            "<GameData><userData><id>&b;</id></userData></GameData>";

        Assert.Null(XMLManager.FromText(withEntity));
        Assert.Null(XMLManager.FromText(withBomb));
        // The same document must be refused on the path through the file as well as from a string.
        folder.Write(withEntity);
        Assert.Null(XMLManager.Load());
    }
}
