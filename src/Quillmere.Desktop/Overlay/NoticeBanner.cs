using Quillmere.Toolkit.Notices;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Quillmere.Desktop.Overlay;

/// <summary>Shows the game's notices for the player (<see cref="PlayerNotices"/>) one after another in a
/// banner along the bottom of the window, each for <see cref="ShowSeconds"/> seconds of real time.</summary>
internal sealed class NoticeBanner
{
    /// <summary>How long each notice stays on screen.</summary>
    public const float ShowSeconds = 8f;

    private const int FontSize = 20;
    private const int Padding = 12;

    private string? current;
    private float shownFor;

    /// <summary>The notice on screen now, if any.</summary>
    public string? Current => current;

    /// <summary>Takes the next notice when none is on screen, and lets the shown one go once its time is up.</summary>
    public void Advance(float realDeltaTime)
    {
        if (current != null)
        {
            shownFor += realDeltaTime;
            if (shownFor < ShowSeconds)
            {
                return;
            }

            current = null;
        }

        if (PlayerNotices.TryTake(out var next))
        {
            current = next;
            shownFor = 0f;
        }
    }

    /// <summary>Draws the banner of the shown notice, if there is one.</summary>
    public void Draw(int width, int height)
    {
        if (current == null)
        {
            return;
        }

        var textWidth = Raylib.MeasureText(current, FontSize);
        var boxWidth = Math.Min(width - (2 * Padding), textWidth + (2 * Padding));
        var x = (width - boxWidth) / 2;
        var y = height - FontSize - (4 * Padding);
        Raylib.DrawRectangleRounded(new Rectangle(x, y, boxWidth, FontSize + (2 * Padding)), 0.3f, 6, new Color(120, 30, 24, 225));
        Raylib.DrawText(current, x + Padding, y + Padding, FontSize, new Color(255, 244, 230, 255));
    }
}
