namespace Quillmere.Game.Elements.Fields;

/// <summary>Draws the ball towards itself within its radius.</summary>
public class Magnet : PullField
{
}
