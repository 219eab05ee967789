using System.Globalization;
using System.Text;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Quillmere.Desktop.Overlay;

/// <summary>The F3 panel with frame rate, frame time, update and physics time, draw calls, objects and the game-time
/// frame rate; while it is open the scene renderer also draws the course builders' markers (<see cref="EditorMarkers"/>).</summary>
internal sealed class DeveloperOverlay
{
    private const int FontSize = 20;
    private const int Padding = 10;
    private const int LineHeight = 24;
    private const float RefreshSeconds = 0.25f;

    private readonly string[] lines = new string[7];
    private readonly StringBuilder builder = new(64);
    /// <summary>
    /// Starts at the full interval so that the first visible frame composes the text at once.
    /// </summary>
    private float sinceRefresh = RefreshSeconds;

    public bool Visible { get; set; }

    public void Toggle() => Visible = !Visible;

    /// <summary>Draws the panel in the top-left corner; the texts change four times a second so they can be read.</summary>
    public void Draw(in OverlayFigures figures, float realDeltaTime)
    {
        // Returns before the timer advances, so hidden time doesn't count towards the next
        // refresh.
        if (!Visible)
        {
            return;
        }

        sinceRefresh += realDeltaTime;
        if (sinceRefresh >= RefreshSeconds || lines[0] == null)
        {
            // Time beyond the interval is dropped: with frames of 0.1 s, later refreshes come
            // every 0.3 s.
            sinceRefresh = 0;
            Compose(figures);
        }

        var width = 0;
        foreach (var line in lines)
        {
            width = Math.Max(width, Raylib.MeasureText(line, FontSize));
        }

        // Six lines give 6 × 24 + 10 = 154, and the rectangle adds another 10, so it spans y 10 to
        // 174 with text starting at 20.
        var height = (lines.Length * LineHeight) + Padding;
        Raylib.DrawRectangleRounded(new Rectangle(Padding, Padding, width + (2 * Padding), height + Padding), 0.15f, 6, new Color(10, 14, 28, 190));
        for (var i = 0; i < lines.Length; i++)
        {
            var color = i == 0 ? new Color(255, 236, 120, 255) : new Color(235, 240, 255, 255);
            Raylib.DrawText(lines[i], 2 * Padding, (2 * Padding) + (i * LineHeight), FontSize, color);
        }
    }

    private void Compose(in OverlayFigures figures)
    {
        lines[0] = Format("FPS {0:0}", figures.FramesPerSecond);
        lines[1] = Format("frame {0:0.00} ms", figures.FrameMilliseconds);
        lines[2] = Format("update + physics {0:0.00} ms", figures.UpdateMilliseconds);
        lines[3] = Format("draw calls {0}", figures.DrawCalls) + Format("  triangles {0}", figures.Triangles);
        lines[4] = Format("objects {0}", figures.Objects);
        lines[5] = "scene " + figures.SceneName;
        // the game's own counter: frames per second of game time, so 0 while the game is paused
        lines[6] = "game " + figures.GameFrameRate;
    }

    private string Format<T>(string format, T value)
    {
        // The builder is shared by all calls; ToString copies the text out before the next call
        // clears it.
        builder.Clear();
        builder.AppendFormat(CultureInfo.InvariantCulture, format, value);
        return builder.ToString();
    }
}
