/*
 * Each dialog first switches panels through SetPanelActiveExclusively, then writes its label by
 * key or literal text, and the two with buttons point the button messages at a target object and a
 * method name. If the dialog is already current, the switch returns early and previousPanelName
 * stays, yet label and buttons are still set anew. The timed message runs as a coroutine, with
 * showPanelMessageBusy marking it as running. A label or button that is null is skipped without an
 * error.
 */
using System.Collections;
using Quillmere.Toolkit.Controls;
using Quillmere.Toolkit.Languages;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.UI.Panels;

// The three stock dialogs. They never close themselves: the handler a button calls shows what comes
// next, and the default handler returns to the panel shown before the dialog.
public partial class UIPanelControl
{
    /// <summary>
    /// Handed to the buttons as text, so it must match the name of the method OpenPreviousPanel
    /// exactly; a rename there has to be repeated here.
    /// </summary>
    const string OpenPreviousPanelHandler = "OpenPreviousPanel";

    public void ShowPanelConfirm(PanelConfirmPara para)
    {
        SetPanelActiveExclusively("PanelConfirm");
        SetKey(uiPanelConfirmLabel, para.key);
        Bind(uiPanelConfirmButtonYes, para.functionTarget, para.functionNameYes);
        if (para.functionNameNo != null)
        {
            Bind(uiPanelConfirmButtonNo, para.functionTarget, para.functionNameNo);
        }
        else
        {
            Bind(uiPanelConfirmButtonNo, gameObject, OpenPreviousPanelHandler);
        }
    }

    public void ShowNoti(PanelNotiPara para)
    {
        SetPanelActiveExclusively("PanelNoti");
        SetKeyOrText(uiPanelNotiLabel, para.key, para.label);
        if (para.functionTarget != null && para.functionName != null)
        {
            Bind(uiPanelNotiButton, para.functionTarget, para.functionName);
        }
        else
        {
            Bind(uiPanelNotiButton, gameObject, OpenPreviousPanelHandler);
        }
    }

    /// <summary>Shows a timed message unless one is already running; a request meanwhile is dropped.</summary>
    public void ShowPanelMessage(PanelMessagePara para)
    {
        if (showPanelMessageBusy)
        {
            return;
        }
        StartCoroutine(ShowPanelMessageCo(para));
    }

    IEnumerator ShowPanelMessageCo(PanelMessagePara para)
    {
        showPanelMessageBusy = true;
        SetPanelActiveExclusively("PanelMessage");
        SetKeyOrText(uiPanelMessageLabel, para.key, para.label);
        if (para.duration > 0f)
        {
            yield return new WaitForSeconds(para.duration);
            // previousPanelName is read after the wait: a message opened from "PanelStart" made
            // that the previous panel, so without nextPanelName it returns there. With a duration
            // of 0 or less this step is skipped and the flag drops at once.
            SetPanelActiveExclusively(para.nextPanelName ?? previousPanelName);
        }
        showPanelMessageBusy = false;
    }

    static void SetKeyOrText(GameObject? labelObject, string? key, string text)
    {
        if (key != null)
        {
            SetKey(labelObject, key);
        }
        else if (labelObject != null && labelObject.GetComponent<UILabel>() is { } label)
        {
            // a literal text must not be overwritten by the key bound earlier
            if (labelObject.GetComponent<UILocalize>() is { } localize)
            {
                localize.key = null;
            }
            label.text = text;
        }
    }

    static void SetKey(GameObject? labelObject, string key)
    {
        if (labelObject == null)
        {
            return;
        }
        var localize = labelObject.GetComponent<UILocalize>() ?? labelObject.AddComponent<UILocalize>();
        localize.key = key;
    }

    void Bind(GameObject? button, GameObject? target, string functionName)
    {
        if (button == null)
        {
            return;
        }
        // Target and name are overwritten together on each message component, so nothing remains
        // of the handler an earlier dialog bound.
        button.GetComponents(buttonMessages);
        foreach (var message in buttonMessages)
        {
            message.target = target;
            message.functionName = functionName;
        }
        buttonMessages.Clear();
    }

    readonly List<UIButtonMessage> buttonMessages = new();
}
