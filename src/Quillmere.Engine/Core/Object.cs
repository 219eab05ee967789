namespace Quillmere.Engine;

/// <summary>Engine Object.</summary>
public class Object
{
}
