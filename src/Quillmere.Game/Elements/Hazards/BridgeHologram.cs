using System.Collections;

namespace Quillmere.Game.Elements.Hazards;

/// <summary>A bridge that a switch shows or hides, with a short cut-away view of the change.</summary>
public class BridgeHologram : MonoBehaviour
{
    /// <summary>Game seconds from the start of a change until the bridge switches.</summary>
    public const float AppearDelay = 0.3f;

    /// <summary>Game seconds the cut-away view stays after the bridge has switched.</summary>
    public const float ViewTime = 2f;

    public GameObject? bridge;
    public GameObject? cam;
    public ParticleSystem? fxActive;

    Coroutine? change;

    // a wait holds only its length, so one of each serves every change
    static readonly WaitForSeconds AppearWait = new(AppearDelay);
    static readonly WaitForSeconds ViewWait = new(ViewTime);

    public override void Start()
    {
        Switch(bridge, false);
        Switch(cam, false);
    }

    /// <summary>Switch handler: true shows the bridge, false hides it; a change still running is cut
    /// short, so the last switch decides.</summary>
    public void SetEnable(bool val)
    {
        if (change != null)
        {
            StopCoroutine(change);
        }
        change = StartCoroutine(Change(val));
    }

    IEnumerator Change(bool val)
    {
        Switch(cam, true);
        if (fxActive != null)
        {
            fxActive.Play();
        }
        yield return AppearWait;
        Switch(bridge, val);
        yield return ViewWait;
        Switch(cam, false);
        change = null;
    }

    static void Switch(GameObject? target, bool on)
    {
        if (target != null)
        {
            target.SetActive(on);
        }
    }
}
