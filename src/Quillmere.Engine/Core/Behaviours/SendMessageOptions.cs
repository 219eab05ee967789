namespace Quillmere.Engine;

/// <summary>Whether a message must find a receiver.</summary>
public enum SendMessageOptions
{
    /// <summary>Log an error when no behaviour has the method.</summary>
    RequireReceiver = 0,

    /// <summary>A message nobody handles is silently dropped.</summary>
    DontRequireReceiver = 1,
}
