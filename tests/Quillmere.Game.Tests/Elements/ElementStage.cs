using Quillmere.Engine.Hosting;

namespace Quillmere.Game.Tests.Elements;

/// <summary>A headless host under the levels' gravity, with helpers that build the pieces of a level
/// element's scene: the ball, solid slabs and trigger volumes.</summary>
sealed class ElementStage : IDisposable
{
    public static readonly Vector3 LevelGravity = new(0f, -20f, 0f);

    public ElementStage(double frameDeltaTime = 1.0 / 60.0)
    {
        Host = Hosts.Start(new HeadlessHostOptions { FrameDeltaTime = frameDeltaTime });
        Physics.gravity = LevelGravity;
    }

    public HeadlessHost Host { get; }

    public IReadOnlyList<string> Log => Host.Log.Messages;

    /// <summary>A radius-0.5 ball tagged "Player", as the ball templates are.</summary>
    public static Rigidbody Ball(Vector3 at, float mass = 1f, bool gravity = true)
    {
        var ball = new GameObject("Ball") { tag = "Player" };
        ball.transform.position = at;
        ball.AddComponent<SphereCollider>().radius = 0.5f;
        var body = ball.AddComponent<Rigidbody>();
        body.mass = mass;
        body.useGravity = gravity;
        return body;
    }

    /// <summary>A solid box centred at <paramref name="at"/>.</summary>
    public static GameObject Slab(Vector3 at, Vector3 size, string name = "Slab")
    {
        var slab = new GameObject(name);
        slab.transform.position = at;
        slab.AddComponent<BoxCollider>().size = size;
        return slab;
    }

    /// <summary>A solid box carrying the element <typeparamref name="T"/>, set up before it wakes.</summary>
    public static T Platform<T>(Vector3 at, Vector3 size, Action<T>? setUp = null, bool body = false) where T : MonoBehaviour
    {
        var platform = new GameObject(typeof(T).Name);
        platform.SetActive(false);
        platform.transform.position = at;
        platform.AddComponent<BoxCollider>().size = size;
        if (body)
        {
            platform.AddComponent<Rigidbody>();
        }
        var element = platform.AddComponent<T>();
        setUp?.Invoke(element);
        platform.SetActive(true);
        return element;
    }

    /// <summary>A trigger box carrying the element <typeparamref name="T"/>.</summary>
    public static T Volume<T>(Vector3 at, Vector3 size, Action<T>? setUp = null) where T : MonoBehaviour
    {
        var volume = new GameObject(typeof(T).Name);
        volume.SetActive(false);
        volume.transform.position = at;
        var trigger = volume.AddComponent<BoxCollider>();
        trigger.size = size;
        trigger.isTrigger = true;
        var element = volume.AddComponent<T>();
        setUp?.Invoke(element);
        volume.SetActive(true);
        return element;
    }

    public void Dispose() => Host.Dispose();
}
