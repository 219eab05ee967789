namespace Quillmere.Game.Data;

/// <summary>The player's settings: control scheme, language, panels, sound and camera.</summary>
public class SettingData
{
    // 0 tilt, 1 joystick on the left, 2 joystick on the right
    public int controlType;

    // 0 Chinese, 1 English: the index into the localization table's languages
    public int language;
    public bool helpDisplay;
    public bool loadingDisplay;
    public bool mute;
    public bool slideCamera;
    public bool reverseCamera;
    public float camRotY = 55f;
    public float camRotSpeedSliderVal = 0.5f;
}
