/*
 * Tests the prize wheel's rules without a scene: the weighted draw, the angle at which the needle
 * should stop, and its braking. The rules take their random numbers through a callback, so a test
 * can pass a seeded generator or return a bound to reach the extremes. The wheel has eight cells
 * of 45 degrees, with cell n starting at 45 * n.
 */
using Quillmere.Game.Menus.Wheel;

namespace Quillmere.Game.Tests.Wheel;

public sealed class PrizeWheelRulesTests
{
    [Fact]
    public void Twenty_thousand_seeded_draws_fall_on_the_cells_by_their_weights()
    {
        using var host = Hosts.Start();
        var cells = PrizeWheelRules.Cells();
        var counts = new int[cells.Length];
        // The fixed seed gives the same counts in each run, so the test cannot fail by chance now
        // and then.
        Random.InitState(20270102);

        for (var i = 0; i < 20000; i++)
        {
            counts[PrizeWheelRules.WeightedDraw(cells, static total => Random.Range(0f, total))]++;
        }

        var total = cells.Sum(cell => cell.prob);
        Assert.Equal(206f, total);
        for (var i = 0; i < cells.Length; i++)
        {
            // A cell holding half the total weight expects 10000 draws, with a tolerance of 4 *
            // sqrt(10000 * 0.5), about 283.
            var expected = 20000.0 * cells[i].prob / total;
            // four standard deviations of a binomial count: a fault in the draw shows far beyond it
            var tolerance = 4.0 * Math.Sqrt(expected * (1.0 - cells[i].prob / total));
            Assert.InRange(counts[i], expected - tolerance, expected + tolerance);
        }
    }

    [Fact]
    public void A_draw_that_returns_its_upper_bound_every_time_falls_through_to_the_first_cell_and_says_so()
    {
        using var host = Hosts.Start();

        // Returning the total itself leaves no cell to match, so the draw falls back to index 0
        // and logs it.
        var index = PrizeWheelRules.WeightedDraw(PrizeWheelRules.Cells(), static total => total);

        Assert.Equal(0, index);
        Assert.Contains("PrizeWheel: totalProb = 206", host.Log.Messages);
        Assert.Contains("PrizeWheel: Can't get random prize index!", host.Log.Messages);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    public void The_stop_angle_keeps_five_degrees_from_both_borders_of_its_cell(int cell)
    {
        // The callbacks hand back one bound each, which exposes the range. For cell 3 it runs from
        // 140 to 175 within borders at 135 and 180.
        var lowest = PrizeWheelRules.StopAngle(cell, static (min, _) => min);
        var highest = PrizeWheelRules.StopAngle(cell, static (_, max) => max);

        Assert.Equal(45f * cell + 5f, lowest);
        Assert.Equal(45f * cell + 40f, highest);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void A_spin_stops_inside_the_drawn_cell_and_never_within_five_degrees_of_a_border(float frame)
    {
        using var host = Hosts.Start();
        Random.InitState(7);
        for (var spin = 0; spin < 200; spin++)
        {
            var endIndex = Random.Range(0, 8);
            var angleEnd = PrizeWheelRules.StopAngle(endIndex, static (min, max) => Random.Range(min, max));
            var decre = 150f + Random.Range(-10f, 10f);
            var speed = 720f;
            // the needle starts at rest in cell 0 or wherever the last spin left it
            var angle = spin % 2 == 0 ? PrizeWheelRules.RestAngle : Random.Range(0f, 360f);
            var seconds = 0f;
            // Advance lowers the speed through its ref parameter and returns true on the frame the
            // needle stops; until then the test adds the turn itself, as the wheel would.
            while (!PrizeWheelRules.Advance(ref speed, decre, angle, angleEnd, frame, out var turn))
            {
                // Keeps the angle from 0 up to 360, so that it can be compared with the cell's
                // borders after several rounds.
                angle = Mathf.Repeat(angle + turn, 360f);
                seconds += frame;
                Assert.True(seconds < 30f, $"spin {spin} never stopped (end {angleEnd}, at {angle}, speed {speed})");
            }

            Assert.Equal(endIndex, PrizeWheelRules.CellAt(angle));
            // The nearer of the two borders: in cell 2, from 90 to 135, an angle of 130 is 5
            // degrees away.
            var fromBorder = Math.Min(angle - 45f * endIndex, 45f * endIndex + 45f - angle);
            // The needle moves in whole frames and may stop up to one and a half frames of travel
            // from its end angle, so the margin gives way by that much. At 20 degrees a second and
            // 30 frames a second that is 1 degree, and 4 are enough.
            Assert.True(fromBorder >= 5f - speed * 1.5f * frame, $"spin {spin} stopped {fromBorder}° from a border");
            Assert.InRange(Math.Abs(angle - angleEnd), 0f, speed * 1.5f * frame);
        }
    }
}
