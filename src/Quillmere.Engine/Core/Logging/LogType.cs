namespace Quillmere.Engine;

/// <summary>The kind of a log entry.</summary>
public enum LogType
{
    /// <summary>An error (Debug.LogError).</summary>
    Error = 0,

    /// <summary>A failed assertion.</summary>
    Assert = 1,

    /// <summary>A warning (Debug.LogWarning).</summary>
    Warning = 2,

    /// <summary>A plain message (Debug.Log).</summary>
    Log = 3,

    /// <summary>An exception (Debug.LogException, or one thrown by a behaviour).</summary>
    Exception = 4,
}
