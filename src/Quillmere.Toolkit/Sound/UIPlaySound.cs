namespace Quillmere.Toolkit.Sound;

/// <summary>Plays a sound when the widget on its object is clicked, pressed, released or hovered.</summary>
public sealed class UIPlaySound : MonoBehaviour
{
    /// <summary>The event that plays the sound.</summary>
    public enum Trigger
    {
        /// <summary>A click.</summary>
        OnClick,
        /// <summary>The mouse comes over the widget.</summary>
        OnMouseOver,
        /// <summary>The mouse leaves the widget.</summary>
        OnMouseOut,
        /// <summary>A press starts.</summary>
        OnPress,
        /// <summary>A press ends.</summary>
        OnRelease,
    }

    /// <summary>The sound.</summary>
    public AudioClip? audioClip;

    /// <summary>When it plays.</summary>
    public Trigger trigger = Trigger.OnClick;

    /// <summary>Volume 0…1.</summary>
    public float volume = 1f;

    /// <summary>Pitch (1 = as recorded).</summary>
    public float pitch = 1f;

    /// <inheritdoc/>
    public override void Awake() => UIButton.EnsureHitArea(gameObject);

    /// <summary>Event from the event system.</summary>
    public void OnHover(bool isOver)
    {
        if (enabled && ((isOver && trigger == Trigger.OnMouseOver) || (!isOver && trigger == Trigger.OnMouseOut)))
        {
            UISound.Play(audioClip, volume, pitch);
        }
    }

    /// <summary>Event from the event system.</summary>
    public void OnPress(bool isPressed)
    {
        if (enabled && ((isPressed && trigger == Trigger.OnPress) || (!isPressed && trigger == Trigger.OnRelease)))
        {
            UISound.Play(audioClip, volume, pitch);
        }
    }

    /// <summary>Event from the event system.</summary>
    public void OnClick()
    {
        if (enabled && trigger == Trigger.OnClick)
        {
            UISound.Play(audioClip, volume, pitch);
        }
    }
}
