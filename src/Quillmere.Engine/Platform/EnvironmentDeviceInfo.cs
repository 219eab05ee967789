namespace Quillmere.Engine.Platform;

/// <summary>A desktop's language from the locale variables (LANGUAGE, LC_ALL, LC_MESSAGES, LANG); the platform as given.</summary>
public sealed class EnvironmentDeviceInfo(RuntimePlatform platform = RuntimePlatform.LinuxPlayer) : IDeviceInfo
{
    private readonly SystemLanguage language = LanguageOf(ReadLocale(Environment.GetEnvironmentVariable));

    /// <inheritdoc/>
    public RuntimePlatform Platform { get; } = platform;

    /// <inheritdoc/>
    public bool IsMobilePlatform => Platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    /// <inheritdoc/>
    public SystemLanguage SystemLanguage => language;

    /// <summary>The first locale set among LANGUAGE, LC_ALL, LC_MESSAGES and LANG, in the order the C library asks them.</summary>
    public static string ReadLocale(Func<string, string?> variable)
    {
        foreach (var name in (ReadOnlySpan<string>)["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = variable(name);
            if (!string.IsNullOrWhiteSpace(value))
            {
                // LANGUAGE may list several, "zh_CN:en"; the first is the user's choice.
                return value.Split(':')[0];
            }
        }
        return "";
    }

    /// <summary>The language of a locale name such as "zh_CN.UTF-8", "zh_TW", "en_GB" or "de"; every Chinese one is <see cref="SystemLanguage.Chinese"/>.</summary>
    public static SystemLanguage LanguageOf(string locale)
    {
        var name = locale.Split('.', '@')[0].Replace('-', '_');
        var parts = name.Split('_');
        var language = parts[0].ToLowerInvariant();
        return language switch
        {
            // a desktop reports one Chinese, whatever the region or script (zh_CN, zh_TW, zh_HK, zh_SG, zh):
            // that is the language the game's Chinese table is for
            "zh" => SystemLanguage.Chinese,
            "en" or "c" or "posix" or "" => SystemLanguage.English,
            "de" => SystemLanguage.German,
            "fr" => SystemLanguage.French,
            "es" => SystemLanguage.Spanish,
            "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "pt" => SystemLanguage.Portuguese,
            "ru" => SystemLanguage.Russian,
            "nl" => SystemLanguage.Dutch,
            "pl" => SystemLanguage.Polish,
            "sv" => SystemLanguage.Swedish,
            "tr" => SystemLanguage.Turkish,
            "uk" => SystemLanguage.Ukrainian,
            "vi" => SystemLanguage.Vietnamese,
            "th" => SystemLanguage.Thai,
            "ar" => SystemLanguage.Arabic,
            "he" => SystemLanguage.Hebrew,
            "cs" => SystemLanguage.Czech,
            "da" => SystemLanguage.Danish,
            "fi" => SystemLanguage.Finnish,
            "el" => SystemLanguage.Greek,
            "hu" => SystemLanguage.Hungarian,
            "id" => SystemLanguage.Indonesian,
            "nb" or "nn" or "no" => SystemLanguage.Norwegian,
            "ro" => SystemLanguage.Romanian,
            _ => SystemLanguage.Unknown,
        };
    }
}
