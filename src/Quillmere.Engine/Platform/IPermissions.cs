namespace Quillmere.Engine.Platform;

/// <summary>The operating system's runtime permissions: whether a named one is granted, and a request for it.</summary>
public interface IPermissions
{
    /// <summary>True when the permission of that name (an Android name such as "android.permission.INTERNET") is granted.</summary>
    bool IsGranted(string permission);

    /// <summary>Asks the user for the permission; the answer comes later, outside the game's frame, and is not reported.</summary>
    void Request(string permission);
}
