using Quillmere.Desktop.Input;

namespace Quillmere.Desktop.Tests.Input;

public sealed class ShortClickCatcherTests
{
    /// <summary>Frames separated by "|": the server's presses (p) and releases (r) since the last poll, then
    /// "+" when the window reports the button held, "-" when not; the expected holds the game sees.</summary>
    [Theory]
    [InlineData("pr-|-|-", "100", "a press and its release between two polls")]
    [InlineData("p+|+|r-|-", "1100", "an ordinary click the window saw")]
    [InlineData("pr-|+|-", "110", "the window showing the press a poll later: one hold, one click")]
    [InlineData("p+|r-|-", "100", "the release reported after the window has let go")]
    [InlineData("p-|r-|-", "010", "a click unseen across two polls comes a frame late")]
    [InlineData("prpr-|-|-", "100", "two clicks between two polls: at least one counts")]
    [InlineData("-|-", "00", "nothing happens")]
    public void Clicks_the_window_missed_show_as_a_one_frame_hold(string frames, string expected, string because)
    {
        var catcher = new ShortClickCatcher();
        var seen = "";
        foreach (var frame in frames.Split('|'))
        {
            foreach (var step in frame[..^1])
            {
                if (step == 'p')
                {
                    catcher.Press(0);
                }
                else
                {
                    catcher.Release(0);
                }
            }

            seen += catcher.Held(0, frame[^1] == '+') ? '1' : '0';
        }

        Assert.True(expected == seen, $"{because}: expected {expected}, saw {seen}");
    }
}
