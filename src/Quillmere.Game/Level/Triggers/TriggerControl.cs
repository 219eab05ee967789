namespace Quillmere.Game.Level.Triggers;

/// <summary>A switch pad: it switches its element on whenever a body enters, stays lit while one
/// rests on it, blinks in the last part of its count after the body left, and switches the element
/// off <see cref="duration"/> seconds after the last touch.</summary>
public class TriggerControl : MonoBehaviour
{
    const float LitIntensity = 3f;
    const float BlinkFrom = 0.6f;
    const float BlinkInterval = 0.2f;

    static readonly int Intensity = Shader.PropertyToID("_Intensity");

    // the switch's value is boxed once, so a press of the pad in play allocates nothing
    static readonly object BoxedOn = true;
    static readonly object BoxedOff = false;

    public float duration = 5f;
    public GameObject? target;
    public string? functionName;
    public float countTime;
    public float countBlinkTime;
    public bool run;
    public Material? lightMat;

    // a body touched the pad in this frame's physics steps: the count after the last touch starts from there
    bool touchedSinceUpdate;

    public override void Start()
    {
        var lightObject = transform.Find("Light");
        lightMat = lightObject != null ? lightObject.GetComponent<Renderer>()?.material : null;
        SetIntensity(0f);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.transform != transform)
        {
            Send(true);
        }
    }

    public override void OnTriggerStay(Collider other)
    {
        if (other.transform == transform)
        {
            return;
        }
        run = true;
        touchedSinceUpdate = true;
        countTime = 0f;
        countBlinkTime = 0f;
        SetIntensity(LitIntensity);
    }

    public override void Update()
    {
        if (!run)
        {
            return;
        }
        // a frame longer than the count (a slow machine, a pad that holds only a moment) must not switch the
        // element off under a body that rests on the pad
        if (touchedSinceUpdate)
        {
            touchedSinceUpdate = false;
            return;
        }
        var dt = Time.deltaTime;
        countTime += dt;
        if (countTime > duration)
        {
            countTime = 0f;
            countBlinkTime = 0f;
            SetIntensity(0f);
            run = false;
            Send(false);
        }
        else if (countTime > BlinkFrom * duration)
        {
            countBlinkTime += dt;
            if (countBlinkTime > BlinkInterval)
            {
                countBlinkTime = 0f;
                SetIntensity(lightMat != null && lightMat.GetFloat(Intensity) > 0f ? 0f : LitIntensity);
            }
        }
    }

    void Send(bool on)
    {
        if (target != null && !string.IsNullOrEmpty(functionName))
        {
            target.SendMessage(functionName, on ? BoxedOn : BoxedOff);
        }
    }

    void SetIntensity(float value)
    {
        if (lightMat != null)
        {
            lightMat.SetFloat(Intensity, value);
        }
    }
}
