namespace Quillmere.Engine;

/// <summary>Base of the objects a routine can yield to wait for something.</summary>
public class YieldInstruction
{
}
