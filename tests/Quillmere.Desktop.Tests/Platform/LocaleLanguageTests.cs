/*
 * Checks how a two-letter language is taken from the locale variables. FromEnvironment receives a
 * lookup function, so a dictionary replaces the real environment and an absent name yields null.
 */
using Quillmere.Desktop.Platform;

namespace Quillmere.Desktop.Tests.Platform;

public sealed class LocaleLanguageTests
{
    [Theory]
    [InlineData(null, null, "zh_CN.UTF-8", null, "zh")]
    [InlineData("en_GB.UTF-8", null, "zh_CN.UTF-8", null, "en")]
    [InlineData(null, "de_DE@euro", "zh_CN.UTF-8", null, "de")]
    [InlineData("C", null, "zh_TW", null, "zh")]
    [InlineData(null, null, "POSIX", "fr:en", "fr")]
    [InlineData(null, null, null, null, "")]
    [InlineData(null, null, "C.UTF-8", null, "")]
    public void The_language_comes_from_LC_ALL_then_LC_MESSAGES_then_LANG(string? all, string? messages, string? lang, string? language, string expected)
    {
        // The neutral locales C and POSIX name no language and are passed over: LC_ALL=C with
        // LANG=zh_TW still gives zh. With LANG=POSIX the first entry of LANGUAGE, fr, is taken,
        // and with nothing left the result is empty.
        var variables = new Dictionary<string, string?>
        {
            ["LC_ALL"] = all,
            ["LC_MESSAGES"] = messages,
            ["LANG"] = lang,
            ["LANGUAGE"] = language,
        };

        Assert.Equal(expected, LocaleLanguage.FromEnvironment(name => variables.GetValueOrDefault(name)));
    }
}
