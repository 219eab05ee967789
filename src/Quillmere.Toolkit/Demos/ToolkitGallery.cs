namespace Quillmere.Toolkit.Demos;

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

    /// <summary>A picture widget that shows a picture drawn at start.</summary>
    public UITexture? picture;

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
        if (picture is not null)
        {
            picture.image = PaintMarble(64);
        }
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
            ShowText(Localization.Get("Gallery_StatusControl") + (caption?.text ?? toggle.name));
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
    public void OnSubmit(string text) => ShowText(Localization.Get("Gallery_StatusSubmitted") + text);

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

    // a glossy marble on a sky gradient, to show a picture widget with a picture of its own
    private static UIImage PaintMarble(int size)
    {
        var canvas = new UICanvas(size, size);
        var sky = new UICanvas.Paint(0.45f, 0.7f, 1f, 1f);
        var ground = new UICanvas.Paint(0.95f, 0.75f, 0.45f, 1f);
        canvas.Fill(Shapes.RoundedRect(0f, 0f, size, size, 10f), (_, y) => UICanvas.Paint.Lerp(sky, ground, y / size));
        float c = size * 0.5f;
        canvas.Fill(Shapes.Ellipse(c, size * 0.82f, size * 0.3f, size * 0.07f), new UICanvas.Paint(0f, 0f, 0.1f, 0.35f));
        canvas.Fill(Shapes.Circle(c, c, size * 0.3f), (x, y) =>
        {
            float light = Math.Clamp(1.1f - ((x - c * 0.8f) * (x - c * 0.8f) + (y - c * 0.75f) * (y - c * 0.75f)) / (size * size * 0.12f), 0.35f, 1f);
            bool stripe = ((int)((x + y) / (size * 0.12f)) & 1) == 0;
            return stripe ? new UICanvas.Paint(0.85f * light, 0.25f * light, 0.3f * light, 1f) : new UICanvas.Paint(light, light * 0.95f, light * 0.9f, 1f);
        });
        canvas.Fill(Shapes.Ellipse(c * 0.8f, c * 0.72f, size * 0.08f, size * 0.05f), new UICanvas.Paint(1f, 1f, 1f, 0.8f));
        return canvas.ToImage("GalleryMarble");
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
