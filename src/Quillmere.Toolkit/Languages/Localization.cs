namespace Quillmere.Toolkit.Languages;

/// <summary>
/// The interface's texts by key in the current language. The table is read from
/// content/Localization/Localization.json on first use; more files can be merged with
/// <see cref="LoadFile"/>. Setting <see cref="language"/> updates every label bound with <see cref="UILocalize"/>.
/// </summary>
public static class Localization
{
    /// <summary>The content file read on first use.</summary>
    public const string MainFile = "Localization/Localization.json";

    private static readonly object TableLock = new();
    private static LocalizationTable? table;
    private static readonly HashSet<string> LoadedFiles = new(StringComparer.Ordinal);

    /// <summary>Raised after the language of the current host changed, once bound labels show the new texts.</summary>
    public static event Action? onLocalize
    {
        add => ToolkitState.Current.onLocalize += value;
        remove => ToolkitState.Current.onLocalize -= value;
    }

    /// <summary>The table of all loaded files.</summary>
    public static LocalizationTable currentTable
    {
        get
        {
            lock (TableLock)
            {
                if (table is null)
                {
                    table = new LocalizationTable();
                    MergeFile(MainFile, required: false);
                }

                return table;
            }
        }
    }

    /// <summary>The languages of the table, in order (index 0 is the first language of the file).</summary>
    public static string[] knownLanguages
    {
        get
        {
            var table = currentTable;
            lock (TableLock)
            {
                return table.knownLanguages.ToArray();
            }
        }
    }

    /// <summary>Every key of the table (a copy).</summary>
    public static string[] keys
    {
        get
        {
            var table = currentTable;
            lock (TableLock)
            {
                return table.keys.ToArray();
            }
        }
    }

    /// <summary>The current language by name; setting an unknown name is logged and ignored.</summary>
    public static string language
    {
        get
        {
            var table = currentTable;
            int index = LanguageIndex;
            lock (TableLock)
            {
                return index >= 0 && index < table.knownLanguages.Count ? table.knownLanguages[index] : "";
            }
        }
        set
        {
            var table = currentTable;
            int index;
            lock (TableLock)
            {
                index = table.LanguageIndex(value);
            }

            if (index < 0)
            {
                Debug.LogWarning($"Localization: there is no language '{value}'; the table has {string.Join(", ", knownLanguages)}.");
                return;
            }

            var state = ToolkitState.Current;
            if (state.languageIndex == index)
            {
                return;
            }

            state.languageIndex = index;
            NotifyBoundLabels();
        }
    }

    /// <summary>
    /// The texts' variant for the kind of device the game runs on: with "Desktop", a key "HelpSteer"
    /// reads "HelpSteer_Desktop" where the table has one, so a text can speak of keys instead of
    /// touches. Null (the default) reads the plain keys. Setting it updates every bound label.
    /// </summary>
    public static string? variant
    {
        get => ToolkitState.Current.textVariant;
        set
        {
            var state = ToolkitState.Current;
            if (state.textVariant == value)
            {
                return;
            }

            state.textVariant = string.IsNullOrEmpty(value) ? null : value;
            NotifyBoundLabels();
        }
    }

    /// <summary>The text of a key in the current language and variant; the key itself when it is missing.</summary>
    public static string Get(string key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return key ?? "";
        }

        int language = LanguageIndex;
        var table = currentTable;
        var textVariant = ToolkitState.Current.textVariant;
        // tables may be merged by another host's thread while this one reads
        lock (TableLock)
        {
            if (textVariant is not null && table.TryGet(key + "_" + textVariant, language, out string variantText))
            {
                return variantText;
            }

            table.TryGet(key, language, out string text);
            return text;
        }
    }

    /// <summary>True when the table has the key.</summary>
    public static bool Exists(string key)
    {
        var table = currentTable;
        lock (TableLock)
        {
            return table.Contains(key);
        }
    }

    /// <summary>Merges a table file (path under content/, e.g. "UI/GalleryLocalization.json") once per process.</summary>
    public static void LoadFile(string contentPath)
    {
        lock (TableLock)
        {
            // the main table comes first, so its languages keep their order whatever is merged after it
            _ = currentTable;
            MergeFile(contentPath, required: true);
        }

        NotifyBoundLabels();
    }

    /// <summary>Merges table JSON given in code (tests, tools).</summary>
    public static void LoadJson(string json, string source)
    {
        lock (TableLock)
        {
            currentTable.Merge(json, source);
        }

        NotifyBoundLabels();
    }

    private static int LanguageIndex
    {
        get
        {
            var state = ToolkitState.Current;
            if (state.languageIndex < 0 && currentTable.knownLanguages.Count > 0)
            {
                state.languageIndex = 0;
            }

            return state.languageIndex;
        }
    }

    private static void MergeFile(string contentPath, bool required)
    {
        if (!LoadedFiles.Add(contentPath))
        {
            return;
        }

        string? root;
        try
        {
            root = ContentRoot.Directory;
        }
        catch (DirectoryNotFoundException missing)
        {
            Debug.LogWarning($"Localization: {missing.Message}");
            root = null;
        }

        string path = root is null ? contentPath : Path.Combine(root, contentPath);
        if (!File.Exists(path))
        {
            if (required)
            {
                throw new FileNotFoundException($"Localization file '{contentPath}' was not found under the content folder ({root ?? "no content folder found"}).", path);
            }

            Debug.LogWarning($"Localization: '{contentPath}' was not found under the content folder ({root ?? "no content folder found"}); every key shows as itself.");
            return;
        }

        table!.Merge(File.ReadAllText(path, System.Text.Encoding.UTF8), path);
    }

    private static void NotifyBoundLabels()
    {
        var bound = ToolkitState.Current.localized;
        for (int i = 0; i < bound.Count; i++)
        {
            bound[i].OnLocalize();
        }

        ToolkitState.Current.onLocalize?.Invoke();
    }
}
