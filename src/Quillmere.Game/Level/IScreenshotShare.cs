using System.Collections;

namespace Quillmere.Game.Level;

/// <summary>The screenshot sharing beside the panel controller: capture the screen and open the share
/// sheet; the routine ends whether the player shared, cancelled or sharing failed.</summary>
public interface IScreenshotShare
{
    IEnumerator TakeScreenshotAndShareCo();
}
