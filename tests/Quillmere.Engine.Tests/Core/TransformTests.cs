/*
 * Pins the transform hierarchy: how local and world values convert, how parenting changes them,
 * and how children are ordered, found and detached. Tests build small hierarchies under a headless
 * host and check them at once, without stepping a frame, so changes must be visible as soon as
 * they are made. Vectors are compared through Near, because rotations leave small rounding errors.
 */
using Quillmere.Engine.Tests.Fixtures;

namespace Quillmere.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Measures the distance between the two points rather than each component, and fails when it
    /// reaches the tolerance.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True((expected - actual).magnitude < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void World_values_compose_through_a_moved_turned_and_scaled_parent()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var parent = new GameObject("Parent").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.rotation = Quaternion.Euler(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("Child").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(0, 0, 1);

        // The parent applies scale, then rotation, then position: (0, 0, 1) doubles to (0, 0, 2),
        // a quarter turn about Y makes it (2, 0, 0), and adding (10, 0, 0) gives 12.
        Near(new Vector3(12, 0, 0), child.position);
        Near(Vector3.right, child.forward);
        Near(new Vector3(2, 2, 2), child.lossyScale);
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.position));
        Near(child.position, parent.localToWorldMatrix.MultiplyPoint3x4(child.localPosition));
        Near(new Vector3(0, 0, 1), parent.worldToLocalMatrix.MultiplyPoint3x4(child.position));
        // TransformVector applies scale and rotation but no position, while TransformDirection
        // below only rotates, so its result keeps length 1.
        Near(new Vector3(0, 0, -2), parent.TransformVector(new Vector3(1, 0, 0)));
        Near(new Vector3(0, 0, -1), parent.TransformDirection(new Vector3(1, 0, 0)));
        Near(new Vector3(1, 0, 0), parent.InverseTransformDirection(new Vector3(0, 0, -1)));
        // The inverse turns the vector back to (1, 0, 0) and then divides by the scale of 2.
        Near(new Vector3(0.5f, 0, 0), parent.InverseTransformVector(new Vector3(0, 0, -1)));

        child.position = new Vector3(10, 4, 0);
        // The world offset from the parent is (0, 4, 0). The turn about Y leaves it alone and the
        // scale halves it.
        Near(new Vector3(0, 2, 0), child.localPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_the_world_pose_or_the_local_one(bool worldPositionStays)
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var parent = new GameObject("Parent").transform;
        parent.position = new Vector3(0, 5, 0);
        parent.rotation = Quaternion.Euler(0, 180, 0);
        var child = new GameObject("Child").transform;
        child.position = new Vector3(1, 0, 0);

        child.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            Near(new Vector3(1, 0, 0), child.position);
            // The child still faces world forward although its parent is turned round, so the
            // local rotation was recomputed too.
            Near(Vector3.forward, child.forward);
        }
        else
        {
            Near(new Vector3(1, 0, 0), child.localPosition);
            // The local (1, 0, 0) is turned by 180 degrees to (-1, 0, 0) and then raised by the
            // parent's height of 5.
            Near(new Vector3(-1, 5, 0), child.position);
        }
        Assert.Same(parent, child.parent);
        Assert.Equal(1, parent.childCount);
        // A parented object leaves the scene's root list.
        Assert.Equal(["Parent"], SceneManager.GetActiveScene().GetRootGameObjects().Select(root => root.name));
    }

    [Fact]
    public void Making_a_descendant_the_parent_is_refused_with_an_error()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var parent = new GameObject("Parent").transform;
        var child = new GameObject("Child").transform;
        child.SetParent(parent);
        // This would close a loop. The call logs an error instead of throwing, and leaves the
        // hierarchy as it was.
        parent.SetParent(child);
        Assert.Null(parent.parent);
        Assert.Contains("descendants", Assert.Single(host.Log.Errors).Message);
    }

    [Fact]
    public void Children_keep_their_order_and_can_be_found_reordered_enumerated_and_detached()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var root = new GameObject("Root").transform;
        var panel = new GameObject("Panel").transform;
        panel.SetParent(root);
        foreach (var name in new[] { "A", "B", "C" })
        {
            new GameObject(name).transform.SetParent(panel);
        }
        var button = new GameObject("Button").transform;
        button.SetParent(panel.Find("B"));

        Assert.Same(button, root.Find("Panel/B/Button"));
        // Each part of a path names a direct child of the one before; Find does not search deeper,
        // so Button is not found without B in the path.
        Assert.Null(root.Find("Panel/Button"));
        Assert.Same(root, button.root);
        Assert.True(button.IsChildOf(panel));
        Assert.False(panel.IsChildOf(button));

        panel.Find("C")!.SetSiblingIndex(0);
        // Moving C to the front shifts A and B back by one. Enumerating a transform yields its
        // children in sibling order.
        Assert.Equal(["C", "A", "B"], panel.Select(child => child.name));
        Assert.Equal(2, panel.Find("B")!.GetSiblingIndex());

        panel.DetachChildren();
        Assert.Equal(0, panel.childCount);
        // Root, A, B and C are now scene roots. Button is not counted, because it stays under B;
        // only direct children are detached.
        Assert.Equal(4, SceneManager.GetActiveScene().rootCount);
    }

    [Fact]
    public void Rotate_Translate_RotateAround_and_LookAt_follow_the_engine_conventions()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var mover = new GameObject("Mover").transform;
        mover.Rotate(0, 90, 0);
        Near(Vector3.right, mover.forward);
        // Translate works in the object's own space by default, so after the quarter turn forward
        // means world +X.
        mover.Translate(Vector3.forward);
        Near(new Vector3(1, 0, 0), mover.position);
        mover.Translate(Vector3.forward, Space.World);
        Near(new Vector3(1, 0, 1), mover.position);

        mover.SetPositionAndRotation(new Vector3(1, 0, 0), Quaternion.identity);
        // RotateAround swings the position about the point and turns the object by the same angle,
        // so both are checked.
        mover.RotateAround(Vector3.zero, Vector3.up, 90);
        Near(new Vector3(0, 0, -1), mover.position);
        Near(Vector3.right, mover.forward);

        // The object stands at (0, 0, -1), so the target lies straight ahead along +Z.
        mover.LookAt(new Vector3(0, 0, 5));
        Near(Vector3.forward, mover.forward);

        mover.rotation = Quaternion.Euler(30, 0, 0);
        // A positive turn about X tips the nose down.
        Assert.True(mover.forward.y < 0 && mover.forward.z > 0);
        Near(new Vector3(30, 0, 0), mover.localEulerAngles, 1e-3f);
    }

    [Fact]
    public void Moving_a_parent_marks_the_child_as_changed()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var parent = new GameObject("Parent").transform;
        var child = new GameObject("Child").transform;
        child.SetParent(parent);
        // Cleared after the setup, so that only the parent's move below can set it again.
        child.hasChanged = false;
        var version = child.changeVersion;

        parent.position = Vector3.one;

        Assert.True(child.hasChanged);
        // Only a difference is required; the size of the version step is left open.
        Assert.NotEqual(version, child.changeVersion);
    }
}
