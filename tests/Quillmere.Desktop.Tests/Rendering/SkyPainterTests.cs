using Quillmere.Desktop.Rendering;

namespace Quillmere.Desktop.Tests.Rendering;

public sealed class SkyPainterTests
{
    [Theory]
    [InlineData(0, 60, 0)]      // level: the horizon halves the picture
    [InlineData(30, 60, 1)]     // looking down by half the field of view: the horizon is the top edge
    [InlineData(-30, 60, -1)]   // looking up as far: the bottom edge
    [InlineData(15, 60, 0.464)] // between, by the tangent, not linearly
    public void The_horizon_sits_where_the_cameras_pitch_puts_it(float pitchDegrees, float fovDegrees, float expected)
    {
        var height = SkyPainter.HorizonHeight(pitchDegrees * Mathf.Deg2Rad, fovDegrees * Mathf.Deg2Rad);

        Assert.Equal(expected, height, 3);
    }
}
