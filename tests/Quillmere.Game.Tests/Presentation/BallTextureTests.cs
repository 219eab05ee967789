/*
 * Checks the generated ball patterns by their pixels, with no host running. One pass over the rows
 * sums the colour step across the wrap and an ordinary step at the middle of the texture, and
 * samples the brightness range on the way. A pattern passes if its seam is comparable to its own
 * roughness and its contrast is large enough to make rolling visible.
 */
using Quillmere.Game.Presentation.Art;

namespace Quillmere.Game.Tests.Presentation;

public class BallTextureTests
{
    public static TheoryData<string> BallPatterns => new()
    {
        "Textures/Balls/Oak", "Textures/Balls/Candy", "Textures/Balls/Marble", "Textures/Balls/Football",
        "Textures/Balls/Steel", "Textures/Balls/Crystal", "Textures/Balls/Lava", "Textures/Balls/Nebula",
    };

    [Theory]
    [MemberData(nameof(BallPatterns))]
    public void Ball_patterns_join_without_a_seam_where_they_wrap_around_the_ball_and_show_contrast(string path)
    {
        var texture = BallTextures.Get(path);
        var seam = 0f;
        var neighbours = 0f;
        float darkest = 1f, brightest = 0f;
        for (var y = 0; y < texture.height; y++)
        {
            // the step across the wrap should be no bigger than an ordinary step between neighbouring columns
            seam += Difference(texture.GetPixel(texture.width - 1, y), texture.GetPixel(0, y));
            neighbours += Difference(texture.GetPixel(texture.width / 2, y), texture.GetPixel(texture.width / 2 + 1, y));
            // A sample in every seventh column is enough to find the darkest and brightest tones
            // and keeps the pass short.
            for (var x = 0; x < texture.width; x += 7)
            {
                var grey = texture.GetPixel(x, y).grayscale;
                darkest = MathF.Min(darkest, grey);
                brightest = MathF.Max(brightest, grey);
            }
        }

        // The allowance of 0.02 per row keeps a smooth pattern from failing: where neighbouring
        // columns are equal, three times their difference would be 0 and the slightest rounding at
        // the wrap would exceed it.
        Assert.True(seam <= neighbours * 3f + texture.height * 0.02f, $"{path}: seam {seam} against neighbours {neighbours}");
        Assert.True(brightest - darkest > 0.15f, $"{path}: too flat to show the ball's rotation");
    }

    private static float Difference(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);
}
