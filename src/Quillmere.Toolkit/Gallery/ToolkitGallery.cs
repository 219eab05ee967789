namespace Quillmere.Toolkit.Gallery;

/// <summary>
/// Drives the toolkit gallery scene: loads its texts, starts in the device's language, cycles languages
/// from its button, shows what the controls report and animates the bars.
/// </summary>
public sealed class ToolkitGallery : MonoBehaviour
{
    /// <summary>The gallery's own table, merged into the localization table.</summary>
    public string tableFile = "UI/GalleryLocalization.json";

    /// <summary>Shows the last thing a control reported.</summary>
    public UILabel? statusLabel;

    /// <summary>Shows the slider's value in percent.</summary>
    public UILabel? sliderValueLabel;

    /// <summary>A progress bar that fills and empties by itself.</summary>
    public UIProgressBar? progressBar;

    /// <summary>A radial sprite that fills round by itself.</summary>
    public UISprite? radialSprite;

    /// <summary>The text field, whose prompt follows the language.</summary>
    public UIInput? nameInput;

    /// <summary>Seconds of a full fill of the bar and the radial sprite.</summary>
    public float cycleSeconds = 4f;

    private string? statusKey;

    /// <inheritdoc/>
    public override void Awake()
    {
        Localization.LoadFile(tableFile);
        string chinese = FindLanguage("Chinese");
        bool deviceIsChinese = Application.systemLanguage is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;
        Localization.language = deviceIsChinese && chinese.Length > 0 ? chinese : FindLanguage("English");
    }

    /// <inheritdoc/>
    public override void Start()
    {
        Show("Gallery_StatusReady");
        Localization.onLocalize += RefreshPrompt;
        RefreshPrompt();
    }

    /// <inheritdoc/>
    public override void OnDestroy() => Localization.onLocalize -= RefreshPrompt;

    /// <inheritdoc/>
    public override void Update()
    {
        float phase = cycleSeconds > 0f ? Time.unscaledTime / cycleSeconds : 0f;
        float fill = 1f - MathF.Abs(1f - 2f * (phase - MathF.Floor(phase)));
        if (progressBar is not null)
        {
            progressBar.value = fill;
        }

        if (radialSprite is not null)
        {
            radialSprite.fillAmount = phase - MathF.Floor(phase);
        }
    }

    /// <summary>The language button: the next language of the table.</summary>
    public void OnPressLanguage()
    {
        var languages = Localization.knownLanguages;
        if (languages.Length == 0)
        {
            return;
        }

        int index = Array.IndexOf(languages, Localization.language);
        Localization.language = languages[(index + 1) % languages.Length];
        Show("Gallery_StatusLanguage");
    }

    /// <summary>The big button.</summary>
    public void OnPressPlay() => Show("Gallery_StatusClicked");

    /// <summary>The sound check box.</summary>
    public void OnActivateSound(bool state) => Show(state ? "Gallery_StatusSoundOn" : "Gallery_StatusSoundOff");

    /// <summary>The control-scheme radio buttons.</summary>
    public void OnActivateControl(bool state)
    {
        if (state && UIToggle.current is { } toggle)
        {
            var caption = toggle.GetComponentInChildren<UILabel>();
            ShowText(Localization.Get("Gallery_StatusControl") + " " + (caption?.text ?? toggle.name));
        }
    }

    /// <summary>The slider.</summary>
    public void OnSliderChange(float value)
    {
        if (sliderValueLabel is not null)
        {
            sliderValueLabel.text = ((int)MathF.Round(value * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The text field.</summary>
    public void OnSubmit(string text) => ShowText(Localization.Get("Gallery_StatusSubmitted") + " " + text);

    private void RefreshPrompt()
    {
        if (statusKey is not null)
        {
            Show(statusKey);
        }

        if (nameInput is not null && nameInput)
        {
            nameInput.defaultText = Localization.Get("Gallery_NamePrompt");
        }
    }

    private void Show(string key)
    {
        ShowText(Localization.Get(key));
        statusKey = key;
    }

    private void ShowText(string text)
    {
        statusKey = null;
        if (statusLabel is not null)
        {
            statusLabel.text = text;
        }
    }

    private static string FindLanguage(string name)
    {
        foreach (string language in Localization.knownLanguages)
        {
            if (string.Equals(language, name, StringComparison.OrdinalIgnoreCase))
            {
                return language;
            }
        }

        return "";
    }
}
