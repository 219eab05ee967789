/*
 * Compares the stored glyph list with a freshly built one, and checks which characters the
 * collector takes from source code.
 */
using Quillmere.Tools.GlyphList;

namespace Quillmere.Game.Tests.UI;

public sealed class GlyphListTests
{
    [Fact]
    public void The_glyph_list_is_up_to_date_with_the_table_the_content_and_the_code()
    {
        var expected = GlyphCollector.BuildList(RepositoryFiles.Root);
        var actual = File.ReadAllText(GlyphCollector.ListPath(RepositoryFiles.Root));

        Assert.True(expected == actual,
            "content/Text/ChineseDictionary2000.txt is out of date; run: dotnet run --project tools/GlyphList");
    }

    [Fact]
    public void Only_characters_inside_literals_count_in_code()
    {
        var characters = new SortedSet<int>();

        // The sample mixes plain, char and verbatim literals with escaped and doubled quotes. The
        // characters in the two comments must be missing from the result, as must the spaces and
        // quote marks inside the literals.
        GlyphCollector.AddLiteralCharacters(
            "// 注释\nvar a = \"第 \" + n + \" 关\"; /* 块 */ var b = '星'; var c = @\"\"\"引\"\"号\"; var d = \"\\\"转义\";",
            characters);

        Assert.Equal("第关星引号转义".Select(c => (int)c).Order(), characters);
    }
}
