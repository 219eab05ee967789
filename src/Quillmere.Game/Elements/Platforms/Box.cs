namespace Quillmere.Game.Elements.Platforms;

/// <summary>Marks a box and knows its surface material; the ball touching it changes nothing.</summary>
public class Box : MonoBehaviour
{
    public PhysicMaterial? pm;

    public override void Start()
    {
        var surface = GetComponentInChildren<Collider>();
        pm = surface != null ? surface.sharedMaterial : null;
    }
}
