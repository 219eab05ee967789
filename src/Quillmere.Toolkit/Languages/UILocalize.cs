namespace Quillmere.Toolkit.Languages;

/// <summary>Binds the label on its object to a localization key: the label shows the key's text and follows language changes.</summary>
public sealed class UILocalize : MonoBehaviour
{
    private string? bound;
    private UILabel? label;
    private bool live;

    /// <summary>The key; setting it shows its text at once.</summary>
    public string? key
    {
        get => bound;
        set
        {
            bound = value;
            if (live)
            {
                OnLocalize();
            }
        }
    }

    /// <summary>The text of the key in the current language (the key itself when missing).</summary>
    public string value => Localization.Get(bound ?? "");

    /// <inheritdoc/>
    public override void OnEnable()
    {
        live = true;
        ToolkitState.Current.localized.Add(this);
        OnLocalize();
    }

    /// <inheritdoc/>
    public override void OnDisable()
    {
        live = false;
        ToolkitState.Current.localized.Remove(this);
    }

    /// <summary>Shows the key's text in the current language.</summary>
    internal void OnLocalize()
    {
        if (string.IsNullOrEmpty(bound))
        {
            return;
        }

        label ??= GetComponent<UILabel>();
        if (label is not null)
        {
            label.text = value;
        }
    }
}
