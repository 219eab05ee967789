namespace Quillmere.Game.Presentation.Effects;

/// <summary>Keeps the object across scene loads.</summary>
public class DontDestroy : MonoBehaviour
{
    public override void Awake() => DontDestroyOnLoad(gameObject);
}
