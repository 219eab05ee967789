namespace Quillmere.Engine;

/// <summary>The frame a Translate or Rotate is expressed in.</summary>
public enum Space
{
    /// <summary>The world's axes.</summary>
    World = 0,

    /// <summary>The transform's own axes.</summary>
    Self = 1,
}
