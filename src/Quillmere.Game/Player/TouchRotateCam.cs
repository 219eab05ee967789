using Quillmere.Game.Level;

namespace Quillmere.Game.Player;

/// <summary>The interface's touch area for turning the camera: a drag turns the follow camera's
/// orbit while the run is in play.</summary>
public class TouchRotateCam : MonoBehaviour
{
    CameraFollow? follow;

    public void OnDrag(Vector2 delta)
    {
        if (LevelCenter.Instance == null || LevelCenter.Instance.gameState != GameState.InGame)
        {
            return;
        }
        if (follow == null)
        {
            follow = Camera.main is { } main ? main.GetComponent<CameraFollow>() : null;
        }
        if (follow != null)
        {
            // dragging up lowers the elevation
            follow.ChangeXY(delta.x, -delta.y);
        }
    }
}
