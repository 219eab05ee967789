using Quillmere.Engine.Hosting;
using Quillmere.Engine.Tests.Fixtures;

namespace Quillmere.Engine.Tests.Physics;

/// <summary>A headless host with one fixed step per frame and builders for the bodies physics tests need.</summary>
public sealed class PhysicsScene : IDisposable
{
    public PhysicsScene(float gravity = -20f)
    {
        Host = Hosts.OneFixedStepPerFrame();
        Quillmere.Engine.Physics.Physics.gravity = new Vector3(0f, gravity, 0f);
    }

    public HeadlessHost Host { get; }

    /// <summary>Runs whole frames; each one is exactly one physics step.</summary>
    public void Step(int steps = 1) => Host.Step(steps);

    /// <summary>A static box, merged into the level's triangle mesh.</summary>
    public static BoxCollider Box(Vector3 center, Vector3 size, string name = "Box", Quaternion? rotation = null)
    {
        var box = new GameObject(name);
        box.transform.position = center;
        box.transform.rotation = rotation ?? Quaternion.identity;
        var collider = box.AddComponent<BoxCollider>();
        collider.size = size;
        return collider;
    }

    /// <summary>A dynamic ball with a sphere collider.</summary>
    public static Rigidbody Ball(Vector3 position, float radius = 0.5f, float mass = 1f, string name = "Ball")
    {
        var ball = new GameObject(name);
        ball.transform.position = position;
        ball.AddComponent<SphereCollider>().radius = radius;
        var body = ball.AddComponent<Rigidbody>();
        body.mass = mass;
        return body;
    }

    /// <summary>A static trigger box.</summary>
    public static BoxCollider Trigger(Vector3 center, Vector3 size, string name = "Trigger")
    {
        var collider = Box(center, size, name);
        collider.isTrigger = true;
        return collider;
    }

    public void Dispose() => Host.Dispose();
}
