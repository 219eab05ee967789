/*
 * Checks the main text table entry by entry: unique keys, exactly two languages in a fixed order,
 * and no blank texts.
 */
using System.Text.Json;

namespace Quillmere.Game.Tests.UI;

public sealed class LocalizationTableTests
{
    static readonly string TablePath = RepositoryFiles.Content("Localization/Localization.json");

    [Fact]
    public void Every_key_has_a_chinese_and_then_an_english_text_and_appears_once()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        using var table = JsonDocument.Parse(File.ReadAllText(TablePath));

        foreach (var entry in table.RootElement.EnumerateObject())
        {
            // EnumerateObject reports a repeated property each time it occurs, so the set catches
            // duplicates that loading into a dictionary would silently merge.
            Assert.True(seen.Add(entry.Name), $"key {entry.Name} appears twice");
            var languages = entry.Value.EnumerateObject().ToArray();
            // the table's language list follows the order of first appearance: Chinese is index 0
            Assert.Equal(["Chinese", "English"], languages.Select(l => l.Name));
            Assert.All(languages, l => Assert.False(string.IsNullOrWhiteSpace(l.Value.GetString()), $"{entry.Name}: empty {l.Name} text"));
            // Index 0 is known to be Chinese from the order check above. One character beyond the
            // threshold is enough, so a text that mixes in Latin letters or digits passes.
            Assert.True(languages[0].Value.GetString()!.Any(c => c > 0x2E80),
                $"{entry.Name}: the Chinese text holds no Chinese");
        }
    }
}
