using Quillmere.Game.Level;

namespace Quillmere.Game.Elements.Hazards;

/// <summary>The level's light rig: a switch swaps the main light for a spotlight that hangs above the ball.</summary>
public class LightControl : MonoBehaviour
{
    public float spotLightHeight = 2f;
    public Light? directionalLight;
    public Light? spotLight;

    /// <summary>Where the spotlight hangs: straight above the ball on the world up axis.</summary>
    public static Vector3 SpotPosition(Vector3 ball, float spotLightHeight) => ball + Vector3.up * spotLightHeight;

    public override void Start()
    {
        directionalLight = ChildLight("Directional light");
        spotLight = ChildLight("Spot light");
    }

    public override void Update()
    {
        var ball = LevelCenter.Instance != null ? LevelCenter.Instance.player : null;
        if (ball != null && spotLight != null && spotLight.gameObject.activeInHierarchy)
        {
            spotLight.transform.position = SpotPosition(ball.transform.position, spotLightHeight);
        }
    }

    /// <summary>Switch handler: true lights the level with the main light, false with the spotlight.</summary>
    public void SwitchLight(bool val)
    {
        if (directionalLight != null)
        {
            directionalLight.gameObject.SetActive(val);
        }
        if (spotLight != null)
        {
            spotLight.gameObject.SetActive(!val);
        }
    }

    Light? ChildLight(string childName)
    {
        var child = transform.Find(childName);
        return child != null ? child.GetComponent<Light>() : null;
    }
}
