using System.Collections;

namespace Quillmere.Game.Presentation.Effects;

/// <summary>A flare that brightens over a second, holds half a second of game time, dims over a second and
/// then removes its object.</summary>
public class SpawnFlare : MonoBehaviour
{
    const float HoldSeconds = 0.5f;

    LensFlare? flare;
    float brightness;

    public override void Start()
    {
        flare = GetComponent<LensFlare>();
        StartCoroutine(Shine());
    }

    IEnumerator Shine()
    {
        SetBrightness(0f);
        while (brightness < 1f)
        {
            yield return null;
            SetBrightness(brightness + Time.deltaTime);
        }
        yield return new WaitForSeconds(HoldSeconds);
        while (brightness > 0f)
        {
            yield return null;
            SetBrightness(brightness - Time.deltaTime);
        }
        Destroy(gameObject);
    }

    void SetBrightness(float value)
    {
        brightness = value;
        if (flare != null)
        {
            flare.brightness = Mathf.Max(0f, value);
        }
    }
}
