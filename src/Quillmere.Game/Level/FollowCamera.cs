using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Quillmere.Game.Level;

/// <summary>The level's way to the follow camera on the main camera: whether its preview flight runs,
/// which ball it follows, and its commands. It reaches the component by its type name and fields, so
/// a scene without a follow camera simply has no preview and ignores the commands.</summary>
static class FollowCamera
{
    const string ComponentName = "CameraFollow";

    /// <summary>How a follow camera type's fields are read and written, worked out once per type.</summary>
    sealed record Fields(Func<MonoBehaviour, bool>? ReadPreview, FieldInfo? Target);

    static readonly ConcurrentDictionary<Type, Fields> FieldsByType = new();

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
                return component;
            }
        }
        return null;
    }

    /// <summary>Whether the camera's preview flight runs; read every frame of the flight, without allocating.</summary>
    public static bool InPreview(MonoBehaviour? follow) =>
        follow != null && FieldsOf(follow).ReadPreview is { } read && read(follow);

    public static void SetTarget(Transform target)
    {
        if (Find() is { } follow)
        {
            FieldsOf(follow).Target?.SetValue(follow, target);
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

    static Fields FieldsOf(MonoBehaviour follow) => FieldsByType.GetOrAdd(follow.GetType(), static type =>
    {
        Func<MonoBehaviour, bool>? readPreview = null;
        if (type.GetField("preview", BindingFlags.Public | BindingFlags.Instance) is { FieldType: var previewType } preview && previewType == typeof(bool))
        {
            var follow = Expression.Parameter(typeof(MonoBehaviour), "follow");
            readPreview = Expression.Lambda<Func<MonoBehaviour, bool>>(Expression.Field(Expression.Convert(follow, type), preview), follow).Compile();
        }
        var target = type.GetField("target", BindingFlags.Public | BindingFlags.Instance);
        return new Fields(readPreview, target is { FieldType: var targetType } && targetType.IsAssignableFrom(typeof(Transform)) ? target : null);
    });
}
