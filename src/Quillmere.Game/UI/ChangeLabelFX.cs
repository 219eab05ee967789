using System.Collections;
using System.Globalization;
using Quillmere.Toolkit.Sound;
using Quillmere.Toolkit.Tweens;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.UI;

/// <summary>A number label that changes at once or counts to its new value frame by frame with a
/// tick, optionally with a short pulse of the label's tweens.</summary>
public class ChangeLabelFX : MonoBehaviour
{
    /// <summary>Frames between two ticks of a count.</summary>
    public const int FramesPerTick = 3;

    public float fxDuration = 0.2f;
    public AudioClip? audioClip;
    public UITweener[] tweeners = [];
    public UILabel? label;

    // game time at which the tweens of the running pulse turn back, or −1 without one
    double pulseReversesAt = -1;
    const double PulseTolerance = 1e-6;

    public override void Awake()
    {
        // the tweens only play as a pulse, never by themselves
        tweeners = GetComponents<UITweener>();
        foreach (var tweener in tweeners)
        {
            tweener.enabled = false;
        }
        label = GetComponent<UILabel>();
        if (label != null)
        {
            label.text = "0";
        }
    }

    /// <summary>Counts to <paramref name="valTo"/> at <paramref name="step"/> units per second of game
    /// time, from 0 or from the number shown.</summary>
    public void ChangeLabelGradually(int valTo, float step, bool isFromZero, bool isTween)
    {
        StartCoroutine(TextTransition(valTo, step, isFromZero));
        Pulse(isTween);
    }

    /// <summary>Counts from the number shown to that number plus <paramref name="valIncre"/>.</summary>
    public void ChangeLabelGradually(int valIncre, float step, bool isTween)
    {
        StartCoroutine(TextTransition(ShownNumber() + valIncre, step, false));
        Pulse(isTween);
    }

    public void ChangeLabel(int val, bool isTween) => ChangeLabel(val.ToString(CultureInfo.InvariantCulture), isTween);

    public void ChangeLabel(string s, bool isTween)
    {
        if (label != null)
        {
            label.text = s;
        }
        Pulse(isTween);
    }

    /// <summary>The count itself: the first frame shows the start, a tick sounds every third frame,
    /// and the last text is exactly <paramref name="valTo"/>.</summary>
    public IEnumerator TextTransition(int valTo, float step, bool isFromZero)
    {
        var start = isFromZero ? 0 : ShownNumber();
        if (start == valTo)
        {
            Show(valTo);
            yield break;
        }
        var direction = start < valTo ? 1f : -1f;
        var shown = (float)start;
        var tick = 0;
        var written = int.MinValue;
        while (direction > 0f ? shown < valTo : shown > valTo)
        {
            if (tick % FramesPerTick == 0 && audioClip != null)
            {
                PlayTick();
            }
            // a slow count shows the same number for several frames; the text is made only when it changes
            if ((int)shown != written)
            {
                written = (int)shown;
                Show(written);
            }
            shown += direction * Time.deltaTime * step;
            tick++;
            yield return null;
        }
        Show(valTo);
    }

    /// <summary>Sounds the tick of a count as an interface sound.</summary>
    protected virtual void PlayTick() => UISound.Play(audioClip);

    /// <summary>The label's number; a label that shows no number counts from 0.</summary>
    int ShownNumber() =>
        label != null && int.TryParse(label.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;

    void Show(int number)
    {
        if (label != null)
        {
            label.text = number.ToString(CultureInfo.InvariantCulture);
        }
    }

    // the pulse is timed here rather than by a routine, so a change with a pulse (a crystal picked up) makes nothing new
    void Pulse(bool isTween)
    {
        if (isTween && tweeners.Length > 0)
        {
            foreach (var tweener in tweeners)
            {
                tweener.PlayForward();
            }
            pulseReversesAt = Time.timeAsDouble + fxDuration;
        }
    }

    public override void Update()
    {
        if (pulseReversesAt < 0 || Time.timeAsDouble + PulseTolerance < pulseReversesAt)
        {
            return;
        }
        pulseReversesAt = -1;
        foreach (var tweener in tweeners)
        {
            tweener.PlayReverse();
        }
    }
}
