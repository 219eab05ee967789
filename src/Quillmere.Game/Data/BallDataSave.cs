namespace Quillmere.Game.Data;

/// <summary>One ball's saved state: whether it is still locked and how many lives a level starts with.</summary>
public class BallDataSave
{
    public bool locked = true;
    public int life = 3;
}
