using Quillmere.Game.Player;

namespace Quillmere.Game.Level;

/// <summary>The level's way to the follow camera on the main camera; a scene without one has no
/// preview flight and ignores the camera commands.</summary>
static class FollowCamera
{
    public static CameraFollow? Find() => Camera.main is { } camera ? camera.GetComponent<CameraFollow>() : null;

    public static bool InPreview(CameraFollow? follow) => follow != null && follow.preview;

    public static void SetTarget(Transform target)
    {
        if (Find() is { } follow)
        {
            follow.target = target;
        }
    }

    public static void ResetCamera()
    {
        if (Find() is { } follow)
        {
            follow.ResetCamera();
        }
    }

    public static void SetBirdViewEnable(bool on)
    {
        if (Find() is { } follow)
        {
            follow.SetBirdViewEnable(on);
        }
    }

    public static void ChangeCamera90(bool right)
    {
        if (Find() is { } follow)
        {
            follow.ChangeCamera90(right);
        }
    }
}
