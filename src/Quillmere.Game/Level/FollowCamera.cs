using System.Reflection;

namespace Quillmere.Game.Level;

/// <summary>The level's way to the follow camera on the main camera: whether its preview flight runs,
/// which ball it follows, and its commands. It reaches the component by its type name and fields, so
/// a scene without a follow camera simply has no preview and ignores the commands.</summary>
static class FollowCamera
{
    const string ComponentName = "CameraFollow";

    static Type? cachedType;
    static FieldInfo? previewField;
    static FieldInfo? targetField;

    public static MonoBehaviour? Find()
    {
        if (Camera.main is not { } camera)
        {
            return null;
        }
        foreach (var component in camera.gameObject.GetComponents<MonoBehaviour>())
        {
            if (component.GetType().Name == ComponentName)
            {
                Bind(component.GetType());
                return component;
            }
        }
        return null;
    }

    public static bool InPreview(MonoBehaviour? follow) =>
        follow != null && previewField?.GetValue(follow) is true;

    public static void SetTarget(Transform target)
    {
        if (Find() is { } follow)
        {
            targetField?.SetValue(follow, target);
        }
    }

    public static void Send(string command)
    {
        if (Find() is { } follow)
        {
            follow.gameObject.SendMessage(command);
        }
    }

    public static void Send(string command, bool value)
    {
        if (Find() is { } follow)
        {
            follow.gameObject.SendMessage(command, value);
        }
    }

    static void Bind(Type type)
    {
        if (type == cachedType)
        {
            return;
        }
        cachedType = type;
        previewField = type.GetField("preview", BindingFlags.Public | BindingFlags.Instance);
        targetField = type.GetField("target", BindingFlags.Public | BindingFlags.Instance);
    }
}
