namespace Quillmere.Game.Presentation.Effects;

/// <summary>A marker for course builders: the developer overlay draws a cyan wire sphere of
/// <see cref="Radius"/> at the object's position; in play it draws nothing and does nothing.</summary>
public class DrawGizmos : MonoBehaviour
{
    /// <summary>The radius of the marker sphere.</summary>
    public const float Radius = 0.1f;
}
