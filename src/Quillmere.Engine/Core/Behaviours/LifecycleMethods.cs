/*
 * Gives each lifecycle method its own bit, so one value holds a whole set: Awake with Update is 1
 * + 16 = 17.
 */
namespace Quillmere.Engine;

/// <summary>The lifecycle methods a behaviour type overrides.</summary>
[Flags]
internal enum LifecycleMethods
{
    None = 0,
    Awake = 1 << 0,
    OnEnable = 1 << 1,
    Start = 1 << 2,
    FixedUpdate = 1 << 3,
    Update = 1 << 4,
    LateUpdate = 1 << 5,
    OnDisable = 1 << 6,
    OnDestroy = 1 << 7,
    OnApplicationPause = 1 << 8,
    OnApplicationFocus = 1 << 9,
    OnApplicationQuit = 1 << 10,
}
