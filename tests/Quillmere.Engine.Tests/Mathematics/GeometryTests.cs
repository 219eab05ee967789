/*
 * Checks planes, rays, bounds and rectangles on shapes simple enough to work out by hand. Edge
 * cases get the most attention: parallel rays, a ray starting inside a box, and rectangles that
 * only touch.
 */
namespace Quillmere.Engine.Tests.Mathematics;

public class GeometryTests
{
    [Fact]
    public void A_ray_hits_a_plane_in_front_and_misses_one_behind_or_parallel()
    {
        var ground = new Plane(Vector3.up, new Vector3(0f, -2f, 0f));

        // The ray's direction has length 2 but is normalized, so enter is the true distance from y
        // = 3 to y = -2, which is 5 and not 2.5.
        Assert.True(ground.Raycast(new Ray(new Vector3(0f, 3f, 0f), new Vector3(0f, -2f, 0f)), out var enter));
        MathAssert.Near(5f, enter);
        Assert.False(ground.Raycast(new Ray(Vector3.zero, Vector3.up), out _));
        Assert.False(ground.Raycast(new Ray(Vector3.zero, Vector3.forward), out _));
        MathAssert.Near(3f, ground.GetDistanceToPoint(new Vector3(4f, 1f, 0f)));
        MathAssert.Near(new Vector3(4f, -2f, 0f), ground.ClosestPointOnPlane(new Vector3(4f, 1f, 0f)));
    }

    [Fact]
    public void Ray_direction_is_always_normalized()
    {
        var ray = new Ray(Vector3.zero, new Vector3(0f, 0f, 4f));

        // With the raw direction of length 4 this point would lie at z = 12.
        MathAssert.Near(new Vector3(0f, 0f, 3f), ray.GetPoint(3f));
    }

    [Fact]
    public void Bounds_grow_to_hold_points_and_answer_ray_hits()
    {
        var bounds = new Bounds(Vector3.zero, Vector3.one * 2f);
        // The box starts as -1 to 1 on each axis; only its x maximum has to grow, to 3.
        bounds.Encapsulate(new Vector3(3f, 0f, 0f));

        MathAssert.Near(new Vector3(-1f, -1f, -1f), bounds.min);
        MathAssert.Near(new Vector3(3f, 1f, 1f), bounds.max);
        Assert.True(bounds.Contains(new Vector3(2.5f, 0.5f, 0f)));
        // From x = -5 to the near face at x = -1 is 4.
        Assert.True(bounds.IntersectRay(new Ray(new Vector3(-5f, 0f, 0f), Vector3.right), out var distance));
        MathAssert.Near(4f, distance);
        Assert.False(bounds.IntersectRay(new Ray(new Vector3(-5f, 3f, 0f), Vector3.right)));
        // A ray that starts inside hits at distance 0, not at the face where it leaves.
        Assert.True(bounds.IntersectRay(new Ray(Vector3.zero, Vector3.up), out var inside));
        Assert.Equal(0f, inside);
    }

    [Fact]
    public void Rect_contains_its_minimum_edge_but_not_its_maximum_edge()
    {
        var rect = new Rect(10f, 20f, 100f, 50f);

        Assert.True(rect.Contains(new Vector2(10f, 20f)));
        Assert.False(rect.Contains(new Vector2(110f, 40f)));
        Assert.Equal(new Vector2(60f, 45f), rect.center);
        // The rect spans x 10 to 110 and y 20 to 70, so this one shares a corner area, while the
        // next only touches the edge at x = 110.
        Assert.True(rect.Overlaps(new Rect(100f, 60f, 20f, 20f)));
        Assert.False(rect.Overlaps(new Rect(110f, 20f, 5f, 5f)));
    }

    [Fact]
    public void Setting_the_minimum_of_a_rect_keeps_its_maximum()
    {
        var rect = new Rect(0f, 0f, 10f, 10f) { xMin = 4f };

        Assert.Equal(10f, rect.xMax);
        Assert.Equal(6f, rect.width);
    }
}
