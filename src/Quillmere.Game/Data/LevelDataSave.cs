namespace Quillmere.Game.Data;

/// <summary>One level's saved state: lock, best star rank (-1 never finished) and best time.</summary>
public class LevelDataSave
{
    /// <summary>The best time of a level without a record; every real finish beats it.</summary>
    public const float NoRecordTime = 3599.99f;

    public bool locked = true;
    public int rank = -1;
    public float bestTime = NoRecordTime;
}
