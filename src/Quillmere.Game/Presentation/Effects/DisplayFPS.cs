using Quillmere.Toolkit.Widgets;

namespace Quillmere.Game.Presentation.Effects;

/// <summary>Shows the frame rate of game time ("FPS: 60"), averaged over <see cref="updateInterval"/> seconds,
/// in the object's label; while game time stands still it shows "FPS: 0".</summary>
/// <remarks>Frames and intervals are measured in real time: in game time a paused frame lasts nothing, which
/// would both stop the interval and divide by zero.</remarks>
public class DisplayFPS : MonoBehaviour
{
    public float updateInterval = 0.5f;

    // the texts of the rates seen so far, so that a steady rate writes the label without making a new string
    static readonly string?[] Texts = new string?[1000];

    UILabel? label;
    float sum;
    int frames;
    float sinceUpdate;

    public override void Awake()
    {
        Application.targetFrameRate = 300;
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        label = GetComponent<UILabel>();
    }

    public override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        if (dt <= 0f)
        {
            return;
        }
        sum += Time.timeScale / dt;
        frames++;
        sinceUpdate += dt;
        if (sinceUpdate < updateInterval)
        {
            return;
        }
        if (label != null)
        {
            label.text = Text(Mathf.RoundToInt(sum / frames));
        }
        sum = 0f;
        frames = 0;
        sinceUpdate = 0f;
    }

    /// <summary>The label's text for a rate.</summary>
    public static string Text(int rate)
    {
        if (rate < 0 || rate >= Texts.Length)
        {
            return "FPS: " + rate.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return Texts[rate] ??= "FPS: " + rate.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
