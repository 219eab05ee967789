using System.Globalization;

namespace Quillmere.Game.Menus.Wheel;

/// <summary>The wheel's rules as small functions: the cells, the weighted draw, the stop angle and the
/// needle's motion in one frame.</summary>
public static class PrizeWheelRules
{
    /// <summary>Degrees of needle travel that one cell covers; cell i lies between i × 45 and i × 45 + 45.</summary>
    public const float CellAngle = 45f;

    /// <summary>The needle never stops this close to a cell's border.</summary>
    public const float BorderMargin = 5f;

    /// <summary>The speed below which the needle looks for its stop angle.</summary>
    public const float SlowSpeed = 36f;

    /// <summary>The slowest the needle turns before it stops.</summary>
    public const float MinimumSpeed = 0.5f;

    /// <summary>The needle's rest position: the middle of cell 0.</summary>
    public const float RestAngle = 22.5f;

    /// <summary>The eight cells in index order; their weights add up to 206.</summary>
    public static PrizeWheelCell[] Cells() =>
    [
        new("500", 1),
        new("10", 40),
        new("100", 20),
        new("50", 40),
        new("150", 15),
        new("20", 40),
        new("200", 10),
        new("15", 40),
    ];

    /// <summary>The cell the next spin ends in. Each cell in turn is taken with the chance of its weight
    /// over the weights of the cells from it on, which gives every cell the chance of its weight over the
    /// total. <paramref name="draw"/> returns a number from 0 to its argument, both included.</summary>
    public static int WeightedDraw(IReadOnlyList<PrizeWheelCell> cells, Func<float, float> draw)
    {
        var total = 0f;
        for (var i = 0; i < cells.Count; i++)
        {
            total += cells[i].prob;
        }
        Debug.Log("PrizeWheel: totalProb = " + total.ToString(CultureInfo.InvariantCulture));
        for (var j = 0; j < cells.Count; j++)
        {
            if (draw(total) < cells[j].prob)
            {
                return j;
            }
            total -= cells[j].prob;
        }
        // only a draw that returns its upper bound for the last cell gets here
        Debug.Log("PrizeWheel: Can't get random prize index!");
        return 0;
    }

    /// <summary>The needle angle a spin ending in cell <paramref name="endIndex"/> stops at, from
    /// <paramref name="draw"/>(min, max), which returns a number between its bounds.</summary>
    public static float StopAngle(int endIndex, Func<float, float, float> draw)
    {
        var angleMin = CellAngle * endIndex;
        var angleMax = angleMin + CellAngle;
        return draw(angleMin + BorderMargin, angleMax - BorderMargin);
    }

    /// <summary>The cell a needle angle (0 to 360) points into.</summary>
    public static int CellAt(float angle) => Math.Clamp((int)(Mathf.Repeat(angle, 360f) / CellAngle), 0, 7);

    /// <summary>One frame of a spin: brakes the needle and says how far it turns (negative: the angle
    /// decreases), or that it has reached <paramref name="angleEnd"/> and stops where it is.</summary>
    /// <returns>True when the needle stops in this frame.</returns>
    public static bool Advance(ref float rotateSpeed, float rotateSpeedDecre, float angle, float angleEnd, float deltaTime, out float turn)
    {
        turn = 0f;
        if (rotateSpeed > SlowSpeed)
        {
            rotateSpeed -= rotateSpeedDecre * deltaTime;
        }
        else
        {
            // within one and a half frames of travel: the needle stops without moving
            if (Math.Abs(angle - angleEnd) <= rotateSpeed * 1.5f * deltaTime)
            {
                return true;
            }
            rotateSpeed = Math.Max(rotateSpeed - deltaTime, MinimumSpeed);
        }
        turn = -rotateSpeed * deltaTime;
        return false;
    }
}
