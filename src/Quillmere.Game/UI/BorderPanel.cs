/*
 * Plays a frame's tween forward, holds it for a given time and plays it back. Start finds the
 * tween and, if none is set, the label; Display relies on both, so it must run after Start.
 */
using System.Collections;
using Quillmere.Toolkit.Tweens;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.UI;

/// <summary>A framed label shown for a while: its tween plays forward, waits, and plays back.</summary>
public class BorderPanel : MonoBehaviour
{
    public UILabel? label;
    public UITweener? tween;

    public override void Start()
    {
        tween = GetComponent<UITweener>();
        if (tween == null)
        {
            Debug.LogWarning("BorderPanel \"" + name + "\": no tween found on its object.");
        }
        if (label == null)
        {
            label = FirstLabelAmongChildren();
            if (label == null)
            {
                Debug.LogWarning("BorderPanel \"" + name + "\": no label found among its children.");
            }
        }
        if (tween != null)
        {
            // Keeps the tween from playing until Display starts it.
            tween.enabled = false;
        }
    }

    public IEnumerator Display(float stopDuration)
    {
        // With either part missing the coroutine ends at once, without waiting stopDuration.
        if (tween == null || label == null)
        {
            yield break;
        }
        tween.PlayForward();
        yield return new WaitForSeconds(stopDuration);
        tween.PlayReverse();
    }

    UILabel? FirstLabelAmongChildren()
    {
        foreach (var candidate in GetComponentsInChildren<UILabel>(true))
        {
            // The search also covers this object itself, so its own label is passed over.
            if (candidate.gameObject != gameObject)
            {
                return candidate;
            }
        }
        return null;
    }
}
