/*
 * Checks mesh colliders as ground for rolling balls, as targets for rays, and as input that has to
 * be refused. Each test opens a PhysicsScene, builds its objects, steps the simulation at 0.02 s a
 * step where motion matters, and then reads positions, rays or the error log. Surfaces come from a
 * mesh filter, a shared mesh or raw triangles, and the winding of the triangles decides which side
 * is solid to rays. Expected heights are worked out from the geometry, so changing a shape means
 * changing the numbers in its asserts.
 */
namespace Quillmere.Engine.Tests.Physics;

using Physics = Quillmere.Engine.Physics.Physics;

public class MeshColliderTests
{
    // A 10 × 10 ramp rising towards +x, wound clockwise seen from above so its face points up.
    private static Mesh Ramp() => new()
    {
        vertices = [new(-5f, 0f, -5f), new(-5f, 0f, 5f), new(5f, 3f, 5f), new(5f, 3f, -5f)],
        triangles = [0, 1, 2, 0, 2, 3],
    };

    [Fact]
    public void A_static_mesh_ramp_from_the_objects_mesh_filter_carries_a_ball_that_rolls_down_it()
    {
        using var scene = new PhysicsScene();
        var ramp = new GameObject("Ramp");
        // The collider is given no mesh of its own and has to take the one on this filter, which
        // is why the filter is filled first.
        ramp.AddComponent<MeshFilter>().sharedMesh = Ramp();
        var collider = ramp.AddComponent<MeshCollider>();
        // The ramp climbs 0.3 per unit, so at x = 3 its surface is at 0.3 * 8 = 2.4 and the ball's
        // underside starts 0.6 above it.
        var ball = PhysicsScene.Ball(new Vector3(3f, 3.5f, 0f));

        scene.Step(40);

        Assert.Equal(2, collider.triangleCount);
        Assert.True(ball.position.x < 2f, $"the ball is at {ball.position}");
        Assert.True(ball.velocity.x < -1f);
        // In 0.8 s of free fall under a gravity of 20 the ball would drop 6.4, to about -2.9, so
        // this height shows that the ramp held it.
        Assert.True(ball.position.y > 0.4f);
    }

    [Fact]
    public void Rays_hit_a_mesh_from_its_front_only_and_report_its_face_normal()
    {
        using var scene = new PhysicsScene();
        var ramp = new GameObject("Ramp");
        ramp.AddComponent<MeshCollider>().sharedMesh = Ramp();
        // The cross product of two edges in winding order is (-30, 100, 0) before normalising:
        // upwards and tilted back towards -x, as the face of a ramp rising to +x must be.
        var up = Vector3.Cross(new Vector3(0f, 0f, 10f), new Vector3(10f, 3f, 0f)).normalized;

        Assert.True(Physics.Raycast(new Vector3(0f, 10f, 0f), Vector3.down, out var hit));
        // Halfway along the ramp, five units from its low edge, the height is 0.3 * 5 = 1.5.
        Assert.Equal(1.5f, hit.point.y, 3);
        Assert.True(Vector3.Angle(hit.normal, up) < 0.1f);
        // From below, the ray meets only the back of the triangles and passes through.
        Assert.False(Physics.Raycast(new Vector3(0f, -10f, 0f), Vector3.up));
    }

    [Theory]
    [InlineData(8f)]
    [InlineData(25f)]
    public void A_ball_rolls_over_a_ridge_and_through_a_valley_of_a_mesh_without_sinking_into_it(float speed)
    {
        using var scene = new PhysicsScene();
        // a strip along x that rises to a ridge at x = 10, falls to a valley at x = 20 and rises again, 6 wide
        float[] heights = [0f, 1.5f, 0f, 1.5f];
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (var i = 0; i < heights.Length; i++)
        {
            vertices.Add(new Vector3(10f * i, heights[i], -3f));
            vertices.Add(new Vector3(10f * i, heights[i], 3f));
        }
        for (var i = 0; i + 1 < heights.Length; i++)
        {
            int left = 2 * i, right = 2 * i + 2;
            // Vertices come in pairs per x, so segment 1 uses 2 and 3 on its left and 4 and 5 on
            // its right. The order keeps the faces pointing up; reversed, the top would be the
            // back side.
            triangles.AddRange([left, left + 1, right + 1, left, right + 1, right]);
        }
        var hills = new GameObject("Hills").AddComponent<MeshCollider>();
        hills.SetTriangles(vertices.ToArray(), triangles.ToArray());
        // At x = 1 the surface is at 0.15, so the centre starts 0.45 above it, a little less than
        // the radius of 0.5. The five steps let contact push the ball clear before the gap is
        // measured.
        var ball = PhysicsScene.Ball(new Vector3(1f, 0.6f, 0f));
        scene.Step(5);

        var lowest = float.MaxValue;
        for (var i = 0; i < 300 && ball.position.x < 28f; i++)
        {
            // The push is proportional to the missing speed and fades out as the ball reaches it;
            // the z part cancels sideways drift so that the ball stays on the strip.
            ball.AddForce(new Vector3((speed - ball.velocity.x) * 4f, 0f, -ball.velocity.z * 4f));
            scene.Step();
            var x = ball.position.x;
            // Height of the strip under the ball, one line per segment with slope 0.15: x = 5, 15
            // and 25 each give 0.75. It must match the heights above.
            var ground = x < 10f ? 0.15f * x : x < 20f ? 1.5f - 0.15f * (x - 10f) : 0.15f * (x - 20f);
            // the ball's centre stays at least its radius from the surface below (measured along the vertical)
            lowest = MathF.Min(lowest, ball.position.y - ground);
        }

        Assert.True(ball.position.x >= 28f, $"the ball stopped at {ball.position}");
        Assert.True(lowest > 0.45f, $"the ball sank to {lowest} above the surface");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mesh_a_moving_body_cannot_carry_is_reported_and_left_out_while_the_rest_plays_on(bool convex)
    {
        using var scene = new PhysicsScene();
        var sheet = new GameObject("Sheet");
        sheet.transform.position = new Vector3(0f, 5f, 0f);
        var collider = sheet.AddComponent<MeshCollider>();
        // one flat triangle: no volume for a convex hull, and a moving body cannot carry bare triangles
        collider.SetTriangles([new(0f, 0f, 0f), new(0f, 0f, 1f), new(1f, 0f, 0f)], [0, 1, 2]);
        collider.convex = convex;
        var body = sheet.AddComponent<Rigidbody>();

        scene.Step(10);

        // Ten steps yield a single error, so the failure is reported once and not on every step.
        var error = Assert.Single(scene.Host.Log.Errors);
        Assert.Contains("\"Sheet\"", error.Message);
        // The body still falls, so losing its only shape does not take it out of the simulation.
        Assert.True(body.position.y < 5f);
    }

    [Fact]
    public void A_faulty_surface_is_refused_with_the_object_and_the_index()
    {
        using var scene = new PhysicsScene();
        var collider = new GameObject("Pipe").AddComponent<MeshCollider>();

        // Three vertices allow indexes 0 to 2. The refusal comes from SetTriangles itself, before
        // any step is run.
        var error = Assert.Throws<ArgumentException>(() => collider.SetTriangles([Vector3.zero, Vector3.one, Vector3.up], [0, 1, 3]));

        Assert.Contains("\"Pipe\"", error.Message);
        Assert.Contains("index 3", error.Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_convex_disc_static_or_on_a_kinematic_body_is_solid_under_every_ray_across_its_top(bool kinematic)
    {
        using var scene = new PhysicsScene();
        var disc = new GameObject("Disc");
        var collider = disc.AddComponent<MeshCollider>();
        collider.convex = true;
        collider.sharedMesh = Quillmere.Engine.Rendering.Meshes.MeshBuilders.Cylinder(7f, 0.5f, 48);
        if (kinematic)
        {
            disc.AddComponent<Rigidbody>().isKinematic = true;
        }
        scene.Step(2);

        var misses = new List<string>();
        for (var x = -6f; x <= 6f; x += 0.5f)
        {
            for (var z = -6f; z <= 6f; z += 0.5f)
            {
                // The disc is 0.5 thick and centred on the origin, so its top is at 0.25. Rays
                // stay within radius 6 of a disc of 7, clear of the rim, and misses are collected
                // so that a failure lists every bad spot.
                if (x * x + z * z <= 36f && (!Physics.Raycast(new Vector3(x, 10f, z), Vector3.down, out var hit, 50f) || MathF.Abs(hit.point.y - 0.25f) > 0.05f))
                {
                    misses.Add($"({x}, {z})");
                }
            }
        }

        Assert.Empty(misses);
    }

    // A static mesh moved every step leaves the merged mesh for a body of its own, whose triangles keep grown tree
    // boxes that are only refreshed when a triangle leaves its box: after turns and shifts well past that slack, rays
    // and a ball must find every triangle where it now is, and none where it was.
    [Theory]
    [InlineData(2f, 0f)]
    [InlineData(0f, 0.05f)]
    [InlineData(3f, 0.03f)]
    public void A_non_convex_mesh_turned_or_shifted_every_step_is_solid_where_it_is_and_gone_where_it_was(float degreesPerStep, float shiftPerStep)
    {
        using var scene = new PhysicsScene();
        var disc = new GameObject("Disc");
        disc.AddComponent<MeshCollider>().sharedMesh = Quillmere.Engine.Rendering.Meshes.MeshBuilders.Cylinder(7f, 0.5f, 48);
        // The ball rests with its centre at 0.25 + 0.5 = 0.75, so it drops 0.05 and gets ten steps
        // to land before the disc starts moving.
        var ball = PhysicsScene.Ball(new Vector3(2.5f, 0.8f, 0f), name: "Ball");
        var log = ball.gameObject.AddComponent<ContactLog>();
        scene.Step(10);

        const int Steps = 120;
        for (var i = 0; i < Steps; i++)
        {
            disc.transform.Rotate(new Vector3(0f, degreesPerStep, 0f));
            disc.transform.position += new Vector3(shiftPerStep, 0f, 0f);
            scene.Step();
        }

        var misses = new List<string>();
        var center = disc.transform.position;
        for (var x = -6f; x <= 6f; x += 0.5f)
        {
            for (var z = -6f; z <= 6f; z += 0.5f)
            {
                var start = center + new Vector3(x, 10f, z);
                // Rays that come down on the ball would report its height instead of the disc's;
                // 0.7 leaves a margin around its radius of 0.5.
                var clearOfBall = new Vector2(start.x - ball.position.x, start.z - ball.position.z).magnitude > 0.7f;
                if (x * x + z * z <= 36f && clearOfBall && (!Physics.Raycast(start, Vector3.down, out var hit, 50f) || MathF.Abs(hit.point.y - 0.25f) > 0.05f))
                {
                    misses.Add($"({x}, {z})");
                }
            }
        }
        var moved = shiftPerStep * Steps;
        // The disc began at x = 0, so this is x = -6.5, just inside its old rim. After a shift of
        // 6 it reaches only to -1, and after 3.6 only to -3.4.
        var formerRim = new Vector3(center.x - moved - 6.5f, 10f, 0f);

        Assert.Empty(misses);
        // A disc that only turned still covers that point, so the check is skipped when there was
        // no shift.
        Assert.True(moved < 1f || !Physics.Raycast(formerRim, Vector3.down, 50f), "a ray still hits the mesh where it was");
        Assert.True(ball.position.y > 0.6f, $"the ball sank to {ball.position}");
        Assert.Contains("CollisionStay:Disc", log.entries);
        // the ball lands, bounces once or twice, then rests on the mesh as it moves
        Assert.DoesNotContain("CollisionExit:Disc", log.entries.Skip(20));
    }
}
