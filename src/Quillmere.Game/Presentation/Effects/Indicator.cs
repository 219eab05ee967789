using Quillmere.Game.Level;
using Quillmere.Game.Player;

namespace Quillmere.Game.Presentation.Effects;

/// <summary>Moves the <see cref="foreground"/> dot within its frame to where the player steers the ball: the
/// ball's control direction (x and z) times <see cref="range"/>.</summary>
public class Indicator : MonoBehaviour
{
    public float range = 95f;
    public Transform? foreground;

    GameObject? steeredBall;
    MarbleControl? marble;

    public override void Update()
    {
        var ball = LevelCenter.Instance != null ? LevelCenter.Instance.player : null;
        if (ball == null || foreground == null)
        {
            return;
        }
        if (ball != steeredBall)
        {
            // looked up once per ball, not every frame
            steeredBall = ball;
            marble = ball.GetComponent<MarbleControl>();
        }
        if (marble == null)
        {
            return;
        }
        var dir = marble.dir;
        foreground.localPosition = new Vector3(dir.x * range, dir.z * range, foreground.localPosition.z);
    }
}
