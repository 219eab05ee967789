namespace Quillmere.Game.Presentation.Effects;

/// <summary>Turns the object about its own axes by <see cref="rotateSpeed"/> degrees per second.</summary>
public class Rotate : MonoBehaviour
{
    public Vector3 rotateSpeed = new(0f, 0f, 30f);

    public override void Update() => transform.Rotate(rotateSpeed * Time.deltaTime);
}
