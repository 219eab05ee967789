namespace Quillmere.Toolkit.Controls;

/// <summary>
/// A single-line text field: a click gives it the keyboard, typed characters go in at the caret (arrows,
/// Home, End, Backspace and Delete edit), Enter submits — calling <see cref="functionName"/>(string) on
/// <see cref="eventReceiver"/> and running <see cref="onSubmit"/> — and Escape or a click elsewhere leaves it.
/// </summary>
public sealed class UIInput : MonoBehaviour
{
    /// <summary>The label that shows the text.</summary>
    public UILabel? label;

    /// <summary>Most characters the text may have; 0 for no limit.</summary>
    public int characterLimit;


    /// <summary>The object told about a submit.</summary>
    public GameObject? eventReceiver;

    /// <summary>The handler called on the receiver with the submitted text.</summary>
    public string functionName = "OnSubmit";

    /// <summary>Called on submit, while <see cref="current"/> is this field.</summary>
    public readonly List<EventDelegate> onSubmit = new();

    /// <summary>Called after each change of the text.</summary>
    public readonly List<EventDelegate> onChange = new();

    [ThreadStatic] private static UIInput? currentInput;
    private readonly System.Text.StringBuilder builder = new();
    private string text = "";
    private int caret;
    private bool selected;
    private float blinkStart;
    private string? shown;
    private string? caretText;
    private int caretIndex = -1;
    private string? withCaret;
    private string? withoutCaret;
    private string hint = "";

    /// <summary>Shown in place of an empty text while the field is not being edited.</summary>
    public string defaultText
    {
        get => hint;
        set
        {
            hint = value ?? "";
            UpdateLabel();
        }
    }

    /// <summary>The field reporting a submit or change now.</summary>
    public static UIInput? current => currentInput;

    /// <summary>The text.</summary>
    public string value
    {
        get => text;
        set
        {
            string limited = Limit(value ?? "");
            if (limited == text)
            {
                return;
            }

            text = limited;
            caret = Math.Min(caret, text.Length);
            if (selected)
            {
                caret = text.Length;
            }

            UpdateLabel();
            Report(onChange, null);
        }
    }

    /// <summary>Where the caret is (characters before it).</summary>
    public int caretPosition => caret;

    /// <summary>True while the field has the keyboard.</summary>
    public bool isSelected
    {
        get => selected;
        set
        {
            if (value)
            {
                UICamera.selectedObject = gameObject;
            }
            else if (ReferenceEquals(UICamera.selectedObject, gameObject))
            {
                UICamera.selectedObject = null;
            }
        }
    }

    /// <inheritdoc/>
    public override void Awake()
    {
        UIButton.EnsureHitArea(gameObject);
        label ??= GetComponentInChildren<UILabel>();
        if (label is not null)
        {
            // typed brackets are text, not colour markup
            label.supportEncoding = false;
            if (text.Length == 0 && label.text.Length > 0 && label.text != defaultText)
            {
                text = Limit(label.text);
            }
        }

        UpdateLabel();
    }

    /// <inheritdoc/>
    public override void OnDisable()
    {
        if (selected)
        {
            isSelected = false;
        }
    }

    /// <summary>Event from the event system: the field gains or loses the keyboard.</summary>
    public void OnSelect(bool isSelectedNow)
    {
        selected = isSelectedNow && enabled;
        caret = text.Length;
        blinkStart = Time.unscaledTime;
        UpdateLabel();
    }

    /// <inheritdoc/>
    public override void Update()
    {
        if (!selected)
        {
            return;
        }

        if (Input.GetKeyDown(KeyCode.Escape))
        {
            isSelected = false;
            return;
        }

        bool changed = false;
        if (Input.GetKeyDown(KeyCode.LeftArrow))
        {
            MoveCaret(caret - 1);
        }

        if (Input.GetKeyDown(KeyCode.RightArrow))
        {
            MoveCaret(caret + 1);
        }

        if (Input.GetKeyDown(KeyCode.Home))
        {
            MoveCaret(0);
        }

        if (Input.GetKeyDown(KeyCode.End))
        {
            MoveCaret(text.Length);
        }

        if (Input.GetKeyDown(KeyCode.Delete) && caret < text.Length)
        {
            text = text.Remove(caret, char.IsHighSurrogate(text[caret]) && caret + 1 < text.Length ? 2 : 1);
            changed = true;
        }

        string typed = Input.inputString;
        for (int i = 0; i < typed.Length; i++)
        {
            char c = typed[i];
            if (c == '\b')
            {
                if (caret > 0)
                {
                    int count = caret > 1 && char.IsLowSurrogate(text[caret - 1]) ? 2 : 1;
                    text = text.Remove(caret - count, count);
                    caret -= count;
                    changed = true;
                }
            }
            else if (c is '\n' or '\r')
            {
                if (changed)
                {
                    UpdateLabel();
                    Report(onChange, null);
                    changed = false;
                }

                Submit();
                return;
            }
            else if (!char.IsControl(c) && (characterLimit <= 0 || text.Length < characterLimit))
            {
                text = text.Insert(caret, c.ToString());
                caret++;
                changed = true;
            }
        }

        if (changed)
        {
            blinkStart = Time.unscaledTime;
            UpdateLabel();
            Report(onChange, null);
        }
        else
        {
            UpdateLabel();
        }
    }

    /// <summary>Submits the text as if Enter was pressed and leaves the field.</summary>
    public void Submit()
    {
        Report(onSubmit, functionName);
        isSelected = false;
    }

    private void MoveCaret(int position)
    {
        caret = Math.Clamp(position, 0, text.Length);
        blinkStart = Time.unscaledTime;
    }

    private string Limit(string candidate) => characterLimit > 0 && candidate.Length > characterLimit ? candidate[..characterLimit] : candidate;

    private void UpdateLabel()
    {
        if (label is null)
        {
            return;
        }

        string wanted;
        if (selected)
        {
            // the caret blinks twice a second and is solid just after each key; both looks are made once per edit
            if (!ReferenceEquals(caretText, text) || caretIndex != caret)
            {
                caretText = text;
                caretIndex = caret;
                builder.Clear();
                builder.Append(text, 0, caret).Append('|').Append(text, caret, text.Length - caret);
                withCaret = builder.ToString();
                builder[caret] = ' ';
                withoutCaret = builder.ToString();
            }

            bool caretOn = ((int)((Time.unscaledTime - blinkStart) * 2f) & 1) == 0;
            wanted = caretOn ? withCaret! : withoutCaret!;
        }
        else
        {
            wanted = text.Length == 0 ? defaultText : text;
        }

        if (!ReferenceEquals(wanted, shown))
        {
            shown = wanted;
            label.text = wanted;
        }
    }

    private void Report(List<EventDelegate> callbacks, string? handler)
    {
        var previous = currentInput;
        currentInput = this;
        try
        {
            EventDelegate.Execute(callbacks);
            if (handler is not null)
            {
                UIEventSender.Send(eventReceiver, handler, text);
            }
        }
        finally
        {
            currentInput = previous;
        }
    }
}
