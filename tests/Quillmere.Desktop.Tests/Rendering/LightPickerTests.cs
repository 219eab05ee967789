/*
 * Checks which lights are handed on for drawing. LightPicker fills a span or array given by the
 * caller, strongest first, and returns how many slots it used; the length of that buffer is the
 * limit. PickDirectional ranks the suns by brightness, while PickLocal also needs the object's
 * centre and half size to leave out lamps that do not reach it.
 */
using Quillmere.Desktop.Rendering;
using NumericsVector3 = System.Numerics.Vector3;

namespace Quillmere.Desktop.Tests.Rendering;

public sealed class LightPickerTests
{
    private static GpuLight Sun(float brightness) =>
        new(GpuLightKind.Directional, default, -NumericsVector3.UnitY, new NumericsVector3(brightness), 0, 0);

    /// <summary>
    /// Lamps lie on the x axis, so a test can tell the chosen ones apart by Position.X alone.
    /// </summary>
    private static GpuLight Lamp(float x, float range, float brightness = 1, GpuLightKind kind = GpuLightKind.Point) =>
        new(kind, new NumericsVector3(x, 0, 0), -NumericsVector3.UnitY, new NumericsVector3(brightness), range, 0.8f);

    [Fact]
    public void The_two_strongest_directional_lights_are_the_key_and_the_fill()
    {
        // The suns are out of order and a lamp stands between them, so neither taking the first
        // two nor ignoring the kind would pass.
        GpuLight[] lights = [Sun(0.2f), Lamp(0, 5), Sun(1.0f), Sun(0.5f)];
        var chosen = new GpuLight[2];

        var count = LightPicker.PickDirectional(lights, chosen);

        Assert.Equal(2, count);
        Assert.Equal([1.0f, 0.5f], chosen.Select(l => l.Color.X));
    }

    [Fact]
    public void Only_local_lights_that_reach_the_object_are_chosen_nearest_and_brightest_first()
    {
        GpuLight[] lights =
        [
            Lamp(20, 5),                         // out of reach
            Lamp(6, 5.5f),                       // reaches the sphere's edge, faintly
            Lamp(0, 3, 0.5f, GpuLightKind.Spot), // inside, dim
            Lamp(1, 4, 2),                       // inside, bright
            Sun(1),                              // not local
        ];
        var chosen = new GpuLight[4];

        // The box spans −1 to 1, so the lamp at 6 is 5 from its face, within its range of 5.5,
        // while the lamp at 20 is 19 away with a range of 5. The bright lamp at 1 ranks before the
        // dim spot at 0.
        var count = LightPicker.PickLocal(lights, NumericsVector3.Zero, NumericsVector3.One, chosen);

        Assert.Equal(3, count);
        // Only the first three of the four slots were filled, so Take(count) leaves out the unused
        // one.
        Assert.Equal([1f, 0f, 6f], chosen.Take(count).Select(l => l.Position.X));
    }

    [Fact]
    public void A_wide_floor_far_below_the_lamps_gets_none_of_them_but_a_lamp_just_above_it_reaches_it()
    {
        // a floor 600 m wide, 20 m below lamps whose range is 9: a sphere round it would take every lamp
        var floor = new NumericsVector3(0, -20, 0);
        // The floor's top is at y = −19.5. The high lamps at y = 0 are 19.5 above it, beyond their
        // range of 9; the low one at y = −17 is 2.5 above it and inside its edges.
        var floorHalfSize = new NumericsVector3(300, 0.5f, 300);
        GpuLight[] high = [Lamp(0, 9), Lamp(150, 9)];
        GpuLight[] low = [new(GpuLightKind.Point, new NumericsVector3(250, -17, -250), -NumericsVector3.UnitY, NumericsVector3.One, 9, 0.8f)];
        var chosen = new GpuLight[4];

        Assert.Equal(0, LightPicker.PickLocal(high, floor, floorHalfSize, chosen));
        Assert.Equal(1, LightPicker.PickLocal(low, floor, floorHalfSize, chosen));
    }

    [Fact]
    public void Beyond_the_limit_the_weakest_lights_are_dropped()
    {
        // Position and range are equal, so brightness alone decides; 0.1 comes first in the list
        // to show that order of arrival does not.
        GpuLight[] lights = [Lamp(0, 9, 0.1f), Lamp(0, 9, 0.4f), Lamp(0, 9, 0.3f), Lamp(0, 9, 0.2f)];
        var chosen = new GpuLight[2];

        var count = LightPicker.PickLocal(lights, NumericsVector3.Zero, NumericsVector3.One, chosen);

        Assert.Equal(2, count);
        Assert.Equal([0.4f, 0.3f], chosen.Select(l => l.Color.X));
    }
}
