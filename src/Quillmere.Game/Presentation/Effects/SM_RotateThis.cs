namespace Quillmere.Game.Presentation.Effects;

/// <summary>Turns the object about its own axes by the three speeds, in degrees per second.</summary>
public class SM_RotateThis : MonoBehaviour
{
    public float rotationSpeedX;
    public float rotationSpeedY = 360f;
    public float rotationSpeedZ;

    public override void Update()
    {
        var dt = Time.deltaTime;
        transform.Rotate(rotationSpeedX * dt, rotationSpeedY * dt, rotationSpeedZ * dt);
    }
}
