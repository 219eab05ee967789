using Quillmere.Game.Data;

namespace Quillmere.Game.Player;

// What the player changes: slides of a finger or the arrow keys, quarter turns, the bird view and
// the reset. They change the orbit's angles and distance only; the next physics steps ease the
// camera there, so none of them cuts.
public partial class CameraFollow
{
    /// <summary>Turns the orbit by a slide: the heading by <paramref name="xDelta"/>, the elevation
    /// by <paramref name="yDelta"/>, scaled by the turning speed and this frame's (or step's) time.</summary>
    public void ChangeXY(float xDelta, float yDelta)
    {
        var settings = GameDataControl.gameData.settingData;
        if (birdView || !settings.slideCamera)
        {
            return;
        }
        xSpeed = SlideSpeed(SystemData.debugInEditor ? xSpeedMouse : xSpeedTouch, settings.camRotSpeedSliderVal);
        ySpeed = xSpeed * 0.5f;
        var dt = Time.deltaTime;
        x += dt * xSpeed * (settings.reverseCamera ? -xDelta : xDelta);
        if (lockY)
        {
            return;
        }
        y += ySpeed * yDelta * dt;
        y = ClampAngle(y, yMinLimit, yMaxLimit);
        settings.camRotY = y;
    }

    /// <summary>A quarter turn of the heading: right when <paramref name="val"/>, left otherwise,
    /// the other way round while the camera is reversed.</summary>
    public void ChangeCamera90(bool val)
    {
        var right = GameDataControl.gameData.settingData.reverseCamera ? !val : val;
        x += right ? 90f : -90f;
    }

    public void SetBirdViewEnable(bool val)
    {
        birdView = val;
        if (val)
        {
            yTemp = y;
            y = yMaxLimit;
            distance = distanceBirdView;
        }
        else
        {
            y = yTemp;
            distance = distanceNormal;
        }
    }

    public void ResetCamera() => x = 0f;

    public void SetShake(bool val)
    {
        shake = val;
        countShakeInterval = 0f;
    }

    /// <summary>The heading speed of a slide: the base speed from 0.2 times at slider 0 through the
    /// base at 0.5 to 1.8 times at slider 1.</summary>
    public static float SlideSpeed(float baseSpeed, float sliderValue) =>
        baseSpeed + baseSpeed * 0.8f * ((sliderValue - 0.5f) * 2f);

    /// <summary>Brings an angle just beyond a full turn back by one turn, then into [min, max].</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f)
        {
            angle += 360f;
        }
        if (angle > 360f)
        {
            angle -= 360f;
        }
        return Mathf.Clamp(angle, min, max);
    }
}
