namespace Quillmere.Game.Menus.Wheel;

/// <summary>One cell of the prize wheel: the crystals it grants, as decimal text, and its weight in the draw.</summary>
public sealed class PrizeWheelCell
{
    public string reward;
    public float prob;

    public PrizeWheelCell(string reward, float prob)
    {
        this.reward = reward;
        this.prob = prob;
    }
}
