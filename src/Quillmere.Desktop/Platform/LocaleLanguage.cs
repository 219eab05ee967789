namespace Quillmere.Desktop.Platform;

/// <summary>Reads the user's language from the POSIX locale variables, as the C library does.</summary>
internal static class LocaleLanguage
{
    /// <summary>The two- or three-letter language code in lower case ("zh", "en"), or "" when none is set.</summary>
    public static string FromEnvironment(Func<string, string?> variable)
    {
        // LC_ALL overrides LC_MESSAGES, which overrides LANG; LANGUAGE is a GNU list of preferences
        foreach (var name in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var code = Parse(variable(name));
            if (code != null)
            {
                return code;
            }
        }

        var preferences = variable("LANGUAGE");
        if (!string.IsNullOrEmpty(preferences))
        {
            return Parse(preferences.Split(':')[0]) ?? "";
        }

        return "";
    }

    // "zh_CN.UTF-8", "en_US", "de_DE@euro" → "zh", "en", "de"; "C" and "POSIX" name no language
    private static string? Parse(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
        {
            return null;
        }

        var end = locale.IndexOfAny(['_', '.', '@', '-']);
        var code = (end < 0 ? locale : locale[..end]).Trim().ToLowerInvariant();
        if (code is "c" or "posix" || code.Length is < 2 or > 3)
        {
            return null;
        }

        return code;
    }
}
