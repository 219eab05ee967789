namespace Quillmere.Game.Presentation.Effects;

/// <summary>Removes the object <see cref="time"/> seconds of game time after its scene starts.</summary>
public class DestroyAfterTime : MonoBehaviour
{
    public float time = 5f;

    public override void Start() => Destroy(gameObject, time);
}
